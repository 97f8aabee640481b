/*
 * Lists renderers in no fixed order, each storing its own index, so that Remove finds its place
 * without a search.
 */
namespace Visoralumen.Engine.Rendering;

/// <summary>The enabled renderers and cameras of all loaded scenes, kept for the cameras' passes.</summary>
internal static class RendererRegistry
{
    private static int serial;

    static RendererRegistry() => EngineHost.OnReset(Reset);

    public static List<Renderer> Renderers { get; } = [];

    public static List<Camera> Cameras { get; } = [];

    public static void Add(Renderer r)
    {
        if (r.RegistryIndex >= 0)
            return;
        r.RegistryIndex = Renderers.Count;
        // Grows with each add, so it keeps the joining order that Remove disturbs.
        r.Serial = serial++;
        Renderers.Add(r);
    }

    public static void Remove(Renderer r)
    {
        var i = r.RegistryIndex;
        if (i < 0 || i >= Renderers.Count || Renderers[i] != r)
            return;
        // The last renderer fills the gap. It may be r itself, so r's index is cleared only
        // afterwards.
        var last = Renderers[^1];
        Renderers[i] = last;
        last.RegistryIndex = i;
        Renderers.RemoveAt(Renderers.Count - 1);
        r.RegistryIndex = -1;
    }

    private static void Reset()
    {
        // Otherwise Add would take these for listed.
        foreach (var r in Renderers)
            r.RegistryIndex = -1;
        Renderers.Clear();
        Cameras.Clear();
    }
}
