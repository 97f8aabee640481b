/*
 * Gives the vision tests one way into the drill scene: Open loads it and returns its set-up page,
 * and Start fills in that page and returns the drill panel. Find can fetch other components once
 * Open has run.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Vision;

/// <summary>Opens the drill scene as the content builds it, and sets up drills on its set-up page.</summary>
internal static class DrillScene
{
    public static QH_ConfigPanel Open()
    {
        // The source is added first so that the scene's name can be resolved.
        SceneManager.AddSource(ContentScenes.Find);
        SceneManager.Load("QuantitativeHyperopia");
        EngineHost.Step(2);
        return Find<QH_ConfigPanel>();
    }

    public static T Find<T>()
        where T : Component
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            // Goes through inactive objects too, so pages that are still closed can be found.
            foreach (var o in scene.AllObjects())
            {
                if (o.GetComponent<T>() is { } c)
                    return c;
            }
        }

        throw new InvalidOperationException($"No {typeof(T).Name} in the open scenes.");
    }

    /// <summary>Chooses the captions on the set-up page and presses start.</summary>
    public static QH_DrillPanel Start(QH_ConfigPanel config, int set, string distance, string from, string to)
    {
        config.VersionDropdown!.Value = set;
        config.DistanceDropdown!.Value = IndexOf(config.DistanceDropdown, distance);
        config.StartPlanDropdown!.Value = IndexOf(config.StartPlanDropdown, from);
        config.EndPlanDropdown!.Value = IndexOf(config.EndPlanDropdown, to);
        config.But_Affirm();
        EngineHost.Step();
        // Returned even when the page refuses the choice, so a caller testing a refusal must check
        // whether the panel is active.
        return config.DrillPanel!;
    }

    private static int IndexOf(Dropdown d, string caption)
    {
        // FindIndex gives -1 for an unknown caption; failing here names the dropdown and the
        // caption instead of storing a bad index.
        var i = d.Options.FindIndex(o => o.Text == caption);
        Assert.True(i >= 0, $"{d.Owner.Name} has no option {caption}");
        return i;
    }
}
