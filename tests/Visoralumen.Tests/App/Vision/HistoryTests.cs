/*
 * Checks the drill history that QH_Tool keeps as JSON in Preferences, and the page that lists it.
 * Records builds numbered drills whose PlanDropdown is the prefix and the index, so Levels can
 * show by name which drills were kept and in what order. The page test opens the drill scene
 * first, because the history page is part of it.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;
using Visoralumen.Engine;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.App.Vision;

/// <summary>The stored drill history: its form, its cap of 200, unreadable stores, and the history page.</summary>
public sealed class HistoryTests : EngineTest
{
    [Fact]
    public void SavesPutTheNewDrillFirstAndKeepTheNewest200()
    {
        // The prefix "a" with a count of three gives zero counts, which the JSON text below
        // expects.
        QH_Tool.SetPrefsData(Records("a", 3));
        Assert.Equal(["a0", "a1", "a2"], Levels());
        Assert.StartsWith(
            "{\"Datas\":[{\"VersionDropdown\":\"E字视标\",\"DistanceDropdown\":\"一米（小）\",\"PlanDropdown\":\"a0\",\"EyeDropdown\":\"双眼\",\"EyeDistanceDropdown\":\"一米\",\"TextureCount\":0,\"TrueCount\":0,\"FalseCount\":0,\"DateTime\":\"03/07 09:05 \"},",
            Preferences.GetString(QH_Tool.HistoryKey), StringComparison.Ordinal);

        // Starts the counting from an empty store.
        Preferences.Delete(QH_Tool.HistoryKey);
        QH_Tool.SetPrefsData(Records("old", 198));
        // 3 + 198 makes 201, one over the cap, so the oldest, old197, falls out and old196 is
        // last.
        QH_Tool.SetPrefsData(Records("new", 3));
        var levels = Levels();
        Assert.Equal(200, levels.Count);
        Assert.Equal(["new0", "new1", "new2", "old0"], levels[..4]);
        Assert.Equal("old196", levels[^1]);

        // 13 + 200 makes 213, so 13 fall out: last takes 0 to 12, new takes 13 to 15, and old0 to
        // old183 fill the remaining 184 places.
        QH_Tool.SetPrefsData(Records("last", 13));
        levels = Levels();
        Assert.Equal(200, levels.Count);
        Assert.Equal(("last0", "new0", "old183"), (levels[0], levels[13], levels[^1]));
    }

    [Fact]
    public void AStoreThatIsNotJsonReadsAsEmptyAndIsKeptBeforeASaveReplacesIt()
    {
        Preferences.SetString(QH_Tool.HistoryKey, "{\"Datas\":[{\"PlanDropdown\":");
        Assert.Empty(QH_Tool.GetPrefsData());
        // Reading alone must not touch the store; the unreadable text is copied only when a save
        // is about to replace it.
        Assert.False(Preferences.Has(QH_Tool.UnreadableHistoryKey));

        QH_Tool.SetPrefsData(Records("a", 2));
        Assert.Equal(["a0", "a1"], Levels());
        Assert.Equal("{\"Datas\":[{\"PlanDropdown\":", Preferences.GetString(QH_Tool.UnreadableHistoryKey));
    }

    [Theory]
    [InlineData(2024, 3, 7, 9, 5, "03/07 09:05 ")]
    [InlineData(2023, 12, 31, 23, 59, "12/31 23:59 ")]
    [InlineData(2025, 1, 1, 0, 0, "01/01 00:00 ")]
    public void TheTimeTextIsMonthDayHourMinute(int y, int mo, int d, int h, int mi, string text)
    {
        // The fixed clock has 30 seconds, which the text leaves out; the space at the end is part
        // of the format.
        LocalClock.Fix(new DateTime(y, mo, d, h, mi, 30));
        Assert.Equal(text, QH_Tool.GetDateTime());
    }

    [Fact]
    public void TheHistoryPageShowsItsEmptyStateThenOneRowPerRecord()
    {
        var config = DrillScene.Open();
        var page = DrillScene.Find<QH_HistoryPanel>();
        page.Owner.Active = true;
        EngineHost.Step();
        Assert.True(page.Image_NoData!.Active);
        Assert.Equal(0, page.Content!.Transform.ChildCount);
        // Closed before the records are stored, because the page fills its table when it is
        // opened.
        page.Owner.Active = false;

        QH_Tool.SetPrefsData(Records("x", 3));
        page.Owner.Active = true;
        EngineHost.Step(2);
        Assert.False(page.Image_NoData.Active);
        Assert.Equal(3, page.Content.Transform.ChildCount);
        // Child 1 is the second record, i = 1: it is numbered 2, and its counts are 1, 2 and 3.
        var cells = page.Content.Transform.GetChild(1).Owner.GetComponentsInChildren<Text>().Select(t => t.Content);
        Assert.Equal(["2", "E字视标", "一米（小）", "x1", "双眼", "一米", "1", "2", "3", "03/07 09:05 "], cells);

        // Rows are laid out one under another inside the scrolling table.
        var first = Canvas.ScreenRect(page.Content.Transform.GetChild(0).Owner.RectTransform);
        var second = Canvas.ScreenRect(page.Content.Transform.GetChild(1).Owner.RectTransform);
        // Y grows upwards here, so the second row's top may not rise above the first row's bottom,
        // give or take half a pixel.
        Assert.True(second.YMax <= first.Y + 0.5f, $"{first} {second}");
        _ = config;
    }

    /// <summary>
    /// Reads through GetPrefsData, so these tests cover the way back from JSON too.
    /// </summary>
    private static List<string> Levels() => [.. QH_Tool.GetPrefsData().Select(d => d.PlanDropdown)];

    private static List<QH_Data> Records(string prefix, int count)
    {
        var list = new List<QH_Data>();
        for (var i = 0; i < count; i++)
        {
            list.Add(new QH_Data
            {
                VersionDropdown = "E字视标",
                DistanceDropdown = "一米（小）",
                PlanDropdown = prefix + i,
                EyeDropdown = "双眼",
                EyeDistanceDropdown = "一米",
                TextureCount = i,
                TrueCount = i + 1,
                FalseCount = i + 2,
                DateTime = "03/07 09:05 ",
            });
        }

        // Matches the literal JSON of the first test; other calls keep the three differing counts,
        // so that swapped columns would show.
        if (count == 3 && prefix == "a")
        {
            foreach (var r in list)
                (r.TextureCount, r.TrueCount, r.FalseCount) = (0, 0, 0);
        }

        return list;
    }
}
