using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.View.Raster;

/// <summary>
/// Gives the layer's clip players their clips when the layer is created, so that every training
/// scene switches pictures at the same pace: "RotationSwitch" keeps picture 0 alone,
/// "PictureSwitchAnimation" alternates pictures 0 and 1, "PictureSwitchAnimations" runs through
/// 0, 1 and 2; each picture stays <see cref="SecondsPerPicture"/> seconds at clip speed 1. The
/// pictures are the first three children of each player's object. The clips are made at run time,
/// not saved with the scene.
/// </summary>
public sealed class RasterSwitchClips : Component
{
    public const string RotationSwitch = "RotationSwitch";
    public const string PictureSwitchAnimation = "PictureSwitchAnimation";
    public const string PictureSwitchAnimations = "PictureSwitchAnimations";

    public List<Animator> Players = [];

    public float SecondsPerPicture = 1f;

    /// <summary>The three clips for pictures named by <paramref name="children"/>.</summary>
    public static List<AnimationClip> Build(IReadOnlyList<string> children, float seconds)
    {
        return [Cycle(RotationSwitch, children, [0], seconds), Cycle(PictureSwitchAnimation, children, [0, 1], seconds), Cycle(PictureSwitchAnimations, children, [0, 1, 2], seconds)];
    }

    /// <summary>Gives every player without clips its three clips.</summary>
    public void Fill()
    {
        foreach (var player in Players)
        {
            if (!player.Alive() || player.Clips.Count > 0)
                continue;
            var names = new List<string>();
            foreach (var child in player.Transform.Children)
                names.Add(child.Owner.Name);
            player.PlayOnStart = false;
            player.Clips = Build(names, SecondsPerPicture);
        }
    }

    protected override void OnCreate() => Fill();

    // A layer put together in a running scene gets its players after it was created.
    protected override void OnStart() => Fill();

    /// <summary>A looping clip that shows each picture of <paramref name="order"/> in turn and hides the rest.</summary>
    private static AnimationClip Cycle(string name, IReadOnlyList<string> children, int[] order, float seconds)
    {
        var clip = new AnimationClip(name, looping: true) { Duration = order.Length * seconds };
        for (var c = 0; c < children.Count && c < 3; c++)
        {
            var keys = new List<CurveKey>();
            for (var slot = 0; slot <= order.Length; slot++)
                keys.Add(new CurveKey(slot * seconds, order[slot % order.Length] == c ? 1f : 0f));
            clip.Key(children[c], "SceneObject", "Active", Curve.Steps([.. keys]));
        }

        return clip;
    }
}
