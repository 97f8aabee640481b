/*
 * Loads comma-separated raster lines into two singletons and checks what their lookups return.
 * RasterAllManager keeps the parsed lines in one list and answers by exact name, while
 * RasterDataManager sorts them into numbered chooser groups. The loaded data stays in the instance
 * between calls, so each test loads its own text before it reads and the first two clear it at the
 * end. The last test runs the shipped list through both.
 */
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.Content.Tables;

namespace Visoralumen.Tests.App.Raster;

public sealed class RasterCatalogueTests : EngineTest
{
    [Fact]
    public void Lookups_are_exact_and_misses_give_a_new_default_record()
    {
        var all = RasterAllManager.GetInstance();
        // The third line repeats the first name, so the list counts three records while the lookup
        // below must return "a", not "dup". The blanks around 250 must not stop it parsing.
        all.InitOldAllRaster("红蓝A,a,2,100\r\n红蓝B,b,3, 250 \r\n红蓝A,dup,0,1");
        Assert.Equal(3, all.RasterReceiveDatas.Count);
        var b = all.FindCNNameRaster("红蓝B");
        Assert.Equal(("b", 3, 250f), (b.RasterName, b.RasterTypeID, b.RasterSpeed));
        Assert.Equal("a", all.FindCNNameRaster("红蓝A").RasterName);

        // A different case, a trailing blank and an empty name all miss, and a miss yields the
        // default record, not null.
        foreach (var miss in new[] { "红蓝b", "红蓝B ", string.Empty })
            Assert.Equal(RasterReceiveData.DefaultName, all.FindCNNameRaster(miss).RasterName);

        var d1 = all.AcquiesceRaster();
        var d2 = all.AcquiesceRaster();
        // Each call builds its own record, so a caller that changes one default leaves the next
        // untouched.
        Assert.NotSame(d1, d2);
        Assert.Equal((d1.RasterCNName, d1.RasterName, d1.RasterTypeID, d1.RasterSpeed), (d2.RasterCNName, d2.RasterName, d2.RasterTypeID, d2.RasterSpeed));
        Assert.Equal(("超细光球白底红蓝球光栅向左运动慢", 2, 100f), (d1.RasterCNName, d1.RasterTypeID, d1.RasterSpeed));

        all.ClearRaster();
        Assert.False(all.IsOldAllRaster);
        Assert.Equal(RasterReceiveData.DefaultName, all.RandomRaster().RasterName);
    }

    [Fact]
    public void Groups_cap_at_fifty_and_an_entry_can_stand_in_two()
    {
        var data = RasterDataManager.GetInstance();
        Assert.Null(data.GetRasterTypeList(0));
        // Before Init the random pick is null here, unlike RasterAllManager, which hands out a
        // default when empty.
        Assert.Null(data.RandomRaster());

        data.Init(string.Join('\n', Enumerable.Range(0, 60).Select(i => $"红蓝{i},p{i},2,100")));
        Assert.Equal(50, data.GetRasterTypeList(0)!.Count);
        Assert.Empty(data.GetRasterTypeList(1)!);
        Assert.Empty(data.GetRasterTypeList(2)!);
        // The last entry kept is p49, so the cap keeps the first fifty in order and drops p50 to
        // p59.
        Assert.Equal("p49", data.GetRasterTypeList(0)![^1].RasterName);

        data.Init("黑红顺时针,x,4,3\n蓝绿,y,2,100\n逆时针红绿,z,5,8");
        Assert.Equal(["z"], data.GetRasterTypeList(0)!.Select(r => r.RasterName));
        Assert.Equal(["x"], data.GetRasterTypeList(1)!.Select(r => r.RasterName));
        Assert.Equal(["x", "z"], data.GetRasterTypeList(2)!.Select(r => r.RasterName));
        // Group 3 is groups 0, 1 and 2 joined end to end: z, then x, then x and z. Duplicates
        // stay, and y appears nowhere because no group took it.
        Assert.Equal(["z", "x", "x", "z"], data.GetRasterTypeList(3)!.Select(r => r.RasterName));

        data.ClearRaster();
        Assert.Null(data.GetRasterTypeList(0));
    }

    [Fact]
    public void The_shipped_list_fills_every_chooser_group_with_fifty_and_offers_every_line()
    {
        var text = RasterList.Text;
        // The text is split on line feeds alone, so a carriage return would cling to the last
        // field and a final line feed would add a line with one field.
        Assert.DoesNotContain("\r", text);
        Assert.False(text.EndsWith('\n'));
        var lines = text.Split('\n');
        Assert.All(lines, l => Assert.Equal(4, l.Split(',').Length));

        var data = RasterDataManager.GetInstance();
        data.Init(text);
        for (var g = 0; g < 3; g++)
            Assert.Equal(50, data.GetRasterTypeList(g)!.Count);
        // Group 3 can hold an entry twice, so names are reduced to a set before they are counted
        // against the lines.
        var offered = data.GetRasterTypeList(3)!.Select(r => r.RasterCNName).ToHashSet();
        Assert.Equal(lines.Length, offered.Count);
        Assert.Equal(lines.Length, lines.Select(l => l.Split(',')[0]).Distinct().Count());

        var all = RasterAllManager.GetInstance();
        all.InitOldAllRaster(text);
        // Same instance, not just equal values: the default name must be found in the list and not
        // come from the fallback.
        Assert.Same(all.RasterReceiveDatas[0], all.FindCNNameRaster(RasterReceiveData.DefaultCNName));
        Assert.Equal(RasterReceiveData.DefaultName, all.RasterReceiveDatas[0].RasterName);
        Assert.Equal(Enumerable.Range(0, 9), all.RasterReceiveDatas.Select(r => r.RasterTypeID).Distinct().Order());

        // Each combination that the chooser offers has steps in the table.
        var table = RasterTable.Build();
        var combos = lines.Select(l => l.Split(',')[0]).Where(n => n.Contains("光栅组合")).ToList();
        Assert.True(combos.Count >= 3);
        foreach (var c in combos)
            Assert.NotEmpty(table.OldRasterOrderConfigs.Single(o => o.Name == c).OldRasterConfigs);
    }
}
