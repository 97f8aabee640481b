/*
 * Turns one raster step into pictures and motion on one of three holders. InitSet copies the step,
 * and StartInit clears the previous mode and then tries IsSwitch, IsUDLR and IsForwardReverse in
 * that order until one accepts. The accepting method leaves its holder in _trageRect and asks the
 * RasterManager for the pictures, which may arrive later; rotation and picture switching also
 * start a clip. OnUpdate decides nothing about the mode itself: it works from the flags, holder,
 * type and speed left by that start.
 */
using System.Numerics;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.Engine;
using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using SportsType = Visoralumen.App.Scripts.Model.ConfigAsset.RasterTypeConfig.SportsType;

namespace Visoralumen.App.Scripts.View.Raster;

/// <summary>
/// Shows one raster step on the layer and moves it every frame. Life cycle: idle until the layer
/// hands it a step with <see cref="InitSet"/>; the step's picture name then picks one of three
/// holders (0 scrolls, 1 rotates, 2 switches pictures) and its grain; each update scrolls the
/// holder's edge, turns it, or pulses the grain, on the scaled clock, until the next step replaces it.
/// </summary>
public sealed class TypeRunRaster : Component
{
    public RasterManager? Manager;

    /// <summary>Images whose alpha <see cref="SetColorA"/> sets.</summary>
    public List<Image> ImagePosteriors = [];

    /// <summary>The layer canvas's scaler; its reference pixels per unit is the grain.</summary>
    public CanvasScaler? RasterCanvas;

    /// <summary>The layer's rectangle; its set size is the layer size.</summary>
    public RectTransform? RasterRectTransform;

    /// <summary>The holders: 0 scrolling, 1 rotation, 2 picture switching.</summary>
    public List<RectTransform> TypeTransform = [];

    private Animator? _switchAnimator;
    /// <summary>
    /// Shrinks during a start: IsGrade and IsForwardReverse cut off the prefixes they recognise,
    /// and the rest is the picture name requested. IsSwitch leaves it whole and cuts a lower-case
    /// copy.
    /// </summary>
    private string _textureName = "oblique_blackandwhite";
    private int _bGTypeId;
    private float _bGSpeed = 100f;
    private float _canvasScalerSpeed = -1f;
    private RectTransform? _trageRect;
    /// <summary>
    /// Means that the grain pulses, not merely that pictures switch: it stays false for the easy
    /// switch, whose grain is fixed.
    /// </summary>
    private bool _isPictureswitch;
    private bool _isBGTypeId;
    private float _angle;

    internal string TextureName => _textureName;

    internal RectTransform? RunningHolder => _trageRect;

    internal bool IsPulsing => _isPictureswitch;

    internal bool IsMoving => _isBGTypeId;

    internal float PulseRate => _canvasScalerSpeed;

    internal Animator? SwitchAnimator => _switchAnimator;

    private float Grain
    {
        get => RasterCanvas?.ReferencePixelsPerUnit ?? 100f;
        set
        {
            if (RasterCanvas is not null)
                RasterCanvas.ReferencePixelsPerUnit = value;
        }
    }

    /// <summary>
    /// Zero when no rectangle is set, which makes OnUpdate skip the wrap test.
    /// </summary>
    private Vector2 LayerSize => RasterRectTransform?.SizeDelta ?? Vector2.Zero;

    /// <summary>
    /// Null restarts with the name, type and speed already held.
    /// </summary>
    public void InitSet(RasterTypeConfig.OldRaster? oldRaster)
    {
        if (oldRaster is not null)
        {
            _textureName = oldRaster.RasterName;
            _bGTypeId = (int)oldRaster.Type;
            _bGSpeed = oldRaster.Speed;
        }

        StartInit();
    }

    /// <summary>Sets the alpha of every image in <see cref="ImagePosteriors"/>, keeping its colour.</summary>
    public void SetColorA(float a)
    {
        foreach (var image in ImagePosteriors)
        {
            if (image.Alive())
                image.Color = image.Color with { A = a };
        }
    }

    public void StartInit()
    {
        _isPictureswitch = false;
        _isBGTypeId = false;
        _canvasScalerSpeed = -1f;
        // The manager switches this object off when it gives up on the default raster, so a start
        // has to switch it on again.
        Owner.Active = true;
        foreach (var holder in TypeTransform)
            holder.Owner.Active = false;
        // The order matters. A switch prefix in the name wins over the step's type, and IsUDLR
        // must run before IsForwardReverse because its IsGrade call sets the grain and strips the
        // name for rotation too.
        if (!IsSwitch() && !IsUDLR())
            IsForwardReverse();
    }

    public bool IsSwitch()
    {
        _trageRect = Holder(2);
        var lower = RasterNameRules.AsciiLower(_textureName);
        string prefix;
        if (lower.Contains(RasterNameRules.EasySwitch, StringComparison.Ordinal))
        {
            prefix = RasterNameRules.EasySwitch;
            Grain = RasterNameRules.SwitchGrain;
        }
        else if (lower.Contains(RasterNameRules.GeneralSwitch, StringComparison.Ordinal))
        {
            prefix = RasterNameRules.GeneralSwitch;
            _isPictureswitch = true;
            // The rate sets the pulse's length: 300 / 10 gives a 30 second cycle, from grain 20 up
            // to 170 after 15 seconds and back. The rate of 20 below halves that to 15 seconds.
            _canvasScalerSpeed = 10f;
        }
        else if (lower.Contains(RasterNameRules.DifferentSwitch, StringComparison.Ordinal))
        {
            prefix = RasterNameRules.DifferentSwitch;
            _isPictureswitch = true;
            _canvasScalerSpeed = 20f;
        }
        else
        {
            return false;
        }

        // Cuts by length from the start, so the prefix is expected to open the name. The pictures
        // are requested in lower case here, unlike in the other modes.
        PlayPictureSwitch(lower[prefix.Length..]);
        return true;
    }

    public bool IsUDLR()
    {
        IsGrade();
        // A range test, so it relies on the four scroll directions being adjacent in SportsType,
        // with Up lowest and Right highest.
        if (_bGTypeId is < (int)SportsType.Up or > (int)SportsType.Right)
            return false;
        _isBGTypeId = true;
        _trageRect = Holder(0);
        if (_trageRect is null)
            return true;
        _trageRect.Owner.Active = true;
        if (_trageRect.Owner.GetComponent<Image>() is { } image)
            Manager?.RasterAssetBundleRequest(image, _textureName);
        // Undoes the growth left by an earlier scroll, so the holder starts at its anchors.
        _trageRect.OffsetMin = Vector2.Zero;
        _trageRect.OffsetMax = Vector2.Zero;
        // Set on every start, so a holder mirrored for Up or Right does not stay mirrored for Down
        // or Left.
        _trageRect.LocalScale = (SportsType)_bGTypeId switch
        {
            SportsType.Up => new Vector3(1, -1, 1),
            SportsType.Right => new Vector3(-1, 1, 1),
            _ => Vector3.One,
        };
        return true;
    }

    /// <summary>Applies the grade prefixes in turn, each on the name the one before left.</summary>
    public bool IsGrade()
    {
        // The fallback comes first and a matching prefix replaces it: "crude_x" gives grain 80 and
        // leaves "x". If several match, the last in table order sets the grain.
        Grain = RasterNameRules.PlainGrain;
        var any = false;
        foreach (var (prefix, grain) in RasterNameRules.Grades)
        {
            if (!_textureName.Contains(prefix, StringComparison.Ordinal))
                continue;
            _textureName = _textureName[prefix.Length..];
            Grain = grain;
            any = true;
        }

        return any;
    }

    public bool IsForwardReverse()
    {
        if (_bGTypeId is not ((int)SportsType.Clockwise or (int)SportsType.InverseTime))
            return false;
        _isBGTypeId = true;
        _trageRect = Holder(1);
        if (_trageRect is null)
            return true;
        var layer = LayerSize;
        // In a 1920 by 1080 layer this gives 1296 to 1620, below the diagonal of about 2203, so
        // the diagonal decides. The random part can only count when the width is under about 1.12
        // times the height.
        var side = layer.Y * Rand.Range(1.2f, 1.5f);

        // A square turning about the window's centre covers it at every angle only when its side
        // reaches the diagonal; a wide window needs more than its height allows.
        side = MathF.Max(side, MathF.Sqrt((layer.X * layer.X) + (layer.Y * layer.Y)));
        _trageRect.SizeDelta = new Vector2(side, side);
        _angle = 0f;
        _trageRect.LocalRotation = Quaternion.Identity;
        if (_textureName.Contains(RasterNameRules.RotationSwitch, StringComparison.Ordinal))
        {
            // OnUpdate returns after pulsing, so a set flag would keep the holder from turning.
            _isPictureswitch = false;
            Grain = RasterNameRules.SwitchGrain;
            _textureName = _textureName[RasterNameRules.RotationSwitch.Length..];
            PlayPictureSwitch(_textureName);
        }
        else
        {
            ShowChild(0, _textureName);
            PlayAnimation("RotationSwitch");
        }

        return true;
    }

    /// <summary>Child 0 shows the picture and the others its companions, then the switching clip plays.</summary>
    public void PlayPictureSwitch(string textName)
    {
        ShowChild(0, textName);
        var ball = textName.Contains(RasterNameRules.GlowBall, StringComparison.Ordinal)
            ? RasterAllManager.GetInstance().NameFindOutergBallRaster(textName)
            : null;
        if (ball is null && textName.Contains(RasterNameRules.GlowBall, StringComparison.Ordinal))
            Log.Warning("光球光栅缺少配套图片: " + textName);
        // A three-colour name without a ball entry, say "redandwhiteandblue", fills the children
        // with that name, then "redandwhiteandblue_switch1" and "redandwhiteandblue_switch2".
        // Other names fill two children, the second with "_switch".
        if (RasterNameRules.IsThreeColour(textName))
        {
            ShowChild(1, ball is null ? textName + "_switch1" : Companion(ball, 0));
            ShowChild(2, ball is null ? textName + "_switch2" : Companion(ball, 1));
            PlayAnimation("PictureSwitchAnimations");
        }
        else
        {
            ShowChild(1, ball is null ? textName + "_switch" : Companion(ball, 0));
            PlayAnimation("PictureSwitchAnimation");
        }
    }

    public void PlayAnimation(string name)
    {
        if (_trageRect is null)
            return;
        // Rotation and switching holders become visible only here, after StartInit hid them all;
        // scrolling holders are shown in IsUDLR.
        _trageRect.Owner.Active = true;
        _switchAnimator = _trageRect.Owner.GetComponent<Animator>();
        if (_switchAnimator is null)
            return;
        // For rotation the same speed also counts as degrees per second: 250 turns the holder 250
        // degrees a second and plays the clip at speed 1.
        _switchAnimator.Speed = RasterNameRules.ClipSpeed(_bGSpeed);
        _switchAnimator.Play(name);
    }

    protected override void OnUpdate()
    {
        if (_isPictureswitch)
        {
            Grain = RasterNameRules.PulseGrain(Time.Now, _canvasScalerSpeed);
            return;
        }

        if (!_isBGTypeId || _trageRect is null)
            return;
        var dt = Time.DeltaTime;
        // Speed 100 with a frame of 0.02 seconds moves an edge by 4 units. Only one edge moves, so
        // the holder grows instead of shifting.
        var step = 2f * _bGSpeed * dt;
        switch ((SportsType)_bGTypeId)
        {
            case SportsType.Up:
                _trageRect.OffsetMax += new Vector2(0, step);
                break;
            case SportsType.Down:
                _trageRect.OffsetMin -= new Vector2(0, step);
                break;
            case SportsType.Left:
                _trageRect.OffsetMin -= new Vector2(step, 0);
                break;
            case SportsType.Right:
                _trageRect.OffsetMax += new Vector2(step, 0);
                break;
            case SportsType.Clockwise:
                Turn(-_bGSpeed * dt);
                return;
            case SportsType.InverseTime:
                Turn(_bGSpeed * dt);
                return;
            default:
                return;
        }

        var layer = LayerSize;
        // With a zero size the limits below would be zero as well, and the offsets would be reset
        // each frame.
        if (layer.X <= 0 || layer.Y <= 0)
            return;
        var min = _trageRect.OffsetMin;
        var max = _trageRect.OffsetMax;
        // Keeps the holder from growing without end. At height 1080 the limit is 3240, which speed
        // 100 reaches after about 16 seconds.
        if (MathF.Abs(min.Y) >= 3 * layer.Y || MathF.Abs(max.Y) >= 3 * layer.Y || MathF.Abs(min.X) >= 3 * layer.X || MathF.Abs(max.X) >= 3 * layer.X)
        {
            _trageRect.OffsetMin = Vector2.Zero;
            _trageRect.OffsetMax = Vector2.Zero;
        }
    }

    /// <summary>
    /// A ball entry that lists too few companions repeats its own name instead of failing.
    /// </summary>
    private static string Companion(RasterTypeConfig.OutergBallRaster ball, int index) =>
        index < ball.RasterNames.Count ? ball.RasterNames[index] : ball.Name;

    private RectTransform? Holder(int index) => index < TypeTransform.Count ? TypeTransform[index] : null;

    private void Turn(float degrees)
    {
        // The remainder keeps its sign, so clockwise angles stay negative: -350 - 20 becomes -10.
        // Callers must have checked _trageRect for null.
        _angle = (_angle + degrees) % 360f;
        _trageRect!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * MathF.PI / 180f);
    }

    /// <summary>
    /// Children the holder lacks are skipped, so a layer with fewer pictures still runs.
    /// </summary>
    private void ShowChild(int index, string pictureName)
    {
        if (_trageRect is null || index >= _trageRect.Children.Count)
            return;
        if (_trageRect.Children[index].Owner.GetComponent<Image>() is { } image)
            Manager?.RasterAssetBundleRequest(image, pictureName);
    }
}
