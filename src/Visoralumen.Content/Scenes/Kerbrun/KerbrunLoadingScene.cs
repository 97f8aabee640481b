/*
 * Lays out the loading screen in code and passes its changing parts to the view controller: two
 * backgrounds, the bar's fill and the per cent label. Make runs inside the Kit scope opened by
 * Build, and the finished view is registered with a view manager at the end.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.Kerbrun;

/// <summary>The bridge game's loading scene: two backgrounds shown in turn, a car icon, and the filling bar with its per cent.</summary>
public sealed class KerbrunLoadingScene : ISceneDefinition
{
    public string Name => KR_LoadingManager.SceneName;

    public string Package => KerbrunParts.Package;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Make();
    }

    private static void Make()
    {
        new SceneObject("Loading").AddComponent<KR_LoadingManager>();
        var view = KerbrunParts.View<KR_LoadingViewController>("LoadingView", Kit.PageOrder, dim: false, null, out _);
        var bg1 = Kit.Fill(view.Owner, "Background1", Color.Hex("#FFE8B8")).Owner;
        var bg2 = Kit.Fill(view.Owner, "Background2", Color.Hex("#FFD98A")).Owner;
        // Only the first background starts visible; the second lies over it and would otherwise
        // cover it.
        bg2.Active = false;
        Kit.Center(view.Owner, Kit.Icon("automobile", 220), new Vector2(0, 120));
        var track = Kit.Center(view.Owner, Kit.Box("Bar", 520, 48), new Vector2(0, -60));
        Kit.Face(track, Palette.Track, 24).RaycastTarget = false;
        var fill = Kit.Fill(track, "Fill", Palette.Outline);
        // A filled image shows the share given by FillAmount, so progress runs from 0 to 1 without
        // resizing the bar. It starts at 0 to agree with the label's 0%.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var plate = Kit.Center(view.Owner, Kit.Box("PercentPlate", 420, 84), new Vector2(0, -150));
        Kit.Plate(plate, Palette.Card, 30).RaycastTarget = false;
        view.loadingPercentText = Kit.Center(plate, Kit.Text("Loading...0%", TypeSize.Heading, Palette.Ink, bold: true, width: 400, height: 76));
        view.loadingSliderImage = fill;
        view.ImageBg1 = bg1;
        view.ImageBg2 = bg2;
        // Registered last, once the view's fields are all assigned.
        new SceneObject("Views").AddComponent<KR_ViewManager>().LoadingViewController = view;
    }
}
