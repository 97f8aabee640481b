/*
 * Tests tweens by advancing the engine in fixed steps and comparing values with hand-worked times.
 * A tween is built on a transform, a coloured component or a getter and setter pair, and
 * EngineHost.Step then moves it forward. Finished or killed tweens must also leave the shared
 * Tweens list, which several tests check through Tweens.Count. The step counts often run one frame
 * past the end, so that rounding in the summed time cannot leave a tween unfinished.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.Tweening;

namespace Visoralumen.Tests.Engine.Tweening;

public sealed class TweenTests : EngineTest
{
    /// <summary>
    /// Keeps messages of every level; the test with the destroyed object looks through them for
    /// warnings.
    /// </summary>
    private readonly List<(string Text, LogLevel Level)> logs = [];

    public TweenTests() => Log.MessageReceived += (text, _, level) => logs.Add((text, level));

    [Fact]
    public void MoveLandsExactlyOnTheEndValueAtItsDuration()
    {
        var o = new SceneObject("box");
        o.Transform.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);
        var end = new Vector3(0.3f, 0.7f, -1.1f);
        var completed = 0;
        var tween = o.Transform.LocalMoveTo(end, 0.5f).SetEase(Ease.InOutCubic).OnComplete(() => completed++);

        // Nine steps make 0.45 of 0.5 seconds, so the tween must still be under way.
        EngineHost.Step(9, 0.05f);
        Assert.NotEqual(end, o.Transform.LocalPosition);
        Assert.True(tween.IsPlaying);

        EngineHost.Step(2, 0.05f);
        // Compared without tolerance: the last frame must set the end value itself, not an
        // interpolated one.
        Assert.Equal(end, o.Transform.LocalPosition);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.Count);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    public void EaseShapesAtTheMiddle(Ease ease, float expected)
    {
        // The expected values follow from the curve formulas, such as 0.5² = 0.25 for InQuad and 1
        // − 0.5³ = 0.875 for OutCubic. InBack dips below zero, so progress is not confined to
        // 0..1.
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void CustomCurveDrivesTheProgress()
    {
        var curve = new EaseCurve(new CurveKey(0, 0), new CurveKey(0.5f, 1f), new CurveKey(1, 0.5f));
        Assert.Equal(1f, curve.Evaluate(0.5f));
        // Past the last key the curve holds that key's value.
        Assert.Equal(0.5f, curve.Evaluate(2f));

        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(curve);
        EngineHost.Step(10, 0.05f);
        Assert.Equal(10f, value, 4);
        EngineHost.Step(11, 0.05f);
        // The curve ends at 0.5, so the finished tween rests at half of 10 rather than at its end
        // value.
        Assert.Equal(5f, value, 4);
    }

    [Fact]
    public void YoyoGoesThereAndBackAndIncrementalKeepsAdding()
    {
        var o = new SceneObject("dot");
        var completed = 0;
        // Two yoyo loops are one way out and one way back, so the scale goes 1, 2, 1 over two
        // seconds.
        o.Transform.ScaleXTo(2f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);
        var counter = 0f;
        // Each incremental loop starts where the last one ended, so three loops of +1 reach 3.
        Tweens.To(() => counter, v => counter = v, 1f, 1f).SetRelative().SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        EngineHost.Step(10, 0.1f);
        Assert.Equal(2f, o.Transform.LocalScale.X, 4);
        Assert.Equal(1f, counter, 4);
        // At 1.5 seconds the yoyo is halfway back and the counter halfway through its second loop,
        // so both read 1.5.
        EngineHost.Step(5, 0.1f);
        Assert.Equal(1.5f, o.Transform.LocalScale.X, 4);
        Assert.Equal(1.5f, counter, 4);
        EngineHost.Step(5, 0.1f);
        Assert.Equal(1f, o.Transform.LocalScale.X);
        // OnComplete fires once after all loops, not once per loop.
        Assert.Equal(1, completed);
        EngineHost.Step(10, 0.1f);
        Assert.Equal(3f, counter, 4);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void EndlessLoopsRunUntilKilled()
    {
        var o = new SceneObject("spinner");
        var spin = o.Transform.LocalRotateTo(new Vector3(0, 0, 360), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        // 2.5 seconds at one turn per second is two and a half turns, which leaves the angle at
        // 180.
        EngineHost.Step(25, 0.1f);
        Assert.True(spin.IsPlaying);
        Assert.Equal(180f, o.Transform.LocalEulerAngles.Z, 2);
        o.Transform.KillTweens();
        EngineHost.Step(3, 0.1f);
        // Killing by target stops the tween in place; the angle is not reset.
        Assert.Equal(180f, o.Transform.LocalEulerAngles.Z, 2);
        Assert.False(spin.IsActive);
    }

    [Fact]
    public void SequencePlacesAppendedJoinedAndInsertedItems()
    {
        var background = new SceneObject("bg", rect: true).RectTransform;
        var dot = new SceneObject("dot");
        background.SizeDelta = Vector2.Zero;
        dot.Transform.LocalScale = Vector3.Zero;
        var calls = new List<string>();

        // The items lie at 0–0.2 for the first size, 0.2–0.6 for the second, 0.3–0.4 for the
        // joined scale after its delay, 0.3 for the inserted call and 0.6 for the last one.
        var sequence = Tweens.Sequence()
            .Append(background.SizeTo(new Vector2(40, 40), 0.2f).SetEase(Ease.Linear))
            .Append(background.SizeTo(new Vector2(200, 40), 0.4f).SetEase(Ease.Linear).OnComplete(() => calls.Add("widened")))
            .Join(dot.Transform.ScaleTo(1f, 0.1f).SetEase(Ease.Linear).SetDelay(0.1f))
            .InsertCallback(0.3f, () => calls.Add("at 0.3"))
            .AppendCallback(() => calls.Add("end"));
        sequence.OnComplete(() => calls.Add("done"));
        Assert.Equal(0.6f, sequence.Duration, 5);

        // At 0.1 seconds the first size tween is halfway to 40.
        EngineHost.Step(2, 0.05f);
        Assert.Equal(new Vector2(20, 20), background.SizeDelta);
        Assert.Equal(Vector3.Zero, dot.Transform.LocalScale);

        EngineHost.Step(3, 0.05f);
        // At 0.25 seconds the second tween is an eighth of the way from 40 to 200: 40 + 20 = 60.
        // It takes its start value when its turn comes; taken while building, at zero, it would
        // give 25.
        Assert.Equal(60f, background.SizeDelta.X, 3);
        Assert.Equal(Vector3.Zero, dot.Transform.LocalScale);
        Assert.Empty(calls);

        EngineHost.Step(2, 0.05f);
        // At 0.35 seconds the width is 40 + 160 × 0.375 = 100, and the dot is halfway through its
        // 0.1 seconds.
        Assert.Equal(100f, background.SizeDelta.X, 3);
        Assert.Equal(0.5f, dot.Transform.LocalScale.X, 3);
        Assert.Equal(["at 0.3"], calls);

        EngineHost.Step(6, 0.05f);
        Assert.Equal(new Vector2(200, 40), background.SizeDelta);
        Assert.Equal(Vector3.One, dot.Transform.LocalScale);
        // Three calls fall on the same end time: the item's own completion comes first, then the
        // appended callback, then the sequence's completion.
        Assert.Equal(["at 0.3", "widened", "end", "done"], calls);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void LoopingSequenceRestartsItsItems()
    {
        var value = 0f;
        var ends = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => ends++)
            .SetLoops(2);
        EngineHost.Step(7, 0.1f);
        // After 0.7 seconds the second pass is 0.2 of 0.5 seconds in, and it started from 0 again,
        // not from 1.
        Assert.Equal(0.4f, value, 4);
        Assert.Equal(1, ends);
        EngineHost.Step(5, 0.1f);
        Assert.Equal(1f, value);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void EmptySequenceCompletesOnItsFirstFrame()
    {
        var done = false;
        // With no items the duration is zero, yet the completion callback must still be called.
        Tweens.Sequence().OnComplete(() => done = true);
        EngineHost.Step();
        Assert.True(done);
    }

    [Fact]
    public void KillStopsWhereItIsOrCompletesToTheEnd()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var completed = new List<string>();
        a.Transform.LocalMoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("a"));
        b.Transform.LocalMoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("b"));
        // This tween belongs to neither transform, so the kills below must leave it alone.
        var paused = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        paused.Pause();

        EngineHost.Step(5, 0.1f);
        // Kill returns how many tweens it ended. Without complete, the value stays at 5 and
        // OnComplete is not called.
        Assert.Equal(1, Tweens.Kill(a.Transform));
        Assert.Equal(1, Tweens.Kill(b.Transform, complete: true));
        EngineHost.Step(5, 0.1f);

        Assert.Equal(5f, a.Transform.LocalPosition.X, 4);
        Assert.Equal(10f, b.Transform.LocalPosition.X);
        Assert.Equal(["b"], completed);
        Assert.False(Tweens.IsTweening(a.Transform));
        Assert.True(paused.IsActive);
        Assert.Equal(0f, paused.Elapsed);
        paused.Play();
        EngineHost.Step(2, 0.1f);
        // The second spent paused is not caught up; time counts from Play.
        Assert.Equal(0.2f, paused.Elapsed, 4);
    }

    [Fact]
    public void TweenOnADestroyedObjectStopsQuietly()
    {
        var o = new SceneObject("gone");
        var picture = o.AddComponent<Tinted>();
        var completed = false;
        picture.FadeTo(0f, 1f).OnComplete(() => completed = true);
        var sequence = Tweens.Sequence().Append(o.Transform.ScaleTo(2f, 1f)).AppendInterval(1f);

        EngineHost.Step(3, 0.1f);
        SceneObject.Destroy(o);
        // Three more seconds outlast the sequence's two, so nothing may be left running whichever
        // way it dealt with the lost target.
        EngineHost.Step(30, 0.1f);

        Assert.False(completed);
        Assert.True(sequence.IsComplete || !sequence.IsActive);
        Assert.Equal(0, Tweens.Count);
        Assert.DoesNotContain(logs, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void UnscaledPunchPlaysWhileTimeIsFrozenAndEndsAtRest()
    {
        var icon = new SceneObject("icon");
        var frozen = new SceneObject("frozen");
        Time.TimeScale = 0f;
        icon.Transform.PunchScale(new Vector3(1.25f, 1.25f, 1f), 0.25f, 10, 1f).SetUnscaled();
        frozen.Transform.ScaleTo(3f, 0.25f);
        var peak = 0f;

        // The punch swings out and back, so the largest scale has to be sampled frame by frame.
        for (var i = 0; i < 20; i++)
        {
            EngineHost.Step();
            peak = MathF.Max(peak, icon.Transform.LocalScale.X);
        }

        Assert.True(peak > 1.8f, $"peak {peak}");
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
        // The scaled tween gets no time at all and stays at 1, although its duration is the same.
        Assert.Equal(Vector3.One, frozen.Transform.LocalScale);
    }

    [Fact]
    public void FromJumpsToTheGivenValueAndReturns()
    {
        var picture = new SceneObject("p").AddComponent<Tinted>();
        picture.Color = new Color(1, 0, 0, 0.8f);
        // From swaps the ends: the picture starts at 0 and fades back to the 0.8 it had.
        picture.FadeTo(0f, 0.5f).From();
        // The jump happens within the From call, before any frame has run.
        Assert.Equal(0f, picture.Color.A);
        EngineHost.Step(6, 0.1f);
        Assert.Equal(new Color(1, 0, 0, 0.8f), picture.Color);
    }

    /// <summary>
    /// A bare coloured component, enough for FadeTo to work on without any renderer.
    /// </summary>
    private sealed class Tinted : Component, IColored
    {
        public Color Color { get; set; } = Color.White;
    }
}
