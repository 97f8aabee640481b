using System.Globalization;
using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;

/// <summary>
/// The plane shooter's score keeper, spawner and screens. Life cycle: on the scene's first frame
/// it measures the view and starts the five spawn schedules (enemies every 4, 8 and 15 seconds,
/// the bosses every 30 and 90), which spawn nothing until a game runs; on a replay it starts at
/// once with the stored difficulty, otherwise the start panel waits for a difficulty. While the
/// game runs, shot-down planes add to the score. When the player is hit the game is over: spawning
/// and enemies stop, bullets in flight fly on, and the end panel shows this round's score and the
/// best, which is stored when beaten. Every plane, bullet and explosion is reused: a put-away
/// object stays in its list and is activated again. The settings panel pauses the game.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300 // the game's established names
public sealed class PlaneWars_GameManager : Component
#pragma warning restore CA1707, IDE1006, SA1300
{
    public const string SceneName = "PlaneWars";
    public const string DifficultyKey = "PlaneWarsDifficultyDropdown";
    public const string BestKey = "PlaneWarsOverBest";
    public const string PlayerBulletName = "PlayerBullet";
    public const string EnemyBulletName = "EnemyBullet";
    public const string BossBulletName = "BossBullet";

    /// <summary>Seconds an explosion shows.</summary>
    public const float BoomSeconds = 1.2f;

    /// <summary>True when the process starts; a replay clears it so that the next load skips the start panel.</summary>
#pragma warning disable SA1401, CA2211 // the game's established name
    public static bool IsMain = true;
#pragma warning restore SA1401, CA2211

    /// <summary>Units a second of every bullet.</summary>
    public float BulletFlySpeed = 1f;

    public bool IsStartGame;
    public int Score;

#pragma warning disable SA1307, IDE1006 // the game's established names
    public PlaneWars_Player? planeWars;
#pragma warning restore SA1307, IDE1006
#pragma warning disable CA1707 // the game's established names
    public SceneObject? Panel_Main;
    public SceneObject? Panel_Game;
    public SceneObject? Panel_End;

    /// <summary>The settings panel, which pauses the game while it is open.</summary>
    public SceneObject? Panel_Set;
#pragma warning restore CA1707
    public AudioClip? BoomClip;
    public List<AudioClip> LoseCliplist = [];
    public Text? TextScore;
    public Text? TextOverScore;
    public Text? TextOverBest;

    /// <summary>Where everything spawned goes.</summary>
    public SceneObject? SpawnParent;

    public SceneObject? Enemy1;
    public SceneObject? Enemy2;
    public SceneObject? Enemy3;
    public SceneObject? Boss1;
    public SceneObject? Boss2;
    public SceneObject? Boom;

    public List<SceneObject> Enemy1List = [];
    public List<SceneObject> Enemy2List = [];
    public List<SceneObject> Enemy3List = [];
    public List<SceneObject> Boss1List = [];
    public List<SceneObject> Boss2List = [];
    public List<SceneObject> BoomList = [];
    public List<SceneObject> BulletList = [];

    private static readonly Action<SceneObject> PutAway = static o =>
    {
        if (o.IsAlive)
            o.Active = false;
    };

    static PlaneWars_GameManager() => EngineHost.OnReset(static () => IsMain = true);

    /// <summary>
    /// The view in world units, measured when the scene starts: X and Y are half its width and
    /// height, Width and Height the whole.
    /// </summary>
    public Rect PointRect { get; private set; }

    public bool IsOver { get; private set; }

    /// <summary>The stored difficulty; one outside the table reads as easy.</summary>
    public static int StoredDifficulty
    {
        get
        {
            var d = Preferences.GetInt(DifficultyKey, 0);
            return IsKnownDifficulty(d) ? d : 0;
        }
    }

    public static bool IsKnownDifficulty(int diff) => diff is >= 0 and <= 2;

    public void StartGame(int diff)
    {
        if (IsStartGame || IsOver)
            return;
        Preferences.SetInt(DifficultyKey, diff);
        Panel.Show(Panel_Main, false);
        Panel.Show(Panel_Game, true);
        IsStartGame = true;
        planeWars?.StartInit(diff);
    }

    /// <summary>Reloads the game: false plays again at once with the stored difficulty, true goes back to the start panel.</summary>
    public void LoadScene(bool isMain)
    {
        IsMain = isMain;
        UtilityTool.TimeUtility.TimeScale(false);
        SceneManager.Load(SceneName);
    }

    /// <summary>A mute switch: on silences the game, off gives the sound back.</summary>
    public void TogleMusic(Toggle toggle) => AudioListener.Volume = toggle.IsOn ? 0f : 1f;

    public void BackNative()
    {
        Log.Warning("本次训练结束");
        UtilityTool.TimeUtility.TimeScale(false);
        StartupGuard.SwitchScene("HomePage");
    }

    /// <summary>Opens (true) or closes (false) the settings; while they are open time stands still.</summary>
    public void PauseGame(bool isPause)
    {
        Panel.Show(Panel_Set, isPause);
        UtilityTool.TimeUtility.TimeScale(isPause);
    }

    public void CreatEnemy1() => CreatEnemy(Enemy1, Enemy1List);

    public void CreatEnemy2() => CreatEnemy(Enemy2, Enemy2List);

    public void CreatEnemy3() => CreatEnemy(Enemy3, Enemy3List);

    public void CreatBoss1() => CreatEnemy(Boss1, Boss1List);

    public void CreatBoss2() => CreatEnemy(Boss2, Boss2List);

    /// <summary>While a game runs, wakes the first put-away plane of the list (its waking places it anew), or makes one more.</summary>
    public SceneObject? CreatEnemy(SceneObject? template, List<SceneObject> list)
    {
        if (!IsStartGame)
            return null;
        return Reuse(list, null, null) ?? Make(template, list, null, null);
    }

    public void AddScore(int score)
    {
        Score += score;
        if (TextScore is not null)
            TextScore.Content = Score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sets off an explosion where <paramref name="at"/> is, with its sound; it goes after <see cref="BoomSeconds"/>.</summary>
    public void TransBoom(Transform at)
    {
        var boom = Reuse(BoomList, null, at) ?? Make(Boom, BoomList, null, at);
        PlayAtCamera(BoomClip);
        if (boom is not null)
            Invoke(() => PutAway(boom), BoomSeconds);
    }

    /// <summary>Fires a bullet of <paramref name="type"/> from the muzzle: a spent bullet of the same kind when there is one, else a new copy of the template named after the kind.</summary>
    public SceneObject? BulletFire(Transform point, PlaneWars_BullettType type, SceneObject? template)
    {
        var name = NameOf(type);
        return Reuse(BulletList, name, point) ?? Make(template, BulletList, name, point);
    }

    public void GameOver()
    {
        if (IsOver)
            return;
        IsStartGame = false;
        IsOver = true;
        Panel.Show(Panel_Set, false);
        UtilityTool.TimeUtility.TimeScale(false);
        Panel.Show(Panel_End, true);
        if (TextOverScore is not null)
            TextOverScore.Content = string.Format(CultureInfo.InvariantCulture, "本场得分：{0}", Score);
        if (Score > Preferences.GetInt(BestKey, 0))
            Preferences.SetInt(BestKey, Score);
        if (TextOverBest is not null)
            TextOverBest.Content = string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", Preferences.GetInt(BestKey, 0));
        if (LoseCliplist.Count > 0)
            PlayAtCamera(LoseCliplist[Rand.Range(0, LoseCliplist.Count)]);
    }

    /// <summary>Plays a clip on the main camera's sound source, where the listener is.</summary>
    public void PlayAtCamera(AudioClip? clip)
    {
        if (clip is null || Camera.Main is not { } camera)
            return;
        var source = camera.GetComponent<AudioSource>() ?? camera.Owner.AddComponent<AudioSource>();
        source.PlayOneShot(clip);
    }

    protected override void OnStart()
    {
        var size = Camera.Main?.OrthographicSize ?? 5f;
        var half = Screen.Height > 0 ? size * Screen.Width / Screen.Height : size;
        PointRect = new Rect(half, size, half * 2, size * 2);
        AddScore(0);
        InvokeRepeating(CreatEnemy1, 1, 4);
        InvokeRepeating(CreatEnemy2, 2, 8);
        InvokeRepeating(CreatEnemy3, 3, 15);
        InvokeRepeating(CreatBoss1, 15, 30);
        InvokeRepeating(CreatBoss2, 60, 90);
        if (!IsMain)
            StartGame(StoredDifficulty);
    }

    protected override void OnDestroy()
    {
        // A pause must not outlive the scene, whichever way it is left.
        UtilityTool.TimeUtility.TimeScale(false);
    }

    private static string NameOf(PlaneWars_BullettType type) => type switch
    {
        PlaneWars_BullettType.PlayerBullet => PlayerBulletName,
        PlaneWars_BullettType.BossBullet => BossBulletName,
        PlaneWars_BullettType.EnemyBullet => EnemyBulletName,
        _ => nameof(PlaneWars_BullettType.None),
    };

    private static SceneObject? Reuse(List<SceneObject> list, string? name, Transform? at)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (!o.IsAlive || o.Active || (name is not null && o.Name != name))
                continue;
            if (at is not null)
                o.Transform.Position = at.Position;
            o.Active = true;
            return o;
        }

        return null;
    }

    private SceneObject? Make(SceneObject? template, List<SceneObject> list, string? name, Transform? at)
    {
        if (template is null)
        {
            Log.Error("PlaneWars: a template is missing from the scene");
            return null;
        }

        var copy = Templates.Instantiate(template, SpawnParent?.Transform);
        copy.Active = false;
        if (name is not null)
            copy.Name = name;
        if (at is not null)
            copy.Transform.Position = at.Position;
        copy.Active = true;
        list.Add(copy);
        return copy;
    }
}
