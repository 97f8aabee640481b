using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// The switch as a turning arm: a kinematic bar on a pivot whose slope rolls each ball towards one
/// gate. Life cycle: when it starts it points at gate 0; each turn swings the arm the short way to
/// <see cref="FirstGateAngle"/> (gate 0) or <see cref="OtherGateAngle"/> (any other gate) in
/// <see cref="flippingTime"/>, pushing aside any ball in its way.
/// </summary>
public sealed class Classify_ColorRotatorSwitch : Classify_Switch
{
    public const float FirstGateAngle = 135f;
    public const float OtherGateAngle = 45f;

#pragma warning disable SA1307, IDE1006 // the game's established names
    public Transform? arm;

    public float flippingTime = 0.1f;
#pragma warning restore SA1307, IDE1006

    public override void OnOpeningGate(int gateIndex)
    {
        base.OnOpeningGate(gateIndex);
        if (arm is null)
            return;
        arm.KillTweens();
        var angle = currentOpenedGate == 0 ? FirstGateAngle : OtherGateAngle;
        arm.LocalRotateTo(new Vector3(0, 0, angle), flippingTime);
    }

    public override void ResetSwitch()
    {
        base.ResetSwitch();
        OpenGate(0);
    }

    protected override void OnStart() => OpenGate(0);
}
