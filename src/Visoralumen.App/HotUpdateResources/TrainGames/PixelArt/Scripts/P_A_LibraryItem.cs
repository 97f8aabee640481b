using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// A picture's card in the library. Life cycle: the screen controller makes it from the template
/// with a picture and its name; when it starts, and each time it is shown again (coming back
/// from the board), it reads whether the picture is complete and shows the tick if so. A click
/// chooses its picture and opens the board on the next frame.
/// </summary>
public sealed class P_A_LibraryItem : Component
{
    public Image? image;
    public SceneObject? dui;
    public Text? title;

    public Sprite? colorImage { get; private set; }

    public string itemName { get; private set; } = string.Empty;

    public string itemStatus { get; private set; } = "none";

    public bool initialized { get; private set; }

    public void Setup(Sprite sprite, string label)
    {
        colorImage = sprite;
        itemName = sprite.Name;
        if (image is not null)
            image.Sprite = sprite;
        if (title is not null)
            title.Content = label;
    }

    public void OnClick()
    {
        if (colorImage is null || P_A_GameController.instance is not { } controller)
            return;
        P_A_GameState.colorImage = colorImage;
        P_A_GameState.libraryItemName = itemName;
        P_A_Timer.Schedule(controller, 0f, controller.ShowBoard);
    }

    protected override void OnStart()
    {
        initialized = true;
        Refresh();
    }

    protected override void OnEnable()
    {
        if (initialized)
            Refresh();
    }

    private void Refresh()
    {
        itemStatus = Preferences.GetString(P_A_Board.ItemStatusPrefix + itemName, "none");
        if (dui is not null)
            dui.Active = itemStatus == P_A_Board.Complete;
    }
}
