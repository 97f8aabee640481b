using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content;

/// <summary>A game's start panel with its settings in the card, for games chosen by more than a difficulty.</summary>
public static partial class Kit
{
    /// <summary>
    /// A start panel like <see cref="StartPanel(string, string)"/> whose card holds
    /// <paramref name="settings"/> (dropdowns, options) between a smaller picture and "开始游戏".
    /// </summary>
    public static StartPanel StartPanel(string title, string icon, params EngineObject[] settings)
    {
        var titleText = Title(title);
        var picture = Icon(icon, 180);
        var start = Button("开始游戏");
        var parts = new List<EngineObject> { titleText, picture };
        parts.AddRange(settings);
        parts.Add(start);
        var layer = Layer("StartPanel", PanelOrder, dim: false, Card(560, 28, [.. parts]));
        layer.Active = true;
        return new StartPanel(layer, titleText, picture, start);
    }
}
