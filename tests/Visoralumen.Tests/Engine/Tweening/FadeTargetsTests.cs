/*
 * Fades an image, a sprite and a canvas group through the shared IFadeable interface and checks
 * that each ends on its own target. The first two change the alpha of their colour, the group its
 * Alpha.
 */
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.Engine.Tweening;

/// <summary>Graphics, sprites and fading groups can all be faded by the same tween.</summary>
public sealed class FadeTargetsTests : EngineTest
{
    [Fact]
    public void ImagesSpritesAndGroupsFadeToTheirTarget()
    {
        var canvas = new SceneObject("canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var group = canvas.AddChild("group", rect: true).AddComponent<CanvasGroup>();
        var image = group.Owner.AddChild("image", rect: true).AddComponent<Image>();
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();

        ((IFadeable)image).FadeTo(0f, 0.5f);
        ((IFadeable)sprite).FadeTo(0.25f, 0.5f);
        ((IFadeable)group).FadeTo(0.5f, 0.5f);
        // Runs past the 0.5 second duration, so the targets must be met exactly.
        EngineHost.StepSeconds(0.6f);

        Assert.Equal(0f, image.Color.A);
        Assert.Equal(0.25f, sprite.Color.A);
        Assert.Equal(0.5f, group.Alpha);
    }
}
