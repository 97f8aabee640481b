/*
 * Checks that buying and choosing a vehicle reaches both the stored preferences and the car on the
 * road. Run prepares the store before it loads the scene, then leaves scene changes, the swipe and
 * bridge building to KerbrunSteps. Each stage builds on the one before: the coins are checked
 * after unlocking, the stored choice after returning home, the mesh in the level. A failed check
 * throws and ends the run there.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tour;

/// <summary>
/// The bridge game's vehicles with 150 coins saved: swipes to the taxi, unlocks it, chooses it,
/// drives it over one bridge and goes home.
/// </summary>
public sealed class KerbrunCharacterPlaythrough : IPlaythrough
{
    public const int SavedCoins = 150;

    public string Scene => KR_CharacterManager.SceneName;

    public bool OpensItsScene => true;

    public async Task Run(Player player)
    {
        KerbrunSteps.ForgetEverything();
        // Has to follow ForgetEverything, which deletes the coin total too.
        Preferences.SetInt(PrefsKeys.PPK_TOTAL_COINS, SavedCoins);
        SceneManager.Load(KR_CharacterManager.SceneName);
        await KerbrunSteps.Arrive(player, KR_CharacterManager.SceneName);
        await player.Sees("就选它");
        await player.Picture("start");

        await KerbrunSteps.UnlockTaxi(player, pictures: true);
        // The unlock must cost exactly 100, so 150 coins leave 50.
        if (Preferences.GetInt(PrefsKeys.PPK_TOTAL_COINS) != SavedCoins - 100)
            throw new PlaythroughException("Kerbrun: unlocking the taxi did not take its price.");
        await player.Press("就选它");
        await KerbrunSteps.Arrive(player, KR_HomeManager.SceneName);
        if (Preferences.GetInt(PrefsKeys.PPK_SELECTED_CHARACTER) != 1)
            throw new PlaythroughException("Kerbrun: the chosen vehicle was not stored.");

        await KerbrunSteps.Go(player, "开始游戏", KR_IngameManager.SceneName);
        var car = await player.WaitFor<KR_PlayerController>();
        // Comparing with true makes a missing mesh fail as well.
        if (car.meshFilter?.Mesh?.Name.Contains("Taxi", StringComparison.Ordinal) != true)
            throw new PlaythroughException($"Kerbrun: the car drives as {car.meshFilter?.Mesh?.Name}, not the taxi.");
        await KerbrunSteps.PlayOne(player);
        await player.Picture("taxi");
        await player.Press("设置");
        await player.Press("返回菜单");
        await KerbrunSteps.Arrive(player, KR_HomeManager.SceneName);
        await player.Press("主页");
    }
}
