using System.Collections;
using System.Globalization;
using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PlaneAlliance.Scripts;

/// <summary>
/// The odd-one-out game: waves of falling pictures, all alike but one, which the child taps.
/// Life cycle: at start it measures the camera's view, puts the catcher below it, shows the stored
/// running score, picks a background, fills the picture-set dropdown and, when the scene was
/// reloaded for the next wave or a replay, starts at once with the stored difficulty; otherwise
/// the start panel waits for play and a difficulty. A wave drops its pictures a second apart.
/// Each frame of a running wave a press on a picture ends the wave: won on the odd picture, lost
/// on any other; the odd one falling out loses too. A won wave raises the count (and after twelve
/// lowers the damping, with a bonus at the end of each cycle), plays a cheer and reloads the scene
/// for the next wave; a lost one stores the best score, clears the wave state and shows the end
/// panel. The wave state and the score are stored after every wave.
/// </summary>
public sealed class PlaneAlliance_GameManager : Component
{
    public const string SceneName = "PlaneAlliance";
    public const string HomeSceneName = "HomePage";
    public const string ScoreKey = "PlaneAllianceScore";
    public const string BestKey = "PlaneAllianceBestScore";
    public const string CountKey = "PlaneAllianceCreatCount";
    public const string MassKey = "PlaneAllianceMass";
    public const string CycleKey = "PlaneAllianceWriteIndex";
    public const string SkinKey = "PlaneAllianceSkinsDropdown";
    public const string DifficultyKey = "PlaneAllianceDifficulty";

    public const int FirstCount = 4;
    public const int LastCount = 12;
    public const float StartMass = 10f;
    public const float MassStep = 0.5f;
    public const float LowestMass = 2f;
    public const int CycleBonus = 144;

    /// <summary>No preset difficulty: the player chooses one each time.</summary>
    public const int NotChosen = 3;

    /// <summary>Height of a picture's band above the view, in world units.</summary>
    public const float PictureHeight = 1.1f;

    /// <summary>
    /// False when the process starts; true once the scene is reloaded for the next wave or a
    /// replay, so the game starts at once instead of showing the start panel.
    /// </summary>
#pragma warning disable SA1401, CA2211 // the game's established flag
    public static bool IsScene;
#pragma warning restore SA1401, CA2211

    public SpriteRenderer? BgSpriteRenderer;

    public List<Sprite> BGSprites = [];

    /// <summary>The trigger below the view that takes the pictures that fall out.</summary>
    [Required]
    public SceneObject? DownCall;

    [Required]
    public Transform? SpawnParent;

    /// <summary>The inactive picture template, carrying <see cref="PlaneAlliance_Item"/>.</summary>
    [Required]
    public SceneObject? Item;

    public SceneObject? MainPanel;
    public SceneObject? PanelChoose;
    public SceneObject? Panel_End;
    public Text? TextScore;
    public Text? TextOverScore;
    public Text? TextOverBest;
    public Dropdown? DropdownSkin;

    /// <summary>The picture sets; each needs two pictures or more, so one can differ.</summary>
    public List<Skin> SkinList = [];

    /// <summary>Cheers of a won wave; the next wave starts when the one played has ended.</summary>
    public List<AudioClip> SuceClip = [];

    public List<AudioClip> LoseClip = [];

    private readonly List<Collider2D> hits = [];
    private int _diff = NotChosen;

    static PlaneAlliance_GameManager() => EngineHost.OnReset(static () => IsScene = false);

    /// <summary>Half the view's width (x) and height (y) in world units.</summary>
    public Vector2 PointRect { get; private set; }

    public bool IsStartGame { get; private set; }

    /// <summary>Pictures in this wave.</summary>
    public int CreatCount { get; private set; } = FirstCount;

    public int Score { get; private set; }

    public int SkinIndex { get; private set; }

    /// <summary>Damping of this wave's falls, before the difficulty scales it.</summary>
    public float Mass { get; private set; } = StartMass;

    /// <summary>Completed damping cycles.</summary>
    public int WriteIndex { get; private set; }

    /// <summary>True once a wave has ended, until the scene reloads.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The odd picture's place in this wave's falling order.</summary>
    public int OddIndex { get; private set; } = -1;

    public void OnPlayButtonOnClick()
    {
        if (_diff == NotChosen)
        {
            Panel.Show(PanelChoose, true);
            return;
        }

        Panel.Show(MainPanel, false);
        StartGame(_diff);
    }

    /// <summary>Starts a wave with the difficulty (0 easy, 1 normal, 2 hard) and the dropdown's picture set.</summary>
    public void StartGame(int dif)
    {
        if (IsStartGame || IsOver)
            return;
        SkinIndex = ValidSkin(DropdownSkin?.Value ?? Preferences.GetInt(SkinKey, 0));
        if (SkinList.Count == 0 || SkinList[SkinIndex].Skins.Length < 2)
        {
            Log.Error($"{SceneName}: picture set {SkinIndex} needs two pictures or more.");
            return;
        }

        Preferences.SetInt(SkinKey, SkinIndex);
        Preferences.SetInt(DifficultyKey, dif);
        Panel.Show(MainPanel, false);
        Panel.Show(PanelChoose, false);
        IsStartGame = true;

        CreatCount = Preferences.GetInt(CountKey, FirstCount);
        WriteIndex = Preferences.GetInt(CycleKey, 0);
        Mass = Preferences.GetFloat(MassKey, StartMass);

        // A wave state no game can reach (a wave without pictures, a damping that is not a
        // number) would leave a wave that can never end, and it is kept until a loss: start afresh.
        if (CreatCount is < FirstCount or > LastCount || !float.IsFinite(Mass) || Mass <= LowestMass || Mass > StartMass || WriteIndex < 0)
        {
            CreatCount = FirstCount;
            Mass = StartMass;
            WriteIndex = 0;
        }

        var sprites = SkinList[SkinIndex].Skins;
        OddIndex = Rand.Range(0, CreatCount);
        var common = Rand.Range(0, sprites.Length);
        var mass = Mass;
        for (var i = 0; i < CreatCount; i++)
        {
            var sprite = common;
            if (i == OddIndex)
            {
                while (sprite == common)
                    sprite = Rand.Range(0, sprites.Length);
            }

            StartRoutine(MakeLater(i, sprites[sprite], i == OddIndex, mass));
        }
    }

    /// <summary>Ends the running wave: won when the odd picture was tapped, lost otherwise. Later calls do nothing.</summary>
    public void EndWave(bool won)
    {
        if (!IsStartGame)
            return;
        IsStartGame = false;
        IsOver = true;
        if (won)
            Win();
        else
            Lose();
        Preferences.SetInt(CountKey, CreatCount);
        Preferences.SetFloat(MassKey, Mass);
        Preferences.SetInt(CycleKey, WriteIndex);
        Preferences.SetInt(ScoreKey, Score);
    }

    /// <summary>Reloads this scene: true starts the next wave (or a new game) at once, false shows the start panel.</summary>
    public void LoadScene(bool isScene)
    {
        IsScene = isScene;
        Time.TimeScale = 1f;
        UtilityTool.ScenesUtility.LoadLocalSceneAsync();
    }

    /// <summary>Holds the falls while the settings are open (true) and lets them go on (false).</summary>
    public void PauseGame(bool isPause) => Time.TimeScale = isPause ? 0f : 1f;

    /// <summary>Back to the home page through the scene launcher; without one nothing happens.</summary>
    public void LoadingHome() => StartupGuard.SwitchScene(HomeSceneName);

    /// <summary>A mute switch: on silences the game, off gives the sound back.</summary>
    public void Togle_Music(Toggle toggle) => AudioListener.Volume = toggle.IsOn ? 0f : 1f;

    /// <summary>A picture was pressed while a wave runs.</summary>
    public void OnItemPressed(PlaneAlliance_Item item) => EndWave(item.IsPlaneAlliance);

    /// <summary>A picture reached the catcher while a wave runs: the odd one falling out loses the wave; either way it goes.</summary>
    public void OnItemFellOut(PlaneAlliance_Item item)
    {
        if (!IsStartGame)
            return;
        if (item.IsPlaneAlliance)
            EndWave(false);
        SceneObject.Destroy(item.Owner);
    }

    protected override void OnStart()
    {
        var camera = Camera.Main;
        var y = camera?.OrthographicSize ?? 5f;
        var aspect = Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 9f / 16f;
        PointRect = new Vector2(y * aspect, y);
        if (DownCall is not null)
            DownCall.Transform.Position = new Vector3(0, -1 - PointRect.Y, 0);
        Score = Preferences.GetInt(ScoreKey, 0);
        ShowScore();

        _diff = NotChosen;
        Background();
        if (DropdownSkin is not null)
        {
            var names = new List<string>(SkinList.Count);
            foreach (var skin in SkinList)
                names.Add(skin.Name);
            UtilityTool.UIUtility.SetDropdown(DropdownSkin, names);
            DropdownSkin.SetValueWithoutNotify(ValidSkin(Preferences.GetInt(SkinKey, 0)));
        }

        if (IsScene)
        {
            Panel.Show(MainPanel, false);
            StartGame(Preferences.GetInt(DifficultyKey, 0));
        }
    }

    protected override void OnUpdate()
    {
        if (!IsStartGame || !Pointer.PrimaryWentDown || EventSystem.IsPointerOverUI() || Camera.Main is not { } camera)
            return;
        var at = camera.ScreenToWorldPoint(new Vector3(Pointer.Position, -camera.Transform.Position.Z));
        Physics2D.OverlapPoint(new Vector2(at.X, at.Y), hits, Physics2D.AllLayers, includeTriggers: true);

        // Where pictures overlap, the one made last is drawn on top, so that is the one pressed.
        PlaneAlliance_Item? top = null;
        foreach (var hit in hits)
        {
            if (hit.GetComponentInParent<PlaneAlliance_Item>() is { } item && (top is null || item.InstanceId > top.InstanceId))
                top = item;
        }

        hits.Clear();
        if (top is not null)
            OnItemPressed(top);
    }

    private static AudioClip? PlayAtCamera(List<AudioClip> clips)
    {
        if (clips.Count == 0)
            return null;
        var clip = clips[Rand.Range(0, clips.Count)];
        if (Camera.Main is { } camera)
            (camera.GetComponent<AudioSource>() ?? camera.Owner.AddComponent<AudioSource>()).PlayOneShot(clip);
        return clip;
    }

    /// <summary>A stored set index the list does not hold falls back to the first set.</summary>
    private int ValidSkin(int index) => index >= 0 && index < SkinList.Count ? index : 0;

    private void Win()
    {
        var count = CreatCount;
        var bonus = 0;
        var wrapped = false;
        CreatCount = count + 1;
        if (CreatCount > LastCount)
        {
            CreatCount = FirstCount;
            Mass -= MassStep;
            wrapped = true;
            if (Mass <= LowestMass)
            {
                Mass = StartMass;
                WriteIndex++;
                bonus = CycleBonus * WriteIndex;
            }
        }

        var points = (int)MathF.Ceiling(((StartMass - Mass) * 18f) + (wrapped ? 1 : count - 2));
        Score += bonus + points;
        ShowScore();
        var clip = PlayAtCamera(SuceClip);
        StartRoutine(ReloadAfter(clip?.Length ?? 0f));
    }

    private void Lose()
    {
        if (Score > Preferences.GetInt(BestKey, 0))
            Preferences.SetInt(BestKey, Score);
        if (TextOverBest is not null)
            TextOverBest.Content = string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", Preferences.GetInt(BestKey, 0));
        if (TextOverScore is not null)
            TextOverScore.Content = string.Format(CultureInfo.InvariantCulture, "本场得分：{0}", Score);
        Mass = StartMass;
        WriteIndex = 0;
        CreatCount = FirstCount;
        Score = 0;
        Panel.Show(Panel_End, true);
        PlayAtCamera(LoseClip);
    }

    private IEnumerator ReloadAfter(float seconds)
    {
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
        LoadScene(true);
    }

    private IEnumerator MakeLater(float delay, Sprite sprite, bool odd, float mass)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        Make(sprite, odd, mass);
    }

    private void Make(Sprite sprite, bool odd, float mass)
    {
        if (Item is null)
            return;
        var damping = Preferences.GetInt(DifficultyKey, 0) switch
        {
            1 => mass * 0.7f,
            2 => mass * 0.3f,
            _ => mass,
        };
        var copy = Templates.Instantiate(Item, SpawnParent);
        if (copy.GetComponent<PlaneAlliance_Item>() is not { } item)
        {
            Log.Error($"{SceneName}: the picture template has no {nameof(PlaneAlliance_Item)}.");
            SceneObject.Destroy(copy);
            return;
        }

        item.Setup(this, sprite, odd, damping, Rand.Value < 0.5f);
        item.X = PointRect.X;
        item.Y = PointRect.Y;
        item.Width = 0.2f * item.X;
        item.Height = PictureHeight;
        copy.Transform.Position = new Vector3(
            Rand.Range(item.Width - item.X, item.X - item.Width),
            Rand.Range(item.Y + item.Height, 2 * item.Y),
            0);
        copy.Active = true;
    }

    /// <summary>A random background, scaled to cover the whole view whatever the window's shape and standing on its bottom edge.</summary>
    private void Background()
    {
        if (BgSpriteRenderer is null || BGSprites.Count == 0)
            return;
        var sprite = BGSprites[Rand.Range(0, BGSprites.Count)];
        BgSpriteRenderer.Sprite = sprite;
        var size = sprite.Size / sprite.PixelsPerUnit;
        if (size.X <= 0 || size.Y <= 0)
            return;
        var cover = MathF.Max(2 * PointRect.X / size.X, 2 * PointRect.Y / size.Y);
        var t = BgSpriteRenderer.Transform;
        t.LocalScale = new Vector3(cover, cover, 1);
        var p = t.Position;
        t.Position = new Vector3(0, -PointRect.Y + (sprite.Pivot.Y * size.Y * cover), p.Z);
    }

    private void ShowScore()
    {
        if (TextScore is not null)
            TextScore.Content = Score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One picture set: its name in the dropdown and its pictures.</summary>
    public sealed class Skin
    {
        public string Name = string.Empty;

        public Sprite[] Skins = [];
    }
}
