/*
 * Moves the camera rig after the car and shakes the camera on request. The rig's own transform
 * does the following, while the shake moves only cameraTrans in local space, so the two can
 * overlap. Other code reaches the rig through Instance, which the first live rig claims in
 * OnCreate and gives up in OnDestroy.
 */
using System.Collections;
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The camera rig of the play scene. Life cycle: at scene start it keeps its offset from the car;
/// each frame it follows the living car with critically damped smoothing and turns towards the
/// car's facing, while its follow flag is set; it shakes its camera when the car dies.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_CameraRootController : Component
{
    private static KR_CameraRootController? instance;

    public float smoothTime = 0.15f;
    public float shakeDuration = 0.5f;
    public float shakeAmount = 0.25f;
    public float decreaseFactor = 1.5f;
    public Transform? cameraTrans;
    public bool isFollowPlayer = true;
    public Vector3 offset;
    /// <summary>
    /// SmoothDamp's running speed, carried from frame to frame; clearing it mid-follow would make
    /// the rig lurch.
    /// </summary>
    public Vector3 velocity;

    static KR_CameraRootController() => EngineHost.OnReset(static () => instance = null);

    /// <summary>
    /// Gives null for a destroyed rig even while the static field still refers to it.
    /// </summary>
    public static KR_CameraRootController? Instance => instance is not null && instance.Alive() ? instance : null;

    public void FollowPlayer(bool follow) => isFollowPlayer = follow;

    public void Shake() => StartRoutine(CRShake());

    protected override void OnCreate()
    {
        if (Instance is null)
            instance = this;
    }

    protected override void OnDestroy()
    {
        // A second rig that never became the instance must not clear the first one's claim.
        if (instance == this)
            instance = null;
    }

    protected override void OnStart()
    {
        // The distance set in the scene becomes the one to keep; without a car the offset field
        // stays as it is.
        if (KR_PlayerController.Instance is { } car)
            offset = Transform.Position - car.Transform.Position;
    }

    protected override void OnLateUpdate()
    {
        if (KR_PlayerController.Instance is not { PlayerState: KR_PlayerState.Player_Living } car || !isFollowPlayer)
            return;
        var p = Transform.Position;
        var c = car.Transform.Position;
        var dt = Time.DeltaTime;
        var x = MathX.SmoothDamp(p.X, c.X + offset.X, ref velocity.X, smoothTime, dt);
        var z = MathX.SmoothDamp(p.Z, c.Z + offset.Z, ref velocity.Z, smoothTime, dt);
        // Height stays the rig's own, so the car's vertical movement doesn't shift the view.
        Transform.Position = new Vector3(x, p.Y, z);
        // Here smoothTime is the Slerp fraction: at 0.15, each frame closes 15% of the remaining
        // turn.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, car.Transform.Rotation, smoothTime);
    }

    private IEnumerator CRShake()
    {
        yield return Wait.Seconds(0.15f);
        if (cameraTrans is null)
            yield break;
        // Each shake offset is measured from this position, so the jitter can't drift.
        var rest = cameraTrans.LocalPosition;
        var remaining = shakeDuration;
        while (remaining > 0)
        {
            var r = Rand.InsideUnitSphere;
            cameraTrans.LocalPosition = new Vector3(rest.X + (r.X * shakeAmount), rest.Y + (r.Y * shakeAmount), rest.Z);
            // With the default values, 0.5 / 1.5 gives about 0.33 s of shaking.
            remaining -= Time.DeltaTime * decreaseFactor;
            yield return null;
        }

        cameraTrans.LocalPosition = rest;
    }
}
