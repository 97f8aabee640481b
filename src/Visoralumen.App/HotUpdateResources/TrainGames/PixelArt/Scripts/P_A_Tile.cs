using System.Numerics;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// One pixel of the picture on the board. Life cycle: the pooler makes it inactive; the board takes
/// it, places it and sets its colour, number and index when a picture is built, and gives it back
/// (reset) when the player leaves the board. Its colours are drawn by the board's meshes; the tile
/// keeps the painting state and answers the pointer, which the board's relay object finds for it
/// by position. A tap paints it; a press held for 0.3 seconds starts drag-painting.
/// </summary>
public sealed class P_A_Tile : Component
{
    /// <summary>The side of a tile in world units.</summary>
    public const float size = 0.1f;

    /// <summary>How long a press must be held before moving it paints tile after tile.</summary>
    public const float HoldSeconds = 0.3f;

    public Color gray = new(0.62f, 0.64f, 0.68f, 1f);
    public Color highlight1 = new(0.3f, 0.34f, 0.42f, 0.9f);
    public Color highlight2 = new(0.66f, 0.8f, 0.98f, 1f);

    private static readonly List<RaycastHit> Hits = [];

    public int x { get; set; }

    public int y { get; set; }

    public Color color { get; set; }

    public int number { get; set; }

    public int index { get; set; }

    public P_A_Board? board { get; set; }

    public P_A_MainCamera? mainCam { get; set; }

    public P_A_EventHandler? eventHandler { get; set; }

    public bool isPainted { get; set; }

    public bool isErrored { get; set; }

    public Color errorColor { get; set; }

    public int errorNumber { get; set; }

    public float mouseDownTime { get; set; }

    public bool isHolding { get; set; }

    /// <summary>Whether the number is drawn on the tile (the board's number mesh shows it).</summary>
    public bool numberShown { get; set; } = true;

    /// <summary>Mobile platforms take board input from exactly one finger; elsewhere always.</summary>
    private static bool InputAccepted => !Application.IsMobilePlatform || Pointer.TouchCount == 1;

    private bool ErroredWithSelected => isErrored && errorNumber == P_A_GameState.selectedNumber;

    /// <summary>True when a UI element other than <paramref name="exceptObject"/> (or its children) is under the pointer.</summary>
    public static bool IsPointerOverUIObject(SceneObject? exceptObject)
    {
        EventSystem.RaycastAll(Pointer.Position, Hits);
        for (var i = 0; i < Hits.Count; i++)
        {
            var o = Hits[i].Object;
            if (exceptObject is null || !IsSelfOrChild(o, exceptObject))
                return true;
        }

        return false;
    }

    public void OnPointerDown()
    {
        if (!InputAccepted || ErroredWithSelected || IsPointerOverUIObject(eventHandler?.Owner))
            return;
        mouseDownTime = Time.Now;
        isHolding = true;
    }

    /// <summary>Each frame the pointer is pressed over this tile.</summary>
    public void OnPointerOver()
    {
        if (!InputAccepted || IsPointerOverUIObject(eventHandler?.Owner))
            return;
        if (isHolding && Time.Now - mouseDownTime > HoldSeconds && mainCam is { dragging: false })
        {
            mainCam.isDragLocked = true;
            P_A_GameState.continuousPaint = true;
        }

        if (P_A_GameState.continuousPaint)
            Paint();
    }

    public void OnPointerUp()
    {
        if (isHolding && InputAccepted && !IsPointerOverUIObject(eventHandler?.Owner) && mainCam is not { dragging: true })
            Paint();
        isHolding = false;
    }

    /// <summary>The per-frame check of a held tile: holding ends when the press ends.</summary>
    public void CheckHolding()
    {
        if (Application.IsMobilePlatform ? Pointer.TouchCount > 1 : Pointer.PrimaryWentUp || !Pointer.PrimaryHeld)
            isHolding = false;
    }

    /// <summary>Paints the tile with the selected number: its own number colours it, another tints it.</summary>
    public void Paint()
    {
        if (isPainted || ErroredWithSelected || board is null)
            return;
        if (number == P_A_GameState.selectedNumber)
        {
            isPainted = true;
            isErrored = false;
            board.PaintTile(this);
            Owner.Active = false;
            return;
        }

        var c = P_A_GameState.selectedColor;
        errorColor = new Color(c.R, c.G, c.B, 0.5f);
        isErrored = true;
        errorNumber = P_A_GameState.selectedNumber;
        board.PaintErrorTile(this);
    }

    /// <summary>Back to a fresh tile: not painted, not tinted, number shown.</summary>
    public void ResetVariables()
    {
        isPainted = false;
        isErrored = false;
        isHolding = false;
        numberShown = true;
        board = null;
        mainCam = null;
        eventHandler = null;
    }

    /// <summary>The centre of the tile in the board's own space.</summary>
    public Vector3 LocalCentre => new((x + 0.5f) * size, (y + 0.5f) * size, 0f);

    private static bool IsSelfOrChild(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner == root)
                return true;
        }

        return false;
    }
}
