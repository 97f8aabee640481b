using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Control;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Model.Request;

/// <summary>
/// The panel stack of a page and the back key. Life cycle: registers itself as the instance when created;
/// pages open and close their panels through it, and each frame the back key (Escape) closes the panel
/// opened last, or, with none open, toggles the quit dialog. While the web page scene is open it leaves
/// the key to that scene.
/// </summary>
public sealed class SetActiveRequest : ComponentSingleton<SetActiveRequest>
{
#pragma warning disable SA1307, IDE1006 // the list has always been called "objects"
    public readonly List<SceneObject> objects = [];
#pragma warning restore SA1307, IDE1006

    /// <summary>Shows the panel (fading it in when it is a kit panel) and puts it on the stack unless it is there already.</summary>
    public void OpenObject(SceneObject sceneObject)
    {
        if (sceneObject.GetComponent<Panel>() is { } panel)
            panel.Open();
        else
            sceneObject.Active = true;
        if (!objects.Contains(sceneObject))
            objects.Add(sceneObject);
    }

    /// <summary>Hides the panel (fading it out when it is a kit panel) and takes it off the stack.</summary>
    public void CloseObject(SceneObject sceneObject)
    {
        if (sceneObject.GetComponent<Panel>() is { } panel)
            panel.Close();
        else
            sceneObject.Active = false;
        objects.Remove(sceneObject);
    }

    public void ClearObject() => objects.Clear();

    protected override void OnUpdate()
    {
        if (GameStatic.IsSetActiveRequest || !Keyboard.BackPressed)
            return;
        // A panel that its own button closed, or that went with its scene, is no longer open:
        // the key goes to the one below it.
        while (objects.Count > 0 && (!objects[^1].Alive() || !objects[^1].Active))
            objects.RemoveAt(objects.Count - 1);
        if (objects.Count > 0)
            CloseObject(objects[^1]);
        else if (HotUpdateCtr.Instance is { } ctr && ctr.Alive())
        {
            ctr.System?.QuitAppPanelSet();
        }
    }
}
