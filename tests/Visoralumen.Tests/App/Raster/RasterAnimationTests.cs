/*
 * Checks how a raster's name, type and speed turn into what the layer shows and how it moves. The
 * constructor fills the picture cache first; each test then hands a step to Run.InitSet, advances
 * frames of a chosen length and reads the holders back. The holders in TypeTransform serve plain
 * scrolls (0), rotations (1) and picture switches (2). Tests that measure movement fix the layer's
 * size before InitSet, so that distances don't depend on the screen.
 */
using System.Numerics;
using Visoralumen.App.Scripts.View.Raster;
using Visoralumen.Engine;
using Visoralumen.Engine.UI;
using SportsType = Visoralumen.App.Scripts.Model.ConfigAsset.RasterTypeConfig.SportsType;

namespace Visoralumen.Tests.App.Raster;

public sealed class RasterAnimationTests : RasterTest
{
    public RasterAnimationTests()
    {
        ShippedRasters.Cache();
        // Caches these names as well, because the tests below use them and expect the layer to
        // show its pictures without a fetch.
        foreach (var name in new[] { "a", "e_y", "redandblueandwhite_x", "redandblueandwhite_x_switch1", "redandblueandwhite_x_switch2" })
            ShippedRasters.CacheAs(name);
        EngineHost.Step(1);
    }

    /// <summary>
    /// The prefix outranks the type: Clockwise with a PictureSwitch name uses holder 2, and without
    /// it holder 1. In the pictures column an empty part is a slot without a picture. A pulse of -1
    /// means no pulsing, and a grain of 0 means that the grain isn't checked, as it changes while
    /// pulsing.
    /// </summary>
    [Theory]
    [InlineData("PictureSwitch_General_RedAndBlueAndWhite_x", SportsType.Left, 2, "redandblueandwhite_x|redandblueandwhite_x_switch1|redandblueandwhite_x_switch2", 10f, 0f, "PictureSwitchAnimations")]
    [InlineData("PictureSwitch_Easy_vertical_redandblue", SportsType.Clockwise, 2, "vertical_redandblue|vertical_redandblue_switch|", -1f, 100f, "PictureSwitchAnimation")]
    [InlineData("pictureswitch_different_outerglowball_redandblueandwhite", SportsType.FrameAnimation, 2, "outerglowball_redandblueandwhite|outerglowball_redandblueandwhite_switch1|outerglowball_redandblueandwhite_switch2", 20f, 0f, "PictureSwitchAnimations")]
    [InlineData("minuteness_coarse_a", SportsType.Up, 0, "a", -1f, 100f, null)]
    [InlineData("x_crude_y", SportsType.Left, 0, "e_y", -1f, 80f, null)]
    [InlineData("vertical_redandblue", SportsType.Right, 0, "vertical_redandblue", -1f, 60f, null)]
    [InlineData("blockette_rotationswitch_outerglowball_redandblue", SportsType.InverseTime, 1, "outerglowball_redandblue|outerglowball_redandblue_switch|", -1f, 100f, "PictureSwitchAnimation")]
    [InlineData("minuteness_oblique_blackandwhite", SportsType.Clockwise, 1, "oblique_blackandwhite||", -1f, 20f, "RotationSwitch")]
    public void Picture_names_choose_the_holder_pictures_grain_and_clip(string name, SportsType type, int holder, string pictures, float pulse, float grain, string? clip)
    {
        Run.InitSet(Step(name, type, 100));
        Assert.Same(Run.TypeTransform[holder], Run.RunningHolder);
        for (var h = 0; h < 3; h++)
            Assert.Equal(h == holder, Run.TypeTransform[h].Owner.Active);
        var shown = Shown(holder, Run);
        Assert.Equal(pictures, string.Join('|', shown.Select(s => s ?? string.Empty)));
        Assert.Equal(pulse, Run.PulseRate);
        Assert.Equal(pulse > 0, Run.IsPulsing);
        if (grain > 0)
            Assert.Equal(grain, Run.RasterCanvas!.ReferencePixelsPerUnit);
        // Holder 0 plays no clip, so null is compared there whatever the animator holds.
        Assert.Equal(clip, Run.SwitchAnimator is { } a && holder != 0 ? a.CurrentClip?.Name : null);
        Assert.Equal(0, Layer.Fetches);
    }

    [Fact]
    public void A_switch_type_without_a_switch_prefix_leaves_the_layer_empty()
    {
        // Shows a plain raster first, so that the empty layer afterwards is the work of the second
        // InitSet and not just the starting state.
        Run.InitSet(Step("vertical_redandblue", SportsType.Left, 100));
        Run.InitSet(Step("vertical_redandblue", SportsType.ImageSwitching, 100));
        Assert.All(Run.TypeTransform, h => Assert.False(h.Owner.Active));
        Assert.False(Run.IsMoving);
    }

    /// <summary>
    /// The speed isn't a plain factor: 250 and 400 stand for 1 and 2, 3 and 5 are used as they are,
    /// and 6 and 100 give 0.1.
    /// </summary>
    [Theory]
    [InlineData(250f, 1f)]
    [InlineData(400f, 2f)]
    [InlineData(3f, 3f)]
    [InlineData(100f, 0.1f)]
    [InlineData(5f, 5f)]
    [InlineData(6f, 0.1f)]
    public void Step_speed_sets_the_switch_clip_speed(float speed, float clipSpeed)
    {
        Run.InitSet(Step("PictureSwitch_Easy_vertical_redandblue", SportsType.ImageSwitching, speed));
        Assert.Equal(clipSpeed, Run.SwitchAnimator!.Speed, 4);
    }

    [Fact]
    public void A_left_scroll_at_speed_100_on_a_1000_wide_layer_resets_after_15_seconds()
    {
        FixLayerSize(new Vector2(1000, 2000));
        Run.InitSet(Step("vertical_redandblue", SportsType.Left, 100));
        var holder = Run.TypeTransform[0];
        EngineHost.Step(1);
        var previous = 0f;
        var resetAt = -1f;
        // Runs one second past the expected time; without a reset resetAt stays at -1 and fails
        // the range check.
        for (var frame = 0; frame < 60 * 16 && resetAt < 0; frame++)
        {
            EngineHost.Frame(1f / 60);
            // Scrolling left only lowers this offset, so the first rise is the jump back to the
            // start.
            var x = holder.OffsetMin.X;
            if (x > previous)
                resetAt = Visoralumen.Engine.Timing.Time.Now;
            previous = x;
        }

        Assert.InRange(resetAt, 14.95f, 15.1f);
        Assert.Equal(Vector2.Zero, holder.OffsetMax);
    }

    [Theory]
    [InlineData(SportsType.Up, 1f, -1f, 0, 1)]
    [InlineData(SportsType.Down, 1f, 1f, 0, -1)]
    [InlineData(SportsType.Left, 1f, 1f, -1, 0)]
    [InlineData(SportsType.Right, -1f, 1f, 1, 0)]
    public void Scrolls_move_the_mirrored_edge_outwards(SportsType type, float sx, float sy, int dx, int dy)
    {
        FixLayerSize(new Vector2(960, 1440));
        Run.InitSet(Step("oblique_redandblue", type, 100));
        var holder = Run.TypeTransform[0];
        Assert.Equal(new Vector3(sx, sy, 1), holder.LocalScale);
        EngineHost.Step(1);
        // The sum of both offsets shows the movement whichever edge is moved: over the two
        // quarter-second frames it must change by 100.
        var before = holder.OffsetMin + holder.OffsetMax;
        EngineHost.Frame(0.25f);
        EngineHost.Frame(0.25f);
        var moved = holder.OffsetMin + holder.OffsetMax - before;
        Assert.Equal(dx * 100f, moved.X, 1);
        Assert.Equal(dy * 100f, moved.Y, 1);
    }

    [Fact]
    public void A_rotation_with_picture_switch_turns_and_switches_without_pulse()
    {
        FixLayerSize(new Vector2(960, 1440));
        Run.InitSet(Step("rotationswitch_vertical_redandblue", SportsType.Clockwise, 3));
        var holder = Run.TypeTransform[1];
        Assert.False(Run.IsPulsing);
        Assert.Equal(100f, Run.RasterCanvas!.ReferencePixelsPerUnit);
        // The diagonal of 960 by 1440 is about 1731, or 1.202 times 1440. A square at least that
        // wide covers the layer at any angle, and the lower bound lies just under it.
        Assert.InRange(holder.SizeDelta.X, 1.2f * 1440, 1.5f * 1440);
        Assert.Equal(holder.SizeDelta.X, holder.SizeDelta.Y);
        var pictures = holder.Children.Select(c => c.Owner).ToArray();
        EngineHost.Step(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            EngineHost.Frame(1f / 60);
            seen.Add(Array.FindIndex(pictures, p => p.Active));
            // In each frame exactly one picture is on. A gap would flash an empty layer, and an
            // overlap would show both.
            Assert.Single(pictures, p => p.Active);
        }

        Assert.Equal([0, 1], seen.Order());
        // Turns the X axis by the holder's rotation and reads its angle. One second at speed 3
        // clockwise gives -3 degrees.
        var angle = MathF.Atan2(Vector3.Transform(Vector3.UnitX, holder.LocalRotation).Y, Vector3.Transform(Vector3.UnitX, holder.LocalRotation).X) * 180 / MathF.PI;
        Assert.Equal(-3f, angle, 0.2f);
    }

    [Fact]
    public void A_pulsing_switch_swings_the_grain_between_20_and_170_and_moves_nothing()
    {
        Run.InitSet(Step("PictureSwitch_Different_vertical_redandblue", SportsType.Left, 250));
        var grains = new List<float>();
        // Sixteen seconds in steps of a tenth, long enough for the grain to come within 1 of both
        // ends of its range.
        for (var i = 0; i < 16 * 10; i++)
        {
            EngineHost.Frame(0.1f);
            grains.Add(Run.RasterCanvas!.ReferencePixelsPerUnit);
        }

        Assert.InRange(grains.Min(), 20f, 21f);
        Assert.InRange(grains.Max(), 169f, 170f);
        // The type is Left, yet a pulsing switch must leave its holder where it is.
        Assert.Equal(Vector2.Zero, Run.TypeTransform[2].OffsetMin);
        // Comes down to a difference of 7.5, since 7.5 + 142.5 = 150: an advance of 0.75 at rate
        // 10 raises the grain by 0.75 · 10.
        Assert.Equal(150f, RasterNameRules.PulseGrain(0.75f, 10f) - RasterNameRules.PulseGrain(0f, 10f) + 142.5f, 3);
    }

    [Fact]
    public void Placement_sets_the_canvas_order_and_replaces_every_tint()
    {
        // Includes inactive objects, because the images of holders that aren't shown need the tint
        // as well.
        var images = Layer.Owner.GetComponentsInChildren<Image>(includeInactive: true);
        // A colour and an alpha that neither placement uses, to show that the tint is replaced and
        // not multiplied or kept.
        images[0].Color = new Visoralumen.Engine.Mathematics.Color(1, 0, 0, 0.2f);
        Layer.RasterLocation(true);
        Assert.Equal(50, Layer.Owner.GetComponent<Canvas>()!.SortingOrder);
        Assert.All(images, i => Assert.Equal(new Visoralumen.Engine.Mathematics.Color(1, 1, 1, 0.48f), i.Color));
        Layer.RasterLocation(false);
        Assert.Equal(-50, Layer.Owner.GetComponent<Canvas>()!.SortingOrder);
        Assert.All(images, i => Assert.Equal(Visoralumen.Engine.Mathematics.Color.White, i.Color));
        // Images that took raycasts would catch the pointer in front of the controls when the
        // layer is on top.
        Assert.All(images, i => Assert.False(i.RaycastTarget));
    }

    [Fact]
    public void Every_shipped_raster_shows_only_shipped_pictures()
    {
        Log.EchoInfo = false;
        var warnings = new List<string>();
        Log.MessageReceived += (text, _, level) =>
        {
            // Keeps warnings and errors alike, so anything logged above information fails the last
            // check.
            if (level != LogLevel.Info)
                warnings.Add(text);
        };
        var all = Visoralumen.App.Scripts.Model.Data.RasterAllManager.GetInstance();
        all.InitOldAllRaster(Visoralumen.Content.Tables.RasterList.Text);
        // The same layer takes all the rasters in turn, so each one must also clear away what the
        // one before it left.
        foreach (var r in all.RasterReceiveDatas)
        {
            Run.InitSet(Step(r.RasterName, (SportsType)r.RasterTypeID, r.RasterSpeed));
            var holder = Run.RunningHolder!;
            Assert.True(holder.Owner.Active, r.RasterCNName);
            var images = holder.Owner.GetComponentsInChildren<Image>(includeInactive: true);
            Assert.Contains(images, i => i.Sprite is not null);
        }

        // Zero fetches shows that each picture came from the cache filled in the constructor.
        Assert.Equal(0, Layer.Fetches);
        Assert.Empty(warnings);
    }
}
