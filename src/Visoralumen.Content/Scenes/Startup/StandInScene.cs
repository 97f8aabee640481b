using System.Numerics;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.Content.Build;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content.Scenes.Startup;

/// <summary>
/// A plain page that stands where a scene of the home shell will be, in that scene's own package, so
/// start-up can open it by name: a title, a picture and a line of text, with the back key's panel stack.
/// </summary>
public abstract class StandInScene : ISceneDefinition
{
    public abstract string Name { get; }

    protected abstract string Title { get; }

    protected abstract string Icon { get; }

    protected abstract string Message { get; }

    public void Build(Scene scene, ContentContext ctx) => Build(scene);

    public void Build(Scene scene)
    {
        var screen = Kit.Screen(Name, Kit.PageOrder, Palette.Background);
        screen.AddComponent<SetActiveRequest>();
        var title = Kit.Place(screen, Kit.Box("TitleBar", 720, 112), new Vector2(0.5f, 1f));
        Kit.Plate(title, Palette.Accent, 36, "Back").RaycastTarget = false;
        Kit.Center(title, Kit.Title(Title, Palette.OnDark), new Vector2(0, 4));
        Kit.Center(screen, Kit.Card(Kit.ContentWidth, 28, Kit.Icon(Icon, 220), Kit.Heading(Title), Kit.Paragraph(Message, 560, align: Engine.Text.TextAnchor.UpperCenter)));
    }
}
