/*
 * Runs the raster layer against a local content server whose folder the tests fill or empty. Each
 * test sets the raster's name before building the layer, then pumps frames until the fetch has
 * succeeded or been given up. The outcome is read from the sprite shown, the toast events and the
 * layer's fetch count.
 */
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.View.Raster;
using Visoralumen.Content;
using Visoralumen.Content.Tables;
using Visoralumen.Engine;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.App.Raster;

/// <summary>Raster pictures fetched from the real local content host, and what the layer does when they are missing.</summary>
public sealed class RasterFetchTests(AppServerFixture fixture) : AppNetTest(fixture), IClassFixture<AppServerFixture>
{
    private const string DefaultPicture = "outerglowball_whiteandredandblue";

    private string Hosted(string picture) => Path.Combine(Server.ContentFolder, RasterContent.BundleFolder, picture);

    [Fact]
    public void A_picture_the_host_lacks_falls_back_to_the_default_raster_fetched_from_the_host()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Hosted(DefaultPicture))!);
        // Only the default picture is put on the host, so the raster chosen below has to fail
        // first.
        File.Copy(ShippedRasters.BundlePath(DefaultPicture), Hosted(DefaultPicture), overwrite: true);
        ShippedRasters.UseResources();
        GameStatic.RasterCNName = "超细红蓝竖条纹光栅向左运动慢";
        var layer = RasterLayer.Build();
        var scroll = layer.TypeRun!.TypeTransform[0].Owner.GetComponent<Image>()!;

        Pump(() => scroll.Sprite?.Name == DefaultPicture);
        Assert.Equal(RasterReceiveData.DefaultCNName, GameStatic.RasterCNName);
        Assert.Contains("toast:" + RasterManager.FailToast, Panels.Events);
        // One fetch for the missing picture and one for the default.
        Assert.Equal(2, layer.Fetches);
        Assert.True(File.Exists(Path.Combine(PathStatic.PersistentDataPath.ASSETBUNDLE, DefaultPicture)));
        Assert.False(layer.IsStopped);

        // A second layer finds the picture in the bundle cache and asks the host nothing.
        var again = RasterLayer.Build();
        EngineHost.Step(2);
        Assert.Equal(DefaultPicture, again.TypeRun!.TypeTransform[0].Owner.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(0, again.Fetches);
    }

    [Fact]
    public void When_the_default_raster_cannot_be_fetched_either_the_layer_gives_up_and_the_game_runs_on()
    {
        // The server is shared by the tests of this class, so a copy made by the other test may
        // still be there and would let the default succeed.
        if (File.Exists(Hosted(DefaultPicture)))
            File.Delete(Hosted(DefaultPicture));
        ShippedRasters.UseResources();
        GameStatic.RasterCNName = RasterList.Entries[5].RasterCNName;
        var layer = RasterLayer.Build();

        Pump(() => layer.IsStopped);
        // Frames keep running after the stop so that any further retry would show up in the counts
        // below.
        Settle(RasterManager.MaxDefaultFailures * 400);
        // The chosen picture fails once, then the default fails MaxDefaultFailures times, with one
        // toast for each failure.
        Assert.Equal(1 + RasterManager.MaxDefaultFailures, layer.Fetches);
        Assert.Equal(1 + RasterManager.MaxDefaultFailures, Panels.Events.Count(e => e == "toast:" + RasterManager.FailToast));
        Assert.False(layer.TypeRun!.Owner.Active);

        // The frame loop keeps going.
        var frames = Visoralumen.Engine.Timing.Time.FrameCount;
        EngineHost.Step(10);
        Assert.Equal(frames + 10, Visoralumen.Engine.Timing.Time.FrameCount);
    }
}
