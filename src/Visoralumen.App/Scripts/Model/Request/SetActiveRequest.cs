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

    public void OpenObject(SceneObject sceneObject)
    {
        sceneObject.Active = true;
        if (!objects.Contains(sceneObject))
            objects.Add(sceneObject);
    }

    public void CloseObject(SceneObject sceneObject)
    {
        sceneObject.Active = false;
        objects.Remove(sceneObject);
    }

    public void ClearObject() => objects.Clear();

    protected override void OnUpdate()
    {
        if (GameStatic.IsSetActiveRequest || !Keyboard.BackPressed)
            return;
        if (objects.Count > 0)
        {
            var last = objects[^1];
            if (last.Alive())
                CloseObject(last);
            else
                objects.RemoveAt(objects.Count - 1);
        }
        else if (HotUpdateCtr.Instance is { } ctr && ctr.Alive())
        {
            ctr.System?.QuitAppPanelSet();
        }
    }
}
