/*
 * Builds the entrance as one sequence that StartShowingTween returns, so a caller can chain on it.
 * OnCreate reads the plate's full size before the entrance sets it to zero, and ShowText turns the
 * score on when the widening completes. The scene references are optional: without the plate the
 * score shows at once and the sequence is empty, and a missing dot only loses its own steps.
 */
using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// The score plate's entrance: the plate grows from nothing to a square and widens to its size,
/// the dots beside it pop out and bounce, and then the score shows. Life cycle: when it starts it
/// remembers the plate's size and hides the score until the entrance has played.
/// </summary>
public sealed class Classify_ScoreTweener : Component
{
#pragma warning disable SA1307, IDE1006 // the game's established names
    public SceneObject? scoreText;
    public Image? scoreBackground;
    public Image? highScoreBackground;
    public Image? dotRight1;
    public Image? dotRight2;
    public Image? dotLeft1;
    public Image? dotLeft2;
#pragma warning restore SA1307, IDE1006

    /// <summary>
    /// Kept because the entrance overwrites SizeDelta: a second run in mid-animation would
    /// otherwise take a partial size as its target. Zero means not yet read.
    /// </summary>
    private Vector2 size;

    public Sequence StartShowingTween()
    {
        var s = Tweens.Sequence();
        if (scoreBackground is null)
        {
            ShowText();
            return s;
        }

        var back = scoreBackground.RectTransform;
        if (size == Vector2.Zero)
            size = back.SizeDelta;
        var (w, h) = (size.X, size.Y);
        back.SizeDelta = Vector2.Zero;
        foreach (var dot in Dots())
        {
            if (dot is null)
                continue;
            dot.Color = scoreBackground.Color;
            dot.Transform.LocalScale = Vector3.Zero;
        }

        if (highScoreBackground is not null)
            highScoreBackground.Owner.Active = false;
        if (scoreText is not null)
            scoreText.Active = false;

        // A plate of 300 by 80 reaches 80 by 80 at 0.2 s and 300 by 80 at 0.6 s.
        s.Append(back.SizeTo(new Vector2(h, h), 0.2f));
        s.Append(back.SizeTo(new Vector2(w, h), 0.4f).SetEase(Ease.OutBack).OnComplete(ShowText));
        // Insert takes times from the start of the sequence, and 0.2 s is when widening begins;
        // the last pop runs from 0.4 to 0.5 s, before the plate is done.
        var widen = 0.2f;
        Pop(s, dotLeft1, widen, Ease.OutQuad);
        Pop(s, dotRight1, widen + 0.2f, Ease.OutQuad);
        if (dotRight1 is not null)
            s.Insert(widen, dotRight1.RectTransform.PunchAnchor(new Vector2(50, 0), 0.2f, 10, 1f));
        if (dotLeft1 is not null)
            s.Insert(widen, dotLeft1.RectTransform.PunchAnchor(new Vector2(-50, 0), 0.2f, 10, 1f));
        Pop(s, dotRight2, widen + 0.1f, Ease.OutCubic);
        Pop(s, dotLeft2, widen, Ease.OutCubic);
        return s;
    }

    protected override void OnCreate()
    {
        if (scoreBackground is not null)
            size = scoreBackground.RectTransform.SizeDelta;
    }

    protected override void OnStart()
    {
        if (scoreText is not null)
            scoreText.Active = false;
    }

    private static void Pop(Sequence s, Image? dot, float at, Ease ease)
    {
        if (dot is not null)
            s.Insert(at, dot.Transform.ScaleTo(1f, 0.1f).SetEase(ease));
    }

    private Image?[] Dots() => [dotRight1, dotRight2, dotLeft1, dotLeft2];

    private void ShowText()
    {
        // The sequence can complete after this component is destroyed, hence the Alive check.
        if (scoreText is not null && this.Alive())
            scoreText.Active = true;
    }
}
