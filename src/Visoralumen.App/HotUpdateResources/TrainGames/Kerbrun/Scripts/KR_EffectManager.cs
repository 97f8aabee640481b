/*
 * Keeps a growing pool for each kind of effect and places, activates and starts one on request. An
 * inactive object counts as free, so activity is the only record of what is in use. Particle
 * effects are switched off by CRDeactivate after 2 seconds, while faders and squares are started
 * with ScaleAndFadeOut and get no timer here. Callers reach the manager through Instance, which
 * the first live copy claims in OnCreate and gives up in OnDestroy.
 */
using System.Collections;
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// Hands out and plays the play scene's short effects: coin pickup sparkles, the car's
/// explosion, the ghost of a trimmed segment and the landing square. Effects are reused once
/// they have gone inactive.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_EffectManager : Component
{
    private static KR_EffectManager? instance;

    public ParticleSystem? collectCoinItemEffectTemplate;
    public ParticleSystem? playerExplodeEffectTemplate;
    public KR_BridgeBodyFader? bridgeBodyFaderTemplate;
    public KR_SquareController[] squareControllerTemplates = [];
    public List<ParticleSystem> listCollectCoinItemEffect = [];
    public List<ParticleSystem> listPlayerExplodeEffect = [];
    public List<KR_BridgeBodyFader> listBridgeBodyFader = [];
    public List<KR_SquareController> listSquareController = [];

    /// <summary>
    /// Static fields outlive a scene, so the reference is dropped when the engine resets.
    /// </summary>
    static KR_EffectManager() => EngineHost.OnReset(static () => instance = null);

    public static KR_EffectManager? Instance => instance is not null && instance.Alive() ? instance : null;

    public void PlayCollectCoinItemEffect(Vector3 pos)
    {
        if (Free(listCollectCoinItemEffect, collectCoinItemEffectTemplate) is not { } effect)
            return;
        effect.Transform.Position = pos;
        effect.Owner.Active = true;
        effect.Play();
        // Going inactive is what returns the effect to the pool. Three pickups within 2 seconds
        // therefore need three copies, which later pickups reuse.
        StartRoutine(CRDeactivate(effect.Owner, 2f));
    }

    public void CreatePlayerExplodeEffect(Mesh? mesh, Vector3 pos, Vector3 forward)
    {
        if (Free(listPlayerExplodeEffect, playerExplodeEffectTemplate) is not { } effect)
            return;
        effect.Transform.Position = pos;
        effect.Transform.Rotation = KR_PlayerController.Facing(forward);

        // The sparks leave from the car's shape: a box the size of its mesh.
        if (mesh is not null)
        {
            effect.Shape = ParticleShape.Box;
            effect.ShapeBox = mesh.Bounds.Size;
        }

        effect.Owner.Active = true;
        effect.Play();
        StartRoutine(CRDeactivate(effect.Owner, 2f));
    }

    public void CreateBridgeFaderEffect(Vector3 pos, Vector3 forward)
    {
        if (Free(listBridgeBodyFader, bridgeBodyFaderTemplate) is not { } fader)
            return;
        fader.Transform.Position = pos;
        fader.Transform.Rotation = KR_PlayerController.Facing(forward);
        fader.Owner.Active = true;
        fader.ScaleAndFadeOut();
    }

    public void CreateSquareFadingEffect()
    {
        // The square marks the next platform, so without a running game or a next platform there
        // is nothing to place.
        if (KR_IngameManager.Instance?.NextPlatform is not { } next)
            return;
        KR_SquareController? square = null;
        foreach (var s in listSquareController)
        {
            // Squares come in sizes, so a free one fits only if its size matches the platform's;
            // Free looks at activity alone and could return the wrong size.
            if (!s.Owner.Active && s.platformSize == next.platformSize)
            {
                square = s;
                break;
            }
        }

        if (square is null)
        {
            foreach (var t in squareControllerTemplates)
            {
                if (t.platformSize != next.platformSize)
                    continue;
                square = Templates.Instantiate(t, null, Vector3.Zero, Quaternion.Identity);
                // Kept inactive until it has been placed, so it is not active at the origin first.
                square.Owner.Active = false;
                listSquareController.Add(square);
                break;
            }
        }

        // No template has this platform's size, so no effect is shown.
        if (square is null)
            return;
        square.Transform.Position = next.Transform.Position;
        square.Transform.Rotation = next.Transform.Rotation;
        square.Owner.Active = true;
        square.ScaleAndFadeOut();
    }

    protected override void OnCreate()
    {
        // A second manager does not replace a live one, and its OnDestroy leaves the first one's
        // registration alone.
        if (Instance is null)
            instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private static T? Free<T>(List<T> list, T? template)
        where T : Component
    {
        // The result is inactive, or null when nothing is free and there is no template. The
        // caller has to activate it before the next request, or the same object is handed out
        // twice.
        foreach (var e in list)
        {
            if (!e.Owner.Active)
                return e;
        }

        if (template is null)
            return null;
        var copy = Templates.Instantiate(template, null, Vector3.Zero, Quaternion.Identity);
        copy.Owner.Active = false;
        list.Add(copy);
        return copy;
    }

    private static IEnumerator CRDeactivate(SceneObject o, float delay)
    {
        yield return Wait.Seconds(delay);
        // The object may have been destroyed during the wait, for instance with its scene.
        if (o.Alive())
            o.Active = false;
    }
}
