using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// A colour changer. Life cycle: 2 s after it starts, and then every <see cref="switchColorTime"/>,
/// it shows the next of its possible colours; a ball that touches it gives the first ball a new
/// colour from the list, never the one it had, and the changer goes.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_ColorBall : PH_PartTouch
{
    public int colorIndex;
    public int[] possibleColors = [];
    public float switchColorTime = 0.3f;
    public int index;

    protected override void OnStart()
    {
        Show();
        InvokeRepeating(Step, 2f, switchColorTime);
    }

    protected override void Touched()
    {
        PH_PlayerController.Instance?.RandomColor(possibleColors);
        Owner.Active = false;
    }

    private void Step()
    {
        if (possibleColors.Length == 0)
            return;
        index = (index + 1) % possibleColors.Length;
        colorIndex = possibleColors[index];
        Show();
    }

    private void Show()
    {
        if (PH_GameController.Instance is { } c && Owner.GetComponent<SpriteRenderer>() is { } look)
            look.Color = c.ColorOf(colorIndex);
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
