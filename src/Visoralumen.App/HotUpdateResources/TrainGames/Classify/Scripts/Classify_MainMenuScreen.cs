/*
 * Adds the play button's entrance to the shared screen behaviour and starts the run; on a replay
 * Classify_UIManager calls Play itself, without a press.
 */
using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>The main menu: its play button spins and grows in when shown, and pressing it starts a run.</summary>
public sealed class Classify_MainMenuScreen : Classify_UIScreen
{
#pragma warning disable SA1307, IDE1006 // the game's established names
    public Classify_UIManager? uiManager;
    public SceneObject? PlayButton;
    public Classify_GameplayManager? manager;
#pragma warning restore SA1307, IDE1006

    public override Tween? ShowTweening()
    {
        if (PlayButton is null)
            return null;
        var t = PlayButton.Transform;
        // The start pose must be set before the tweens run; Join plays the turn alongside the
        // growth, so both end after 0.5 s.
        t.LocalScale = new Vector3(0.2f);
        t.LocalEulerAngles = new Vector3(0, 0, 90);
        var s = Tweens.Sequence();
        s.Append(t.ScaleTo(1f, 0.5f).SetEase(Ease.InQuart));
        s.Join(t.LocalRotateTo(Vector3.Zero, 0.5f).SetEase(Ease.InQuart));
        return s;
    }

    public void Play()
    {
        // The switch to Gameplay, which hides this menu, comes before the run starts.
        uiManager?.ShowScreen(Screens.Gameplay, true, true);
        manager?.StartGame();
    }
}
