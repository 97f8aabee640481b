/*
 * Holds the root objects of a tree and walks them for searches. While a BeginBuild scope is open,
 * SceneObject's constructor adds parentless objects to this scene instead of the active one.
 * SceneManager sets IsLoaded, which SceneObject checks before it runs component hooks.
 */
namespace Visoralumen.Engine.Scenes;

/// <summary>A named tree of scene objects. Loaded scenes are live: their objects get hooks.</summary>
public sealed class Scene
{
    [ThreadStatic]
    private static Scene? building;

    private readonly List<SceneObject> roots = [];

    public Scene(string name) => Name = name;

    /// <summary>The scene that new root objects join while a definition builds it.</summary>
    public static Scene? Building => building;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Makes new root objects join this scene until the scope is disposed.</summary>
    public IDisposable BeginBuild()
    {
        // Remembering the previous scene lets builds nest. Dispose on the same thread, because the
        // field is per thread.
        var previous = building;
        building = this;
        return new Scope(() => building = previous);
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        // Pushing in reverse makes the walk depth first in list order: roots A and B, with A1
        // under A, come out as A, A1, B.
        var stack = new Stack<Transform>();
        for (var i = roots.Count - 1; i >= 0; i--)
            stack.Push(roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.Owner;
            for (var i = t.ChildCount - 1; i >= 0; i--)
                stack.Push(t.GetChild(i));
        }
    }

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy)
                continue;
            var c = o.GetComponent<T>();
            if (c is not null)
                return c;
        }

        return null;
    }

    public override string ToString() => $"Scene \"{Name}\"";

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o))
            roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        roots.Remove(o);
        // The index is clamped after the removal: moving A to 5 in A, B, C clamps to 2 and gives
        // B, C, A.
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
