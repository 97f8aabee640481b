using System.Globalization;
using System.Numerics;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;

/// <summary>
/// The drill page: one picture of the chosen set at a time, drawn at the true physical size of the
/// current level at the chosen distance, stepping through the pictures and the levels by hand or on a
/// timer. Life cycle: when enabled it switches to auto mode and empties its records; the set-up page
/// then hands it a drill (<see cref="StartGameTran"/>); each frame it steps in auto mode and keeps the
/// picture's size right for the window's scale and the screen's density; when disabled (the page
/// closed, the scene left or the app quitting) it saves the drill's records to the history once.
/// </summary>
public sealed class QH_DrillPanel : Component
{
    public const string Auto = "自动";
    public const string Manual = "手动";

    /// <summary>The mode button's label; its text is also the mode.</summary>
    [Required]
    public Text? Text_Self;

    [Required]
    public Text? Title;

    /// <summary>The picture number and level line.</summary>
    [Required]
    public Text? Text_Tip;

    [Required]
    public Image? OnlyImage;

    [Required]
    public Image? Img_Self;

    /// <summary>The mode button's icons: 0 manual, 1 auto.</summary>
    public List<Sprite> OnlyImageSprites = [];

    [Required]
    public SceneObject? But_Top;

    [Required]
    public SceneObject? But_Down;

    [Required]
    public SceneObject? But_True;

    [Required]
    public SceneObject? But_False;

    /// <summary>The picture sets, indexed by the set-up page's choice.</summary>
    public List<Skin> Skins = [];

    private float shownSide = -1f;
    private float timer;
    private int index;
    private QH_Data data = new();

    /// <summary>Seconds since the last timed step.</summary>
    public float Timer => timer;

    /// <summary>Position of the shown picture in <see cref="SkinsList"/>.</summary>
    public int Index => index;

    /// <summary>The running drill's picture set.</summary>
    public int Versio { get; private set; }

    /// <summary>The running drill's own copy of its set's pictures, reshuffled at each step.</summary>
    public List<Sprite> SkinsList { get; private set; } = [];

    /// <summary>The drill's level captions, in order.</summary>
    public List<string> PlaneList { get; private set; } = [];

    /// <summary>The record of the level shown.</summary>
    public QH_Data Data => data;

    /// <summary>Each visited level's record, in the order of first visit.</summary>
    public OrderedDictionary<string, QH_Data> DataDic { get; } = new(StringComparer.Ordinal);

    /// <summary>The picture's side in the drill's units (750 units are 43.63 mm).</summary>
    public float PictureSide { get; private set; }

    public bool IsAuto => Text_Self is not null && Text_Self.Content == Auto;

    public void StartGameTran(int v, QH_Data da, List<string> pl)
    {
        if (v < 0 || v >= Skins.Count || Skins[v].Sprites.Count < 2)
        {
            Log.Error($"远视量化: picture set {v} is missing or has fewer than two pictures.");
            return;
        }

        Versio = v;
        PlaneList = pl;
        data = da;
        DataDic.Clear();
        da.DateTime = QH_Tool.GetDateTime();
        DataDic[da.PlanDropdown] = da;
        SkinsList = [.. Skins[v].Sprites];

        // A drill starts at the first position, also when one ran before it in this visit.
        index = 0;
        if (Title is not null)
            Title.Content = "请保持" + da.EyeDistanceDropdown + "距离";
        SizePicture();
        Show(1);
    }

    public void ButtonSelfOnClick()
    {
        if (Text_Self is null)
            return;
        var toAuto = Text_Self.Content != Auto;
        if (toAuto)
            timer = 0;
        Text_Self.Content = toAuto ? Auto : Manual;
        SetIcon(toAuto ? 1 : 0);
        foreach (var b in new[] { But_Top, But_Down, But_True, But_False })
        {
            if (b is not null)
                b.Active = !toAuto;
        }
    }

    /// <summary>Steps forward (true) or back (false) through the pictures, moving level when the position wraps.</summary>
    public void DownOrTopOnClick(bool isAction)
    {
        if (SkinsList.Count == 0)
            return;
        if (Text_Self is not null && Text_Self.Content == Manual)
            data.TextureCount++;
        var n = PicturesPerLevel(data);
        if (isAction)
        {
            index++;
            if (index >= SkinsList.Count || index == n)
            {
                index = 0;
                if (PlaneList.Count > 1)
                    MoveLevel(1);
            }
        }
        else
        {
            index--;
            if (index < 0)
            {
                if (PlaneList.Count > 1)
                    MoveLevel(-1);
                index = Math.Min(SkinsList.Count, PicturesPerLevel(data)) - 1;
            }
        }

        SkinsList = UtilityTool.StashUtility.RandomSortA(SkinsList);
        SizePicture();
        Show(index);
        if (Text_Tip is not null)
            Text_Tip.Content = "图片序号：" + (index + 1).ToString(CultureInfo.InvariantCulture) + "       目前视力：" + data.PlanDropdown;
    }

    /// <summary>Counts a right (true) or wrong (false) answer at the level shown, then steps forward.</summary>
    public void TrueOrFalseOnClick(bool isAction)
    {
        if (SkinsList.Count == 0)
            return;
        if (isAction)
            data.TrueCount++;
        else
            data.FalseCount++;
        DownOrTopOnClick(true);
    }

    protected override void OnEnable()
    {
        if (Text_Self is not null)
            Text_Self.Content = Manual;
        SetIcon(0);
        timer = 0;
        ButtonSelfOnClick();
        DataDic.Clear();
    }

    protected override void OnUpdate()
    {
        if (SkinsList.Count > 0 && IsAuto)
        {
            timer += Time.DeltaTime;
            var period = QH_Tool.GetSkinTime(Versio);
            if (timer > period)
            {
                Log.Info(((int)period).ToString(CultureInfo.InvariantCulture));
                timer = 0;
                DownOrTopOnClick(true);
            }
        }

        ApplyPhysicalSize();
    }

    protected override void OnDisable()
    {
        if (DataDic.Count > 0)
        {
            var records = new List<QH_Data>(DataDic.Values);
            Log.Info("远视量化" + QH_Tool.ToJson(new QH_Response { Datas = records }));
            QH_Tool.SetPrefsData(records);

            // Saved once: the page closing and the scene or app ending after it must not add the drill again.
            DataDic.Clear();
        }

        // The drill shows no raster; the raster pictures held in memory go, and the next training scene reads them from the cache.
        AssetBundleManager.GetInstance().UnloadAssetBundle();
    }

    /// <summary>n of the level, or the whole set for a level the table lacks, so a position always exists.</summary>
    private static int PicturesPerLevel(QH_Data data)
    {
        var n = QH_Tool.GeTLoadNumber(data);
        return n > 0 ? n : int.MaxValue;
    }

    private void MoveLevel(int step)
    {
        var at = PlaneList.IndexOf(data.PlanDropdown);
        var next = PlaneList[(((at < 0 ? 0 : at) + step) % PlaneList.Count + PlaneList.Count) % PlaneList.Count];
        if (DataDic.TryGetValue(next, out var known))
        {
            data = known;
            return;
        }

        var record = new QH_Data
        {
            VersionDropdown = data.VersionDropdown,
            DistanceDropdown = data.DistanceDropdown,
            PlanDropdown = next,
            EyeDropdown = data.EyeDropdown,
            EyeDistanceDropdown = data.EyeDistanceDropdown,
            DateTime = QH_Tool.GetDateTime(),
        };
        DataDic[next] = record;
        data = record;
    }

    private void SizePicture()
    {
        PictureSide = QH_Tool.GetEyeSizeTexture(data);
        shownSide = -1f;
        ApplyPhysicalSize();
    }

    /// <summary>
    /// Sizes the picture so that its side on the glass is the level's true size: the drill's units to
    /// millimetres, to window pixels at the screen's density, to canvas units at the canvas's scale.
    /// </summary>
    private void ApplyPhysicalSize()
    {
        if (OnlyImage is null)
            return;
        var scale = OnlyImage.Canvas?.ScaleFactor ?? 1f;
        var side = QH_Tool.UnitsToPixels(PictureSide, Screen.Dpi) / MathF.Max(1e-4f, scale);
        if (side == shownSide)
            return;
        shownSide = side;
        OnlyImage.RectTransform.SizeDelta = new Vector2(side, side);
    }

    private void Show(int position)
    {
        if (OnlyImage is not null && position >= 0 && position < SkinsList.Count)
            OnlyImage.Sprite = SkinsList[position];
    }

    private void SetIcon(int i)
    {
        if (Img_Self is not null && i < OnlyImageSprites.Count)
            Img_Self.Sprite = OnlyImageSprites[i];
    }

    /// <summary>One picture set.</summary>
    public sealed class Skin
    {
        public string Name = string.Empty;

        public List<Sprite> Sprites = [];
    }
}
