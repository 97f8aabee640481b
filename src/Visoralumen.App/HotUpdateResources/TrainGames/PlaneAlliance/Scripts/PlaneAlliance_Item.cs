using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PlaneAlliance.Scripts;

/// <summary>
/// One falling picture, drawn twice: by a green and a red renderer stacked one over the other.
/// Life cycle: the game copies the inactive template, sets the copy up (<see cref="Setup"/>: its
/// picture, whether it is the odd one, its damping and which colour lies on top), places it above
/// the view and wakes it; gravity, slowed by the damping, brings it down. The game finds the
/// picture under a press itself; when the picture meets the catcher below the view, the game
/// decides what that costs and removes it.
/// </summary>
public sealed class PlaneAlliance_Item : Component, ITriggerEnter2DHandler
{
    /// <summary>Sorting order of the renderer drawn underneath; the other one is drawn just above it.</summary>
    public const int LowerOrder = 2;

    /// <summary>Half the view's width and height, and the half width and height kept clear of the edges.</summary>
    public float X;
    public float Y;
    public float Width;
    public float Height;

#pragma warning disable SA1307, IDE1006 // the game's established name
    public PlaneAlliance_GameManager? gameManager;
#pragma warning restore SA1307, IDE1006

    [Required]
    public SpriteRenderer? GreenSprite;

    [Required]
    public SpriteRenderer? RedSprite;

    [Required]
    public Rigidbody2D? Body;

    /// <summary>True for the one picture of the wave that differs from the rest.</summary>
    public bool IsPlaneAlliance;

    /// <summary>Shows <paramref name="sprite"/> on both renderers and sets the fall's damping; <paramref name="greenBelow"/> puts the green copy underneath.</summary>
    public void Setup(PlaneAlliance_GameManager game, Sprite sprite, bool odd, float damping, bool greenBelow)
    {
        gameManager = game;
        IsPlaneAlliance = odd;
        if (GreenSprite is not null)
        {
            GreenSprite.Sprite = sprite;
            if (greenBelow)
                GreenSprite.SortingOrder = LowerOrder;
        }

        if (RedSprite is not null)
        {
            RedSprite.Sprite = sprite;
            if (greenBelow)
                RedSprite.SortingOrder = LowerOrder + 1;
        }

        if (Body is not null)
            Body.LinearDrag = damping;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (gameManager is { } game && game.DownCall is { } catcher && other.Owner == catcher)
            game.OnItemFellOut(this);
    }
}
