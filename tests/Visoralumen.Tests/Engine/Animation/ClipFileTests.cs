/*
 * Checks that a clip survives being written and read back, and that bad input is refused on both
 * sides. Reading is tested through the decoder registered for the clip extension as well as
 * straight through ClipFile.Read, so the registration is covered along with the format.
 */
using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Packages;

namespace Visoralumen.Tests.Engine.Animation;

public sealed class ClipFileTests
{
    [Fact]
    public void AClipReadBackThroughThePackageDecoderHasItsCurvesEventsArgumentsAndDuration()
    {
        // The two curves differ in interpolation and the five events carry a string, an int, a
        // float, a bool and no argument, so each kind has to survive the trip.
        var clip = new AnimationClip("Wave", looping: true) { Duration = 1.5f }
            .Key("Body/Arm", "Transform", "LocalEulerAngles.Z", new Curve(new CurveKey(0, 12), new CurveKey(0.5f, 150), new CurveKey(1, 12)))
            .Key("Head/Eye", "Transform", "LocalScale.Y", Curve.Steps(new CurveKey(0, 0.17f), new CurveKey(0.9f, 0.02f)))
            .Event(0.2f, "Play", "Idle")
            .Event(0.4f, "SetLevel", 3)
            .Event(0.6f, "SetSpeed", 0.25f)
            .Event(0.8f, "Show", true)
            .Event(1f, "Stop");

        var decoder = AssetDecoders.Find("Animations/Wave" + ClipFile.Extension, typeof(AnimationClip));
        Assert.NotNull(decoder);
        var back = Assert.IsType<AnimationClip>(decoder.Decode("Animations/Wave.anim", ClipFile.Write(clip)));

        Assert.Equal(("Wave", true, 1.5f, "Animations/Wave.anim"), (back.Name, back.Looping, back.Duration, back.AssetKey));
        Assert.Equal(clip.Curves.Select(c => (c.Path, c.Component, c.Property, c.Curve.Interpolation)), back.Curves.Select(c => (c.Path, c.Component, c.Property, c.Curve.Interpolation)));
        Assert.Equal(clip.Curves.Select(c => c.Curve.Keys.ToArray()), back.Curves.Select(c => c.Curve.Keys.ToArray()));
        // Time 1 lies past the last key at 0.9, so that key's 0.02 must be held.
        Assert.Equal(0.02f, back.Curves[1].Curve.Evaluate(1f));
        Assert.Equal(clip.Events, back.Events);
        // 3 must come back as an int and 0.25 as a float, not both as one number type.
        Assert.IsType<int>(back.Events[1].Argument);
        Assert.IsType<float>(back.Events[2].Argument);
    }

    /// <summary>
    /// The cases are text that does not parse, an interpolation name that is unknown, and a key
    /// holding a single number.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"name\":\"x\",\"curves\":[{\"interpolation\":\"Bouncy\",\"keys\":[]}]}")]
    [InlineData("{\"name\":\"x\",\"curves\":[{\"keys\":[[0]]}]}")]
    public void AFileThatIsNotAClipIsRefusedWithItsName(string text)
    {
        var e = Assert.Throws<InvalidDataException>(() => ClipFile.Read(System.Text.Encoding.UTF8.GetBytes(text), "Animations/bad.anim"));
        Assert.Contains("Animations/bad.anim", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEventArgumentAClipFileCannotHoldIsRefusedWhenWritten()
    {
        // A plain object has no form in the file, so Write must throw rather than drop the
        // argument.
        var clip = new AnimationClip("Odd").Event(0, "Play", new object());
        Assert.Throws<ArgumentException>(() => ClipFile.Write(clip));
    }
}
