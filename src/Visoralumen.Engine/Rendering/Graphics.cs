using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// Builds the frame's draw list from the registered passes and hands it to the host's renderer.
/// </summary>
public static class Graphics
{
    private static readonly List<IDrawPass> Passes = [];
    private static readonly List<IDrawPass> Sorted = [];
    private static bool hooked;

    /// <summary>The host's renderer; null draws nothing (tests still build the list).</summary>
    public static IRenderer? Renderer { get; set; }

    /// <summary>The list built for the last frame.</summary>
    public static DrawList Frame { get; } = new();

    /// <summary>Colour behind everything when no camera clears.</summary>
    public static Color Background { get; set; } = Color.Black;

    /// <summary>Whether frames are built when no renderer is set (tests that inspect the list turn this on).</summary>
    public static bool BuildWithoutRenderer { get; set; }

    public static void Register(IDrawPass pass)
    {
        Hook();
        if (!Passes.Contains(pass))
            Passes.Add(pass);
    }

    public static void Unregister(IDrawPass pass) => Passes.Remove(pass);

    /// <summary>Builds the draw list now; the render hook calls it every frame.</summary>
    public static DrawList BuildFrame()
    {
        var list = Frame;
        list.Clear();
        list.Width = Screen.Width;
        list.Height = Screen.Height;
        list.ClearColor = Background;
        Sorted.Clear();
        foreach (var p in Passes)
        {
            if (p.IsDrawn)
                Sorted.Add(p);
        }

        // A stable sort keeps registration order among equals.
        for (var i = 1; i < Sorted.Count; i++)
        {
            var p = Sorted[i];
            var j = i - 1;
            while (j >= 0 && Compare(Sorted[j], p) > 0)
            {
                Sorted[j + 1] = Sorted[j];
                j--;
            }

            Sorted[j + 1] = p;
        }

        foreach (var p in Sorted)
        {
            try
            {
                p.Draw(list);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"drawing {p}");
            }
        }

        return list;
    }

    internal static void Reset()
    {
        Passes.Clear();
        Sorted.Clear();
        Background = Color.Black;
    }

    private static void Hook()
    {
        if (hooked)
            return;
        hooked = true;
        EngineHost.OnReset(Reset);
    }

    internal static void RenderFrame()
    {
        if (Renderer is null && !BuildWithoutRenderer)
            return;
        var list = BuildFrame();
        Renderer?.Draw(list);
    }

    private static int Compare(IDrawPass a, IDrawPass b)
    {
        var c = a.Bucket.CompareTo(b.Bucket);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }
}
