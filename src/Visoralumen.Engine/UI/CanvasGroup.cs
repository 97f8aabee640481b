using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Fades and locks a whole subtree: its <see cref="Alpha"/> multiplies the alpha of every graphic
/// below it (nested groups multiply), <see cref="Interactable"/> false makes the controls below it
/// ignore input, and <see cref="BlocksRaycasts"/> false lets the pointer pass through its graphics
/// to whatever lies behind. It has no hooks; the canvas and the event system read it.
/// </summary>
public sealed class CanvasGroup : Component, Tweening.IFadeable
{
    public float Alpha = 1f;

    float Tweening.IFadeable.Alpha
    {
        get => Alpha;
        set => Alpha = value;
    }

    public bool Interactable = true;

    public bool BlocksRaycasts = true;

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup g && g.Enabled && !g.Interactable)
                    return false;
            }
        }

        return true;
    }
}
