using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// A coloured ball, copied from a template by the generator and kept in its pool. Life cycle: when
/// enabled it stops any fade still running on its sprite; each frame, once it has fallen below
/// <see cref="RecycleHeight"/>, it goes inactive at the generator's point, ready for reuse. Its id
/// is its sprite's colour, cached until the colour changes.
/// </summary>
public sealed class Classify_ColorItem : Classify_Item
{
    /// <summary>Below this height a ball has left the machine and goes back into the pool.</summary>
    public const float RecycleHeight = -9f;

    public const float FadeSeconds = 0.5f;

#pragma warning disable SA1307, IDE1006 // the game's established names
    public SpriteRenderer? spriteRenderer;
#pragma warning restore SA1307, IDE1006
    public Rigidbody2D? Rigidbody;

    private Color currentColor;
    private int currentId = -1;

    public override int ItemId
    {
        get
        {
            var c = spriteRenderer?.Color ?? Color.White;
            if (currentId >= 0 && Distance(c, currentColor) < 1e-10f)
                return currentId;
            currentColor = c;
            currentId = ColorItemUitilites.ColorToIntId(c);
            return currentId;
        }
        set => base.ItemId = value;
    }

    /// <summary>Holds the ball still where it is, without gravity.</summary>
    public void Freeze()
    {
        if (Rigidbody is null)
            return;
        Rigidbody.Velocity = default;
        Rigidbody.AngularVelocity = 0;
        Rigidbody.GravityScale = 0;
    }

    /// <summary>Lets gravity take the ball again.</summary>
    public void Release()
    {
        if (Rigidbody is not null)
            Rigidbody.GravityScale = 1;
    }

    /// <summary>Fades an active ball out; when the fade ends it goes back into the pool with its colour and gravity restored.</summary>
    public void FadeOut()
    {
        if (!Owner.Active || spriteRenderer is null)
            return;
        var sprite = spriteRenderer;
        ((IFadeable)sprite).FadeTo(0f, FadeSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            if (!this.Alive())
                return;
            Owner.Active = false;
            sprite.Color = sprite.Color with { A = 1f };
            if (Rigidbody is not null)
                Rigidbody.GravityScale = 1;
        });
    }

    protected override void OnEnable()
    {
        if (spriteRenderer is not null && Tweens.IsTweening(spriteRenderer))
        {
            ((IFadeable)spriteRenderer).KillTweens();
            spriteRenderer.Color = spriteRenderer.Color with { A = 1f };
        }
    }

    protected override void OnUpdate()
    {
        if (Transform.Position.Y >= RecycleHeight)
            return;
        Owner.Active = false;
        Transform.LocalPosition = default;
    }

    private static float Distance(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return (r * r) + (g * g) + (bl * bl) + (al * al);
    }
}
