using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.Plugins.GifPlayer;

/// <summary>One picture of an animation and how long it stays, in milliseconds.</summary>
public sealed class GifFrame
{
    public GifFrame(Sprite sprite, int delayInMs)
    {
        Sprite = sprite;
        DelayInMs = delayInMs;
    }

    public int DelayInMs { get; }

    public Sprite Sprite { get; }
}
