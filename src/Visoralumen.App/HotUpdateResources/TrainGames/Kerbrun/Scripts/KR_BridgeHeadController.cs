using System.Globalization;
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The first quarter unit of a bridge, on the platform's front edge, with the segments stacked on
/// it and the length label it carries: the label's plate stands beside the middle of the bridge on
/// the screen while the bridge is out and its middle is in view between the buttons and the counters. Life cycle: pooled; it goes back with its segments when the
/// living car is 25 units away, or when its platform is reset. The head labelled last owns the
/// one plate; an older head going back to the pool leaves it alone.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_BridgeHeadController : Component
{
    /// <summary>Canvas units between the bridge's middle and the middle of its plate, to the right.</summary>
    public const float LabelOffset = 150f;

    /// <summary>Canvas units the plate keeps free at the bottom (the build and place buttons) and the top (the bar and counters).</summary>
    public const float KeepClearBottom = 250f;
    public const float KeepClearTop = 300f;

    private static KR_BridgeHeadController? labelled;

    public Text? lengthText;

    private int bodies;

    static KR_BridgeHeadController() => EngineHost.OnReset(static () => labelled = null);

    /// <summary>The label for a bridge of n segments beyond the head: its length in units, then "M".</summary>
    public static string LengthLabel(int bodyAmount) =>
        KR_PlatformController.BridgeLength(bodyAmount).ToString(CultureInfo.InvariantCulture) + "M";

    /// <summary>Where the middle of the plate goes, in canvas units from the lower-left corner, for the bridge's middle at a screen pixel; kept inside the free band.</summary>
    public static Vector2 PlatePosition(Vector2 screenPixel, float scale, Vector2 canvasSize, Vector2 plateSize)
    {
        var x = (screenPixel.X / scale) + LabelOffset;
        var y = screenPixel.Y / scale;
        var halfW = plateSize.X / 2;
        var halfH = plateSize.Y / 2;
        x = Math.Clamp(x, halfW + 16, MathF.Max(halfW + 16, canvasSize.X - halfW - 16));
        y = Math.Clamp(y, KeepClearBottom + halfH, MathF.Max(KeepClearBottom + halfH, canvasSize.Y - KeepClearTop - halfH));
        return new Vector2(x, y);
    }

    /// <summary>
    /// Whether the bridge's middle is in view between the buttons and the counters; a bridge the
    /// car has left behind drops out of that band and its label goes with it, so the plate never
    /// stands over the car or the buttons.
    /// </summary>
    public static bool IsInBand(Vector2 screenPixel, float depth, float scale, Vector2 canvasSize)
    {
        var x = screenPixel.X / scale;
        var y = screenPixel.Y / scale;
        return depth > 0 && x >= 0 && x <= canvasSize.X && y >= KeepClearBottom && y <= canvasSize.Y - KeepClearTop;
    }

    public void UpdateLength(int bodyAmount)
    {
        if (lengthText is null)
            return;
        bodies = bodyAmount;
        lengthText.Content = LengthLabel(bodyAmount);
        labelled = this;
        Plate(true);
        FollowBridge();
    }

    public void OnDeactive()
    {
        foreach (var b in Owner.GetComponentsInChildren<KR_BridgeBodyController>())
            b.OnDeactive();
        Transform.SetParent(null, keepWorld: true);
        Transform.Rotation = Quaternion.Identity;
        Owner.Active = false;
    }

    protected override void OnDisable()
    {
        if (labelled != this)
            return;
        labelled = null;
        Plate(false);
    }

    protected override void OnUpdate()
    {
        if (KR_PlayerController.Instance is { PlayerState: KR_PlayerState.Player_Living } player &&
            Vector3.Distance(player.Transform.Position, Transform.Position) >= KR_PlatformController.RecycleDistance)
            OnDeactive();
    }

    // After the camera rig has moved for the frame, so the plate keeps to the bridge.
    protected override void OnLateUpdate()
    {
        if (labelled == this)
            FollowBridge();
    }

    private RectTransform? PlateRect => lengthText?.Owner.Transform.Parent as RectTransform;

    private void FollowBridge()
    {
        if (PlateRect is not { } plate || Camera.Main is not { } camera || plate.Parent is not RectTransform layer)
            return;
        var middle = Transform.Position + (Transform.Forward * (KR_PlatformController.BridgeLength(bodies) * 0.5f));
        var screen = camera.WorldToScreenPoint(middle);
        var scale = Screen.Width > 0 ? MathF.Max(1e-4f, layer.Rect.Width > 0 ? Screen.Width / layer.Rect.Width : 1f) : 1f;
        var size = new Vector2(layer.Rect.Width, layer.Rect.Height);
        var shown = IsInBand(new Vector2(screen.X, screen.Y), screen.Z, scale, size);
        if (plate.Owner.Active != shown)
            plate.Owner.Active = shown;
        if (shown)
            plate.AnchoredPosition = PlatePosition(new Vector2(screen.X, screen.Y), scale, size, plate.SizeDelta);
    }

    private void Plate(bool shown)
    {
        var plate = lengthText?.Owner.Transform.Parent?.Owner;
        if (plate is not null && plate.Alive() && plate.Active != shown)
            plate.Active = shown;
    }
}
