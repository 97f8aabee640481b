/*
 * Drives object pools through filling, handing out, taking back and clearing, and checks counts,
 * hierarchy and the call log that Bullet keeps. Template builds the object to be copied. One test
 * works on a pool directly with Get and Release, the other through the static Spawn and Despawn,
 * which find the pool by its template. Filling by InitialSize and the effects of destroying are
 * checked after EngineHost.Step, so a step has to come between such an action and its assert.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Pooling;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Tests.Engine.Pooling;

public sealed class ObjectPoolTests : EngineTest
{
    /// <summary>
    /// xUnit builds the class anew for each test, so Bullet is registered before either body runs.
    /// </summary>
    public ObjectPoolTests() => SavedTypes.Allow(typeof(Bullet));

    [Fact]
    public void GetAndReleaseKeepTheCountsAndHandTheSameCopiesOutAgain()
    {
        var template = Template(active: true);
        var pool = new SceneObject("Bullets").AddComponent<ObjectPool>();
        pool.Template = template;
        pool.InitialSize = 3;
        pool.MaxSize = 4;
        EngineHost.Step();
        Assert.Equal((3, 3, 0), (pool.CountAll, pool.CountIdle, pool.CountTaken));
        var idle = pool.Transform.Children.Where(c => c.Owner.GetComponent<Bullet>() is not null).ToList();
        Assert.Equal(3, idle.Count);
        Assert.All(idle, c => Assert.False(c.Owner.Active));

        // Copies of a live template run no hooks until they are handed out.
        Assert.All(idle, c => Assert.Empty(c.Owner.GetComponent<Bullet>()!.Calls));

        var parent = new SceneObject("Sky").Transform;
        var first = pool.Get(parent, new Vector3(1, 2, 0))!;
        Assert.True(first.ActiveInHierarchy);
        Assert.Same(parent, first.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), first.Transform.Position);
        Assert.Equal(["enable", "taken"], first.GetComponent<Bullet>()!.Calls);
        Assert.Equal((3, 2, 1), (pool.CountAll, pool.CountIdle, pool.CountTaken));

        var taken = new List<SceneObject> { first };
        // Two of these come from the idle copies and the third is newly made, which brings the
        // pool to MaxSize 4; the next Get has to give null.
        for (var i = 0; i < 3; i++)
            taken.Add(pool.Get()!);
        Assert.Equal(4, taken.Distinct().Count());
        Assert.Null(pool.Get());
        Assert.Equal((4, 0, 4), (pool.CountAll, pool.CountIdle, pool.CountTaken));

        Assert.True(pool.Release(first));
        Assert.False(first.Active);
        Assert.Same(pool.Transform, first.Transform.Parent);
        // "returned" comes before "disable", so the hook runs while the copy is still active.
        Assert.Equal(["enable", "taken", "returned", "disable"], first.GetComponent<Bullet>()!.Calls);
        Assert.False(pool.Release(first));
        Assert.False(pool.Release(template));
        // first is the one idle copy of the four, so Get has nothing else to hand out.
        Assert.Same(first, pool.Get());

        // A copy destroyed by other code leaves the pool, which may then grow again.
        SceneObject.Destroy(taken[1]);
        EngineHost.Step();
        Assert.Equal((3, 0, 3), (pool.CountAll, pool.CountIdle, pool.CountTaken));
        Assert.NotNull(pool.Get());
        Assert.True(template.Active);
        Assert.DoesNotContain(template.GetComponent<Bullet>()!.Calls, c => c is "taken" or "returned");
    }

    [Fact]
    public void CopiesPointAndCallIntoThemselvesAndSpawningFindsThePoolOfATemplate()
    {
        var template = Template(active: false);
        var pool = new SceneObject("Pool").AddComponent<ObjectPool>();
        pool.Template = template;
        pool.Prewarm(2);
        Assert.Equal(2, pool.CountIdle);

        var a = ObjectPool.Spawn(template)!.GetComponent<Bullet>()!;
        var b = ObjectPool.Spawn(template)!.GetComponent<Bullet>()!;
        Assert.NotSame(a, b);
        // The template's Self points at the template's own Bullet; in a copy it must be redirected
        // to the copy's.
        Assert.Same(a, a.Self);
        Assert.Same(b, b.Self);
        a.Fired.Raise();
        Assert.Equal((1, 0, 0), (a.Hits, b.Hits, template.GetComponent<Bullet>()!.Hits));
        Assert.Equal(0, pool.CountIdle);

        ObjectPool.Despawn(a.Owner);
        Assert.Equal(1, pool.CountIdle);
        Assert.Same(a.Owner, ObjectPool.Spawn(template));

        // With no pool for it, a template is simply copied, live, and despawning destroys the copy.
        var loose = Template(active: false);
        var copy = ObjectPool.Spawn(loose)!;
        Assert.True(copy.ActiveInHierarchy);
        ObjectPool.Despawn(copy);
        EngineHost.Step();
        Assert.False(copy.IsAlive);

        // a was spawned again above, so Clear has to destroy copies that are handed out too, not
        // just idle ones.
        pool.Clear();
        EngineHost.Step();
        Assert.False(a.IsAlive);
        Assert.Equal(0, pool.CountAll);
    }

    private static SceneObject Template(bool active)
    {
        var template = new SceneObject("Bullet") { Active = active };
        template.AddChild("Trail");
        var bullet = template.AddComponent<Bullet>();
        bullet.Self = bullet;
        bullet.Fired.Bind(bullet, nameof(Bullet.Hit));
        // Adding the component to an active object can already log "enable", so the log is emptied
        // last and the tests start from an empty one.
        bullet.Calls.Clear();
        return template;
    }
}
