using System.Numerics;
using Visoralumen.Engine.Scenes;
using Screen = Visoralumen.Engine.Platform.Screen;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>Keeps a panel inside the screen's safe area: when created it sets the panel's anchors to that area.</summary>
public sealed class Classify_SafeAreaFitter : Component
{
#pragma warning disable SA1307, IDE1006 // the game's established names
    public RectTransform? panelRect;
#pragma warning restore SA1307, IDE1006

    protected override void OnCreate()
    {
        panelRect ??= RectTransform;
        if (panelRect is null || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        var area = Screen.SafeArea;
        panelRect.AnchorMin = new Vector2(area.X / Screen.Width, area.Y / Screen.Height);
        panelRect.AnchorMax = new Vector2((area.X + area.Width) / Screen.Width, (area.Y + area.Height) / Screen.Height);
    }
}
