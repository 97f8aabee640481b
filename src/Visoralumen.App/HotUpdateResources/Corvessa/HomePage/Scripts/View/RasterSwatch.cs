using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// Shows on a raster slot a small picture of its raster: the stripes' pattern (upright, level,
/// slanted, wavy or balls) in the raster's colours, read from its Chinese name. Life cycle: after
/// each frame's updates it looks whether the slot holds another raster, and only then changes
/// the picture.
/// </summary>
public sealed class RasterSwatch : Component
{
    /// <summary>The patterns a raster's name may name; a name with none of them gets the first.</summary>
    public static readonly string[] Patterns = ["竖条纹", "横条纹", "斜条纹", "正弦条纹", "光球"];

    /// <summary>The colour sets, three-colour ones first so that "红黑白" is not read as "黑白".</summary>
    public static readonly string[] Colours = ["红白绿", "红白黑", "红白蓝", "红蓝白", "红黑白", "红蓝", "红绿", "黑白", "黑红"];

    public HomeRasterItem? Item;

    public Image? Picture;

    /// <summary>One picture for each pattern and colour set, at <see cref="Index"/>.</summary>
    public Sprite[] Swatches = [];

    private RasterReceiveData? shown;

    /// <summary>Where the picture for a raster of this name sits in <see cref="Swatches"/>.</summary>
    public static int Index(string name)
    {
        var pattern = Math.Max(0, Array.FindIndex(Patterns, p => name.Contains(p, StringComparison.Ordinal)));
        var colour = Math.Max(0, Array.FindIndex(Colours, c => name.Contains(c, StringComparison.Ordinal)));
        return (pattern * Colours.Length) + colour;
    }

    protected override void OnLateUpdate()
    {
        var raster = Item?.Raster;
        if (ReferenceEquals(raster, shown) || raster is null || Picture is null)
            return;
        shown = raster;
        var i = Index(raster.RasterCNName);
        if (i < Swatches.Length)
            Picture.Sprite = Swatches[i];
    }
}
