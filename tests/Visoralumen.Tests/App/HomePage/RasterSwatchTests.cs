/*
 * Checks that RasterSwatch chooses its picture from the Chinese name of the raster in its slot.
 * The test builds a slot with a HomeRasterItem and a full table of named sprites, hands the item a
 * raster through InitPanel, steps the engine and compares the name of the sprite shown.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.App.HomePage;

/// <summary>A raster slot's picture follows the raster it holds: its pattern and its colours, read from the name.</summary>
[Collection(EngineCollection.Name)]
public sealed class RasterSwatchTests : EngineTest
{
    /// <summary>
    /// The last row names no colours, only 三色, and must still come out as 红白绿.
    /// </summary>
    [Theory]
    [InlineData("细红蓝竖条纹光栅向左运动中速", "竖条纹", "红蓝")]
    [InlineData("超粗黑白横条纹光栅逆时针旋转慢", "横条纹", "黑白")]
    [InlineData("中等光球红黑白三色光栅向左运动快", "光球", "红黑白")]
    [InlineData("粗红黑白三色竖条纹光栅向右运动中速", "竖条纹", "红黑白")]
    [InlineData("中等黑红正弦条纹光栅向左运动中速", "正弦条纹", "黑红")]
    [InlineData("三色竖条纹光栅组合顺时针逆时针交替", "竖条纹", "红白绿")]
    public void TheSlotShowsThePictureOfItsRaster(string name, string pattern, string colours)
    {
        var slot = new SceneObject("光栅0", rect: true);
        var item = slot.AddComponent<HomeRasterItem>();
        item.TextTitle = slot.AddChild("标题", rect: true).AddComponent<Text>();
        var picture = slot.AddChild("条纹", rect: true).AddComponent<Image>();
        var swatch = slot.AddComponent<RasterSwatch>();
        swatch.Item = item;
        swatch.Picture = picture;
        // One sprite for each pair, pattern by pattern: pattern 1 with colour 2 sits at one full
        // row of colours plus 2. Each sprite is named after its pair, so a wrong index shows up as
        // a wrong name.
        swatch.Swatches = new Sprite[RasterSwatch.Patterns.Length * RasterSwatch.Colours.Length];
        for (var p = 0; p < RasterSwatch.Patterns.Length; p++)
        {
            for (var c = 0; c < RasterSwatch.Colours.Length; c++)
                swatch.Swatches[(p * RasterSwatch.Colours.Length) + c] = new Sprite(new Texture(1, 1)) { Name = RasterSwatch.Patterns[p] + RasterSwatch.Colours[c] };
        }

        // The slot first holds another raster, then this one: the picture changes with it.
        item.InitPanel(new RasterReceiveData { RasterCNName = "超粗红绿斜条纹光栅图片切换中速" });
        EngineHost.Step(2);
        Assert.Equal("斜条纹红绿", picture.Sprite?.Name);
        item.InitPanel(new RasterReceiveData { RasterCNName = name });
        EngineHost.Step(1);

        Assert.Equal(pattern + colours, picture.Sprite?.Name);
    }
}
