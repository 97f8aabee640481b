using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Plugins.GifPlayer;

/// <summary>
/// Plays a <see cref="Gif"/> on its object's sprite renderer, or else its UI image. Life cycle: when
/// enabled it shows the current frame (the index wrapped into range); each frame it moves one frame on
/// (backwards for a negative speed) once the current frame's delay, divided by the speed, has passed.
/// A speed below 0.001 in size pauses. Replacing <see cref="Gif"/> shows the new animation at the
/// current index on the next frame. The index is kept while disabled.
/// </summary>
public sealed class GifPlayer : Component
{
    public Gif? Gif;

    public float SpeedMultiplier = 1f;

    private Gif? applied;
    private float lastChange;
    private float delaySeconds;

    public int Index { get; private set; }

    /// <summary>Shows one frame on the sprite renderer or the image and restarts the timing.</summary>
    public void Apply(GifFrame frame)
    {
        var renderer = GetComponent<SpriteRenderer>();
        var image = renderer is null ? GetComponent<Image>() : null;
        if (renderer is null && image is null)
            return;
        lastChange = Time.Now;
        delaySeconds = frame.DelayInMs * 0.001f;
        if (renderer is not null)
            renderer.Sprite = frame.Sprite;
        else
            image!.Sprite = frame.Sprite;
        applied = Gif;
    }

    protected override void OnEnable()
    {
        if (Gif is not { Frames.Count: > 0 } gif)
            return;
        if (Index >= gif.Frames.Count)
            Index %= gif.Frames.Count;
        Apply(gif.Frames[Index]);
    }

    protected override void OnUpdate()
    {
        if (Gif is not { Frames.Count: > 0 } gif)
            return;
        var speed = MathF.Abs(SpeedMultiplier);
        if (speed < 0.001f)
            return;
        var next = Index;
        if (Time.Now > lastChange + (delaySeconds / speed))
            next += SpeedMultiplier >= 0 ? 1 : -1;
        if (next >= gif.Frames.Count)
            next %= gif.Frames.Count;
        else if (next < 0)
            next = gif.Frames.Count - 1;
        if (next != Index || gif != applied)
        {
            Index = next;
            Apply(gif.Frames[Index]);
        }
    }
}
