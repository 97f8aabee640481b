using Visoralumen.App.Kit;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.View.HotUpdate;

/// <summary>Shows or hides a start-up panel's object, fading it through its kit panel when it has one.</summary>
internal static class PanelShow
{
    public static void Set(SceneObject? o, bool shown)
    {
        if (!o.Alive())
            return;
        if (o!.GetComponent<Panel>() is { } panel)
            panel.SetShown(shown);
        else
            o.Active = shown;
    }

    public static bool IsShown(SceneObject? o) => o.Alive() && o!.Active && o.GetComponent<Panel>() is not { Group.Interactable: false };
}
