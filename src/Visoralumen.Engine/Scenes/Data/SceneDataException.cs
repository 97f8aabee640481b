namespace Visoralumen.Engine.Scenes.Data;

/// <summary>Scene data that cannot be saved, loaded or copied; the message names the object and field.</summary>
public sealed class SceneDataException : Exception
{
    public SceneDataException(string message)
        : base(message)
    {
    }

    public SceneDataException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
