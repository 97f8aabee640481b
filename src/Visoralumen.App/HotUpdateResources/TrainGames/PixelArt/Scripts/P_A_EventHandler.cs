using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// The clear layer over the board that takes the pointer where no control is. Life cycle: the
/// board shows it while a picture is being painted and hides it when the picture is complete. A
/// press, the pressed pointer moving over tiles and a release are handed to the tile under the
/// pointer; drags go to the camera control; a release also ends drag-painting and unlocks the
/// camera.
/// </summary>
public sealed class P_A_EventHandler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public P_A_MainCamera? mainCam;
    public P_A_Board? board;

    private bool pressed;

    public void OnPointerDown(PointerEventData data)
    {
        pressed = true;
        if (board?.TileAtScreen(data.Position) is { } tile)
            board.Pressed(tile);
    }

    public void OnPointerUp(PointerEventData data)
    {
        pressed = false;
        if (board?.TileAtScreen(data.Position) is { } tile)
            tile.OnPointerUp();
        P_A_GameState.continuousPaint = false;
        if (mainCam is not null)
            mainCam.isDragLocked = false;
    }

    public void OnPointerClick(PointerEventData data)
    {
    }

    public void OnBeginDrag(PointerEventData data) => mainCam?.OnBeginDrag();

    public void OnDrag(PointerEventData data) => mainCam?.OnDrag();

    public void OnEndDrag(PointerEventData data) => mainCam?.OnEndDrag();

    protected override void OnDisable() => pressed = false;

    protected override void OnUpdate()
    {
        if (!pressed || board is null)
            return;
        if (!Pointer.IsHeld(0) && Pointer.TouchCount == 0)
        {
            pressed = false;
            return;
        }

        if (board.TileAtScreen(Pointer.Position) is { } tile)
            tile.OnPointerOver();
    }
}
