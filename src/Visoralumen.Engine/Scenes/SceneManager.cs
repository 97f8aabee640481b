namespace Visoralumen.Engine.Scenes;

/// <summary>
/// Loads scenes by name from the registered sources. A load takes effect at the end of the
/// frame; the previous scenes are destroyed unless the load is additive, and objects kept with
/// <see cref="SceneObject.DontDestroyOnLoad"/> stay.
/// </summary>
public static class SceneManager
{
    private static readonly List<Scene> Loaded = [];
    private static readonly List<Func<string, Scene?>> Sources = [];
    private static readonly Queue<SceneLoad> Queue = new();

    public static Scene PersistentScene { get; private set; } = NewPersistent();

    public static Scene? ActiveScene { get; private set; }

    /// <summary>The loaded scenes, the one that keeps objects across loads last.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => loadedView ??= [.. Loaded, PersistentScene];

    private static Scene[]? loadedView;

    /// <summary>Raised after a scene's objects went live.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>
    /// When set (the desktop window sets it), a scene that replaces the others is followed by a full garbage
    /// collection that hands the free memory back to the system, so what the old scenes held is gone before the
    /// new one's first frame and the process does not keep the high water of every scene it has shown.
    /// </summary>
    public static bool CollectAfterSwitch { get; set; }

    /// <summary>Set by a switch that asks for the collection; the frame's end runs it once its lists let go.</summary>
    internal static bool CollectionDue { get; set; }

    /// <summary>Adds a source of scenes by name; later sources are asked first.</summary>
    public static void AddSource(Func<string, Scene?> source) => Sources.Insert(0, source);

    public static SceneLoad Load(string name, bool additive = false)
    {
        var op = new SceneLoad(name, additive);
        Queue.Enqueue(op);
        return op;
    }

    /// <summary>Same as <see cref="Load"/>; the caller may await or yield the result.</summary>
    public static SceneLoad LoadAsync(string name, bool additive = false) => Load(name, additive);

    /// <summary>Makes an already built scene live at once. Used by hosts and tests.</summary>
    public static Scene Open(Scene scene, bool additive = false)
    {
        if (!additive)
            UnloadAll();
        Go(scene);
        return scene;
    }

    public static void Unload(Scene scene)
    {
        if (!Loaded.Remove(scene))
            return;
        loadedView = null;
        foreach (var root in scene.Roots.ToArray())
            EngineLoop.DestroyNow(root);
        scene.IsLoaded = false;
        if (ActiveScene == scene)
            ActiveScene = Loaded.Count > 0 ? Loaded[^1] : null;
    }

    internal static void ProcessQueue()
    {
        while (Queue.Count > 0)
        {
            var op = Queue.Dequeue();
            Scene? scene = null;
            try
            {
                foreach (var s in Sources)
                {
                    scene = s(op.Name);
                    if (scene is not null)
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"building scene {op.Name}");
                op.Error = e.Message;
            }

            if (scene is null)
            {
                op.Error ??= $"Scene {op.Name} was not found.";
                Log.Error($"Scene \"{op.Name}\" could not be loaded: {op.Error}");
                op.Finish();
                continue;
            }

            if (!op.Additive)
                UnloadAll();
            Go(scene);
            op.Scene = scene;
            if (!op.Additive && CollectAfterSwitch)
                CollectionDue = true;
            op.Finish();
        }
    }

    internal static void Reset()
    {
        foreach (var s in Loaded.ToArray())
            Unload(s);
        foreach (var root in PersistentScene.Roots.ToArray())
            EngineLoop.DestroyNow(root);
        Loaded.Clear();
        loadedView = null;
        Sources.Clear();
        Queue.Clear();
        CollectionDue = false;
        ActiveScene = null;
        SceneLoaded = null;
        PersistentScene = NewPersistent();
        loadedView = null;
    }

    private static void UnloadAll()
    {
        foreach (var s in Loaded.ToArray())
            Unload(s);
    }

    private static void Go(Scene scene)
    {
        Loaded.Add(scene);
        loadedView = null;
        ActiveScene = scene;
        scene.IsLoaded = true;
        foreach (var root in scene.Roots.ToArray())
        {
            if (root.Active)
                root.Activate();
        }

        SceneLoaded?.Invoke(scene);
    }

    private static Scene NewPersistent() => new("DontDestroyOnLoad") { IsLoaded = true };
}
