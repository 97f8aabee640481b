/*
 * Runs the bridge game's scripted playthroughs scene by scene and then checks what is kept between
 * two runs. The first test compares the pictures taken with the expected names. The second plays a
 * level, buys and chooses the taxi in one run, then starts another over the same data folder and
 * looks for the level, vehicle and coins. The coin balance passes from the first run to the second
 * through the Coins property, so the runs must come in that order.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Kerbrun;

/// <summary>The bridge game's four playthroughs headless, and what it stores surviving a restart.</summary>
[Collection(EngineCollection.Name)]
public sealed class KerbrunPlaythroughTests() : PlaythroughTest(ownDataFolder: true)
{
    /// <summary>
    /// The names are picture suffixes in the order they are taken; the test puts the scene name and
    /// a dash before each, so "home" is expected as the home scene's name followed by "-home".
    /// </summary>
    public static TheoryData<string, string[]> Scenes => new()
    {
        { KR_HomeManager.SceneName, ["home", "reward"] },
        { KR_IngameManager.SceneName, ["build", "complete", "fall", "drop"] },
        { KR_CharacterManager.SceneName, ["start", "locked", "unlocked", "taxi"] },
        { KR_LoadingManager.SceneName, ["loading"] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public async Task EachScenesPlaythroughPassesThroughThePointerAndGoesHome(string scene, string[] pictures)
    {
        var playthrough = Playthroughs.Select([scene]).Single();
        var runner = await Play(playthrough);

        Assert.Equal([.. pictures.Select(p => $"{scene}-{p}")], runner.Pictures);
    }

    [Fact]
    public async Task LevelCoinsUnlocksAndTheChosenVehicleSurviveARestart()
    {
        var played = new PlayAndChoose();
        await Play(played);

        // The runner resets the engine; the second run reads the same data folder from disk.
        await Play(new AfterRestart(played.Coins));
    }

    /// <summary>Completes level 1 with 150 coins saved, unlocks the taxi and chooses it.</summary>
    private sealed class PlayAndChoose : IPlaythrough
    {
        public int Coins { get; private set; }

        public string Scene => KR_IngameManager.SceneName;

        public bool OpensItsScene => true;

        public async Task Run(Player player)
        {
            // Clearing comes first so that the 150 coins written next are not wiped, and both come
            // before the load so that the scene starts from these values.
            KerbrunSteps.ForgetEverything();
            Preferences.SetInt(PrefsKeys.PPK_TOTAL_COINS, 150);
            SceneManager.Load(KR_IngameManager.SceneName);
            await KerbrunSteps.Arrive(player, KR_IngameManager.SceneName);
            await KerbrunSteps.PlayLevel(player, picture: false);
            await player.Sees("过关啦！");
            await KerbrunSteps.Go(player, "返回", KR_HomeManager.SceneName);
            await KerbrunSteps.Go(player, "选择车辆", KR_CharacterManager.SceneName);
            await KerbrunSteps.UnlockTaxi(player, pictures: false);
            await KerbrunSteps.Go(player, "就选它", KR_HomeManager.SceneName);
            Coins = Preferences.GetInt(PrefsKeys.PPK_TOTAL_COINS);
            // The range is a plausibility check. The exact balance stays in Coins, and the second
            // run looks for that very number.
            Assert.InRange(Coins, 50, 150);
        }
    }

    /// <summary>The play scene offers level 2 with the taxi; the vehicles open on the unlocked taxi with the coins left.</summary>
    private sealed class AfterRestart(int coins) : IPlaythrough
    {
        public string Scene => KR_HomeManager.SceneName;

        public async Task Run(Player player)
        {
            await KerbrunSteps.Arrive(player, KR_HomeManager.SceneName);
            await KerbrunSteps.Go(player, "开始游戏", KR_IngameManager.SceneName);
            await player.Sees("第2关");
            var car = await player.WaitFor<KR_PlayerController>();
            // A missing mesh becomes an empty name, so the test fails on the missing text and not
            // on a null reference.
            Assert.Contains("Taxi", car.meshFilter?.Mesh?.Name ?? string.Empty, StringComparison.Ordinal);
            await player.Press("设置");
            await player.Press("返回菜单");
            await KerbrunSteps.Arrive(player, KR_HomeManager.SceneName);
            await KerbrunSteps.Go(player, "选择车辆", KR_CharacterManager.SceneName);
            var manager = await player.WaitFor<KR_CharacterManager>();
            // The vehicle screen must open on the taxi, which has sequence number 1, without any
            // browsing.
            Assert.Equal(1, manager.currentCharacterController?.SequenceNumber);
            await player.Sees("就选它");
            await player.Sees(coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
