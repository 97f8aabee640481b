using System.Numerics;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;

/// <summary>
/// The blade. Life cycle: each frame it reads the pointer (the mouse's primary button or the
/// first touch), grows the ten-point trail behind a held pointer and lets it shrink back onto the
/// pointer once it stops or lets go; while the trail is bright it casts rays from the camera
/// through screen points along its segments at the fruit layer and cuts every fruit they meet,
/// with a splash where the ray hit. The trail is drawn yellow at its start to red at its end and
/// fades out after the swipe.
/// </summary>
public sealed class CutFruitMouseControl : Component
{
    public const int TrailLength = 10;

    /// <summary>Distance in front of the camera at which the trail is drawn.</summary>
    public const float TrailDepth = 10f;

    public const float RayLength = 100f;

#pragma warning disable SA1307, IDE1006 // the game's established names
    public LineRenderer? trail;

    /// <summary>Rays cast along each trail segment.</summary>
    public int raycastCount = 10;

    /// <summary>Splash effects, each with its flat stain at the same index.</summary>
    public List<SceneObject> splashTemplate = [];

    public List<SceneObject> splashFlatTemplate = [];
#pragma warning restore SA1307, IDE1006

    private readonly Vector3[] trailPositions = new Vector3[TrailLength];
    private Vector2 screenInp;
    private bool fire;
    private bool fire_prev;
    private bool fire_down;
    private bool fire_up;
    private Vector2 start;
    private Vector2 end;
    private int linePart;
    private float lineTimer = 1f;
    private float trail_alpha;
    private bool started;
    private int fruitMask;

    /// <summary>True while a swipe runs.</summary>
    public bool IsSwiping => started;

    public float TrailAlpha => trail_alpha;

    public ReadOnlySpan<Vector3> TrailPositions => trailPositions;

    /// <summary>Cuts what a ray hit: a whole fruit bursts with a splash; a fruit already cut this frame is skipped.</summary>
    public void BlowObject(RaycastHit hit)
    {
        var o = hit.Transform.Owner;
        if (o.CompareTag("Respawn"))
            return;
        var kill = o.GetComponent<CutFruitObjectKill>();
        kill?.OnKill();
        SceneObject.Destroy(o);
        if (o.CompareTag("Player") && splashTemplate.Count > 0)
        {
            var juice = kill?.Juice ?? Color.Clear;
            var i = Rand.Range(0, splashTemplate.Count);
            Splash(splashTemplate[i], new Vector3(hit.Point.X, hit.Point.Y, 4f), juice);
            if (i < splashFlatTemplate.Count)
                Splash(splashFlatTemplate[i], new Vector3(hit.Point.X, hit.Point.Y, 8f), juice);
        }

        // Later rays of this frame meet the fruit again before it goes at the frame's end.
        o.Tag = "Respawn";
    }

    protected override void OnCreate()
    {
        CutFruitLayers.Setup();
        fruitMask = LayerMask.GetMask(CutFruitLayers.FruitLayerName);
    }

    protected override void OnUpdate()
    {
        screenInp = Pointer.Position;
        fire = Pointer.PrimaryHeld;
        fire_down = fire && !fire_prev;
        fire_up = !fire && fire_prev;
        fire_prev = fire;
        Control();
        if (trail is not null)
        {
            var a = Math.Clamp(trail_alpha, 0f, 1f);
            trail.StartColor = new Color(1, 1, 0, a);
            trail.EndColor = new Color(1, 0, 0, a);
        }

        if (trail_alpha > 0)
            trail_alpha -= Time.DeltaTime;
    }

    private static void Splash(SceneObject template, Vector3 at, Color juice)
    {
        var splash = Templates.Instantiate(template, null, at, Quaternion.Identity);
        var effect = splash.GetComponent<ParticleSystem>();
        splash.Active = true;
        if (effect is not null && juice.A > 0)
        {
            // The copy began to play as it was made; it plays again in the fruit's own juice.
            effect.StartColorA = juice;
            effect.StartColorB = Color.Lerp(juice, Color.White, 0.3f);
            effect.Stop(clear: true);
            effect.Play();
        }

        SceneObject.Destroy(splash, (effect?.Duration ?? 1f) + 0.5f);
    }

    private void Control()
    {
        var camera = Camera.Main;
        if (camera is null)
            return;
        if (fire_down)
        {
            started = true;
            start = screenInp;
            end = screenInp;
            linePart = 0;
            lineTimer = 0.25f;
            trail_alpha = 1f;
            AddTrailPoint(camera);
        }

        if (fire && started)
        {
            start = screenInp;
            if (Vector3.Distance(World(camera, start), World(camera, end)) > 0.1f)
            {
                linePart++;
                lineTimer = 0.25f;
                AddTrailPoint(camera);
            }

            trail_alpha = 0.75f;
            end = screenInp;
        }

        if (trail_alpha > 0.5f)
            CastAlongTrail(camera);
        if (trail_alpha <= 0)
            linePart = 0;

        lineTimer -= Time.DeltaTime;
        if (lineTimer <= 0)
        {
            linePart++;
            AddTrailPoint(camera);
            lineTimer = 0.01f;
        }

        if (fire_up)
            started = false;
        trail?.SetPositions(trailPositions);
    }

    private void CastAlongTrail(Camera camera)
    {
        var count = Math.Max(1, raycastCount);
        for (var i = 0; i < TrailLength - 2; i++)
        {
            var a = camera.WorldToScreenPoint(trailPositions[i]);
            var b = camera.WorldToScreenPoint(trailPositions[i + 1]);
            for (var j = 0; j < count; j++)
            {
                var p = Vector3.Lerp(a, b, j / (float)count);
                if (Physics.Raycast(camera.ScreenPointToRay(new Vector2(p.X, p.Y)), out var hit, RayLength, fruitMask))
                    BlowObject(hit);
            }
        }
    }

    private void AddTrailPoint(Camera camera)
    {
        var point = World(camera, start);
        if (linePart < TrailLength)
        {
            for (var k = linePart; k < TrailLength; k++)
                trailPositions[k] = point;
            return;
        }

        Array.Copy(trailPositions, 1, trailPositions, 0, TrailLength - 1);
        trailPositions[TrailLength - 1] = point;
    }

    private static Vector3 World(Camera camera, Vector2 screen) => camera.ScreenToWorldPoint(new Vector3(screen, TrailDepth));
}
