using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour;

/// <summary>
/// The steps the bridge game's playthroughs share: a fresh store, moving between the game's
/// scenes by its buttons, judging and building bridges with the build button held, and bounded
/// waits on the frame clock.
/// </summary>
public static class KerbrunSteps
{
    /// <summary>The coin total of a first start.</summary>
    public const int StartCoins = 50;

    /// <summary>Removes everything the game stores, as on a first start.</summary>
    public static void ForgetEverything()
    {
        foreach (var key in new[] { PrefsKeys.PPK_SAVED_LEVEL, PrefsKeys.PPK_TOTAL_COINS, PrefsKeys.PPK_SELECTED_CHARACTER, PrefsKeys.PPK_IS_CLAIMED_LAST_REWARD, PrefsKeys.PPK_SAVED_DAY_TIME_OF_LATEST_REWARD, PrefsKeys.PPK_SAVED_DAILY_REWARD_CONFIGURATION_INDEX, PrefsKeys.PPK_HISTORY })
            Preferences.Delete(key);
        foreach (var vehicle in new[] { "RedCar", "Taxi", "Jeep", "Police", "Truck", "Bus" })
            Preferences.Delete(PrefsKeys.PPK_CHARACTER_PREFIX + vehicle);
    }

    /// <summary>Steps frames until the condition holds, at most the given game seconds at 60 frames a second; never sleeps.</summary>
    public static async Task Until(Player player, Func<bool> done, string what, float seconds)
    {
        for (var frame = 0; !done(); frame++)
        {
            if (frame > seconds * 60)
                throw new PlaythroughException($"Kerbrun: {what} did not happen within {seconds} s of play.");
            await player.Frames(1);
        }
    }

    /// <summary>Presses a button that leaves for another scene of the game and waits until that scene plays.</summary>
    public static async Task Go(Player player, string button, string scene)
    {
        await player.Press(button);

        // Every move between the game's scenes passes the loading scene, also a replay of the same scene.
        await Until(player, () => SceneManager.ActiveScene?.Name == KR_LoadingManager.SceneName, "the loading scene", 3);
        await Arrive(player, scene);
    }

    /// <summary>Waits until the scene is the active one and its platforms or views have settled.</summary>
    public static async Task Arrive(Player player, string scene)
    {
        await Until(player, () => SceneManager.ActiveScene?.Name == scene, scene, 5);
        await player.Seconds(0.8f);
    }

    /// <summary>In the vehicle scene: swipes one vehicle on to the taxi and unlocks it, so the select button shows.</summary>
    public static async Task UnlockTaxi(Player player, bool pictures)
    {
        var manager = await player.WaitFor<KR_CharacterManager>();
        // The carousel scrolls by pixels a second, so the swipe is measured on the window's short side.
        var from = new Vector2(Engine.Platform.Screen.Width * 0.8f, Engine.Platform.Screen.Height * 0.55f);
        var length = 0.6f * MathF.Min(Engine.Platform.Screen.Width, Engine.Platform.Screen.Height);
        await player.DragFromTo(from, from - new Vector2(length, 0), 30);
        await Until(player, () => !manager.isSnaping && manager.currentCharacterController?.SequenceNumber == 1, "the carousel settles on the taxi", 5);
        await player.Seconds(0.8f);
        if (pictures)
            await player.Picture("locked");
        await player.Press("解锁");
        await player.Sees("就选它");
        await player.Seconds(0.6f);
        if (pictures)
            await player.Picture("unlocked");
    }

    /// <summary>Plays a level to its end with well-judged bridges; true when it turned left on the way.</summary>
    public static async Task<bool> PlayLevel(Player player, bool picture)
    {
        var game = await player.WaitFor<KR_IngameManager>();
        for (var step = 0; step < 40 && game.IngameState == KR_IngameState.Ingame_Playing; step++)
        {
            await PlayOne(player, picture && step == 0);
        }

        await Until(player, () => game.IngameState == KR_IngameState.Ingame_CompleteLevel, "the level completed", 10);
        return game.LeftTurns > 0;
    }

    /// <summary>Builds one bridge to the middle of the next platform and waits for the car to arrive.</summary>
    public static async Task PlayOne(Player player, bool picture = false)
    {
        var game = await player.WaitFor<KR_IngameManager>();
        await Ready(player, game);
        if (game.IngameState != KR_IngameState.Ingame_Playing)
            return;
        var current = game.CurrentPlatform!;
        var next = game.NextPlatform!;
        var distance = Vector3.Distance(current.Transform.Position, next.Transform.Position);
        var target = (int)MathF.Round((distance - current.ZSize) / KR_PlatformController.SegmentLength) - 1;
        await Build(player, current, target, picture);
        await player.Press("放下桥");
        await Until(player, () => game.IngameState != KR_IngameState.Ingame_Playing || game.CurrentPlatform == next, "the car arrives", 15);
    }

    /// <summary>Misses the next platform: "short" and "long" build a bridge that falls short or overshoots, "timeout" lets the countdown run out.</summary>
    public static async Task Miss(Player player, string kind, bool picture = false)
    {
        var game = await player.WaitFor<KR_IngameManager>();
        await Ready(player, game);
        var current = game.CurrentPlatform!;
        var next = game.NextPlatform!;
        var distance = Vector3.Distance(current.Transform.Position, next.Transform.Position);
        var (min, max) = KR_PlatformController.LandingRange(distance, current.ZSize, next.ZSize);
        if (kind == "timeout")
        {
            await RunOutOfTime(player, game);
            return;
        }

        var target = kind == "short" ? (int)(min / KR_PlatformController.SegmentLength) - 3 : (int)(max / KR_PlatformController.SegmentLength) + 2;
        await Build(player, current, target, picture: false);
        await player.Press("放下桥");
        if (picture)
        {
            // The car a moment after it has left the bridge's end.
            await Until(player, () => KR_PlayerController.Instance?.PlayerState == KR_PlayerState.Player_Died, "the car leaves the bridge", 15);
            await player.Seconds(0.25f);
            await player.Picture("drop");
        }

        await Until(player, () => game.IngameState != KR_IngameState.Ingame_Playing, "the car falls", 15);
    }

    /// <summary>Holds the build button until the bridge has the given number of segments.</summary>
    public static async Task Build(Player player, KR_PlatformController current, int segments, bool picture)
    {
        var button = await player.WaitFor<KR_PointerReporter>();
        var at = Canvas.ScreenRect(button.Owner.RectTransform).Center;
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, at));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, at));
        if (picture)
        {
            // Half built, with its length label standing beside it.
            await Until(player, () => current.BridgeBodyCount >= segments / 2, $"{segments / 2} segments", 30);
            await player.Picture("build");
        }

        await Until(player, () => current.BridgeBodyCount >= segments, $"{segments} segments", 30);
        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, at));
        await player.Frames(2);
    }

    private static Task Ready(Player player, KR_IngameManager game) =>
        Until(player, () => game.IngameState != KR_IngameState.Ingame_Playing || (game.CurrentPlatform?.IsReady == true && game.NextPlatform?.IsReady == true && KR_PlayerController.Instance?.PlayerState == KR_PlayerState.Player_Living), "the platforms are ready", 10);

    /// <summary>
    /// Waits for the countdown to end with the clock running eight times as fast, so a wait of up
    /// to two minutes of play takes a quarter of a minute of frames; the fixed steps stay within
    /// the loop's limit a frame.
    /// </summary>
    private static async Task RunOutOfTime(Player player, KR_IngameManager game)
    {
        const float Fast = 8f;
        Time.TimeScale = Fast;
        try
        {
            for (var frame = 0; game.IngameState == KR_IngameState.Ingame_Playing; frame++)
            {
                if (frame > 130 * 60 / Fast)
                    throw new PlaythroughException("Kerbrun: the countdown did not run out within 130 s of play.");
                await player.Frames(1);
            }
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }
}
