using Visoralumen.Engine.Input;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// Moves and zooms the board camera. Life cycle: the board enables it when a picture is built.
/// Drags that no tile takes (passed on by the relay object) pan the camera so that the picture
/// follows the finger, unless drag-painting has locked it; each frame with two fingers down it
/// zooms by how far they spread, within the board's zoom range. The mouse wheel is the desktop
/// zoom control's.
/// </summary>
public sealed class P_A_MainCamera : Component
{
    public Camera? mainCamera;
    public P_A_Board? board;

    /// <summary>Distance from the camera to the picture, for turning finger movements into world movements.</summary>
    public float ScreenDepth = 10f;

    public bool dragging { get; set; }

    public bool isDragLocked { get; set; }

    public void OnBeginDrag()
    {
        if (isDragLocked || (Application.IsMobilePlatform && Pointer.TouchCount != 1))
            return;
        dragging = true;
    }

    public void OnDrag()
    {
        if (!dragging || isDragLocked || mainCamera is null)
            return;
        var move = Gestures.WorldDelta(mainCamera, ScreenDepth);
        mainCamera.Transform.Position -= move;
    }

    public void OnEndDrag() => dragging = false;

    protected override void OnUpdate()
    {
        if (Pointer.TouchCount != 2 || mainCamera is null || board is null)
            return;
        dragging = false;
        var a = Pointer.GetTouch(0);
        var b = Pointer.GetTouch(1);
        var d0 = ((a.Position - a.DeltaPosition) - (b.Position - b.DeltaPosition)).Length();
        var d1 = (a.Position - b.Position).Length();
        var cameraSize = mainCamera.OrthographicSize;
        cameraSize += Time.DeltaTime * (d0 - d1) * cameraSize * 0.125f;
        cameraSize = Math.Clamp(cameraSize, board.minOrthographicSize, MathF.Max(board.minOrthographicSize, board.maxOrthographicSize));
        mainCamera.OrthographicSize = cameraSize;

        // The wheel's zoom control writes its own value each frame; it carries the pinch on.
        if (board.cameraZoomControl is { Enabled: true } control)
            control.Zoom = cameraSize;
    }
}
