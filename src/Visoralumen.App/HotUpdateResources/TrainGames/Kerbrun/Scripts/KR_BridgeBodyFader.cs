/*
 * Plays a short grow-and-fade on a pooled object. ScaleAndFadeOut starts the routine, which
 * changes scale and alpha each frame, then restores both and deactivates the object.
 */
using System.Collections;
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The ghost of a trimmed segment: it grows wide and fades over 0.3 s, then goes back to the effect pool.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_BridgeBodyFader : Component
{
    public MeshRenderer[] meshRenderers = [];

    public void ScaleAndFadeOut()
    {
        // CRFade takes its starting scale from here, so a run cut short can't pass on a half-grown
        // size.
        Transform.LocalScale = Vector3.One;
        // Two routines at once would both write the scale and alpha.
        StopAllRoutines();
        StartRoutine(CRFade());
    }

    private IEnumerator CRFade()
    {
        var start = Transform.LocalScale;
        var t = 0f;
        while (t < 0.3f)
        {
            t += Time.DeltaTime;
            // The last step can overshoot 0.3 s; the clamp ends it at exactly width 2 and alpha 0.
            // Halfway, at 0.15 s, they are 1.5 and 0.5.
            var k = EasyType.Clamp01(t / 0.3f);
            Transform.LocalScale = new Vector3(MathX.LerpUnclamped(start.X, 2, k), start.Y, MathX.LerpUnclamped(start.Z, 2, k));
            foreach (var r in meshRenderers)
            {
                if (r.Material is { } m)
                    m.Color = m.Color with { A = 1 - k };
            }

            yield return null;
        }

        // Restored before deactivation, so the next use starts at normal size and opaque.
        Transform.LocalScale = start;
        foreach (var r in meshRenderers)
        {
            if (r.Material is { } m)
                m.Color = m.Color with { A = 1 };
        }

        Owner.Active = false;
    }
}
