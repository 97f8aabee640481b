/*
 * Supplies the side, the twin and the one shared instance that the jump, colour and death logic of
 * PH_TwinBall works with; PH_ObstacleBlock kills through that instance.
 */
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>The first ball, which jumps right; the one the obstacle parts test. A second copy removes itself when created.</summary>
#pragma warning disable CA1707, IDE1006, SA1300 // the game's established names
public sealed class PH_PlayerController : PH_TwinBall
#pragma warning restore CA1707, IDE1006, SA1300
{
    public static PH_PlayerController? Instance { get; private set; }

    static PH_PlayerController() => EngineHost.OnReset(static () => Instance = null);

    protected override float Side => 1f;

    protected override PH_TwinBall? Twin => PH_PlayerController2.Instance;

    protected override void OnCreate()
    {
        // A leftover Instance whose owner is no longer alive does not block the new ball.
        if (Instance is not null && Instance != this && Instance.Owner.IsAlive)
        {
            SceneObject.Destroy(Owner);
            return;
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate must not clear the reference to the ball that stays.
        if (Instance == this)
            Instance = null;
    }
}
