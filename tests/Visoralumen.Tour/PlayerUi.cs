using System.Numerics;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour;

/// <summary>
/// The player's UI operations: find a control the way a child would (by what it says, or by its
/// name for icon buttons), and act on it only through the pointer and the keyboard.
/// </summary>
public sealed partial class Player
{
    /// <summary>Frames to wait for something to appear: five seconds at 60 frames a second.</summary>
    public const int PatienceFrames = 300;

    private readonly List<RaycastHit> hits = [];

    /// <summary>
    /// Clicks the centre of the live, visible, interactable button or toggle labelled
    /// <paramref name="text"/> (or named so), waiting for it to appear; fails when none shows, or
    /// when something else covers it.
    /// </summary>
    public async Task Press(string text)
    {
        var control = await Find(text, "a button or toggle", o => FindControl(o, text));
        var centre = CentreOf(control.Owner.RectTransform);
        if (!IsOnTop(control.Owner, centre))
            throw new PlaythroughException($"{Scene}: \"{text}\" is covered by {TopName(centre)} at {centre}.");
        await ClickAt(centre);
        await Frames(2);
    }

    /// <summary>Waits until a visible text shows <paramref name="text"/> (or contains it), else fails.</summary>
    public async Task Sees(string text)
    {
        await Find(text, "a text", o => o.GetComponent<Text>() is { } t && t.IsActiveAndEnabled && t.Content.Contains(text, StringComparison.Ordinal) && Visible(o) ? t : null);
    }

    /// <summary>Whether a visible text shows <paramref name="text"/> now.</summary>
    public bool Shows(string text)
    {
        foreach (var o in LiveObjects())
        {
            if (o.GetComponent<Text>() is { } t && t.IsActiveAndEnabled && t.Content.Contains(text, StringComparison.Ordinal) && Visible(o))
                return true;
        }

        return false;
    }

    /// <summary>Waits for a live, active and enabled component of type <typeparamref name="T"/>.</summary>
    public async Task<T> WaitFor<T>()
        where T : Component => await Find(typeof(T).Name, "a component", o => o.GetComponent<T>() is { IsActiveAndEnabled: true } c ? c : null);

    /// <summary>Clicks into the field labelled or named <paramref name="field"/> and types the text.</summary>
    public async Task TypeInto(string field, string text)
    {
        var o = await Find(field, "an input field", x => x.Name == field && Visible(x) ? x : null);
        await ClickAt(CentreOf(o.RectTransform));
        await Type(text);
        await Frames(2);
    }

    /// <summary>
    /// Scrolls the scroll view named <paramref name="view"/> by dragging near its left edge, where
    /// only the view itself takes the pointer, by <paramref name="units"/> canvas units (positive
    /// moves the content up, showing what is further down), holding still before letting go so
    /// the page stops where it was dragged to.
    /// </summary>
    public async Task Scroll(string view, float units)
    {
        var o = await Find(view, "a scroll view", x => x.Name == view && x.GetComponent<ScrollRect>() is not null && Visible(x) ? x : null);
        var scale = o.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var r = Canvas.ScreenRect(o.RectTransform);
        var from = new Vector2(r.X + (16 * scale), r.Center.Y - (units * scale / 2));
        await DragFromTo(from, from + new Vector2(0, units * scale), 20, holdFrames: 30);
        await Seconds(0.5f);
    }

    /// <summary>
    /// Scrolls the scroll view that holds <paramref name="o"/> until its centre lies inside the view's
    /// viewport, dragging as a child would; fails when the view cannot bring it there.
    /// </summary>
    public async Task ScrollToShow(SceneObject o)
    {
        var scroll = o.GetComponentInParent<ScrollRect>() ?? throw new PlaythroughException($"{Scene}: {o.Name} is in no scroll view.");
        var viewport = scroll.Viewport ?? scroll.Owner.RectTransform;
        var scale = scroll.Owner.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var view = Canvas.ScreenRect(viewport);
            var centre = CentreOf(o.RectTransform);
            var margin = 60 * scale;
            if (centre.Y > view.Y + margin && centre.Y < view.Y + view.Height - margin)
                return;
            // Content below the view comes up with a positive scroll, content above with a negative one.
            var units = Math.Clamp((view.Center.Y - centre.Y) / scale, -view.Height / scale * 0.6f, view.Height / scale * 0.6f);
            await Scroll(scroll.Owner.Name, units);
        }

        throw new PlaythroughException($"{Scene}: scrolling did not bring {o.Name} into view.");
    }

    /// <summary>Drags from the centre of the object named <paramref name="name"/> by a distance in canvas units.</summary>
    public async Task DragOn(string name, Vector2 deltaUnits)
    {
        var o = await Find(name, "an object", x => x.Name == name && x.Transform is RectTransform && Visible(x) ? x : null);
        var from = CentreOf(o.RectTransform);
        var scale = o.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        await DragFromTo(from, from + (deltaUnits * scale));
    }

    /// <summary>The back key (Escape).</summary>
    public Task Back() => PressKey(Key.Escape);

    private static IEnumerable<SceneObject> LiveObjects()
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.ActiveInHierarchy && !o.IsDestroying)
                    yield return o;
            }
        }
    }

    private static Selectable? FindControl(SceneObject o, string text)
    {
        if (o.GetComponent<Selectable>() is not { } s || s is not (Button or Toggle or Dropdown) || !s.IsInteractable() || !Visible(o))
            return null;
        if (o.Name == text)
            return s;
        foreach (var t in o.GetComponentsInChildren<Text>())
        {
            if (t.IsActiveAndEnabled && t.Content == text)
                return s;
        }

        return null;
    }

    /// <summary>Not faded out, and its rectangle at least partly inside the window and inside every clipping view above it.</summary>
    internal static bool Visible(SceneObject o)
    {
        if (o.Transform is not RectTransform rt || o.GetComponentInParent<Canvas>() is null)
            return false;
        var r = Canvas.ScreenRect(rt);
        float left = MathF.Max(r.X, 0), bottom = MathF.Max(r.Y, 0);
        float right = MathF.Min(r.XMax, Engine.Platform.Screen.Width), top = MathF.Min(r.YMax, Engine.Platform.Screen.Height);
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0.01f })
                return false;
            if (t != o.Transform && t.Owner.GetComponent<RectMask2D>() is { Enabled: true } && t is RectTransform clip)
            {
                var c = Canvas.ScreenRect(clip);
                left = MathF.Max(left, c.X);
                bottom = MathF.Max(bottom, c.Y);
                right = MathF.Min(right, c.XMax);
                top = MathF.Min(top, c.YMax);
            }
        }

        return right - left > 0.5f && top - bottom > 0.5f;
    }

    private static Vector2 CentreOf(RectTransform rt) => Canvas.ScreenRect(rt).Center;

    private bool IsOnTop(SceneObject control, Vector2 point)
    {
        EventSystem.RaycastAll(point, hits);
        if (hits.Count == 0)
            return false;
        for (var t = hits[0].Graphic.Owner.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner == control)
                return true;
        }

        return false;
    }

    private string TopName(Vector2 point)
    {
        EventSystem.RaycastAll(point, hits);
        return hits.Count == 0 ? "nothing that takes the pointer" : $"\"{hits[0].Graphic.Owner.Name}\"";
    }

    private async Task<T> Find<T>(string what, string kind, Func<SceneObject, T?> match)
        where T : class
    {
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            foreach (var o in LiveObjects())
            {
                if (match(o) is { } found)
                    return found;
            }

            await Frames(1);
        }

        throw new PlaythroughException($"{Scene}: no visible {kind} \"{what}\" appeared within {PatienceFrames} frames.");
    }
}
