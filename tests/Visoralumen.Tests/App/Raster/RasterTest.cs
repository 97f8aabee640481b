using System.Numerics;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.View.Raster;
using Visoralumen.Content;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.App.Raster;

/// <summary>Base of the raster layer tests: fresh app state, the shipped list and table, and the kit's layer in the scene.</summary>
public abstract class RasterTest : EngineTest
{
    protected RasterTest()
    {
        GameStatic.Reset();
        PathStatic.PersistentDataPath.Reset();
        ShippedRasters.UseResources();
        Layer = RasterLayer.Build();
        Run = Layer.TypeRun!;
    }

    protected RasterManager Layer { get; }

    protected TypeRunRaster Run { get; }

    /// <summary>The picture each child of a holder shows, by its sprite's name.</summary>
    protected static string?[] Shown(int holder, TypeRunRaster run)
    {
        var rt = run.TypeTransform[holder];
        if (holder == 0)
            return [rt.Owner.GetComponent<Image>()!.Sprite?.Name];
        return [.. rt.Children.Select(c => c.Owner.GetComponent<Image>()!.Sprite?.Name)];
    }

    protected static RasterTypeConfig.OldRaster Step(string name, RasterTypeConfig.SportsType type, float speed) =>
        new() { RasterName = name, Type = type, Speed = speed };

    /// <summary>Fixes the layer's size, for tests that work from a given size.</summary>
    protected void FixLayerSize(Vector2 size)
    {
        Layer.Owner.GetComponent<RasterLayerFit>()!.Layer = null;
        Run.RasterRectTransform!.SizeDelta = size;
    }

    public override void Dispose()
    {
        Log.EchoInfo = true;
        base.Dispose();
    }
}
