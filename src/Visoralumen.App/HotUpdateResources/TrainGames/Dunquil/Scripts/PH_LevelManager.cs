using System.Globalization;
using Visoralumen.App.Kit;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// The character shop. Life cycle: when created it loads the save data (before the game reads it);
/// when it starts it shows the coins, makes a button for each character and dresses the balls in
/// the chosen character. A press on an unlocked character chooses it and closes the shop; on a
/// locked one it buys it when the coins reach twice its price, chooses it and keeps the shop open.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_LevelManager : Component
{
    public SceneObject? uiButton;
    public Sprite[] CharacterSprites = [];
    public SpriteRenderer[] PlayerSprites = [];
    public Text? TextCoin;
    public SceneObject? PanelShop;
    public Transform? UIPanel;

    /// <summary>The buttons made for the characters, by index.</summary>
    public List<PH_LevelButton> Buttons { get; } = [];

    /// <summary>The chosen character; a stored index outside the characters gives the first.</summary>
    public static int CurrentCharacter(int count)
    {
        var stored = Preferences.GetInt(PH_Constants.CURRENT_CHAR_ID, 0);
        return stored >= 0 && stored < count ? stored : 0;
    }

    public void UnlockCharacter(int charIndex)
    {
        var saved = PH_SaveLoad.savedGame;
        if (saved is null || charIndex < 0 || charIndex >= saved.charInfos.Count)
            return;
        var character = saved.charInfos[charIndex];
        if (character.isUnlocked)
        {
            Preferences.SetInt(PH_Constants.CURRENT_CHAR_ID, charIndex);
            Panel.Show(PanelShop, false);
            Wear(charIndex);
            return;
        }

        var cost = character.price * 2;
        if (saved.coins < cost)
            return;
        saved.coins -= cost;
        PH_SaveLoad.SaveCoin();
        PH_SaveLoad.UnlockCharacter(character.id);
        Preferences.SetInt(PH_Constants.CURRENT_CHAR_ID, charIndex);
        Wear(charIndex);
        if (charIndex < Buttons.Count)
        {
            Buttons[charIndex].item.IsLocked = false;
            ShowLock(Buttons[charIndex].Owner, locked: false);
        }

        ShowCoins();
    }

    public void ShowCoins()
    {
        if (TextCoin is not null && PH_SaveLoad.savedGame is { } saved)
            TextCoin.Content = saved.coins.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate() => PH_SaveLoad.LoadSavedGame(this);

    protected override void OnStart()
    {
        ShowCoins();
        MakeButtons();
        Wear(CurrentCharacter(CharacterSprites.Length));
    }

    private void MakeButtons()
    {
        var saved = PH_SaveLoad.savedGame;
        if (uiButton is null || saved is null || saved.charInfos.Count == 0)
            return;
        for (var i = 0; i < saved.charInfos.Count; i++)
        {
            var character = saved.charInfos[i];
            var copy = Templates.Instantiate(uiButton, UIPanel);
            copy.Name = "角色" + (i + 1).ToString(CultureInfo.InvariantCulture);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            var button = copy.GetComponent<PH_LevelButton>() ?? copy.AddComponent<PH_LevelButton>();
            button.charIndex = i;
            button.item = new PH_LevelItem { Id = character.id, Value = character.price * 2, IsLocked = !character.isUnlocked };
            var index = i;
            copy.GetComponent<Button>()?.Clicked.Add(() => UnlockCharacter(index));
            if (copy.Transform.Find("LockPanel/Star/Text")?.Owner.GetComponent<Text>() is { } price)
                price.Content = button.item.Value.ToString(CultureInfo.InvariantCulture);
            if (copy.Transform.Find("bg/PlayerImage")?.Owner.GetComponent<Image>() is { } picture && i < CharacterSprites.Length)
                picture.Sprite = CharacterSprites[i];
            ShowLock(copy, button.item.IsLocked);
            copy.Active = true;
            Buttons.Add(button);
        }
    }

    private static void ShowLock(SceneObject button, bool locked)
    {
        if (button.Transform.Find("bg") is { } bg)
            bg.Owner.Active = !locked;
        if (button.Transform.Find("LockPanel") is { } lockPanel)
            lockPanel.Owner.Active = locked;
    }

    private void Wear(int charIndex)
    {
        if (charIndex < 0 || charIndex >= CharacterSprites.Length)
            return;
        foreach (var r in PlayerSprites)
        {
            if (r is not null)
                r.Sprite = CharacterSprites[charIndex];
        }
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
