/*
 * Moves the car and reports its state to the rest of the game. The game manager's state event sets
 * it living, and the two public move methods then start a drive routine, of which one at a time is
 * kept in driving. A drive sets the position frame by frame and gives up once the state is no
 * longer living. One that arrives tells the game manager to complete the level or to go on to the
 * next platform; one that runs off a bridge hands the car to physics and reports the death after
 * the fall.
 */
using System.Collections;
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The car. Life cycle: at scene start it takes the chosen vehicle's mesh and material and waits;
/// it comes alive when play starts, drives eased from platform to platform and turns to each
/// new platform's facing, drives off the end of a bridge that missed and falls with physics, or
/// explodes when the countdown ends. Every drive ends as soon as the car stops living.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_PlayerController : Component
{
    private static KR_PlayerController? instance;

    public Rigidbody? rigidbody3D;
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    public int MovementSpeed;
    public KR_PlayerState playerState;

    private Routine? driving;

    static KR_PlayerController() => EngineHost.OnReset(static () =>
    {
        // The reset drops the old car and all subscribers; the empty handler lets the setter raise
        // the event without a null test.
        instance = null;
        PlayerStateChanged = static _ => { };
    });

    /// <summary>Raised with the earlier state on every change; never empty.</summary>
    public static event Action<KR_PlayerState> PlayerStateChanged = static _ => { };

    public static KR_PlayerController? Instance => instance is not null && instance.Alive() ? instance : null;

    public KR_PlayerState PlayerState
    {
        get => playerState;
        set
        {
            // Setting the same state again raises nothing, so handlers run only on real changes.
            if (value == playerState)
                return;
            var before = playerState;
            // Stored before the event is raised, so a handler reads the new state from the
            // property and gets the old one as its argument.
            playerState = value;
            PlayerStateChanged(before);
        }
    }

    /// <summary>The car's facing as a rotation about the up axis.</summary>
    public static Quaternion Facing(Vector3 forward) => MathX.Euler(0, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 0);

    /// <summary>The fall's push: twice forward plus down, made one long, times the speed; zero when that sum is too short to turn into a direction.</summary>
    public static Vector3 FallImpulse(Vector3 forward, int speed)
    {
        // With forward (0, 0, 1) the sum is (0, -1, 2), about 2.24 long; at speed 10 the push is
        // about (0, -4.47, 8.94).
        var v = (2 * forward) - Vector3.UnitY;
        return v.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(v) * speed;
    }

    public void SetupParams(int movementSpeed) => MovementSpeed = movementSpeed;

    public void PlayerLiving()
    {
        PlayerState = KR_PlayerState.Player_Living;
        // The car is put back on its platform only in a revived run; otherwise it starts from
        // where it stands.
        if (KR_IngameManager.Instance is { IsRevived: true })
            StartRoutine(CRAfterRevive());
    }

    public void PlayerDied()
    {
        PlayerState = KR_PlayerState.Player_Died;
        KR_CameraRootController.Instance?.Shake();
    }

    public void PlayerCompletedLevel() => PlayerState = KR_PlayerState.Player_CompletedLevel;

    public void MoveToNextPlatform()
    {
        if (KR_IngameManager.Instance?.NextPlatform is not { } next)
            return;
        // The camera stays behind while the car drives onto the finish platform.
        if (next.IsFinishPlatform && KR_CameraRootController.Instance is { } cam)
            cam.isFollowPlayer = false;
        // Two drives at once would both write the position, so the earlier one is stopped first.
        StopRoutine(driving);
        driving = StartRoutine(CRMoveToNextPlatform(next));
    }

    public void MoveToEndOfBridge(Vector3 endPos)
    {
        StopRoutine(driving);
        driving = StartRoutine(CRMoveToEndOfBridge(endPos));
    }

    public void HandleTimeOut()
    {
        KR_ServicesManager.Play(static s => s.PlayerExploded);
        KR_EffectManager.Instance?.CreatePlayerExplodeEffect(meshFilter?.Mesh, Transform.Position, Transform.Forward);
        // Only the renderer is switched off, so the object stays active; a revive switches the
        // renderer on again.
        if (meshRenderer is not null)
            meshRenderer.Enabled = false;
        // Leaving the living state is what ends a running drive, at its next check.
        PlayerDied();
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Paired with the removal in OnDisable; without it the static event would keep calling a
    /// disabled car.
    /// </summary>
    protected override void OnEnable() => KR_IngameManager.IngameStateChanged += OnIngameStateChanged;

    protected override void OnDisable() => KR_IngameManager.IngameStateChanged -= OnIngameStateChanged;

    protected override void OnStart()
    {
        PlayerState = KR_PlayerState.Player_Prepare;
        if (KR_ServicesManager.Instance?.CharacterContainer is { } container && container.characterInforControllers.Length > 0)
        {
            var vehicle = container.characterInforControllers[container.ClampedSelectedIndex];
            if (meshFilter is not null)
                meshFilter.Mesh = vehicle.Mesh;
            if (meshRenderer is not null)
                meshRenderer.SharedMaterial = vehicle.Material;
        }
    }

    private void OnIngameStateChanged(KR_IngameState state)
    {
        if (state == KR_IngameState.Ingame_Playing)
            PlayerLiving();
        else if (state == KR_IngameState.Ingame_CompleteLevel)
            PlayerState = KR_PlayerState.Player_CompletedLevel;
    }

    private IEnumerator CRAfterRevive()
    {
        // Undoes the fall, which left the body to physics, before the position is set by hand.
        if (rigidbody3D is not null)
            rigidbody3D.IsKinematic = true;
        if (meshRenderer is not null)
        {
            meshRenderer.Enabled = true;
            meshRenderer.Transform.LocalScale = Vector3.One;
        }

        // Clears any tilt from tumbling; this rotation stays if there is no current platform to
        // take a facing from.
        Transform.LocalRotation = Quaternion.Identity;
        if (KR_IngameManager.Instance?.CurrentPlatform is { } current)
        {
            Transform.Position = current.Transform.Position;
            Transform.Rotation = Facing(current.Transform.Forward);
        }

        yield return Wait.Seconds(0.5f);
        KR_CameraRootController.Instance?.FollowPlayer(true);
    }

    private IEnumerator CRMoveToNextPlatform(KR_PlatformController next)
    {
        var start = Transform.Position;
        var end = next.Transform.Position;
        // A distance of 12 at speed 6 takes 2 s. The floor of 1 prevents division by zero or a
        // negative duration when the speed is unset.
        var duration = Vector3.Distance(start, end) / Math.Max(1, MovementSpeed);
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            // The last frame usually steps past the duration; the clamp then puts the car exactly
            // on the end point.
            Transform.Position = start + ((end - start) * EasyType.Clamp01(EasyType.EaseOutCubic(t / duration)));
            yield return null;
            // Tested after the yield because the state may change between frames; a drive cut
            // short here reports no arrival.
            if (PlayerState != KR_PlayerState.Player_Living)
                yield break;
        }

        var facing = Transform.Forward;
        var target = next.Transform.Forward;
        if (facing != target)
        {
            // The turn begins after arrival and takes 1 s, whatever the angle.
            t = 0f;
            while (t < 1f)
            {
                t += Time.DeltaTime;
                var f = facing + ((target - facing) * EasyType.Clamp01(EasyType.EaseOutCubic(t)));
                // Nearly opposite facings cancel out midway, and a vector that short gives no
                // usable angle, so the last rotation is kept for that frame.
                if (f.LengthSquared() > 1e-8f)
                    Transform.Rotation = Facing(f);
                yield return null;
                if (PlayerState != KR_PlayerState.Player_Living)
                    yield break;
            }

            Transform.Rotation = Facing(target);
        }

        // Cleared before the game is told, so a drive started within that call does not stop this
        // routine, and its handle is not overwritten afterwards.
        driving = null;
        var game = KR_IngameManager.Instance;
        if (next.IsFinishPlatform)
            game?.CompletedLevel();
        else
            game?.UpdateNextPlatform();
    }

    private IEnumerator CRMoveToEndOfBridge(Vector3 end)
    {
        var start = Transform.Position;
        var duration = Vector3.Distance(start, end) / Math.Max(1, MovementSpeed);
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            // No easing here: the car keeps an even speed up to the edge.
            Transform.Position = start + ((end - start) * EasyType.Clamp01(t / duration));
            yield return null;
            if (PlayerState != KR_PlayerState.Player_Living)
                yield break;
        }

        KR_ServicesManager.Play(static s => s.PlayerFalldown);
        PlayerDied();
        if (rigidbody3D is not null)
        {
            rigidbody3D.IsKinematic = false;
            // The body gets one physics step as a non-kinematic body before the impulses, since
            // forces do not move a kinematic one.
            yield return Wait.FixedStep;
            rigidbody3D.AddForce(FallImpulse(Transform.Forward, MovementSpeed), ForceMode.Impulse);
            rigidbody3D.AddTorque(Transform.Right * 15, ForceMode.Impulse);
        }

        // Leaves a second of falling to be seen before the game handles the death.
        yield return Wait.Seconds(1f);
        driving = null;
        KR_IngameManager.Instance?.HandlePlayerDied();
    }
}
