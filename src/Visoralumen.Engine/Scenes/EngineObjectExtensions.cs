using System.Diagnostics.CodeAnalysis;

namespace Visoralumen.Engine.Scenes;

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] this EngineObject? o) => o is not null && o.IsAlive;
}
