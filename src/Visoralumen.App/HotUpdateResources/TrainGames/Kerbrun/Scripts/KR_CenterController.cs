using System.Collections;
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The perfect-landing marker on a platform's top. A bridge tip inside it is perfect; it then grows
/// and fades out over 0.3 s and hides until its platform goes back to the pool.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_CenterController : Component
{
    public MeshRenderer? meshRenderer;
    public Material? centerMaterial;
    public Material? fadeMaterial;

    private Routine? running;

    /// <summary>Within 1 of both points half a unit before and behind the marker's centre along its facing.</summary>
    public bool IsInside(Vector3 pos)
    {
        var c = Transform.Position;
        var f = Transform.Forward;
        return Vector3.Distance(pos, c + (0.5f * f)) <= 1 && Vector3.Distance(pos, c - (0.5f * f)) <= 1;
    }

    public void ScaleAndFadeOut()
    {
        if (meshRenderer is null)
            return;
        if (fadeMaterial is not null)
            meshRenderer.SharedMaterial = new Material(fadeMaterial);
        Transform.LocalScale = Vector3.One;
        StopRoutine(running);
        running = StartRoutine(CRFade());
    }

    protected override void OnDisable()
    {
        StopRoutine(running);
        running = null;
        if (meshRenderer is null)
            return;
        meshRenderer.SharedMaterial = centerMaterial;
        meshRenderer.Enabled = true;
    }

    private IEnumerator CRFade()
    {
        var renderer = meshRenderer!;
        var material = renderer.SharedMaterial!;
        var start = Transform.LocalScale;
        var color = material.Color;
        var t = 0f;
        while (t < 0.3f)
        {
            t += Time.DeltaTime;
            var k = EasyType.Clamp01(t / 0.3f);
            Transform.LocalScale = new Vector3(MathX.LerpUnclamped(start.X, 2, k), start.Y, MathX.LerpUnclamped(start.Z, 2, k));
            material.Color = color with { A = 1 - k };
            yield return null;
        }

        Transform.LocalScale = start;
        material.Color = color with { A = 1 };
        renderer.Enabled = false;
        running = null;
    }
}
