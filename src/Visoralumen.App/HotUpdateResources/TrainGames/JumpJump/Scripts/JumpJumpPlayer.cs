using System.Collections;
using System.Globalization;
using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.Engine;
using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.Tweening;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;

/// <summary>
/// The box-jumping game, on the character. Life cycle: at scene start it takes the character's
/// body, places the next box beside the first one and notes where the camera stands from the
/// character; a replay starts at once. Once play has begun, holding the pointer down charges a jump
/// (the box and the character squash while the charge grows) and letting go jumps towards the next
/// box. A landing on the top of a box (one contact whose normal points straight up) scores; a
/// landing near the box's centre doubles the previous reward. Touching the ground, hitting a box's
/// side or landing on an edge ends the game, shows the result and stores the best score when it is
/// beaten. The end panel replays or returns to the start panel by reloading the scene.
/// </summary>
public sealed class JumpJumpPlayer : Component, ICollisionEnterHandler, ICollisionExitHandler
{
    public const string SceneName = "JumpJump";
    public const string HistoryKey = "JumpJumpHistory";
    public const string GroundName = "Ground";

    /// <summary>How far from a box's centre, in the horizontal plane, a landing counts as a centre landing.</summary>
    public const float CentreRadius = 0.1f;

    /// <summary>Upward speed of every jump, and how long the roll of a jump takes.</summary>
    public const float Lift = 5f;
    public const float RollSeconds = 0.6f;

    /// <summary>Rest pose of a box: its height scale, and where its centre lies below its top.</summary>
    public const float BoxHeight = 0.5f;
    public const float BoxRestY = -0.25f;
    public const float SquashedBoxHeight = 0.3f;

    /// <summary>Rest pose of the character's parts.</summary>
    public const float BodyScale = 0.1f;
    public const float HeadHeight = 0.29f;

    /// <summary>Clip names of the character's animator.</summary>
    public const string IdleClip = "Idle";
    public const string WaveClip = "Wave";
    public const string ChargeClip = "Charge";
    public const string FlyClip = "Fly";
    public const string LandClip = "Land";
    public const string CheerClip = "Cheer";
    public const string FallClip = "Fall";

    /// <summary>Boxes kept behind the character; older ones are taken away, as they are long out of view.</summary>
    public const int KeptBoxes = 6;

    /// <summary>True when the process starts; a replay clears it so the next load skips the start panel.</summary>
#pragma warning disable SA1307, SA1401, CA2211, IDE1006 // the game's established names
    public static bool isMain = true;
#pragma warning restore SA1307, SA1401, CA2211, IDE1006

    /// <summary>Jump strength per held second.</summary>
    public float Factor = 4f;

    /// <summary>Farthest distance of the next box.</summary>
    public float MaxDistance = 2f;

    /// <summary>Textures for the character's head and body and for the boxes.</summary>
    public List<Texture> TemplateText = [];

    /// <summary>0 start, 1 to 5 game over, 6 and above landing.</summary>
    public List<AudioClip> SoundClips = [];

    public List<SceneObject> BoxTemplates = [];
    public SceneObject? Head;
    public SceneObject? Body;
    public SceneObject? PanelMain;
    public SceneObject? PanelGame;
    public SceneObject? PanelSet;
    public SceneObject? PanelOver;

    /// <summary>The first box, placed in the scene.</summary>
    public SceneObject? Stage;

    /// <summary>The charge effect, shown while the pointer is held.</summary>
    public SceneObject? Particle;

#pragma warning disable SA1307, IDE1006
    public Text? TextMainRank2;
    public Text? TextMainRank1;

    /// <summary>Nothing reads it.</summary>
    public Text? txt_OverRank;
    public Text? TextGameScore;

    /// <summary>The charge strength.</summary>
    public Text? TextGameTanLi;
    public Text? txt_OverScore;
    public Text? txt_OverHistory;
#pragma warning restore SA1307, IDE1006

    public AudioSource? SoundSource;

    /// <summary>The character's clips: idle, wave, charge, flight, landing, cheer and fall.</summary>
    public Animator? Moves;

    private readonly List<SceneObject> placed = [];
    private Rigidbody? _rigidbody;
    private float _timer;
    private SceneObject? _currentStage;
    private SceneObject? _nextStage;
    private Vector3 _cameraRelativePosition;
    private Vector3 _direction = Vector3.UnitX;
    private int _lastReward = 1;
    private int _score;
    private bool _enableInput = true;
    private bool _IsGame;
    private bool over;
    private bool charging;
    private float rollLeft;
    private Quaternion rollBase = Quaternion.Identity;
    private string chargeText = string.Empty;

    static JumpJumpPlayer() => EngineHost.OnReset(static () => isMain = true);

    public int Score => _score;

    public int LastReward => _lastReward;

    public bool IsGame => _IsGame;

    public bool IsOver => over;

    public bool InputEnabled => _enableInput;

    public float Timer => _timer;

    public Vector3 Direction => _direction;

    public SceneObject? CurrentStage => _currentStage;

    public SceneObject? NextStage => _nextStage;

    /// <summary>Starts play: the head and body each get a random texture, the start panel goes and the start sound plays; input opens when it ends.</summary>
    public void StartGame()
    {
        if (_IsGame || over)
            return;
        Paint(Head);
        Paint(Body);
        StartRoutine(Starting());
    }

    /// <summary>Reloads the game: false plays again at once, true goes back to the start panel.</summary>
    public void LoadScene(bool mian)
    {
        isMain = mian;
        SceneManager.Load(SceneName);
    }

    public void Toggle_Music(bool on) => AudioListener.Volume = on ? 1f : 0f;

    /// <summary>A box sits on top of what it touches only through one contact whose normal points straight up.</summary>
    public static bool IsUpright(Collision collision) =>
        collision.ContactCount == 1 && Vector3.DistanceSquared(collision.GetContact(0).Normal, Vector3.UnitY) < 1e-10f;

    public void OnCollisionEnter(Collision collision)
    {
        if (!_IsGame)
            return;
        var other = collision.Object;
        if (other.Name == GroundName)
        {
            OnGameOver();
            return;
        }

        if (other != _currentStage)
        {
            if (!IsUpright(collision))
            {
                OnGameOver();
                return;
            }

            _currentStage = other;
            Settle();
            AddScore(collision.GetContact(0));
            RandomDirection();
            SpawnStage();
            MoveCamera();
            _enableInput = true;
            return;
        }

        // Falling back onto the same box scores nothing.
        if (IsUpright(collision))
        {
            Settle();
            _enableInput = true;
            Moves?.Play(IdleClip);
        }
        else
        {
            OnGameOver();
        }
    }

    public void OnCollisionExit(Collision collision)
    {
        if (_IsGame)
            _enableInput = false;
    }

    protected override void OnStart()
    {
        _rigidbody = GetComponent<Rigidbody>();
        if (_rigidbody is null)
            Log.Error("JumpJump: the character has no rigid body");
        _currentStage = Stage;
        if (Stage is null)
            Log.Error("JumpJump: no first box in the scene");
        else
            placed.Add(Stage);
        SpawnStage();
        if (Camera.Main is { } cam)
            _cameraRelativePosition = cam.Transform.Position - Transform.Position;
        rollBase = Transform.Rotation;
        ShowScore();
        if (Particle is not null)
            Particle.Active = false;
        if (!isMain)
            StartGame();
    }

    protected override void OnUpdate()
    {
        Roll();
        if (!_IsGame || IsShown(PanelSet) || EventSystem.IsPointerOverUI() || !_enableInput)
            return;
        if (Pointer.PrimaryWentDown)
        {
            _timer = 0;
            charging = true;
            if (Particle is not null)
                Particle.Active = true;
            Moves?.Play(ChargeClip);
        }

        if (Pointer.PrimaryWentUp && charging)
        {
            Release();
            return;
        }

        if (Pointer.PrimaryHeld && charging)
            Charge(Time.DeltaTime);
    }

    private static bool IsShown(SceneObject? panel) => panel is not null && panel.ActiveInHierarchy;

    private IEnumerator Starting()
    {
        Panel.Show(PanelMain, false);
        Panel.Show(PanelGame, true);
        Moves?.Play(WaveClip);
        var clip = SoundClips.Count > 0 ? SoundClips[0] : null;
        if (clip is not null)
            SoundSource?.PlayOneShot(clip);
        yield return Wait.Seconds(clip?.Length ?? 0f);
        if (over)
            yield break;
        _IsGame = true;
        Moves?.Play(IdleClip);
    }

    private void Charge(float dt)
    {
        _timer += dt;
        var text = (_timer * Factor).ToString("F3", CultureInfo.InvariantCulture);
        if (TextGameTanLi is not null && text != chargeText)
        {
            chargeText = text;
            TextGameTanLi.Content = text;
        }

        var box = _currentStage?.Transform;
        if (box is null || box.LocalScale.Y <= SquashedBoxHeight)
            return;
        if (Body is not null)
            Body.Transform.LocalScale += new Vector3(0.05f, -0.05f, 0.05f) * dt;
        if (Head is not null)
            Head.Transform.LocalPosition -= new Vector3(0, 0.1f * dt, 0);
        box.LocalScale -= new Vector3(0, 0.15f * dt, 0);
        box.LocalPosition -= new Vector3(0, 0.15f * dt, 0);

        // The squashed box leaves the character a hair above it; a sleeping body would stay there.
        _rigidbody?.WakeUp();
    }

    private void Release()
    {
        charging = false;
        OnJump(_timer);
        _timer = 0;
        if (Particle is not null)
            Particle.Active = false;
        Body?.Transform.ScaleTo(BodyScale, 0.2f);
        if (Head is not null)
            Head.Transform.LocalMoveTo(Head.Transform.LocalPosition with { Y = HeadHeight }, 0.2f);
        if (_currentStage is { } box)
        {
            var t = box.Transform;
            t.LocalMoveTo(t.LocalPosition with { Y = BoxRestY }, 0.2f);
            t.ScaleYTo(BoxHeight, 0.2f);
        }

        _enableInput = false;
        Moves?.Play(FlyClip);
    }

    private void OnJump(float elapse)
    {
        _rigidbody?.AddForce((_direction * elapse * Factor) + new Vector3(0, Lift, 0), ForceMode.Impulse);
        rollBase = Transform.Rotation;
        rollLeft = RollSeconds;
    }

    /// <summary>Turns the character a whole turn backwards about its own z axis over the roll's time, ending as it began.</summary>
    private void Roll()
    {
        if (rollLeft <= 0)
            return;
        rollLeft = MathF.Max(0, rollLeft - Time.DeltaTime);
        var angle = -2 * MathF.PI * (1 - (rollLeft / RollSeconds));
        Transform.Rotation = rollLeft <= 0 ? rollBase : rollBase * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    /// <summary>A landing stops the character where it is, so it does not slide off a small box.</summary>
    private void Settle()
    {
        if (_rigidbody is not null)
            _rigidbody.Velocity = Vector3.Zero;
        if (rollLeft > 0)
        {
            rollLeft = 0;
            Transform.Rotation = rollBase;
        }
    }

    private void AddScore(ContactPoint contact)
    {
        if (SoundClips.Count > 6)
            SoundSource?.PlayOneShot(SoundClips[Rand.Range(6, SoundClips.Count)]);
        var centre = _currentStage!.Transform.Position;
        var offset = new Vector2(contact.Point.X - centre.X, contact.Point.Z - centre.Z);
        _lastReward = offset.Length() < CentreRadius ? _lastReward * 2 : 1;
        _score += _lastReward;
        ShowScore();
        Moves?.Play(_lastReward > 1 ? CheerClip : LandClip);
    }

    private void RandomDirection()
    {
        _direction = Rand.Value < 0.5f ? Vector3.UnitX : Vector3.UnitZ;

        // Left-handed turns: a quarter turn of -90 degrees about y takes the right side (+x) to +z.
        rollBase = _direction == Vector3.UnitX ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        Transform.Rotation = rollBase;
    }

    private void SpawnStage()
    {
        var from = _currentStage ?? Stage;
        if (from is null)
            return;
        var template = BoxTemplates.Count > 0 ? BoxTemplates[Rand.Range(0, BoxTemplates.Count)] : Stage!;
        var box = Templates.Instantiate(template, from.Transform.Parent);
        box.Name = "Box" + placed.Count.ToString(CultureInfo.InvariantCulture);
        box.Active = true;
        var d = Rand.Range(1.1f, MaxDistance);
        box.Transform.Position = from.Transform.Position + (_direction * d);
        var s = Rand.Range(0.5f, 1f);
        box.Transform.LocalScale = new Vector3(s, BoxHeight, s);
        box.Transform.LocalPosition = box.Transform.LocalPosition with { Y = BoxRestY };
        Paint(box);
        _nextStage = box;
        placed.Add(box);
        if (placed.Count > KeptBoxes + 2)
        {
            SceneObject.Destroy(placed[0]);
            placed.RemoveAt(0);
        }
    }

    private void MoveCamera()
    {
        if (Camera.Main is { } cam)
            cam.Transform.MoveTo(Transform.Position + _cameraRelativePosition, 1f);
    }

    private void OnGameOver()
    {
        if (over)
            return;
        over = true;
        _IsGame = false;
        charging = false;
        if (Particle is not null)
            Particle.Active = false;
        if (SoundClips.Count > 1)
            SoundSource?.PlayOneShot(SoundClips[Rand.Range(1, Math.Min(6, SoundClips.Count))]);
        Moves?.Play(FallClip);
        Panel.Show(PanelSet, false);
        Panel.Show(PanelOver, true);
        if (txt_OverScore is not null)
            txt_OverScore.Content = string.Format(CultureInfo.InvariantCulture, "本次得分：{0}", _score);
        if (_score > Preferences.GetInt(HistoryKey, 0))
            Preferences.SetInt(HistoryKey, _score);
        if (txt_OverHistory is not null)
            txt_OverHistory.Content = string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", Preferences.GetInt(HistoryKey, 0));
    }

    private void ShowScore()
    {
        if (TextGameScore is not null)
            TextGameScore.Content = _score.ToString(CultureInfo.InvariantCulture);
    }

    private void Paint(SceneObject? o)
    {
        if (o is null || TemplateText.Count == 0)
            return;
        var texture = TemplateText[Rand.Range(0, TemplateText.Count)];
        if (o.GetComponent<MeshRenderer>() is { } r && r.Material is { } m)
            m.MainTexture = texture;
    }
}
