using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>A star worth a point when a ball takes it during a run; with <see cref="isPickedUp"/> off it is deadly instead.</summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_Item : PH_PartTouch
{
    public bool isPickedUp = true;
    public AudioClip? Clip;

    protected override void Touched()
    {
        if (PH_GameController.Instance is not { gameState: PH_GameState.Running } c)
            return;
        if (isPickedUp)
        {
            c.AddScore(1);
            PH_GameController.PlayAtCamera(Clip);
            SceneObject.Destroy(Owner);
        }
        else
        {
            c.GameOver(0.5f);
        }
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
