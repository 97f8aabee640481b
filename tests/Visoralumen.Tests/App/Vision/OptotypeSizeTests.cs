/*
 * Compares the drill picture's size in the built frame with the size that QH_Tool's formula gives
 * in millimetres at the current density. The theory sets the window and density, opens the scene,
 * and runs one short drill for each pair of distance and level. MeasureQuad takes the size from
 * the frame's vertices, so layout and scaling are covered as well. The formula itself is checked
 * apart, against fixed values.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;
using Visoralumen.App.Settings;
using Visoralumen.Content.Scenes.QuantitativeHyperopia;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Tests.App.Vision;

/// <summary>
/// The drill's picture on the built frame has the true physical side of its level and distance, for
/// every level and distance, at two window sizes and two densities (the system's and the setting's).
/// </summary>
public sealed class OptotypeSizeTests : EngineTest
{
    [Theory]
    [InlineData(720, 1280, null, null)]
    [InlineData(1440, 900, null, null)]
    [InlineData(720, 1280, 96f, 200f)]
    [InlineData(1440, 900, 120f, 200f)]
    [InlineData(1080, 1920, 163f, null)]
    public void EveryLevelAndDistanceIsDrawnAtItsTrueSize(int width, int height, float? systemDpi, float? setting)
    {
        // Window and density are set before the scene opens, so that it is laid out for them.
        Services.UseHeadless(new HeadlessServices(width, height) { SystemDpi = systemDpi });
        new AppSettings { ApiRoot = "https://api.example.org", ContentRoot = "https://cdn.example.org", DisplayDpi = setting }.Apply();
        Graphics.BuildWithoutRenderer = true;
        try
        {
            // The setting wins over the system's value, and 96 is used when both are missing: 96
            // and 200 give 200, 163 alone gives 163.
            var dpi = setting ?? systemDpi ?? 96f;
            Assert.Equal(dpi, Screen.Dpi);
            var config = DrillScene.Open();
            foreach (var distance in QuantitativeHyperopiaScene.Distances)
            {
                foreach (var level in QH_Tool.LevelCaptions)
                {
                    // The same level as start and end keeps the drill on the one being measured.
                    var drill = DrillScene.Start(config, 0, distance, level, level);
                    var mm = QH_Tool.GetEyeSizeTexture(drill.Data) * QH_Tool.MillimetresPerUnit;
                    // Millimetres to inches to pixels: 250 units are about 14.54 mm, which is 55
                    // pixels at 96 dpi.
                    var expected = mm / 25.4f * dpi;
                    var side = MeasureQuad(drill.OnlyImage!.Sprite!.Texture);
                    // Five per cent, but at least one pixel: 55 pixels allow 2.75, and anything
                    // under 20 pixels allows 1.
                    var tolerance = MathF.Max(1f, expected * 0.05f);
                    Assert.True(MathF.Abs(side.X - expected) <= tolerance && MathF.Abs(side.Y - expected) <= tolerance,
                        $"{distance} {level} at {width}x{height}, {dpi} dpi: drawn {side.X:0.00} x {side.Y:0.00} px, true size {expected:0.00} px ({mm:0.00} mm)");
                    // Closes the panel so that the next pair starts from a closed page.
                    drill.Owner.Active = false;
                    EngineHost.Step();
                }
            }
        }
        finally
        {
            // These are static and would carry over into later tests, so they are put back even
            // when a check fails.
            Graphics.BuildWithoutRenderer = false;
            Screen.DpiOverride = null;
            Services.UseHeadless(new HeadlessServices());
        }
    }

    [Fact]
    public void TheFormulaGivesItsKnownSides()
    {
        (string Distance, string Level, float Side)[] cases =
        [
            ("一米（小）", "1.0（5.0）", 25f), ("二米（中）", "1.0（5.0）", 50f), ("三米（大）", "1.0（5.0）", 75f),
            ("一米（小）", "0.1（4.0）", 250f), ("三米（大）", "0.1（4.0）", 750f), ("二米（中）", "0.5（4.7）", 100f),
            ("一米（小）", "1.5（5.2）", 16.67f), ("三米（大）", "1.5（5.2）", 50f), ("五米", "1.0（5.0）", 25f),
        ];
        // The side is 25 times the metres divided by the level: two metres at 0.5 give 50 / 0.5 =
        // 100. The caption for five metres gets the one-metre side, 25.
        foreach (var (distance, level, side) in cases)
            Assert.Equal(side, QH_Tool.GetEyeSizeTexture(new QH_Data { DistanceDropdown = distance, PlanDropdown = level }), 0.05f);

        // 750 units are 43.63 mm: 165 pixels at 96 dpi. A level the table lacks has no size rather than a broken one.
        Assert.Equal(164.9f, QH_Tool.UnitsToPixels(750, 96), 0.1f);
        Assert.Equal(0f, QH_Tool.GetEyeSizeTexture(new QH_Data { PlanDropdown = "2.0" }));
    }

    /// <summary>The width and height, in window pixels, of everything drawn this frame with the texture.</summary>
    private static Vector2 MeasureQuad(Texture texture)
    {
        var frame = Graphics.BuildFrame();
        // The bounds start inside out, so the first vertex sets them all.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var batch in frame.Batches)
        {
            if (batch.State.Texture != texture)
                continue;
            // Goes through the batch's indices, because the vertex list is shared by the whole
            // frame and holds other objects' corners too.
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i++)
            {
                var p = frame.Vertices[frame.Indices[i]].Position;
                x0 = MathF.Min(x0, p.X);
                x1 = MathF.Max(x1, p.X);
                y0 = MathF.Min(y0, p.Y);
                y1 = MathF.Max(y1, p.Y);
            }
        }

        // If no batch used the texture, the bounds are still inside out and this fails with a
        // clear message instead of returning a senseless size.
        Assert.True(x1 > x0, "the picture was not drawn");
        return new Vector2(x1 - x0, y1 - y0);
    }
}
