using System.Numerics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;

/// <summary>
/// Throws the fruit and catches what falls back. It sits below the play area with a trigger
/// volume under its throwing point. Life cycle: it starts once a difficulty is chosen (its object
/// wakes then), takes the fall-back penalty of that difficulty and the camera's half height as
/// the half width of its throws; each unpaused frame it counts down to the next wave and throws
/// the difficulty's number of fruits. Whatever enters the trigger is destroyed; a whole fruit
/// costs the penalty unless the game is paused.
/// </summary>
public sealed class CutFruitDispenser : Component, ITriggerEnterHandler
{
    /// <summary>Seconds to the next wave; 0 at first, so the first wave flies in the first unpaused frame.</summary>
#pragma warning disable SA1307, IDE1006 // the game's established names
    public float timer;

    public int LoadLevel;

    /// <summary>Whole fruit templates, tagged "Player", on the fruit layer.</summary>
    public List<SceneObject> fruits = [];

    /// <summary>Scales the throw's upward speed.</summary>
    public float powerScale = 0.55f;

    public bool pause = true;

    /// <summary>Half width of the throwing line.</summary>
    public float withe = 3f;

    public bool started;
#pragma warning restore SA1307, IDE1006

    private int _score = -1;
    private CutFruitUIManager? _cutFruitUIManager;

    /// <summary>What a whole fruit that falls back adds to the score.</summary>
    public int Penalty => _score;

    /// <summary>Throws <paramref name="num"/> + 1 fruits at once unless paused.</summary>
    public void FireUp(int num)
    {
        if (pause)
            return;
        for (var i = 0; i <= num; i++)
            Spawn();
    }

    /// <summary>Throws one random fruit upwards from a random point of the throwing line.</summary>
    public SceneObject? Spawn()
    {
        if (fruits.Count == 0)
            return null;
        var x = Rand.Range(-withe, withe);
        var z = Rand.Range(0f, 5.1f);
        var template = fruits[Rand.Range(0, fruits.Count)];
        var fruit = Templates.Instantiate(template, null, Transform.Position + new Vector3(x, 0, z), Rand.Rotation);
        fruit.Active = true;
        if (fruit.GetComponent<Rigidbody>() is { } body)
        {
            var power = powerScale * Rand.Range(1.5f, 1.8f) * Physics.Gravity.Y * -1.5f;
            var drift = Rand.Range(0.3f, 0.8f);

            // Fruits thrown off centre lean back towards it.
            body.Velocity = new Vector3(x * -0.05f * drift * power, power, 0);
            body.AddTorque(Rand.OnUnitSphere * 0.1f, ForceMode.Impulse);
        }

        return fruit;
    }

    public void OnTriggerEnter(Collider other)
    {
        var o = other.AttachedRigidbody?.Owner ?? other.Owner;
        if (o.IsDestroying)
            return;
        var whole = o.CompareTag("Player");
        SceneObject.Destroy(o);
        if (whole && !pause && _cutFruitUIManager is not null)
            _cutFruitUIManager.SetScore(_score);
    }

    protected override void OnCreate() => CutFruitLayers.Setup();

    protected override void OnStart()
    {
        _cutFruitUIManager = Owner.Scene?.FindComponent<CutFruitUIManager>();
        var d = _cutFruitUIManager?.CutFruitDiffent ?? -1;
        _score = CutFruitLevels.IsKnown(d) ? -(d + 1) : -1;
        if (Camera.Main is { } camera)
            withe = camera.OrthographicSize;
    }

    protected override void OnUpdate()
    {
        if (pause)
            return;
        timer -= Time.DeltaTime;
        if (timer > 0)
            return;
        started = true;
        var count = CutFruitLevels.WaveSize(LoadLevel);
        for (var i = 0; i < count; i++)
            Spawn();
        timer = CutFruitLevels.WavePeriod(LoadLevel);
    }
}
