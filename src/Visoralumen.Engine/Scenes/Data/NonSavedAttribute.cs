namespace Visoralumen.Engine.Scenes.Data;

/// <summary>Keeps a public field out of scene data and template copies: run-time state, not a setting.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NonSavedAttribute : Attribute
{
}
