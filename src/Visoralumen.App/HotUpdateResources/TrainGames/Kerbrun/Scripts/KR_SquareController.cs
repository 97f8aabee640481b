/*
 * Runs the landing effect's single animation. ScaleAndFadeOut sets the starting size and starts
 * the routine, which grows and fades the square, restores its size and colour, and deactivates it
 * for reuse.
 */
using System.Collections;
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The square that spreads over a platform's top after a landing off its centre: it grows and fades over 1 s, then goes back to the effect pool.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_SquareController : Component
{
    public KR_PlatformSize platformSize = KR_PlatformSize.SMALL;
    public MeshRenderer? meshRenderer;

    public void ScaleAndFadeOut()
    {
        Transform.LocalScale = new Vector3(0.1f, 0.001f, 0.1f);
        // The small lift is added to the present position, so the caller must place the square
        // before each call.
        Transform.Position += new Vector3(0, 0.001f, 0);
        StopAllRoutines();
        StartRoutine(CRFade());
    }

    private IEnumerator CRFade()
    {
        var start = Transform.LocalScale;
        var material = meshRenderer?.Material;
        var start0 = material?.Color ?? Color.White;
        var end0 = start0 with { A = 0 };
        var t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime;
            // The ease is fast at first: at t = 0.5 it gives about 0.969, so the width is already
            // about 0.97 of full size.
            var k = EasyType.Clamp01(EasyType.EaseOutQuint(t));
            if (material is not null)
                material.Color = Color.Lerp(start0, end0, k);
            Transform.LocalScale = new Vector3(MathX.LerpUnclamped(0.1f, 1, k), start.Y, MathX.LerpUnclamped(0.1f, 1, k));
            yield return null;
        }

        if (material is not null)
            material.Color = end0;
        yield return Wait.Seconds(0.25f);
        // Size and colour are put back while the square is transparent or about to be hidden, so
        // its next use starts from the same values.
        Transform.LocalScale = start;
        if (material is not null)
            material.Color = start0;
        Owner.Active = false;
    }
}
