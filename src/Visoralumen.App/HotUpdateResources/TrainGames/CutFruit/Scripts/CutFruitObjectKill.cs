using System.Numerics;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;

/// <summary>
/// One fruit. Life cycle: when a thrown copy starts it takes the difficulty's reward and size
/// from the score keeper and grows to that size; when the swipe cuts it, <see cref="OnKill"/>
/// (once) adds the reward, plays a cut sound and bursts the fruit into its pieces, which fly
/// apart and fall.
/// </summary>
public sealed class CutFruitObjectKill : Component
{
    /// <summary>The pieces a cut fruit bursts into: its halves.</summary>
#pragma warning disable SA1307, IDE1006 // the game's established names
    public List<SceneObject> template = [];

    /// <summary>Cut sounds, one picked at random.</summary>
    public List<AudioClip> audioClips = [];
#pragma warning restore SA1307, IDE1006

    /// <summary>The colour of the fruit's juice, which tints its splash; clear keeps the splash's own colours.</summary>
    public Color Juice = Color.Clear;

    /// <summary>Speed at which the pieces part from one another, on top of their own throw, so two halves read as halves.</summary>
    public float SplitSpeed;

    private bool _killed;
    private float _scale = 1f;
    private int _score = 1;
    private CutFruitUIManager? _cutFruitUIManager;

    public bool IsKilled => _killed;

    /// <summary>Points a cut adds.</summary>
    public int Reward => _score;

    public float Size => _scale;

    public void OnKill()
    {
        if (_killed)
            return;
        _killed = true;
        if (_cutFruitUIManager.Alive())
            _cutFruitUIManager!.SetScore(_score);
        if (audioClips.Count > 0)
            PlayAtCamera(audioClips[Rand.Range(0, audioClips.Count)]);
        var position = Transform.Position;
        var apart = Rand.InsideUnitCircle;
        apart = apart.LengthSquared() > 1e-6f ? Vector2.Normalize(apart) : Vector2.UnitX;
        var side = 1f;
        foreach (var t in template)
        {
            if (t is null)
                continue;
            var piece = Templates.Instantiate(t, null, position, Rand.Rotation);
            piece.Transform.LocalScale = Vector3.One * _scale;
            piece.Active = true;
            if (piece.GetComponent<Rigidbody>() is { } body)
            {
                body.Velocity = Rand.OnUnitSphere + Vector3.UnitY + (new Vector3(apart, 0) * (SplitSpeed * side));
                body.AddTorque(Rand.OnUnitSphere * 0.1f, ForceMode.Impulse);
            }

            side = -side;
        }
    }

    protected override void OnStart()
    {
        _cutFruitUIManager = Owner.Scene?.FindComponent<CutFruitUIManager>();
        var d = _cutFruitUIManager?.CutFruitDiffent ?? -1;
        if (CutFruitLevels.IsKnown(d))
        {
            _score = d + 1;
            _scale = 5 - d;
        }

        Transform.LocalScale = Vector3.One * _scale;
    }

    /// <summary>Plays the clip on the main camera's sound source, where the listener is.</summary>
    private static void PlayAtCamera(AudioClip clip)
    {
        var camera = Camera.Main;
        if (camera is null)
            return;
        var source = camera.GetComponent<AudioSource>() ?? camera.Owner.AddComponent<AudioSource>();
        source.PlayOneShot(clip);
    }
}
