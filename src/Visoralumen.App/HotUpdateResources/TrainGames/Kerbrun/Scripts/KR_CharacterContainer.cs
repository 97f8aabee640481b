using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The vehicle service of every bridge-game scene: the vehicle templates in order and the stored choice.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_CharacterContainer : Component
{
    public KR_CharacterInforController[] characterInforControllers = [];

    public KR_CharacterInforController[] CharacterInforControllers => characterInforControllers;

    /// <summary>The stored index of the chosen vehicle, as stored.</summary>
    public int SelectedCharacterIndex => Preferences.GetInt(PrefsKeys.PPK_SELECTED_CHARACTER, 0);

    /// <summary>The stored index kept inside the vehicle list, so a stale or damaged value still names a vehicle.</summary>
    public int ClampedSelectedIndex => characterInforControllers.Length == 0 ? 0 : Math.Clamp(SelectedCharacterIndex, 0, characterInforControllers.Length - 1);

    public void SetSelectedCharacterIndex(int index) => Preferences.SetInt(PrefsKeys.PPK_SELECTED_CHARACTER, index);
}
