using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// A part that turns and travels between waypoints inside its section. Life cycle: when it starts
/// it records where it stands and how it is turned; after each frame's updates it turns (swinging
/// to and fro, or on round), then moves toward its current waypoint; there it waits the waypoint's
/// time and steps to the next. A step past either end wraps and puts the part on that waypoint at once.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_MovingObject : Component
{
    public Transform? thisTransform;
    public Vector2 initialPosition;
    public float initialRotation;
    public PH_Waypoint[] waypoints = [];
    public int currentWaypoint;
    public bool isWaiting;
    public float moveSpeed = 10f;
    public float rotateSpeed;
    public bool rotatePingPong;
    public bool isReverse;

    protected override void OnStart()
    {
        thisTransform ??= Transform;
        var p = thisTransform.LocalPosition;
        initialPosition = new Vector2(p.X, p.Y);
        initialRotation = thisTransform.LocalEulerAngles.Z;
    }

    protected override void OnLateUpdate()
    {
        if (thisTransform is null)
            return;
        if (rotateSpeed != 0)
        {
            if (rotatePingPong)
                thisTransform.LocalRotation = MathX.Euler(0, 0, initialRotation + (180f * MathF.Sin(Time.Now * rotateSpeed * 0.01f)));
            else
                thisTransform.LocalRotation = MathX.Euler(0, 0, thisTransform.LocalEulerAngles.Z + (rotateSpeed * Time.DeltaTime));
        }

        if (waypoints.Length == 0)
            return;
        currentWaypoint = Math.Clamp(currentWaypoint, 0, waypoints.Length - 1);
        var target = initialPosition + waypoints[currentWaypoint].waypoint;
        var p = thisTransform.LocalPosition;
        var at = new Vector2(p.X, p.Y);
        if (Vector2.Distance(at, target) > 1e-5f)
        {
            var moved = MathX.MoveTowards(new Vector3(at, 0), new Vector3(target, 0), moveSpeed * Time.DeltaTime);
            thisTransform.LocalPosition = new Vector3(moved.X, moved.Y, 0);
        }
        else if (!isWaiting)
        {
            isWaiting = true;
            Invoke(NextWaypoint, waypoints[currentWaypoint].waitTime);
        }
    }

    private void NextWaypoint()
    {
        isWaiting = false;
        if (thisTransform is null || waypoints.Length == 0)
            return;
        var next = currentWaypoint + (isReverse ? 1 : -1);
        var wrapped = false;
        if (next > waypoints.Length - 1)
        {
            next = 0;
            wrapped = true;
        }
        else if (next < 0)
        {
            next = waypoints.Length - 1;
            wrapped = true;
        }

        currentWaypoint = next;
        if (wrapped)
        {
            var target = initialPosition + waypoints[next].waypoint;
            thisTransform.LocalPosition = new Vector3(target, 0);
        }
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
