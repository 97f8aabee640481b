/*
 * Measures the shipped raster pictures pixel by pixel and combines the results with the speeds in
 * the shipped list. Scroll and rotation entries go through Resolve for a picture and grain, and
 * Period turns that picture into a repeat length to compare with the movement per frame. Switching
 * entries are judged by counting the visible changes in their animation clip. The layer size is
 * checked on several canvas shapes, for whole tiles at the scroll reset and for covered corners. A
 * failure names the offending entry or picture in most of the checks.
 */
using System.Numerics;
using SkiaSharp;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.View.Raster;
using Visoralumen.Content.Pictures.Raster;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Animation;
using SportsType = Visoralumen.App.Scripts.Model.ConfigAsset.RasterTypeConfig.SportsType;

namespace Visoralumen.Tests.App.Raster;

/// <summary>The shipped pictures and list against the rules for smooth, comfortable motion.</summary>
public sealed class RasterContentTests
{
    /// <summary>
    /// Limits are worked out for 60 frames a second; a lower rate would make each step larger.
    /// </summary>
    private const float FrameSeconds = 1f / 60;

    /// <summary>Canvas sizes of a portrait phone, the reference, a square and a wide landscape window.</summary>
    private static readonly Vector2[] Canvases = [new(720, 1280), new(720, 1560), new(1280, 1280), new(2276, 1280)];

    [Fact]
    public void Every_shipped_picture_exists_and_tiles_without_a_seam()
    {
        foreach (var name in RasterContent.PictureNames)
        {
            using var bitmap = ShippedRasters.Picture(name);
            Assert.Equal((RasterPictures.Size, RasterPictures.Size), (bitmap.Width, bitmap.Height));

            // The step across the wrap (last column to first) is no larger than any step inside.
            var n = bitmap.Width;
            int inside = 0, across = 0, insideRows = 0, acrossRows = 0;
            for (var i = 0; i < n; i++)
            {
                // One pass serves both directions: i is the row for the horizontal steps and the
                // column for the vertical ones, which works because the picture is square.
                for (var x = 0; x + 1 < n; x++)
                {
                    inside = Math.Max(inside, Diff(bitmap.GetPixel(x, i), bitmap.GetPixel(x + 1, i)));
                    insideRows = Math.Max(insideRows, Diff(bitmap.GetPixel(i, x), bitmap.GetPixel(i, x + 1)));
                }

                across = Math.Max(across, Diff(bitmap.GetPixel(n - 1, i), bitmap.GetPixel(0, i)));
                acrossRows = Math.Max(acrossRows, Diff(bitmap.GetPixel(i, n - 1), bitmap.GetPixel(i, 0)));
            }

            // The extra 2 allows for small rounding differences in colour levels.
            Assert.True(across <= inside + 2, $"{name}: seam across the left and right edges ({across} > {inside})");
            Assert.True(acrossRows <= insideRows + 2, $"{name}: seam across the top and bottom edges ({acrossRows} > {insideRows})");
        }
    }

    [Fact]
    public void No_shipped_raster_moves_more_than_a_quarter_period_a_frame()
    {
        foreach (var r in RasterAllFromList())
        {
            var type = (SportsType)r.RasterTypeID;
            // Types above InverseTime neither scroll nor rotate, and switching pictures are judged
            // by their rate in another test. The first letter is left out of the search text so
            // that either case of it matches.
            if (type > SportsType.InverseTime || r.RasterName.Contains("ictureSwitch_", StringComparison.Ordinal))
                continue;
            var (picture, grain) = Resolve(r.RasterName);
            using var bitmap = ShippedRasters.Picture(picture);
            // Grain is a percentage of layer units per picture pixel: at grain 60, a period of 50
            // pixels spans 30 units.
            var unitsPerPixel = grain / 100f;
            var px = Period(bitmap, 1, 0) * unitsPerPixel;
            var py = Period(bitmap, 0, 1) * unitsPerPixel;
            float perFrame, period;
            if (type <= SportsType.Right)
            {
                // A scroll covers twice its speed in units each second. At speed 100 that is 200 /
                // 60, about 3.3 units a frame, so the period must be at least 13.3 units.
                perFrame = 2 * r.RasterSpeed * FrameSeconds;
                period = type is SportsType.Left or SportsType.Right ? px : py;
            }
            else
            {
                // The far corner of the widest window moves fastest; a plain stripe's period runs
                // across it, anything else is taken at its shortest diagonal.
                var radius = Canvases.Max(c => c.Length() / 2);
                // Arc length is radius times angle in radians. The 2276 x 1280 canvas has a radius
                // of about 1306, so 30 degrees a second moves its corner about 11.4 units a frame.
                perFrame = radius * r.RasterSpeed * FrameSeconds * MathF.PI / 180;
                // A period of a single pixel means that nothing changes along that axis, so the
                // other axis holds the stripe's real period. Otherwise the shorter period is
                // divided by the root of two: 60 and 60 give about 42.
                period = px <= unitsPerPixel ? py : py <= unitsPerPixel ? px : MathF.Min(px, py) / MathF.Sqrt(2);
            }

            // A repeating pattern that steps more than half a period appears to run backwards, so
            // a quarter keeps the direction readable with room to spare.
            Assert.True(perFrame <= period / 4, $"{r.RasterCNName}: {perFrame:0.0} units a frame against a period of {period:0.0}");
        }
    }

    [Fact]
    public void The_scroll_returns_to_its_start_on_whole_periods_and_turning_squares_cover_the_window()
    {
        var step = new RasterLayerFit().Step;
        foreach (var canvas in Canvases)
        {
            var layer = RasterLayerFit.SizeFor(canvas, step);
            Assert.True(layer.X >= canvas.X && layer.Y >= canvas.Y);
            foreach (var r in RasterAllFromList().Where(r => r.RasterTypeID <= 3 && !r.RasterName.Contains("ictureSwitch_", StringComparison.Ordinal)))
            {
                var (_, grain) = Resolve(r.RasterName);
                var tile = RasterPictures.Size * grain / 100f;
                var size = r.RasterTypeID is 0 or 1 ? layer.Y : layer.X;
                // The scroll jumps back after three layer lengths, which is invisible only if that
                // distance is a whole number of tiles. A 1200-unit layer with 300-unit tiles gives
                // 12; a fraction would show as a jerk.
                var periods = 3 * size / tile;
                Assert.True(MathF.Abs(periods - MathF.Round(periods)) < 1e-3f, $"{r.RasterCNName}: {periods} tiles at the reset on {canvas}");
            }

            // The smallest square the rotation may draw still reaches the window's corners.
            var side = MathF.Max(layer.Y * 1.2f, layer.Length());
            // A turning square always contains the circle whose diameter is its side. A side no
            // shorter than the canvas diagonal therefore covers the corners at every angle.
            Assert.True(side >= canvas.Length());
        }
    }

    [Fact]
    public void Picture_switching_stays_at_three_changes_a_second_or_fewer()
    {
        var clips = RasterSwitchClips.Build(["Picture0", "Picture1", "Picture2"], new RasterSwitchClips().SecondsPerPicture);
        foreach (var r in RasterAllFromList())
        {
            var lower = RasterNameRules.AsciiLower(r.RasterName);
            var isSwitch = lower.Contains("pictureswitch_", StringComparison.Ordinal);
            var isTurnSwitch = r.RasterTypeID is 4 or 5 && lower.Contains(RasterNameRules.RotationSwitch, StringComparison.Ordinal);
            if (!isSwitch && !isTurnSwitch)
                continue;
            var clipName = RasterNameRules.IsThreeColour(lower) ? RasterSwitchClips.PictureSwitchAnimations : RasterSwitchClips.PictureSwitchAnimation;
            var clip = clips.Single(c => c.Name == clipName);
            // Changes in a loop divided by its length, times the playback speed: 2 changes in 2
            // seconds at speed 1.5 make 1.5 a second. The lower bound below also rejects a clip
            // that never switches.
            var changes = ChangesPerLoop(clip) / clip.Duration * RasterNameRules.ClipSpeed(r.RasterSpeed);
            Assert.True(changes > 0 && changes <= 3f, $"{r.RasterCNName}: {changes} changes a second");
        }
    }

    private static List<RasterReceiveData> RasterAllFromList() =>
        [.. RasterList.Text.Split('\n').Select(l => RasterListText.Parse(l)!)];

    /// <summary>The picture and grain that a scroll or rotation name comes to.</summary>
    private static (string Picture, float Grain) Resolve(string name)
    {
        var grain = RasterNameRules.PlainGrain;
        foreach (var (prefix, g) in RasterNameRules.Grades)
        {
            if (name.Contains(prefix, StringComparison.Ordinal))
            {
                name = name[prefix.Length..];
                grain = g;
            }
        }

        // This runs after the grade prefix has been cut, so a rotation switch takes SwitchGrain
        // even if a grade prefix had set another grain.
        if (name.StartsWith(RasterNameRules.RotationSwitch, StringComparison.Ordinal))
            return (name[RasterNameRules.RotationSwitch.Length..], RasterNameRules.SwitchGrain);
        return (name, grain);
    }

    /// <summary>The smallest shift along (dx, dy), in pixels, that maps the picture onto itself.</summary>
    private static int Period(SKBitmap b, int dx, int dy)
    {
        var n = b.Width;
        for (var p = 1; p < n; p++)
        {
            // The smallest shift that maps a wrapping picture onto itself divides its width, so
            // other shifts are skipped. A width of 8 tries 1, 2 and 4, then falls back to 8. The
            // picture must be square, since n wraps both axes.
            if (n % p != 0)
                continue;
            var same = true;
            for (var y = 0; y < n && same; y++)
            {
                for (var x = 0; x < n && same; x++)
                    same = Diff(b.GetPixel(x, y), b.GetPixel((x + (dx * p)) % n, (y + (dy * p)) % n)) <= 2;
            }

            if (same)
                return p;
        }

        return n;
    }

    /// <summary>How often the visible picture changes in one loop of a clip.</summary>
    private static int ChangesPerLoop(AnimationClip clip)
    {
        var times = clip.Curves.SelectMany(c => c.Curve.Keys.ToArray().Select(k => k.Time)).Distinct().Order().ToList();
        // The first curve above one half counts as the visible picture, and -1 stands for none.
        int Visible(float t) => clip.Curves.FindIndex(c => c.Curve.Evaluate(t) > 0.5f);
        var changes = 0;
        for (var i = 0; i + 1 < times.Count; i++)
        {
            if (times[i] >= clip.Duration)
                break;
            // The remainder sends a key at the very end back to time 0, so the change from the
            // last picture to the first counts too. Keys at 0, 1 and 2 in a 2-second clip with two
            // pictures give 2 changes.
            if (Visible(times[i]) != Visible(times[i + 1] % clip.Duration))
                changes++;
        }

        return changes;
    }

    /// <summary>
    /// The largest difference in any one colour channel; alpha is ignored.
    /// </summary>
    private static int Diff(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
