using System.Collections;
using System.Globalization;
using Visoralumen.App.Kit;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;

/// <summary>
/// The colour-gate runner's scene component. Life cycle: when created it becomes
/// <see cref="instance"/> and makes the naming registry and the game's rules. On its first frame
/// it shows the stored colour and speed levels on the main panel, or, on a replay
/// (<see cref="IsMain"/> false), starts a run at once with the stored choices. Each fixed step
/// moves the run on unless the settings panel is open; each frame a tap plays the tap sound and
/// gives the player the next colour, in every state. When it is destroyed the pool and the serial
/// counters are cleared.
/// </summary>
#pragma warning disable CA1002, CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class RaCa_UpdateController : Component
{
    public const string SceneName = "RainbowCastle";

    /// <summary>No preset speed level: the dropdown decides.</summary>
    public const int NoPreset = 3;

    /// <summary>True when the process starts; false when the scene was reloaded for a replay.</summary>
    public static bool IsMain = true;

    public static RaCa_UpdateController? instance;

    /// <summary>The templates: "Block", and "Player" followed by each figure number.</summary>
    public List<SceneObject> TemplateObj = [];
    public List<Texture> BlockSp = [];
    public List<Texture> DangbanSp = [];
    public Dropdown? DColor;
    public Dropdown? DSpeed;
    public SceneObject? Panel_Main;
    public SceneObject? Panel_Game;
    public SceneObject? Panel_Set;
    public SceneObject? Panel_End;

    /// <summary>Index 0 sounds when a gate is cleared, index 1 on every tap.</summary>
    public List<AudioClip> SuccessSounds = [];
    public List<AudioClip> FailSounds = [];

    /// <summary>Where every clip plays; its object's audio source plays them.</summary>
    public Transform? CamerPos;
    public Text? TextScore;
    public Text? TextOverScore;
    public Text? TextOverBest;
    public int _diff = NoPreset;

    static RaCa_UpdateController() => EngineHost.OnReset(static () =>
    {
        IsMain = true;
        instance = null;
        RaCa_GameController.instance = null;
    });

    public RaCa_GameController? Game { get; private set; }

    /// <summary>
    /// Calls <paramref name="func"/> with 0, 1, … while below <paramref name="count"/>, one call a
    /// wait of <paramref name="deltaTime"/> seconds, then <paramref name="onEnd"/>, as a routine of
    /// the scene component.
    /// </summary>
    public static void LaunchIt(float count, float deltaTime, RaCa_Actions.VoidInt func, RaCa_Actions.VoidVoid? onEnd)
    {
        if (instance is null || !instance.IsAlive)
            return;
        instance.StartRoutine(Launch(count, deltaTime, func, onEnd ?? Nothing));
    }

    /// <summary>The first template of that name, or null.</summary>
    public static SceneObject? GetTemplates(string name)
    {
        if (instance is null)
            return null;
        foreach (var t in instance.TemplateObj)
        {
            if (t is not null && t.Name == name)
                return t;
        }

        return null;
    }

    /// <summary>The main panel's play: stores the chosen colour and speed levels.</summary>
    public void ButtonStartGame()
    {
        RaCa_Settings.CurrentDColor = DColor?.Value ?? 0;
        RaCa_Settings.CurrentDSpeed = _diff <= 2 ? _diff : DSpeed?.Value ?? 0;
    }

    /// <summary>The figure choice: stores figure <paramref name="index"/>, starts the run and shows the game panel.</summary>
    public void StartGame(int index)
    {
        RaCa_Settings.CurrentTemplate = index;
        Game?.StartGame();
        Panel.Show(Panel_Game, true);
    }

    /// <summary>Reloads the scene: true back to the main panel, false straight into a new run with the same choices.</summary>
    public void ButtonLoaadScene(bool ismain)
    {
        IsMain = ismain;
        SceneManager.Load(SceneName);
    }

    /// <summary>A mute toggle: silent while it is on.</summary>
    public void ToggleMusic(Toggle toggle) => AudioListener.Volume = toggle.IsOn ? 0f : 1f;

    /// <summary>The run ended: the result panel shows the score and the stored best.</summary>
    public void GameOver(int Score)
    {
        Panel.Show(Panel_End, true);
        if (TextOverScore is not null)
            TextOverScore.Content = Score.ToString(CultureInfo.InvariantCulture);
        if (TextOverBest is not null)
            TextOverBest.Content = string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", RaCa_Settings.BestScore);
    }

    /// <summary>Plays the clear sound, or a random failure sound.</summary>
    public void CreateAudio(bool isSuccess)
    {
        if (isSuccess)
            Play(SuccessSounds.Count > 0 ? SuccessSounds[0] : null);
        else
            Play(FailSounds.Count > 0 ? FailSounds[Rand.Range(0, FailSounds.Count)] : null);
    }

    public Texture? GetBlockRandom() => BlockSp.Count == 0 ? null : BlockSp[Rand.Range(0, BlockSp.Count)];

    public Texture? GetDangbanRandom() => DangbanSp.Count == 0 ? null : DangbanSp[Rand.Range(0, DangbanSp.Count)];

    protected override void OnCreate()
    {
        instance = this;
        RaCa_GamePullController.Create();
        Game = new RaCa_GameController(this);
    }

    protected override void OnStart()
    {
        _diff = NoPreset;
        if (DSpeed is not null)
            DSpeed.Owner.Active = true;
        if (IsMain)
        {
            DColor?.SetValueWithoutNotify(Shown(RaCa_Settings.CurrentDColor, DColor));
            DSpeed?.SetValueWithoutNotify(Shown(RaCa_Settings.CurrentDSpeed, DSpeed));
            return;
        }

        Panel.Show(Panel_Main, false);
        Game?.StartGame();
        Panel.Show(Panel_Game, true);
    }

    protected override void OnFixedUpdate()
    {
        if (Panel_Set is not null && Panel_Set.ActiveInHierarchy)
            return;
        Game?.FixedStep(Time.FixedDeltaTime);
    }

    protected override void OnUpdate()
    {
        if (!Pointer.PrimaryWentDown)
            return;
        Play(SuccessSounds.Count > 1 ? SuccessSounds[1] : null);
        Game?.NextColor();
    }

    protected override void OnDestroy()
    {
        RaCa_PullController.ClearData();
        RaCa_GamePullController.ClearData();
        if (instance == this)
            instance = null;
        if (RaCa_GameController.instance == Game)
            RaCa_GameController.instance = null;
    }

    private static void Nothing()
    {
    }

    private static IEnumerator Launch(float count, float deltaTime, RaCa_Actions.VoidInt func, RaCa_Actions.VoidVoid onEnd)
    {
        for (var i = 0; i < count; i++)
        {
            func(i);
            yield return Wait.Seconds(deltaTime);
        }

        onEnd();
    }

    /// <summary>A stored level as the dropdown can show it; the stored value itself is left as it is.</summary>
    private static int Shown(int stored, Dropdown? dropdown)
    {
        var n = dropdown?.Options.Count ?? 0;
        return n == 0 ? 0 : Math.Clamp(stored, 0, n - 1);
    }

    private void Play(AudioClip? clip)
    {
        if (clip is null)
            return;
        var source = CamerPos?.Owner.GetComponent<AudioSource>();
        source?.PlayOneShot(clip);
    }
}
