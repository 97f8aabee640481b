using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.Dunquil;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content.Scenes.Dunquil;

/// <summary>
/// Makes the obstacle parts that sections are built from, each with its picture and trigger:
/// coloured blocks, obstacles, colour changers, star and bomb spawners, the finish line. Sizes
/// and places are in world units inside the section.
/// </summary>
public sealed class DunquilParts
{
    public DunquilParts(ContentContext ctx, IPictureStore pictures)
    {
        Disc = DunquilPictures.Disc(pictures);
        BlockLook = DunquilPictures.Block(pictures);
        ObstacleLook = DunquilPictures.Obstacle(pictures);
        ChangerLook = DunquilPictures.Changer(pictures);
        HaloLook = DunquilPictures.Halo(pictures);
        FinishLook = DunquilPictures.Finish(pictures);
        var pop = SoundBank.Wav(SoundBank.CoinName);
        var clip = ctx.File($"Sounds/Dunquil/{SoundBank.CoinName}.wav", pop, AudioClip.FromWav(pop, SoundBank.CoinName));
        Star = Item("Star", "glowing-star", picked: true, clip);
        Bomb = Item("Bomb", "bomb", picked: false, null);
    }

    public Sprite Disc { get; }

    public Sprite BlockLook { get; }

    public Sprite ObstacleLook { get; }

    public Sprite ChangerLook { get; }

    public Sprite HaloLook { get; }

    public Sprite FinishLook { get; }

    /// <summary>The star template: a point when taken.</summary>
    public SceneObject Star { get; }

    /// <summary>The bomb template: an item that ends the run when touched.</summary>
    public SceneObject Bomb { get; }

    /// <summary>An empty section of the given difficulty, chance and half height.</summary>
    public static SceneObject Section(string name, int difficulty, float halfHeight = DunquilSections.HalfHeight)
    {
        var o = new SceneObject(name);
        var info = o.AddComponent<PH_SectionItem>();
        info.difficultLevel = difficulty;
        info.radial = halfHeight + 0.5f;
        info.sectionGap = DunquilSections.Gap;
        o.AddComponent<PH_DestroyAfterDistance>();
        return o;
    }

    /// <summary>A block of colour index <paramref name="color"/> spanning x from <paramref name="left"/> to <paramref name="right"/>.</summary>
    public SceneObject Block(SceneObject section, int color, float left, float right, float y, float height = 0.6f)
    {
        var o = Piece(section, "Block" + color, BlockLook, new Vector2((left + right) / 2, y), new Vector2(right - left, height));
        o.AddComponent<PH_Block>().colorIndex = color;
        return o;
    }

    /// <summary>An obstacle box centred at <paramref name="at"/>.</summary>
    public SceneObject Obstacle(SceneObject parent, Vector2 at, Vector2 size, string name = "Obstacle")
    {
        var o = Piece(parent, name, ObstacleLook, at, size);
        o.AddComponent<PH_ObstacleBlock>();
        return o;
    }

    /// <summary>A colour changer offering the given colour indexes.</summary>
    public SceneObject Changer(SceneObject section, Vector2 at, params int[] colors)
    {
        var o = section.AddChild("Changer");
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var look = o.AddComponent<SpriteRenderer>();
        look.Sprite = ChangerLook;
        look.SortingOrder = 6;
        o.AddComponent<CircleCollider2D>().IsTrigger = true;
        var changer = o.AddComponent<PH_ColorBall>();
        changer.possibleColors = colors;
        changer.colorIndex = colors.Length > 0 ? colors[0] : 0;
        return o;
    }

    /// <summary>A spawner that puts a star (or a bomb) here when its section starts.</summary>
    public SceneObject Spawner(SceneObject section, Vector2 at, bool bomb = false)
    {
        var o = section.AddChild(bomb ? "BombSpawner" : "StarSpawner");
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.AddComponent<PH_ItemSpawner>().itemToSpawn = (bomb ? Bomb : Star).Transform;
        return o;
    }

    /// <summary>The finish line across the whole view.</summary>
    public SceneObject FinishLine(SceneObject section)
    {
        var o = section.AddChild("FinishLine");
        var look = o.AddComponent<SpriteRenderer>();
        look.Sprite = FinishLook;
        look.DrawMode = SpriteDrawMode.Simple;
        look.SortingOrder = 5;
        o.Transform.LocalScale = new Vector3(1.4f, 1f, 1);
        var trigger = o.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(16f, 1f);
        o.AddComponent<PH_FinishBlock>();
        var flag = section.AddChild("Flag");
        flag.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        var flagLook = flag.AddComponent<SpriteRenderer>();
        flagLook.Sprite = DunquilPictures.Icon(Kit.Pictures, "chequered-flag", 1.4f);
        flagLook.SortingOrder = 6;
        return o;
    }

    private static SceneObject Item(string name, string icon, bool picked, AudioClip? clip)
    {
        var o = new SceneObject(name);
        var halo = o.AddComponent<SpriteRenderer>();
        halo.Sprite = DunquilPictures.Halo(Kit.Pictures);
        halo.SortingOrder = 6;
        o.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        var picture = o.AddChild("Picture");
        picture.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        var look = picture.AddComponent<SpriteRenderer>();
        look.Sprite = DunquilPictures.Icon(Kit.Pictures, icon, 0.85f);
        look.SortingOrder = 7;
        o.AddComponent<CircleCollider2D>().Radius = 0.4f;
        o.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        var item = o.AddComponent<PH_Item>();
        item.isPickedUp = picked;
        item.Clip = clip;
        o.AddComponent<PH_DestroyAfterDistance>();
        return o;
    }

    private static SceneObject Piece(SceneObject parent, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var look = o.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.DrawMode = SpriteDrawMode.Sliced;
        look.Size = size;
        look.SortingOrder = 5;
        var trigger = o.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;

        // The trigger sits a little inside the picture's halo, so only a real touch counts.
        trigger.Size = new Vector2(MathF.Max(0.05f, size.X - 0.1f), MathF.Max(0.05f, size.Y - 0.1f));
        return o;
    }
}
