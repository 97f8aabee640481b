using System.Globalization;
using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;

/// <summary>
/// The jigsaw game's screens, settings and score. Life cycle: when the scene starts it lists
/// the pictures, restores the stored picture and level and, on a replay, starts at once; the
/// start button stores both choices and sets the puzzle to the picture and the level's grid,
/// which the puzzle builds and scatters on its next frame. When the puzzle is solved it shows
/// the level's score and the best (stored when beaten), and a second later the result panel.
/// </summary>
public sealed class JigsawDemo : Component
{
    public const string SceneName = "Jigsaw";
    public const string SkinKey = "JigsawSkinsDropdown";
    public const string LevelKey = "JigsawLevelDropdown";
    public const string BestKey = "Jigsawhistory";
    public const int Levels = 8;

    /// <summary>True when the process starts; false means the scene was reloaded to play again at once.</summary>
#pragma warning disable SA1307, SA1401, CA2211, IDE1006 // the game's established names
    public static bool isMain = true;

    public SceneObject? puzzle;
    public DemoJigsawPuzzle? jigsawPuzzle;

    /// <summary>The pictures; each one's name is shown in the picture list.</summary>
    public List<Texture> TextureList = [];
    public SceneObject? PanelMain;
    public SceneObject? PanelGame;
    public SceneObject? PanelSet;
    public SceneObject? PaneleOver;

    /// <summary>The board under the faint picture; shown once a game starts.</summary>
    public SceneObject? Board;
    public Text? txt_score;
    public Text? txt_history;
    public Dropdown? DropdownSkin;
    public Dropdown? DropdownLevel;
    public int score;
#pragma warning restore SA1307, SA1401, CA2211, IDE1006

    /// <summary>Plays the game's sounds: a piece placed, two pieces joined, the picture done.</summary>
    public AudioSource? Sound;
    public AudioClip? PlaceClip;
    public AudioClip? JoinClip;
    public AudioClip? WinClip;

    static JigsawDemo() => EngineHost.OnReset(static () => isMain = true);

    /// <summary>The grid of a level: 3(k + 1) columns by 2(k + 1) rows.</summary>
    public static Vector2 LevelSize(int level) => new(3 * (level + 1), 2 * (level + 1));

    /// <summary>The score of a level: 6(k + 1)², one point a piece.</summary>
    public static int LevelScore(int level) => 6 * (level + 1) * (level + 1);

    public void StartGame()
    {
        Preferences.SetInt(SkinKey, DropdownSkin?.Value ?? 0);
        Preferences.SetInt(LevelKey, DropdownLevel?.Value ?? 0);
        Puzzle();
    }

    /// <summary>Sets the board to the chosen picture and level; the puzzle rebuilds and starts because its size changed.</summary>
    public void Puzzle()
    {
        Panel.Show(PanelMain, false);
        Panel.Show(PanelGame, true);
        if (puzzle is null || jigsawPuzzle is null)
        {
            Log.Error("Jigsaw: no puzzle in the scene");
            return;
        }

        if (Board is not null)
            Board.Active = true;
        var depth = puzzle.Transform.LocalScale.Z;
        puzzle.Transform.LocalScale = new Vector3(8, 5, depth);
        if (TextureList.Count > 0)
            jigsawPuzzle.image = TextureList[StoredChoice.InRange(DropdownSkin?.Value ?? 0, TextureList.Count)];
        var k = DropdownLevel?.Value ?? 0;
        if (k is >= 0 and < Levels)
        {
            jigsawPuzzle.size = LevelSize(k);
            score = LevelScore(k);
        }
    }

    public void GameOver()
    {
        if (txt_score is not null)
            txt_score.Content = string.Format(CultureInfo.InvariantCulture, "本场得分：{0}", score);
        if (Preferences.GetInt(BestKey, 0) < score)
            Preferences.SetInt(BestKey, score);
        if (txt_history is not null)
            txt_history.Content = string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", Preferences.GetInt(BestKey, 0));
        Play(WinClip);
        Invoke(ShowOver, 1f);
    }

    /// <summary>Reloads the game: false plays again at once with the stored choices, true shows the start panel.</summary>
    public void LoadScene(bool mian)
    {
        isMain = mian;
        SceneManager.Load(SceneName);
    }

    public void Toggle_Music(bool on) => AudioListener.Volume = on ? 1f : 0f;

    public void PlayPlaced() => Play(PlaceClip);

    public void PlayJoined() => Play(JoinClip);

    protected override void OnStart()
    {
        if (DropdownSkin is not null)
        {
            var names = new List<string>(TextureList.Count);
            foreach (var t in TextureList)
                names.Add(Path.GetFileNameWithoutExtension(t.Name));
            UtilityTool.UIUtility.SetDropdown(DropdownSkin, names);
        }

        DropdownLevel?.SetValueWithoutNotify(StoredChoice.InRange(Preferences.GetInt(LevelKey, 0), Levels));
        DropdownSkin?.SetValueWithoutNotify(StoredChoice.InRange(Preferences.GetInt(SkinKey, 0), TextureList.Count));
        if (!isMain)
            Puzzle();
    }

    private void ShowOver() => Panel.Show(PaneleOver, true);

    private void Play(AudioClip? clip)
    {
        if (Sound is not null && clip is not null)
            Sound.PlayOneShot(clip);
    }
}
