using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content;

/// <summary>A game's start panel with its own choices (a picture set, a character) above the start button.</summary>
public static partial class Kit
{
    /// <summary>
    /// A start panel like <see cref="StartPanel(string, string)"/> whose card holds
    /// <paramref name="options"/> between the picture and "开始游戏", in the order given.
    /// </summary>
    public static StartPanel StartPanel(string title, string icon, params EngineObject[] options)
    {
        var titleText = Title(title);
        var picture = Icon(icon, 220);
        var start = Button("开始游戏");
        var layer = Layer("StartPanel", PanelOrder, dim: false, Card(560, 28, [titleText, picture, .. options, start]));
        layer.Active = true;
        return new StartPanel(layer, titleText, picture, start);
    }
}
