using System.Numerics;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>Parts that the training games share: the flat camera over the raster, the counters of the play screen and the number-only score.</summary>
public static partial class Kit
{
    /// <summary>
    /// The main camera of a flat game: orthographic, <paramref name="halfHeight"/> world units from
    /// the middle to the top of the view, with a sound source for the game's clips. It clears only
    /// depth, so the raster behind the game shows through. Without <paramref name="sound"/> the
    /// game plays its clips from a source of its own.
    /// </summary>
    public static Camera FlatCamera(Vector3 position, float halfHeight, float farClip, bool sound = true)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = position;
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = halfHeight;
        camera.NearClip = 0.1f;
        camera.FarClip = farClip;
        camera.ClearFlags = CameraClearFlags.Depth;
        if (sound)
            cameraObject.AddComponent<AudioSource>();
        return camera;
    }

    /// <summary>
    /// A counter of the play screen: a white raster plate 104 units high placed on
    /// <paramref name="hud"/> at <paramref name="anchor"/>, an icon at its left and the number
    /// beside it, <paramref name="textLeft"/> units from the plate's left edge. Returns the number's
    /// text, which the game writes to.
    /// </summary>
    public static Text CounterPlate(SceneObject hud, string name, string icon, string start, float width, Vector2 anchor, Vector2 offset, float textLeft = 94)
    {
        var plate = Place(hud, Box(name, width, 104), anchor, offset);
        RasterPlate(plate, 36);
        Place(plate, Icon(icon, 64), new Vector2(0f, 0.5f), new Vector2(20, 0));
        return Place(plate, Text(start, TypeSize.Number, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: width - 100, height: 90),
            new Vector2(0f, 0.5f), new Vector2(textLeft, 0));
    }

    /// <summary>
    /// Splits the score row of a result panel into its label on the left and the bare number on
    /// the right, for games that write only the number to <see cref="ResultPanel.Score"/>.
    /// </summary>
    public static void NumberScore(ResultPanel result)
    {
        result.Score.Content = "0";
        result.Score.Alignment = TextAnchor.MiddleRight;
        result.Score.FontSize = TypeSize.Number;
        var label = Place(result.Score.Owner, Text("本场得分", TypeSize.Heading, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 240),
            new Vector2(0f, 0.5f));
        label.Owner.Name = "ScoreLabel";
    }
}
