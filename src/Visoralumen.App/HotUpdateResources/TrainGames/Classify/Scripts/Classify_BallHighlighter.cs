using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// The ring at the drop point that flashes when a ball appears there, so the child looks at its
/// colour before it falls. Life cycle: it rests invisible; the trigger <see cref="Highlight"/>
/// makes it swell from the ball's size and fade out.
/// </summary>
public sealed class Classify_BallHighlighter : Component
{
    public const string Highlight = "Highlight";

    public float Seconds = 0.45f;

    public float GrowTo = 1.6f;

    private Vector3 restScale = Vector3.One;

    public bool IsPlaying { get; private set; }

    /// <summary>Plays the named animation; only <see cref="Highlight"/> exists.</summary>
    public void SetTrigger(string name)
    {
        if (name != Highlight)
            return;
        Transform.KillTweens();
        Transform.LocalScale = restScale;
        IsPlaying = true;
        Transform.ScaleTo(restScale * GrowTo, Seconds).SetEase(Ease.OutCubic).OnComplete(() => IsPlaying = false);
        if (GetComponent<Engine.Rendering.SpriteRenderer>() is { } sprite)
        {
            ((IFadeable)sprite).KillTweens();
            sprite.Color = sprite.Color with { A = 1f };
            ((IFadeable)sprite).FadeTo(0f, Seconds).SetEase(Ease.InQuad);
        }
    }

    protected override void OnCreate() => restScale = Transform.LocalScale;
}
