using Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;
using Visoralumen.Engine.Animation;

namespace Visoralumen.Content.Scenes.JumpJump;

/// <summary>
/// The character's seven clips. They move only the arms (turning about the shoulder) and the eyes
/// (their height, for blinks and squints), so they never fight the game, which squashes the body,
/// lowers the head and rolls the whole character.
/// </summary>
public static class JumpJumpClips
{
    public const string ArmL = "Body/Front/ArmL";
    public const string ArmR = "Body/Front/ArmR";
    public const string EyeL = "Head/Face/EyeL";
    public const string EyeR = "Head/Face/EyeR";

    /// <summary>Height of an open eye, as the scene builds it.</summary>
    public const float EyeOpen = 0.17f;

    /// <summary>Angle of a hanging arm away from the body.</summary>
    public const float Rest = 12f;

    public static IReadOnlyList<AnimationClip> All() =>
    [
        Idle(), Wave(), Charge(), Fly(), Land(), Cheer(), Fall(),
    ];

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip(JumpJumpPlayer.IdleClip, looping: true);
        Arms(clip, K((0, Rest), (1.2f, Rest + 8), (2.4f, Rest)));
        Eyes(clip, K((0, EyeOpen), (1.9f, EyeOpen), (2f, 0.02f), (2.1f, EyeOpen), (2.4f, EyeOpen)));
        return clip;
    }

    private static AnimationClip Wave()
    {
        var clip = new AnimationClip(JumpJumpPlayer.WaveClip);
        clip.Key(ArmL, "Transform", "LocalEulerAngles.Z", K((0, -Rest), (1.4f, -Rest)));
        clip.Key(ArmR, "Transform", "LocalEulerAngles.Z", K((0, Rest), (0.25f, 150), (0.5f, 120), (0.75f, 160), (1.0f, 120), (1.4f, Rest)));
        Eyes(clip, K((0, EyeOpen), (0.3f, EyeOpen * 0.4f), (1.1f, EyeOpen * 0.4f), (1.4f, EyeOpen)));
        return clip;
    }

    private static AnimationClip Charge()
    {
        var clip = new AnimationClip(JumpJumpPlayer.ChargeClip);
        Arms(clip, K((0, Rest), (0.4f, 55)));
        Eyes(clip, K((0, EyeOpen), (0.3f, EyeOpen * 0.35f)));
        return clip;
    }

    private static AnimationClip Fly()
    {
        var clip = new AnimationClip(JumpJumpPlayer.FlyClip);
        Arms(clip, K((0, 55), (0.15f, 165), (0.6f, 150)));
        Eyes(clip, K((0, EyeOpen * 0.35f), (0.15f, EyeOpen * 1.2f), (0.6f, EyeOpen * 1.2f)));
        return clip;
    }

    private static AnimationClip Land()
    {
        var clip = new AnimationClip(JumpJumpPlayer.LandClip);
        Arms(clip, K((0, 150), (0.12f, 70), (0.25f, 95), (0.45f, Rest)));
        Eyes(clip, K((0, EyeOpen), (0.45f, EyeOpen)));
        clip.Event(0.45f, nameof(Animator.Play), JumpJumpPlayer.IdleClip);
        return clip;
    }

    private static AnimationClip Cheer()
    {
        var clip = new AnimationClip(JumpJumpPlayer.CheerClip);
        Arms(clip, K((0, 150), (0.2f, 170), (0.4f, 130), (0.6f, 170), (0.8f, 130), (1.0f, Rest)));
        Eyes(clip, K((0, EyeOpen), (0.1f, EyeOpen * 0.3f), (0.9f, EyeOpen * 0.3f), (1.0f, EyeOpen)));
        clip.Event(1.0f, nameof(Animator.Play), JumpJumpPlayer.IdleClip);
        return clip;
    }

    private static AnimationClip Fall()
    {
        var clip = new AnimationClip(JumpJumpPlayer.FallClip);
        Arms(clip, K((0, 120), (0.2f, 175), (0.4f, 110), (0.6f, 175), (0.8f, 140)));
        Eyes(clip, K((0, EyeOpen * 1.3f), (0.8f, EyeOpen * 1.3f)));
        return clip;
    }

    /// <summary>Both arms by the same angle away from the body: the left one turns the other way.</summary>
    private static void Arms(AnimationClip clip, Curve away)
    {
        var mirrored = new Curve();
        foreach (var k in away.Keys)
            mirrored.AddKey(k.Time, -k.Value);
        clip.Key(ArmL, "Transform", "LocalEulerAngles.Z", mirrored);
        clip.Key(ArmR, "Transform", "LocalEulerAngles.Z", away);
    }

    private static void Eyes(AnimationClip clip, Curve height)
    {
        clip.Key(EyeL, "Transform", "LocalScale.Y", height);
        clip.Key(EyeR, "Transform", "LocalScale.Y", height);
    }

    private static Curve K(params (float Time, float Value)[] keys)
    {
        var curve = new Curve();
        foreach (var (t, v) in keys)
            curve.AddKey(t, v);
        return curve;
    }
}
