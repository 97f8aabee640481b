using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Tests.App.Dunquil;

/// <summary>
/// A careful player: it taps (splitting the balls) only when something that would hurt resting
/// balls is just ahead of them, and not while they are still flying apart.
/// </summary>
public static class DunquilBot
{
    private static readonly List<Collider2D> Hits = [];

    /// <summary>Where to tap this frame, or null to leave the balls be.</summary>
    public static Vector2? Tap()
    {
        var ball = PH_PlayerController.Instance;
        if (ball is null || !ball.Owner.IsAlive || ball.rigidBody is null || ball.rigidBody.Velocity.X > 0 || ball.Transform.Position.X > 0.6f)
            return null;
        var y = ball.Transform.Position.Y;
        Physics2D.OverlapBox(new Vector2(0, y + 0.15f), new Vector2(1.7f, 1.1f), 0, Hits, includeTriggers: true);
        foreach (var h in Hits)
        {
            if (Hurts(h, ball.colorIndex))
                return Camera.Main is { } camera ? AsScreen(camera.WorldToScreenPoint(new Vector3(0, -4f, 0))) : null;
        }

        return null;
    }

    private static bool Hurts(Collider2D c, int colour) =>
        c.GetComponent<PH_ObstacleBlock>() is not null
        || c.GetComponent<PH_Block>() is { } b && b.colorIndex != colour
        || c.GetComponent<PH_Item>() is { isPickedUp: false };

    private static Vector2 AsScreen(Vector3 p) => new(p.X, p.Y);
}
