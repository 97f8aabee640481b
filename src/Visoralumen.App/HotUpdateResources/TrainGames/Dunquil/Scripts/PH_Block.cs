using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// A coloured block: a ball of its colour passes it, a ball of another colour dies on it. Life
/// cycle: when it starts it takes the colour of its index in the controller's list.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_Block : PH_PartTouch
{
    public int colorIndex;

    public static PH_GameController? gameController => PH_GameController.Instance;

    public static PH_PlayerController? playerObject => PH_PlayerController.Instance;

    protected override void OnStart()
    {
        if (gameController is { } c && colorIndex >= 0 && colorIndex < c.colorList.Length && Owner.GetComponent<SpriteRenderer>() is { } look)
            look.Color = c.colorList[colorIndex];
    }

    protected override void Touched()
    {
        if (playerObject is { } ball && ball.Owner.IsAlive && ball.colorIndex != colorIndex)
            ball.Die();
    }
}
#pragma warning restore CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401
