using System.Numerics;
using Visoralumen.App.Scripts.View.Raster;
using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>
/// Builds the raster layer that every training scene carries: a window-filling canvas (behind the
/// game to start with) with the layer manager, and under it the layer rectangle with the animation
/// and its three picture holders. No part of it takes the pointer.
/// </summary>
public static class RasterLayer
{
    /// <summary>Grain the canvas starts with, before the first raster sets its own.</summary>
    public const float StartGrain = 60f;

    /// <summary>Makes the layer as a free object in the scene being built; returns its manager.</summary>
    public static RasterManager Build(string name = "RasterLayer")
    {
        var root = new SceneObject(name, rect: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = RasterManager.BehindOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferencePixelsPerUnit = StartGrain;

        var layerObject = root.AddChild("Layer", rect: true);
        var layer = layerObject.RectTransform;
        var fit = root.AddComponent<RasterLayerFit>();
        fit.Layer = layer;
        var run = layerObject.AddComponent<TypeRunRaster>();
        run.RasterCanvas = scaler;
        run.RasterRectTransform = layer;

        var scroll = Holder(layer, "Scroll", stretch: true);
        run.ImagePosteriors.Add(Picture(scroll));
        var rotation = Holder(layer, "Rotation", stretch: false);
        var switching = Holder(layer, "Switch", stretch: true);
        foreach (var holder in new[] { rotation, switching })
        {
            for (var i = 0; i < 3; i++)
            {
                var child = holder.Owner.AddChild("Picture" + i, rect: true);
                child.RectTransform.Stretch();
                run.ImagePosteriors.Add(Picture(child.RectTransform));
            }
        }

        var clips = root.AddComponent<RasterSwitchClips>();
        foreach (var holder in new[] { rotation, switching })
        {
            var player = holder.Owner.AddComponent<Animator>();
            player.PlayOnStart = false;
            clips.Players.Add(player);
        }

        run.TypeTransform = [scroll, rotation, switching];
        foreach (var holder in run.TypeTransform)
            holder.Owner.Active = false;

        var manager = root.AddComponent<RasterManager>();
        manager.TypeRun = run;
        manager.RasterCanvasRect = layer;
        run.Manager = manager;
        return manager;
    }

    private static RectTransform Holder(RectTransform layer, string name, bool stretch)
    {
        var rt = layer.Owner.AddChild(name, rect: true).RectTransform;
        if (stretch)
        {
            rt.Stretch();
        }
        else
        {
            rt.AnchorMin = new Vector2(0.5f, 0.5f);
            rt.AnchorMax = new Vector2(0.5f, 0.5f);
        }

        rt.Pivot = new Vector2(0.5f, 0.5f);
        return rt;
    }

    private static Image Picture(RectTransform rt)
    {
        var image = rt.Owner.AddComponent<Image>();
        image.Type = ImageType.Tiled;
        image.RaycastTarget = false;
        return image;
    }
}
