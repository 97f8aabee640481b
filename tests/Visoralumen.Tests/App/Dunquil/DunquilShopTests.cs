/*
 * Checks how the Dunquil scene stores coins and characters and how its shop sells them. Tests put
 * values into the preferences first and then call Open, because the scene reads them while it
 * loads and replaces a record it cannot use. Unlocked characters are kept twice, in the saved
 * record and in packed arrays beside it, so the tests compare both. Presses go to the real
 * buttons, and the results are read from the preferences, PH_SaveLoad and the shop's own objects.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Dunquil;

/// <summary>The colour-ball save data and character shop, from the real scene.</summary>
public sealed class DunquilShopTests : EngineTest
{
    /// <summary>
    /// Set by Open. Press does not fetch it again, so it holds only as long as the scene is not
    /// reloaded.
    /// </summary>
    private PH_LevelManager shop = null!;

    [Fact]
    public void AFirstStartStoresTheDefaultRecordBothArraysAndShowsDoubledPrices()
    {
        Open();
        var saved = PH_SaveLoad.savedGame!;
        // Prices rise by 5 from 20 to 115 and are stored undoubled; only the shop shows and
        // charges twice as much.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => 20 + (5 * i)), saved.charInfos.Select(c => c.price));
        Assert.Equal([true, .. Enumerable.Repeat(false, 19)], saved.charInfos.Select(c => c.isUnlocked));
        Assert.Equal(500, saved.splitLevels.Count);
        // Compares the raw text, so a renamed or reordered field fails here even when the game
        // could still read its own output.
        Assert.StartsWith("{\"coins\":0,\"charInfos\":[{\"id\":\"1\",\"isUnlocked\":true,\"price\":20,\"isSelected\":false}", Preferences.GetString(PH_Constants.SAVE_KEY), StringComparison.Ordinal);
        Assert.Contains("\"splitLevels\":[{\"Id\":\"1\",\"Value\":1,\"IsLocked\":true}", Preferences.GetString(PH_Constants.SAVE_KEY), StringComparison.Ordinal);

        Assert.Equal([2, 20, 0, 0, 0, 1, 0, 0], Convert.FromBase64String(Preferences.GetString(PH_Constants.CHARACTER_UNLOCKED)));
        var ids = Preferences.GetString(PH_Constants.CHARACTER_ID).Split('|');
        Assert.Equal([3, .. Enumerable.Repeat((byte)1, 9), .. Enumerable.Repeat((byte)2, 11)], Convert.FromBase64String(ids[0]));
        // Nine ids of one character and eleven of two make 9 + 22 = 31 characters after the bar.
        Assert.Equal(31, ids[1].Length);

        // The first character is left out because it starts unlocked and so has no price to show.
        var prices = shop.Buttons.Skip(1).Select(b => b.Owner.Transform.Find("LockPanel/Star/Text")!.Owner.GetComponent<Text>()!.Content);
        // Twice the stored price: the second character shows 50 and the last 230.
        Assert.Equal(Enumerable.Range(1, 19).Select(i => (2 * (20 + (5 * i))).ToString(System.Globalization.CultureInfo.InvariantCulture)), prices);
        Assert.True(shop.Buttons[0].Owner.Transform.Find("bg")!.Owner.Active);
        Assert.False(shop.Buttons[1].Owner.Transform.Find("bg")!.Owner.Active);
        // A text of 256 characters is refused, and the next line shows that nothing is written
        // under the key in that case.
        Assert.False(PackedPrefsArray.SetStringArray("Long", [new string('a', 256)]));
        Assert.False(Preferences.Has("Long"));
    }

    [Fact]
    public void BuyingKeepsTheShopOpenChoosingAnUnlockedOneClosesItAndTooFewCoinsDoNothing()
    {
        // With 60 coins the fourth character, at 2 * 35 = 70, is out of reach, while the second,
        // at 50, can be bought and leaves 10.
        Preferences.SetInt(PH_Constants.COIN, 60);
        Open();
        Press("角色商店");
        Press("角色4");
        Assert.Equal(60, PH_SaveLoad.GetCoin());
        Assert.False(PH_SaveLoad.savedGame!.charInfos[3].isUnlocked);

        Press("角色2");
        Assert.Equal(10, PH_SaveLoad.GetCoin());
        Assert.Equal("10", shop.TextCoin!.Content);
        Assert.True(PH_SaveLoad.savedGame.charInfos[1].isUnlocked);
        // The flag in the packed array must change along with the record, since both are stored.
        Assert.True(PackedPrefsArray.GetBoolArray(PH_Constants.CHARACTER_UNLOCKED)[1]);
        Assert.Equal(1, Preferences.GetInt(PH_Constants.CURRENT_CHAR_ID));
        // Buying also puts the character on, so the balls must use the very same sprite object as
        // the shop.
        Assert.All(shop.PlayerSprites, r => Assert.Same(shop.CharacterSprites[1], r.Sprite));
        Assert.True(shop.PanelShop!.Active);
        Assert.True(shop.Buttons[1].Owner.Transform.Find("bg")!.Owner.Active);

        // Already unlocked, so this press only chooses it: no coins are spent and the panel
        // closes.
        Press("角色1");
        Assert.Equal(0, Preferences.GetInt(PH_Constants.CURRENT_CHAR_ID));
        Assert.False(shop.PanelShop.Active);
        Assert.All(shop.PlayerSprites, r => Assert.Same(shop.CharacterSprites[0], r.Sprite));
    }

    [Theory]
    [InlineData("not base64 at all!", "AxQ=|1")]
    [InlineData("AhQAAAAB", "Aw==|")]
    [InlineData("AugDAAAB", "AwEBAQ==|12")]
    public void DamagedArraysReadAsEmptyAndUnlockingStillWorks(string flags, string ids)
    {
        // A record that cannot be read is replaced (and the arrays with it); one that can keeps damaged arrays as they are.
        Preferences.SetInt(PH_Constants.COIN, 100);
        Preferences.SetString(PH_Constants.SAVE_KEY, "{broken");
        Open();
        // The coins come from their own preference, so they survive the loss of the record.
        Assert.Equal(100, PH_SaveLoad.savedGame!.coins);
        // Written only after Open, because replacing the broken record during the load would
        // overwrite the damaged arrays.
        Preferences.SetString(PH_Constants.CHARACTER_UNLOCKED, flags);
        Preferences.SetString(PH_Constants.CHARACTER_ID, ids);
        Assert.Empty(PackedPrefsArray.GetBoolArray(PH_Constants.CHARACTER_UNLOCKED));

        // An id missing from the stored ids changes nothing; a known id grows the empty flags to hold it.
        PH_SaveLoad.UnlockCharacter("7");
        Assert.False(PH_SaveLoad.savedGame.charInfos[6].isUnlocked);
        // Now the id 3 is found at index 2, so the empty flags grow to three entries, and the two
        // before it are filled with false.
        Preferences.SetString(PH_Constants.CHARACTER_ID, PackedPrefsArray.EncodeStrings(["1", "2", "3"])!);
        PH_SaveLoad.UnlockCharacter("3");
        Assert.Equal([false, false, true], PackedPrefsArray.GetBoolArray(PH_Constants.CHARACTER_UNLOCKED));
        Assert.True(PH_SaveLoad.savedGame.charInfos[2].isUnlocked);
    }

    /// <summary>
    /// Both rows are valid JSON but give no usable record: one has a null among its characters, the
    /// other is null as a whole.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\":5,\"charInfos\":[null],\"splitLevels\":[]}")]
    [InlineData("null")]
    public void ARecordWithHolesIsReplacedByTheDefaultAndTheShopStillSells(string record)
    {
        Preferences.SetInt(PH_Constants.COIN, 100);
        Preferences.SetString(PH_Constants.SAVE_KEY, record);
        Open();
        Assert.Equal(20, PH_SaveLoad.savedGame!.charInfos.Count);
        // The 100 from the coin preference wins over the 5 in the record that was thrown away.
        Assert.Equal(100, PH_SaveLoad.savedGame.coins);
        Assert.Equal(20, shop.Buttons.Count);

        Press("角色商店");
        Press("角色2");
        Assert.Equal(50, PH_SaveLoad.GetCoin());
        // Loads the record from the preferences again, so the purchase must have been saved and
        // not just kept in memory.
        Assert.True(PH_SaveLoad.LoadGameInfo(PH_Constants.SAVE_KEY)!.charInfos[1].isUnlocked);
    }

    /// <summary>
    /// The valid indexes run from 0 to 19, so these are one below, one past the end and far beyond
    /// it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(20)]
    [InlineData(999)]
    public void AStoredCharacterOutOfRangeDressesTheBallsInTheFirst(int stored)
    {
        Preferences.SetInt(PH_Constants.CURRENT_CHAR_ID, stored);
        Open();
        Assert.All(shop.PlayerSprites, r => Assert.Same(shop.CharacterSprites[0], r.Sprite));
        // The check above would also pass on an empty array, so the two balls are counted here.
        Assert.Equal(2, shop.PlayerSprites.Length);
    }

    private void Open()
    {
        TourSetup.Prepare();
        Rand.Seed(3);
        SceneManager.Load(PH_GameController.SceneName);
        EngineHost.Step(2);
        shop = SceneManager.ActiveScene!.FindComponent<PH_LevelManager>()!;
        Assert.NotNull(shop);
    }

    /// <summary>
    /// Finds a control by its object name or by a label inside it, and throws when none is active.
    /// The time stepped afterwards lets the shop panel open or close before the next press.
    /// </summary>
    private static void Press(string name)
    {
        var control = SceneManager.ActiveScene!.AllObjects()
            .Where(o => o.ActiveInHierarchy && !o.IsDestroying && o.GetComponent<Selectable>() is not null && (o.Name == name || o.GetComponentsInChildren<Text>().Any(t => t.Content == name)))
            .First();
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
        EngineHost.StepSeconds(0.4f);
    }
}
