using System.Numerics;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>One stop of a moving part: an offset from where the part started, and how long it waits there.</summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_Waypoint
{
    public Vector2 waypoint;

    public float waitTime;
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
