using System.Numerics;
using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.HiddenShapes.Scripts;

/// <summary>
/// Gives the silhouette's player and each answer button's player their clips when the scene is
/// created, before anything plays them. The silhouette has "ObjectShow" (pops in), "ObjectHide"
/// (shrinks away) and "ObjectReveal" (a happy wobble); an answer button has "ButtonShow",
/// "ButtonHide", "ButtonCorrect" (a bounce with its tick badge) and "ButtonWrong" (a shake with its
/// cross badge). The badges are the button's children named <see cref="RightBadge"/> and
/// <see cref="WrongBadge"/>. The clips are made at run time, not saved with the scene.
/// </summary>
public sealed class HSGClips : Component
{
    public const string RightBadge = "Right";
    public const string WrongBadge = "Wrong";

    public Animator? Shape;

    public List<Animator> Answers = [];

    /// <summary>The silhouette's three clips.</summary>
    public static List<AnimationClip> ShapeClips() =>
    [
        Scale(new AnimationClip("ObjectShow"), (0f, 0f), (0.22f, 1.1f), (0.35f, 1f)),
        Scale(new AnimationClip("ObjectHide"), (0f, 1f), (0.25f, 0f)),
        Turn(Scale(new AnimationClip("ObjectReveal"), (0f, 1f), (0.2f, 1.18f), (0.5f, 1f)), (0f, 0f), (0.12f, -6f), (0.3f, 6f), (0.5f, 0f)),
    ];

    /// <summary>An answer button's four clips.</summary>
    public static List<AnimationClip> AnswerClips() =>
    [
        Badges(Turn(Scale(new AnimationClip("ButtonShow"), (0f, 0f), (0.2f, 1.08f), (0.3f, 1f)), (0f, 0f)), false, false),
        Scale(new AnimationClip("ButtonHide"), (0f, 1f), (0.25f, 0f)),
        Badges(Scale(new AnimationClip("ButtonCorrect"), (0f, 1f), (0.15f, 1.14f), (0.4f, 1f)), true, false),
        Badges(Turn(new AnimationClip("ButtonWrong"), (0f, 0f), (0.08f, 7f), (0.16f, -7f), (0.24f, 5f), (0.32f, -5f), (0.4f, 0f)), false, true),
    ];

    /// <summary>Gives every player without clips its clips.</summary>
    public void Fill()
    {
        if (Shape.Alive() && Shape!.Clips.Count == 0)
            Prepare(Shape, ShapeClips());
        foreach (var answer in Answers)
        {
            if (answer.Alive() && answer.Clips.Count == 0)
                Prepare(answer, AnswerClips());
        }
    }

    protected override void OnCreate() => Fill();

    protected override void OnStart() => Fill();

    private static void Prepare(Animator player, List<AnimationClip> clips)
    {
        player.PlayOnStart = false;
        player.Clips = clips;
        player.Transform.LocalScale = new Vector3(0, 0, 1);
    }

    private static AnimationClip Scale(AnimationClip clip, params (float Time, float Value)[] keys)
    {
        var curve = Keys(keys);
        clip.Key(string.Empty, "Transform", "LocalScale.X", curve);
        clip.Key(string.Empty, "Transform", "LocalScale.Y", curve);
        return clip;
    }

    private static AnimationClip Turn(AnimationClip clip, params (float Time, float Value)[] keys)
    {
        clip.Key(string.Empty, "Transform", "LocalEulerAngles.Z", Keys(keys));
        return clip;
    }

    private static AnimationClip Badges(AnimationClip clip, bool right, bool wrong)
    {
        clip.Key(RightBadge, "SceneObject", "Active", Curve.Constant(right ? 1f : 0f));
        clip.Key(WrongBadge, "SceneObject", "Active", Curve.Constant(wrong ? 1f : 0f));
        return clip;
    }

    private static Curve Keys((float Time, float Value)[] keys)
    {
        var k = new CurveKey[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            k[i] = new CurveKey(keys[i].Time, keys[i].Value);
        return new Curve(k);
    }
}
