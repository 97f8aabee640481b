using System.Globalization;
using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The first quarter unit of a bridge, on the platform's front edge, with the segments stacked on
/// it and the length label shown while it is out. Life cycle: pooled; it goes back with its
/// segments when the living car is 25 units away, or when its platform is reset.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_BridgeHeadController : Component
{
    public Text? lengthText;

    /// <summary>The label for a bridge of n segments beyond the head: its length in units, then "M".</summary>
    public static string LengthLabel(int bodyAmount) =>
        KR_PlatformController.BridgeLength(bodyAmount).ToString(CultureInfo.InvariantCulture) + "M";

    public void UpdateLength(int bodyAmount)
    {
        if (lengthText is null)
            return;
        lengthText.Content = LengthLabel(bodyAmount);
        Plate(true);
    }

    public void OnDeactive()
    {
        var bodies = Owner.GetComponentsInChildren<KR_BridgeBodyController>();
        foreach (var b in bodies)
            b.OnDeactive();
        Transform.SetParent(null, keepWorld: true);
        Transform.Rotation = Quaternion.Identity;
        Owner.Active = false;
    }

    protected override void OnDisable() => Plate(false);

    protected override void OnUpdate()
    {
        if (KR_PlayerController.Instance is { PlayerState: KR_PlayerState.Player_Living } player &&
            Vector3.Distance(player.Transform.Position, Transform.Position) >= KR_PlatformController.RecycleDistance)
            OnDeactive();
    }

    private void Plate(bool shown)
    {
        // The label sits on its plate; the plate shows with the bridge.
        var plate = lengthText?.Owner.Transform.Parent?.Owner;
        if (plate is not null && plate.Alive() && plate.Active != shown)
            plate.Active = shown;
    }
}
