namespace Visoralumen.Engine.Scenes.Data;

/// <summary>A reference the scene must set; the content build fails while it is unset.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute
{
}
