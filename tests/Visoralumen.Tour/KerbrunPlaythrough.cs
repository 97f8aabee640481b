/*
 * Runs the bridge game as one continuous session from a cleared store, returning to home between
 * stages. Run keeps the order, since rewards and coins stay stored from stage to stage and the
 * taxi is paid for from them near the end. PlayLevel repeats PlayOne until the level ends; PlayOne
 * and Miss both work out a segment count from the platforms and pass it to Build, which holds the
 * button by queued pointer events. Waits on game state go through Until, which turns a stalled
 * game into a PlaythroughException.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the bridge game through the pointer: claims the daily reward on two days, plays levels
/// until one with a left turn is completed, falls short, overshoots, lets the time run out,
/// unlocks and chooses a vehicle and drives it, and leaves for the app's home.
/// </summary>
public sealed class KerbrunPlaythrough : IPlaythrough
{
    public string Scene => KR_HomeManager.SceneName;

    public async Task Run(Player player)
    {
        // A first start: nothing of the game stored yet, on a fixed morning.
        var day = new DateTime(2026, 3, 7, 9, 5, 2, DateTimeKind.Local);
        LocalClock.Fix(day);
        // Claim relies on the coin total being gone here, as it then counts from KerbrunStart.
        foreach (var key in new[] { PrefsKeys.PPK_SAVED_LEVEL, PrefsKeys.PPK_TOTAL_COINS, PrefsKeys.PPK_SELECTED_CHARACTER, PrefsKeys.PPK_IS_CLAIMED_LAST_REWARD, PrefsKeys.PPK_SAVED_DAY_TIME_OF_LATEST_REWARD, PrefsKeys.PPK_SAVED_DAILY_REWARD_CONFIGURATION_INDEX, PrefsKeys.PPK_HISTORY, "KerbrunTaxi" })
            Preferences.Delete(key);
        await player.Frames(1);
        SceneManager.Load(KR_HomeManager.SceneName);
        await player.Frames(2);
        await player.Sees(KR_HomeViewController.Unclaimed);
        await player.Seconds(0.5f);
        await player.Picture("home");

        // The daily reward, today and the next day.
        await Claim(player, "24:0:0", "23:59:5");
        await player.Picture("reward");
        await player.Press("关闭");
        await player.Sees(KR_HomeViewController.Claimed);
        // The clock goes from 9:05:02 to 9:05:03 the next day, one second past the 24 hours that
        // the countdown starts from.
        LocalClock.Fix(day.AddDays(1).AddSeconds(1));
        await Claim(player, null, null);
        await player.Press("关闭");

        // Levels until one with a left turn is completed.
        var completedWithLeftTurn = false;
        // Stops at the first level with a left turn, after four at most. Each pass starts and ends
        // at home, where the start button is.
        for (var level = 0; level < 4 && !completedWithLeftTurn; level++)
        {
            await Go(player, "开始游戏", KR_IngameManager.SceneName);
            completedWithLeftTurn = await PlayLevel(player, picture: level == 0);
            await player.Sees("过关啦！");
            if (level == 0)
                await player.Picture("complete");
            await player.Press("返回");
            await player.Sees("开始游戏");
        }

        if (!completedWithLeftTurn)
            throw new PlaythroughException("Kerbrun: four completed levels and not one left turn.");

        // Short, long, and out of time.
        foreach (var (kind, expect) in new[] { ("short", "掉下去啦！"), ("long", "掉下去啦！"), ("timeout", "掉下去啦！") })
        {
            await Go(player, "开始游戏", KR_IngameManager.SceneName);
            await Miss(player, kind);
            await player.Sees(expect);
            if (kind == "short")
                await player.Picture("fall");
            await player.Press("返回");
            await player.Sees("开始游戏");
        }

        // Unlock the taxi with the coins collected, choose it, and drive it.
        await Go(player, "选择车辆", KR_CharacterManager.SceneName);
        await player.Sees("就选它");
        var manager = await player.WaitFor<KR_CharacterManager>();
        var centre = new Vector2(Engine.Platform.Screen.Width / 2f, Engine.Platform.Screen.Height * 0.55f);
        // Drags left by 30% of the width: on a screen 1000 pixels wide, from x 500 to x 200.
        await player.DragFromTo(centre, centre - new Vector2(Engine.Platform.Screen.Width * 0.3f, 0), 20);
        // Both conditions are needed, because the taxi can already be the current vehicle while
        // the carousel is still snapping.
        await Until(player, () => !manager.isSnaping && manager.currentCharacterController?.SequenceNumber == 1, "the carousel settles on the taxi", 5);
        await player.Press("解锁");
        await player.Sees("就选它");
        await player.Seconds(0.6f);
        await player.Picture("vehicle");
        await player.Press("就选它");
        await Until(player, () => SceneManager.ActiveScene?.Name == KR_HomeManager.SceneName, "home after choosing", 5);
        // The stored choice is the vehicle's sequence number, the same 1 the carousel wait looked
        // for.
        if (Preferences.GetInt(PrefsKeys.PPK_SELECTED_CHARACTER) != 1)
            throw new PlaythroughException("Kerbrun: the chosen vehicle was not stored.");
        await Go(player, "开始游戏", KR_IngameManager.SceneName);
        var car = await player.WaitFor<KR_PlayerController>();
        if (car.meshFilter?.Mesh?.Name.Contains("Taxi", StringComparison.Ordinal) != true)
            throw new PlaythroughException($"Kerbrun: the car drives as {car.meshFilter?.Mesh?.Name}, not the taxi.");
        await PlayOne(player);
        await player.Press("设置");
        await player.Press("返回菜单");
        await player.Sees("开始游戏");
        await player.Press("主页");
    }

    /// <summary>
    /// The two texts are alternatives, and either one passes. Null for waitA skips the countdown
    /// check; when waitA is given, waitB must be given too.
    /// </summary>
    private static async Task Claim(Player player, string? waitA, string? waitB)
    {
        await player.Press(KR_HomeViewController.Unclaimed);
        await player.Sees("第 7 天");
        var before = Preferences.GetInt(PrefsKeys.PPK_TOTAL_COINS, KerbrunStart);
        await player.Press("领取");
        await player.Seconds(0.7f);
        if (Preferences.GetInt(PrefsKeys.PPK_TOTAL_COINS) <= before)
            throw new PlaythroughException("Kerbrun: claiming the daily reward added no coins.");
        if (waitA is not null && !player.Shows(waitA) && !player.Shows(waitB!))
            throw new PlaythroughException("Kerbrun: after a claim the view does not count down from 24 hours.");
    }

    /// <summary>
    /// Stands in for the total while none is stored, so the first claim has to end above 50 and not
    /// merely above zero.
    /// </summary>
    private const int KerbrunStart = 50;

    /// <summary>Steps frames until the condition holds, at most the given game seconds; never sleeps.</summary>
    private static async Task Until(Player player, Func<bool> done, string what, float seconds)
    {
        // The condition is tested before any frame is stepped, so one that already holds costs no
        // time. With 5 seconds the limit is 300, and the throw comes when the condition still
        // fails at frame 301.
        for (var frame = 0; !done(); frame++)
        {
            if (frame > seconds * 60)
                throw new PlaythroughException($"Kerbrun: {what} did not happen within {seconds} s of play.");
            await player.Frames(1);
        }
    }

    private static async Task Go(Player player, string button, string scene)
    {
        // The wait compares scene names alone, so it proves a move only if the button is pressed
        // in a differently named scene; the calls here start from home. The extra 0.8 seconds let
        // the new scene settle.
        await player.Press(button);
        await Until(player, () => SceneManager.ActiveScene?.Name == scene, scene, 5);
        await player.Seconds(0.8f);
    }

    /// <summary>Plays a level to its end with well-judged bridges; true when it turned left on the way.</summary>
    private static async Task<bool> PlayLevel(Player player, bool picture)
    {
        var game = await player.WaitFor<KR_IngameManager>();
        // The cap of 40 bridges keeps a level that never ends from looping forever. A level that
        // ends in any state but completed fails in the wait below.
        for (var step = 0; step < 40 && game.IngameState == KR_IngameState.Ingame_Playing; step++)
        {
            await PlayOne(player);
            if (picture && step == 0)
                await player.Picture("play");
        }

        await Until(player, () => game.IngameState == KR_IngameState.Ingame_CompleteLevel, "the level completed", 10);
        return game.LeftTurns > 0;
    }

    /// <summary>Builds one bridge to the middle of the next platform and waits for the car to arrive.</summary>
    private static async Task PlayOne(Player player)
    {
        var game = await player.WaitFor<KR_IngameManager>();
        // A level that has stopped playing also ends this wait, so PlayOne can return instead of
        // timing out. Past that return both platforms are known to exist and be ready, which the
        // null-forgiving reads below depend on.
        await Until(player, () => game.IngameState != KR_IngameState.Ingame_Playing || (game.CurrentPlatform?.IsReady == true && game.NextPlatform?.IsReady == true && KR_PlayerController.Instance?.PlayerState == KR_PlayerState.Player_Living), "the platforms are ready", 10);
        if (game.IngameState != KR_IngameState.Ingame_Playing)
            return;
        var current = game.CurrentPlatform!;
        var next = game.NextPlatform!;
        var distance = Vector3.Distance(current.Transform.Position, next.Transform.Position);
        // With a distance of 10, a ZSize of 4 and segments of 0.5, this gives 6 / 0.5 = 12, less
        // one: 11 segments.
        var target = (int)MathF.Round((distance - current.ZSize) / KR_PlatformController.SegmentLength) - 1;
        await Build(player, current, target);
        await player.Press("放下桥");
        // Arrival shows as the current platform becoming the one captured as next before the
        // build. The state test covers a bridge that ends the level.
        await Until(player, () => game.IngameState != KR_IngameState.Ingame_Playing || game.CurrentPlatform == next, "the car arrives", 15);
    }

    private static async Task Miss(Player player, string kind)
    {
        var game = await player.WaitFor<KR_IngameManager>();
        await Until(player, () => game.CurrentPlatform?.IsReady == true && game.NextPlatform?.IsReady == true && KR_PlayerController.Instance?.PlayerState == KR_PlayerState.Player_Living, "the platforms are ready", 10);
        var current = game.CurrentPlatform!;
        var next = game.NextPlatform!;
        var distance = Vector3.Distance(current.Transform.Position, next.Transform.Position);
        var (min, max) = KR_PlatformController.LandingRange(distance, current.ZSize, next.ZSize);
        if (kind == "timeout")
        {
            // No bridge is built here; the wait steps up to 130 seconds of frames until the game
            // leaves its playing state.
            await Until(player, () => game.IngameState != KR_IngameState.Ingame_Playing, "the countdown runs out", 130);
            return;
        }

        // With segments of 0.5 and a landing range of 4 to 7, short is 8 - 3 = 5 segments (2.5
        // long) and long is 14 + 2 = 16 (8 long). The cast drops less than one segment, so the
        // long bridge still ends more than one segment beyond the maximum.
        var target = kind == "short" ? (int)(min / KR_PlatformController.SegmentLength) - 3 : (int)(max / KR_PlatformController.SegmentLength) + 2;
        await Build(player, current, target);
        await player.Press("放下桥");
        await Until(player, () => game.IngameState != KR_IngameState.Ingame_Playing, "the car falls", 15);
    }

    /// <summary>Holds the build button until the bridge has the given number of segments.</summary>
    private static async Task Build(Player player, KR_PlatformController current, int segments)
    {
        var button = await player.WaitFor<KR_PointerReporter>();
        var at = Canvas.ScreenRect(button.Owner.RectTransform).Center;
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, at));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, at));
        // Tests for at least the target, so a count that jumps past it still ends the hold. A
        // target of zero or less is met at once.
        await Until(player, () => current.BridgeBodyCount >= segments, $"{segments} segments", 30);
        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, at));
        // Gives the queued release frames to be handled before the caller presses the button that
        // lowers the bridge.
        await player.Frames(2);
    }
}
