namespace Visoralumen.Engine.Scenes.Data;

/// <summary>
/// Saves a public property with the scene, like a public field. Only for the few settings that
/// must be properties; a get-only property is filled in place (a list, a record, a signal).
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute
{
}
