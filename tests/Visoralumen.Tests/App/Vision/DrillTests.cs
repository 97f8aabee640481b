/*
 * Checks the drill page by starting drills through DrillScene.Start and calling the panel's own
 * handlers. The constructor opens the scene, and xUnit builds a new instance for each test case,
 * so config belongs to one case. A drill begins in auto mode, and tests that step or answer by
 * hand call ButtonSelfOnClick first. Results are read from the panel's Index, Data and DataDic
 * while it is open, and from QH_Tool's stored history after it closes.
 */
using SkiaSharp;
using Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tests.App.Vision;

/// <summary>The drill page's stepping through pictures and levels, its modes, and when its records are saved.</summary>
public sealed class DrillTests : EngineTest
{
    private readonly QH_ConfigPanel config;

    public DrillTests() => config = DrillScene.Open();

    [Fact]
    public void AutoModeStepsOnItsTimerThroughTheLevelsWithoutCounting()
    {
        var drill = DrillScene.Start(config, 0, "一米（小）", "0.1（4.0）", "0.2（4.3）");
        Assert.True(drill.IsAuto);
        Assert.False(drill.But_True!.Active);
        var seen = new List<string>();
        for (var step = 0; step < 10; step++)
        {
            // Each step of 3.05 s must bring exactly one new picture. The drill opens at position
            // 0, so the first entry seen is already #1.
            EngineHost.StepSeconds(3.05f);
            seen.Add(drill.Data.PlanDropdown + "#" + drill.Index);
        }

        // 0.1, 0.12 and 0.15 show two pictures, 0.2 three, then the first level comes round again.
        Assert.Equal(
            ["0.1（4.0）#1", "0.12（4.1）#0", "0.12（4.1）#1", "0.15（4.2）#0", "0.15（4.2）#1", "0.2（4.3）#0", "0.2（4.3）#1", "0.2（4.3）#2", "0.1（4.0）#0", "0.1（4.0）#1"],
            seen);
        // Each level shown gets a record even in auto mode, but its picture count stays at zero.
        Assert.All(drill.DataDic.Values, d => Assert.Equal(0, d.TextureCount));
        Assert.Equal(4, drill.DataDic.Count);
    }

    [Fact]
    public void ManualStepsWrapWithinOneLevelAndBackFromTheFirstGoesToTheLast()
    {
        var drill = DrillScene.Start(config, 4, "一米（小）", "0.5（4.7）", "0.5（4.7）");
        drill.ButtonSelfOnClick();
        Assert.Equal(QH_DrillPanel.Manual, drill.Text_Self!.Content);
        Assert.True(drill.But_Down!.Active);
        // From position 0 with four pictures, five presses give 1, 2, 3, 0, 1.
        for (var i = 0; i < 5; i++)
            drill.DownOrTopOnClick(true);

        // n is 4 at 0.5: the fifth press is at position 1 of the same level, counted in the same record.
        Assert.Equal(1, drill.Index);
        Assert.Single(drill.DataDic);
        Assert.Equal(5, drill.Data.TextureCount);
        // The caption counts from one, so position 1 reads as picture 2.
        Assert.Equal("图片序号：2       目前视力：0.5（4.7）", drill.Text_Tip!.Content);

        var several = DrillScene.Start(config, 0, "一米（小）", "0.1（4.0）", "0.3（4.5）");
        // Needed again after each Start, because the new drill is back in auto mode.
        several.ButtonSelfOnClick();
        several.DownOrTopOnClick(false);

        // Back from position 0 of the first level: the last level, at min(4 pictures, n = 3) - 1.
        Assert.Equal("0.3（4.5）", several.Data.PlanDropdown);
        Assert.Equal(2, several.Index);

        // A set of four pictures at 1.5 (n = 7) wraps after its fourth picture.
        var fine = DrillScene.Start(config, 0, "一米（小）", "1.2（5.1）", "1.5（5.2）");
        fine.ButtonSelfOnClick();
        fine.DownOrTopOnClick(false);
        // Here the set's four pictures are the limit, not n: min(4, 7) - 1 = 3. The next step
        // forward wraps to the first level at position 0.
        Assert.Equal(("1.5（5.2）", 3), (fine.Data.PlanDropdown, fine.Index));
        fine.DownOrTopOnClick(true);
        Assert.Equal(("1.2（5.1）", 0), (fine.Data.PlanDropdown, fine.Index));
    }

    [Fact]
    public void AnswersCountAtTheLevelShownAndTheLastPictureStaysLast()
    {
        var drill = DrillScene.Start(config, 3, "一米（小）", "0.1（4.0）", "0.12（4.1）");
        drill.ButtonSelfOnClick();
        // Taken before any answer, to show later that the drill's own list still ends with the
        // same picture.
        var last = drill.Skins[3].Sprites[^1];
        // Level 0.1 shows two pictures, so both answers count there and the second one moves the
        // drill on to 0.12.
        drill.TrueOrFalseOnClick(true);
        drill.TrueOrFalseOnClick(false);
        Assert.Equal((1, 1, 2), (drill.DataDic["0.1（4.0）"].TrueCount, drill.DataDic["0.1（4.0）"].FalseCount, drill.DataDic["0.1（4.0）"].TextureCount));
        Assert.Equal("0.12（4.1）", drill.Data.PlanDropdown);
        Assert.Same(last, drill.SkinsList[^1]);
        // The drill's list must neither lose nor repeat pictures in number; the order of those
        // before the last is not checked.
        Assert.Equal(drill.Skins[3].Sprites.Count, drill.SkinsList.Count);
    }

    [Fact]
    public void AnEndBelowTheStartOnlyWarnsForASecond()
    {
        DrillScene.Start(config, 0, "一米（小）", "0.3（4.5）", "0.2（4.3）");
        Assert.False(config.DrillPanel!.Owner.Active);
        Assert.True(config.Text_Tip!.Owner.Active);
        // Pressed again while the warning is showing, so a repeated press must not break its
        // timing.
        config.But_Affirm();
        EngineHost.StepSeconds(0.7f);
        Assert.True(config.Text_Tip.Owner.Active);
        // 0.7 s and 0.4 s make 1.1 s, just past the second that the warning stays.
        EngineHost.StepSeconds(0.4f);
        Assert.False(config.Text_Tip.Owner.Active);
        // A refused start must leave nothing in the history.
        Assert.False(Preferences.Has(QH_Tool.HistoryKey));
    }

    [Fact]
    public void ClosingThePageSavesTheDrillOnce()
    {
        var drill = DrillScene.Start(config, 0, "一米（小）", "0.1（4.0）", "0.12（4.1）");
        drill.ButtonSelfOnClick();
        drill.TrueOrFalseOnClick(true);
        // Closing the page is what saves; the quit that follows must not store the same records
        // again.
        drill.Owner.Active = false;
        EngineHost.Step();
        EngineLoop.Quit();
        // One answer leaves the drill on the first level, so the record for 0.12 does not exist
        // yet and a second save would show up as a repeated entry.
        Assert.Equal(["0.1（4.0）"], QH_Tool.GetPrefsData().Select(d => d.PlanDropdown));
    }

    [Fact]
    public void ClosingThePageLetsTheRasterPicturesInMemoryGoEvenWithoutRecords()
    {
        // The picture is a plain PNG file without an extension, placed in the folder from which
        // the bundle manager loads by name.
        var folder = PathStatic.PersistentDataPath.ASSETBUNDLE;
        Directory.CreateDirectory(folder);
        using (var bitmap = new SKBitmap(2, 2))
        using (var png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Path.Combine(folder, "stripes"), png.ToArray());
        var bundles = AssetBundleManager.GetInstance();
        var held = bundles.SingLoadAB<Sprite>("stripes")!;

        // Opened directly, not through Start, so the panel closes with no records to save.
        config.DrillPanel!.Owner.Active = true;
        EngineHost.Step();
        config.DrillPanel.Owner.Active = false;
        EngineHost.Step();

        Assert.False(Preferences.Has(QH_Tool.HistoryKey));
        // Closing must free the texture and also drop it from the manager, or the next load would
        // hand back the disposed sprite.
        Assert.True(held.Texture.IsDisposed);
        var again = bundles.SingLoadAB<Sprite>("stripes");
        Assert.NotNull(again);
        Assert.NotSame(held, again);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuittingOrLeavingDuringADrillSavesItsRecords(bool quit)
    {
        var drill = DrillScene.Start(config, 0, "二米（中）", "0.4（4.6）", "0.5（4.7）");
        drill.ButtonSelfOnClick();
        drill.TrueOrFalseOnClick(false);
        if (quit)
        {
            // Quitting ends the engine with the panel still open, while the other branch replaces
            // the scene around it; both must save.
            EngineLoop.Quit();
        }
        else
        {
            SceneManager.Open(new Scene("HomePage"));
            EngineHost.Step(2);
        }

        // Whatever ends the drill, the store on disk holds it once the engine is gone.
        EngineHost.Reset();
        var stored = QH_Tool.GetPrefsData();
        // The tuple is evaluated from left to right, so Assert.Single has already proved that
        // stored[0] exists.
        Assert.Equal(("0.4（4.6）", 1), (Assert.Single(stored).PlanDropdown, stored[0].FalseCount));
        Assert.Equal("二米（中）", stored[0].DistanceDropdown);
    }

    [Fact]
    public void OptotypesAreBlackOnClearAndFillTheirSquare()
    {
        var drill = DrillScene.Start(config, 0, "一米（小）", "0.1（4.0）", "0.1（4.0）");
        // The loop covers all the sets, whichever one the drill was started with.
        foreach (var skin in drill.Skins)
        {
            Assert.True(skin.Sprites.Count >= 2, skin.Name);
            foreach (var sprite in skin.Sprites)
            {
                var t = sprite.Texture;
                Assert.True(t.Mipmaps && t.Filter == TextureFilter.Linear, sprite.Name);
                // The bounds start inside out, so the first opaque pixel sets all four. A blank
                // picture leaves them that way, and its negative span fails the check below.
                int minX = t.Width, minY = t.Height, maxX = -1, maxY = -1;
                for (var y = 0; y < t.Height; y++)
                {
                    for (var x = 0; x < t.Width; x++)
                    {
                        // Pixels lie row by row with four bytes each, and alpha is the fourth.
                        var p = ((y * t.Width) + x) * 4;
                        // Pixels less than half opaque count as background or soft edge and are
                        // left out of both checks.
                        if (t.Pixels[p + 3] < 128)
                            continue;
                        Assert.True(t.Pixels[p] < 40 && t.Pixels[p + 1] < 40 && t.Pixels[p + 2] < 40, $"{sprite.Name} has a pixel that is not black");
                        (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                    }
                }

                // The longer side spans the square, to within a pixel of antialiasing.
                var span = Math.Max(maxX - minX, maxY - minY) + 1;
                // At a width of 256, for example, the span must be at least 254.
                Assert.True(span >= t.Width - 2, $"{sprite.Name} spans {span} of {t.Width} pixels");
            }
        }
    }
}
