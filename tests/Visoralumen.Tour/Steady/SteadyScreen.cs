using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour.Steady;

/// <summary>What a child could press now: the live, visible, interactable controls on top at their centres.</summary>
public static class SteadyScreen
{
    private static readonly List<RaycastHit> Hits = [];

    /// <summary>Fills <paramref name="into"/> with the controls a tap at their centre would reach, and their centres.</summary>
    public static void PressableControls(List<(Selectable Control, Vector2 Centre)> into)
    {
        into.Clear();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (!o.ActiveInHierarchy || o.IsDestroying || o.GetComponent<Selectable>() is not { } s || !s.IsActiveAndEnabled || !s.IsInteractable())
                    continue;
                if (!Player.Visible(o))
                    continue;
                var centre = Canvas.ScreenRect(o.RectTransform).Center;
                if (OnTop(o, centre))
                    into.Add((s, centre));
            }
        }
    }

    /// <summary>The words on a control and its name, for finding the ones that lead home.</summary>
    public static string Words(Selectable control)
    {
        var words = control.Owner.Name;
        foreach (var t in control.Owner.GetComponentsInChildren<Text>())
        {
            if (t.IsActiveAndEnabled)
                words += " " + t.Content;
        }

        return words;
    }

    /// <summary>The control a tap at the point would reach, if any.</summary>
    public static Selectable? ControlAt(Vector2 point)
    {
        EventSystem.RaycastAll(point, Hits);
        if (Hits.Count == 0)
            return null;
        for (var t = Hits[0].Graphic.Owner.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<Selectable>() is { } s && s.IsActiveAndEnabled && s.IsInteractable())
                return s;
        }

        return null;
    }

    private static bool OnTop(SceneObject control, Vector2 point)
    {
        EventSystem.RaycastAll(point, Hits);
        if (Hits.Count == 0)
            return false;
        for (var t = Hits[0].Graphic.Owner.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner == control)
                return true;
        }

        return false;
    }
}
