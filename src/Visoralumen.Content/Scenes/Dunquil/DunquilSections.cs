using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content.Scenes.Dunquil;

/// <summary>
/// The sections the balls run through, three for each difficulty, and the first and the finish.
/// Each is six units tall. At rest the two balls cover x from −0.85 to 0.85; a jump spreads
/// them to about ±2.1 and leaves the middle free for most of a second. So parts at the sides
/// (from ±1.1 out) only hurt balls that jump into them, and parts in the middle (within ±0.2)
/// only balls that do not jump past them: every section can be passed.
/// </summary>
public static class DunquilSections
{
    /// <summary>Half the height of every section's content.</summary>
    public const float HalfHeight = 3f;

    /// <summary>
    /// Room left above a section, so the next one is placed beyond the top of the view: the next
    /// comes when the ball is just past the section placed last.
    /// </summary>
    public const float Gap = 7.2f;

    /// <summary>The section templates with their chance classes (the number of copies in the draw, and the class drawn).</summary>
    public static IEnumerable<(SceneObject Section, int Chance)> All(DunquilParts p)
    {
        yield return (Stars(p), 3);
        yield return (ColourGate(p), 2);
        yield return (MiddlePost(p), 1);
        yield return (ClosingWalls(p), 3);
        yield return (Windmills(p), 2);
        yield return (Bombs(p), 1);
        yield return (TwoGates(p), 3);
        yield return (Pendulums(p), 2);
        yield return (PatrolPost(p), 1);
    }

    /// <summary>The scene's first section: a line of stars up the middle, to be taken without a tap.</summary>
    public static SceneObject Welcome(DunquilParts p)
    {
        var s = DunquilParts.Section("Welcome", 1);
        for (var i = 0; i < 3; i++)
            p.Spawner(s, new Vector2(0, -1.5f + (i * 1.5f)));
        return s;
    }

    /// <summary>The finish: a chequered line across the view.</summary>
    public static SceneObject Finish(DunquilParts p)
    {
        var s = DunquilParts.Section("Finish", 1, 1f);
        s.GetComponent<PH_SectionItem>()!.isSectionFinished = true;
        p.FinishLine(s);
        return s;
    }

    /// <summary>Easy: stars up the middle between two walls well out at the sides.</summary>
    private static SceneObject Stars(DunquilParts p)
    {
        var s = DunquilParts.Section("Stars", 1);
        foreach (var y in new[] { -2f, -0.7f, 0.6f, 1.9f })
            p.Spawner(s, new Vector2(0, y));
        p.Obstacle(s, new Vector2(2.85f, 0), new Vector2(0.5f, 6f), "WallRight");
        p.Obstacle(s, new Vector2(-2.85f, 0), new Vector2(0.5f, 6f), "WallLeft");
        return s;
    }

    /// <summary>Easy: a changer turns the balls red-index 1, then a row lets only that colour through the middle.</summary>
    private static SceneObject ColourGate(DunquilParts p)
    {
        var s = DunquilParts.Section("ColourGate", 1);
        p.Changer(s, new Vector2(0, -2f), 1);
        Row(p, s, 1.2f, middle: 1, left: 2, right: 3);
        p.Spawner(s, new Vector2(0, 2.6f));
        return s;
    }

    /// <summary>Easy: a short post in the middle to jump apart around, with stars out at the sides.</summary>
    private static SceneObject MiddlePost(DunquilParts p)
    {
        var s = DunquilParts.Section("MiddlePost", 1);
        p.Spawner(s, new Vector2(0, -2.2f));
        p.Obstacle(s, new Vector2(0, 0.2f), new Vector2(0.4f, 0.6f), "Post");
        p.Spawner(s, new Vector2(1.7f, 0.2f));
        p.Spawner(s, new Vector2(-1.7f, 0.2f));
        p.Spawner(s, new Vector2(0, 2.4f));
        return s;
    }

    /// <summary>
    /// Normal: two walls slide in and out at the sides, never into the middle. The last waypoint is
    /// the first again, so the step round to the start is no jump.
    /// </summary>
    private static SceneObject ClosingWalls(DunquilParts p)
    {
        var s = DunquilParts.Section("ClosingWalls", 2);
        foreach (var side in new[] { 1f, -1f })
        {
            var wall = p.Obstacle(s, new Vector2(2.9f * side, 0), new Vector2(0.6f, 3.2f), side > 0 ? "WallRight" : "WallLeft");
            var move = wall.AddComponent<PH_MovingObject>();
            Carried(wall);
            move.moveSpeed = 2f;
            move.isReverse = true;
            move.waypoints =
            [
                new PH_Waypoint { waypoint = Vector2.Zero, waitTime = 0.4f },
                new PH_Waypoint { waypoint = new Vector2(-1.45f * side, 0), waitTime = 0.4f },
                new PH_Waypoint { waypoint = Vector2.Zero, waitTime = 0f },
            ];
        }

        foreach (var y in new[] { -2.2f, 0f, 2.2f })
            p.Spawner(s, new Vector2(0, y));
        return s;
    }

    /// <summary>Normal: two turning crosses at the sides whose arms stop short of the middle.</summary>
    private static SceneObject Windmills(DunquilParts p)
    {
        var s = DunquilParts.Section("Windmills", 2);
        foreach (var side in new[] { 1f, -1f })
        {
            var hub = s.AddChild(side > 0 ? "MillRight" : "MillLeft");
            hub.Transform.LocalPosition = new Vector3(2.55f * side, 0, 0);
            hub.AddComponent<PH_RorateScript>().speed = 70f * side;
            Carried(hub);
            p.Obstacle(hub, Vector2.Zero, new Vector2(2.4f, 0.36f), "ArmA");
            p.Obstacle(hub, Vector2.Zero, new Vector2(0.36f, 2.4f), "ArmB");
        }

        foreach (var y in new[] { -2.2f, 0f, 2.2f })
            p.Spawner(s, new Vector2(0, y));
        return s;
    }

    /// <summary>Normal: bombs up the middle to jump apart around, stars beside them.</summary>
    private static SceneObject Bombs(DunquilParts p)
    {
        var s = DunquilParts.Section("Bombs", 2);
        foreach (var y in new[] { -1.2f, 1.6f })
        {
            p.Spawner(s, new Vector2(0, y), bomb: true);
            p.Spawner(s, new Vector2(1.7f, y));
            p.Spawner(s, new Vector2(-1.7f, y));
        }

        return s;
    }

    /// <summary>Hard: two changers and two rows, each row letting only the colour just taken through the middle.</summary>
    private static SceneObject TwoGates(DunquilParts p)
    {
        var s = DunquilParts.Section("TwoGates", 3);
        p.Changer(s, new Vector2(0, -2.6f), 2);
        Row(p, s, -1.1f, middle: 2, left: 0, right: 3);
        p.Changer(s, new Vector2(0, 0.6f), 3);
        Row(p, s, 2.3f, middle: 3, left: 1, right: 2);
        return s;
    }

    /// <summary>Hard: a post in the middle, then two bars swinging from the edges above it.</summary>
    private static SceneObject Pendulums(DunquilParts p)
    {
        var s = DunquilParts.Section("Pendulums", 3);
        p.Obstacle(s, new Vector2(0, -2.3f), new Vector2(0.4f, 0.6f), "Post");
        foreach (var side in new[] { 1f, -1f })
        {
            var hinge = s.AddChild(side > 0 ? "HingeRight" : "HingeLeft");
            hinge.Transform.LocalPosition = new Vector3(3.3f * side, 1.7f, 0);
            var swing = hinge.AddComponent<PH_MovingObject>();
            Carried(hinge);
            swing.rotateSpeed = 160f;
            swing.rotatePingPong = true;

            // The bar hangs from the hinge toward the middle, 1.5 units long: its tip stays 1.8 from the centre line.
            p.Obstacle(hinge, new Vector2(-0.8f * side, 0), new Vector2(1.5f, 0.34f), "Bar");
        }

        p.Spawner(s, new Vector2(0, 0.2f));
        p.Spawner(s, new Vector2(0, 2.8f));
        return s;
    }

    /// <summary>Hard: a post that patrols up and down the middle, waiting at each end.</summary>
    private static SceneObject PatrolPost(DunquilParts p)
    {
        var s = DunquilParts.Section("PatrolPost", 3);
        var post = p.Obstacle(s, new Vector2(0, -1.2f), new Vector2(0.4f, 0.6f), "Post");
        var move = post.AddComponent<PH_MovingObject>();
        Carried(post);
        move.moveSpeed = 1.2f;
        move.isReverse = true;
        move.waypoints =
        [
            new PH_Waypoint { waypoint = Vector2.Zero, waitTime = 0.5f },
            new PH_Waypoint { waypoint = new Vector2(0, 2.4f), waitTime = 0.5f },
            new PH_Waypoint { waypoint = Vector2.Zero, waitTime = 0f },
        ];
        p.Spawner(s, new Vector2(1.7f, 0f));
        p.Spawner(s, new Vector2(-1.7f, 0f));
        p.Spawner(s, new Vector2(0, 2.8f));
        return s;
    }

    /// <summary>A part that moves inside its section is a body of its own, carried where its transform goes.</summary>
    private static void Carried(SceneObject part) => part.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;

    /// <summary>A row of blocks: the middle colour from −1.1 to 1.1, the side colours out to the edges.</summary>
    private static void Row(DunquilParts p, SceneObject s, float y, int middle, int left, int right)
    {
        p.Block(s, left, -3.4f, -1.1f, y);
        p.Block(s, middle, -1.1f, 1.1f, y);
        p.Block(s, right, 1.1f, 3.4f, y);
    }
}
