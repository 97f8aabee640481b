/*
 * Shows the state of the centred vehicle and carries out the player's choice about it.
 * KR_CharacterManager passes the vehicle in through UpdateCharacterInfor, which keeps it for the
 * unlock and select handlers. The coin text is refreshed separately in OnUpdate, from the animated
 * total, whereas whether a vehicle can be bought is judged by the stored total.
 */
using System.Globalization;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The vehicle view under the carousel: the coin total, and for the vehicle at the centre either
/// its price with the unlock button (usable with enough coins) or the select button.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_CharacterViewController : KR_BaseViewController
{
    public CanvasGroup? uiGroup;
    public Button? selectButton;
    public Button? unlockButton;
    public Text? totalCoinsText;
    public Text? charPriceText;
    public KR_CharacterManager? characterManager;
    public KR_CharacterInforController? currentCharacterInforController;

    /// <summary>
    /// The number last written to the text; the starting value makes the first update write even a
    /// total of 0.
    /// </summary>
    private int shownTotal = int.MinValue;

    public void UpdateCharacterInfor(KR_CharacterInforController vehicle)
    {
        currentCharacterInforController = vehicle;
        if (vehicle.IsUnlocked)
        {
            Show(unlockButton, false);
            Show(selectButton, true);
            return;
        }

        Show(selectButton, false);
        Show(unlockButton, true);
        if (charPriceText is not null)
            charPriceText.Content = vehicle.CharacterPrice.ToString(CultureInfo.InvariantCulture);
        // Worked out only when this method runs, so a later change of the coin total needs another
        // call to refresh the button.
        if (unlockButton is not null)
            unlockButton.Interactable = (KR_ServicesManager.Instance?.CoinManager?.TotalCoins ?? 0) >= vehicle.CharacterPrice;
    }

    public override void OnShow()
    {
        FadeInGroup(uiGroup, 0.75f, 0f);
        characterManager ??= Owner.Scene?.FindComponent<KR_CharacterManager>();
    }

    public override void OnClose()
    {
        if (uiGroup is not null)
            uiGroup.Alpha = 0;
        Owner.Active = false;
    }

    public void OnClickUnlockButton()
    {
        // Checked again at the click, since the button's state may date from an earlier total.
        if (currentCharacterInforController is not { } v || v.IsUnlocked || (KR_ServicesManager.Instance?.CoinManager?.TotalCoins ?? 0) < v.CharacterPrice)
            return;
        v.Unlock();
        // Unlock has already stored the flag and taken the coins, so this call finds the vehicle
        // unlocked and swaps in the select button.
        UpdateCharacterInfor(v);
    }

    public void OnClickSelectButton()
    {
        PlayButton();
        // The sequence number is the vehicle's place in the container's array, the same index the
        // carousel centres on when it starts.
        if (currentCharacterInforController is { } v)
            KR_ServicesManager.Instance?.CharacterContainer?.SetSelectedCharacterIndex(v.SequenceNumber);
        LoadScene(KR_HomeManager.SceneName, 0.25f);
    }

    public void OnClickCloseButton()
    {
        PlayButton();
        LoadScene(KR_HomeManager.SceneName, 0.25f);
    }

    protected override void OnUpdate()
    {
        var total = KR_ServicesManager.Instance?.CoinManager?.ShownTotalCoins ?? 0;
        if (totalCoinsText is not null && total != shownTotal)
        {
            shownTotal = total;
            totalCoinsText.Content = total.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Show(Button? b, bool shown)
    {
        if (b is not null)
            b.Owner.Active = shown;
    }
}
