using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Video;

/// <summary>Knows every player holding a decoder, so that an engine reset ends their decoder programs.</summary>
internal sealed class VideoSystem : IEngineSystem
{
    internal static readonly VideoSystem Instance = new();
    internal static readonly List<VideoPlayer> Holding = [];

    public void Reset()
    {
        foreach (var p in Holding.ToArray())
            p.Release();
        Holding.Clear();
    }
}
