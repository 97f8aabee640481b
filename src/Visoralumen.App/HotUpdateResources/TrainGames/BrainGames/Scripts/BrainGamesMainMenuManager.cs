/*
 * Switches between the main menu and the kind select by setting one screen active and the other
 * inactive, with a click sound in both directions.
 */
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>The main menu's buttons: on to the kind select and back. Life cycle: none of its own.</summary>
public sealed class BrainGamesMainMenuManager : Component
{
    [Required]
    public SceneObject? screen_mainMenu;

    [Required]
    public SceneObject? screen_selectGameType;

    [Required]
    public BrainGamesSoundManager? soundManager;

    public void callGameScreen()
    {
        // Each screen is checked on its own, so one missing reference doesn't stop the other from
        // switching.
        if (screen_mainMenu is not null)
            screen_mainMenu.Active = false;
        if (screen_selectGameType is not null)
            screen_selectGameType.Active = true;
        // With no sound manager the whole call is skipped, its argument included.
        soundManager?.PlaySound(soundManager.sound_clickButton);
    }

    public void backToMainScreen()
    {
        if (screen_mainMenu is not null)
            screen_mainMenu.Active = true;
        if (screen_selectGameType is not null)
            screen_selectGameType.Active = false;
        soundManager?.PlaySound(soundManager.sound_clickButton);
    }
}
