using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Scripts.View.Raster;

/// <summary>
/// The raster layer of a training scene. Life cycle: when created it collects the layer's images;
/// when the scene starts it shows the raster chosen on the home page, or steps through a timed
/// combination (the step timer runs each update on the scaled clock); it fetches missing pictures
/// from the content host and, when one cannot be fetched, starts the default raster instead. When
/// the default raster's own picture cannot be fetched <see cref="MaxDefaultFailures"/> times, the
/// layer stops and stays empty. The scene's controls call <see cref="RasterLocation"/> and
/// <see cref="OnClickLoadSceneHomePage"/>.
/// </summary>
public sealed class RasterManager : Component
{
    public const string CombinationWord = RasterReceiveData.CombinationWord;
    public const string DefaultCNName = RasterReceiveData.DefaultCNName;
    public const string FailToast = "加载失败！\n正在重新启动光栅";
    public const int FrontOrder = 50;
    public const int BehindOrder = -50;
    public const float FrontAlpha = 0.48f;

    /// <summary>Failed fetches of the default raster's pictures after which the layer gives up.</summary>
    public const int MaxDefaultFailures = 3;

    /// <summary>Seconds between a failed fetch and the default raster's next start.</summary>
    public const float RetryDelay = 1f;

    public TypeRunRaster? TypeRun;

    /// <summary>The layer's rectangle, for people reading the scene.</summary>
    public RectTransform? RasterCanvasRect;

    /// <summary>When set the layer starts no raster and stays as the scene shows it.</summary>
    public bool IsSuperimposed;

    /// <summary>Seconds left of the running combination step.</summary>
    public float TypeRunOrderTime;

    private List<RasterTypeConfig.OldRaster> _nameFindOldRasterOrder = [];
    private int _rasterOrderindex;
    private RasterAllManager? _rasterManager;
    private RasterReceiveData? _rasterConfig;
    private RawImage[] _rasterRaw = [];
    private Image[] _rasterImg = [];
    private bool _isTypeRunOrder;
    private int defaultFailures;
    private bool stopped;

    internal bool IsTypeRunOrder => _isTypeRunOrder;

    internal int RasterOrderIndex => _rasterOrderindex;

    internal RasterReceiveData? RasterConfig => _rasterConfig;

    /// <summary>True once the layer gave up on the default raster.</summary>
    internal bool IsStopped => stopped;

    /// <summary>Fetches started since the layer was created.</summary>
    internal int Fetches { get; private set; }

    public void InitRaster()
    {
        Log.Warning("光栅配置:" + GameStatic.RasterCNName);
        _rasterManager = RasterAllManager.GetInstance();
        var name = GameStatic.RasterCNName;
        if (!string.IsNullOrEmpty(name) && name.Contains(CombinationWord, StringComparison.Ordinal))
        {
            SetTypeRunOrderInit();
            return;
        }

        if (!_rasterManager.IsOldAllRaster)
            GetRasterText();
        SetTypeRunInit();
    }

    public void GetRasterText()
    {
        var text = ResourcesManager.GetInstance().Load<string>(PathStatic.Resources.OLDALLRASTERDATA);
        if (text is null)
        {
            Log.Error("光栅列表缺失: " + PathStatic.Resources.OLDALLRASTERDATA);
            return;
        }

        (_rasterManager ??= RasterAllManager.GetInstance()).InitOldAllRaster(text);
    }

    public void SetTypeRunInit()
    {
        _rasterManager ??= RasterAllManager.GetInstance();
        var name = GameStatic.RasterCNName;
        _rasterConfig = string.IsNullOrEmpty(name) ? _rasterManager.RandomRaster() : _rasterManager.FindCNNameRaster(name);
        TypeRun?.InitSet(new RasterTypeConfig.OldRaster
        {
            Name = _rasterConfig.RasterCNName,
            RasterName = _rasterConfig.RasterName,
            Type = (RasterTypeConfig.SportsType)_rasterConfig.RasterTypeID,
            Speed = _rasterConfig.RasterSpeed,
        });
    }

    public void SetTypeRunOrderInit()
    {
        _rasterManager ??= RasterAllManager.GetInstance();
        _nameFindOldRasterOrder = _rasterManager.NameFindOldRasterOrder(GameStatic.RasterCNName);
        if (_nameFindOldRasterOrder.Count == 0)
        {
            // A combination the table lacks would show nothing: show the default raster instead.
            GameStatic.RasterCNName = DefaultCNName;
            if (!_rasterManager.IsOldAllRaster)
                GetRasterText();
            SetTypeRunInit();
            return;
        }

        _rasterOrderindex = Rand.Range(0, _nameFindOldRasterOrder.Count);
        _isTypeRunOrder = true;
        var step = _nameFindOldRasterOrder[_rasterOrderindex];
        TypeRunOrderTime = step.Timer;
        TypeRun?.InitSet(step);
    }

    /// <summary>True puts the layer in front of the game, half transparent; false behind it, opaque.</summary>
    public void RasterLocation(bool isForm)
    {
        if (Owner.GetComponent<Canvas>() is { } canvas)
            canvas.SortingOrder = isForm ? FrontOrder : BehindOrder;
        var colour = new Color(1, 1, 1, isForm ? FrontAlpha : 1f);
        foreach (var image in _rasterImg)
        {
            if (image.Alive())
                image.Color = colour;
        }

        foreach (var raw in _rasterRaw)
        {
            if (raw.Alive())
                raw.Color = colour;
        }
    }

    public void OnClickLoadSceneHomePage() => StartupGuard.SwitchScene("HomePage");

    /// <summary>Puts the named picture on the image now when its bundle is cached, else fetches it.</summary>
    public void RasterAssetBundleRequest(Image image, string textureName)
    {
        var bundles = AssetBundleManager.GetInstance();
        if (bundles.IsAssetBundleFile(textureName))
        {
            image.Sprite = Tiled(bundles.SingLoadAB<Sprite>(textureName));
            return;
        }

        _ = Fetch(image, textureName);
    }

    public void AssetBundleSuccess(HttpFromConfig config)
    {
        Log.Info("单个光栅资源下载成功！");
        var bundles = AssetBundleManager.GetInstance();
        if (config.AssetBundle is AssetBundle bundle)
            bundles.AddAssetBundleFile(config.AbName, bundle);
        if (this.Alive() && config.Img is Image image && image.Alive())
            image.Sprite = Tiled(bundles.SingLoadAB<Sprite>(config.AbName));
    }

    public void AssetBundleFail(HttpFromConfig config)
    {
        OtherTool.WarningTip(FailToast);
        var wasDefault = GameStatic.RasterCNName == DefaultCNName && _rasterConfig?.RasterCNName == DefaultCNName;
        GameStatic.RasterCNName = DefaultCNName;
        if (!this.Alive() || stopped)
            return;
        if (wasDefault && ++defaultFailures >= MaxDefaultFailures)
        {
            // The content host cannot give even the default raster: stop trying, leave the game alone.
            Log.Warning("光栅资源无法下载，光栅已停止");
            stopped = true;
            _isTypeRunOrder = false;
            CancelInvoke();
            if (TypeRun.Alive())
                TypeRun!.Owner.Active = false;
            return;
        }

        // Several pictures of one raster may fail at once; one restart serves them all.
        if (!IsInvoking(SetTypeRunInit))
            Invoke(SetTypeRunInit, wasDefault ? RetryDelay : 0f);
    }

    protected override void OnCreate()
    {
        _rasterImg = [.. Owner.GetComponentsInChildren<Image>(includeInactive: true)];
        _rasterRaw = [.. Owner.GetComponentsInChildren<RawImage>(includeInactive: true)];
    }

    protected override void OnStart()
    {
        if (!IsSuperimposed)
            InitRaster();
    }

    protected override void OnUpdate()
    {
        if (!_isTypeRunOrder || _nameFindOldRasterOrder.Count == 0)
            return;
        TypeRunOrderTime -= Time.DeltaTime;
        if (TypeRunOrderTime > 0)
            return;
        _rasterOrderindex = (_rasterOrderindex + 1) % _nameFindOldRasterOrder.Count;
        var step = _nameFindOldRasterOrder[_rasterOrderindex];
        TypeRunOrderTime = step.Timer;
        TypeRun?.InitSet(step);
    }

    /// <summary>Raster pictures repeat across their images.</summary>
    private static Sprite? Tiled(Sprite? sprite)
    {
        if (sprite is not null)
            sprite.Texture.Repeat = true;
        return sprite;
    }

    private async Task Fetch(Image image, string textureName)
    {
        Fetches++;
        var config = new HttpFromConfig
        {
            Name = "单个光栅\n",
            AbName = textureName,
            Url = HttpsConfig.ResourceUrl + HttpsConfig.BackgroundRaster + UtilityTool.PlatformUtility.GetPlatform + "/" + textureName,
            Img = image,
            IsPopup = false,
            Success = AssetBundleSuccess,
            Fail = AssetBundleFail,
        };
        await WebRequestTask.GetAssetBundle(config);
    }
}
