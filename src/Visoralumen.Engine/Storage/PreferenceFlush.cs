using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Storage;

/// <summary>Writes the frame's preference changes in one transaction at the end of the frame.</summary>
internal sealed class PreferenceFlush : IEngineSystem
{
    public int Order => 1000;

    public void LateUpdate() => Preferences.FlushIfOpen();
}
