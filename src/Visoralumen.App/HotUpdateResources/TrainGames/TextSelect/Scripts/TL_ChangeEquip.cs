using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;

/// <summary>
/// A draggable cell of the text-line row. Life cycle: at start it finds the canvas it is lifted
/// onto. A drag, while the game allows it and no other cell is moving, lifts the cell out of its
/// slot to the top of the canvas and lets it follow the pointer, passing the pointer through to
/// what lies below. Dropped on another cell, the two swap slots and the row is read; dropped
/// anywhere else, it goes back into its slot.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class TL_ChangeEquip : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The tag of a cell a dragged cell can be dropped on.</summary>
    public const string CellTag = "Respawn";

    public const string CanvasName = "TextLineCanvas";

    public CanvasGroup? uiGroup;

    public TL_GameManager? tL_Game;

    private Transform? canvas;
    private Transform? slot;
    private Vector2 offset;

    /// <summary>True from the lift until the drop.</summary>
    public bool IsDragging => slot is not null;

    public void OnBeginDrag(PointerEventData data)
    {
        if (tL_Game is null || !tL_Game.IsChange || tL_Game.Dragged is not null || canvas is null || Transform.Parent is null)
            return;
        slot = Transform.Parent;
        tL_Game.Dragged = this;
        var rt = Owner.RectTransform;
        var size = rt.Rect.Size;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.SetParent(canvas, keepWorld: true);
        rt.SetAsLastSibling();
        // The grip is where the finger went down, so the cell does not jump by the drag threshold.
        var at = Transform.Position;
        offset = new Vector2(at.X, at.Y) - data.PressPosition;
        OnDrag(data);
        if (uiGroup is not null)
            uiGroup.BlocksRaycasts = false;
    }

    public void OnDrag(PointerEventData data)
    {
        if (slot is null)
            return;
        var to = data.Position + offset;
        Transform.Position = new Vector3(to.X, to.Y, Transform.Position.Z);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (slot is null)
            return;
        var mine = slot;
        var target = data.PointerCurrent;
        var other = target is not null && target.CompareTag(CellTag) ? target.GetComponent<TL_ChangeEquip>() : null;
        if (other is not null && other != this && other.Transform.Parent is { } theirs)
        {
            Seat(Transform, theirs);
            Seat(other.Transform, mine);
            Release();
            tL_Game?.TestRow();
            return;
        }

        Seat(Transform, mine);
        Release();
    }

    protected override void OnStart() => canvas = SceneObject.Find(CanvasName)?.Transform;

    protected override void OnDisable()
    {
        // A cell hidden in mid-drag goes home, so the game never waits on a lost drag.
        if (slot is not null)
        {
            Seat(Transform, slot);
            Release();
        }
    }

    /// <summary>Puts a cell into a slot, filling it.</summary>
    private static void Seat(Transform cell, Transform into)
    {
        cell.SetParent(into, keepWorld: false);
        if (cell is RectTransform rt)
            rt.Stretch();
        else
            cell.LocalPosition = Vector3.Zero;
    }

    private void Release()
    {
        if (uiGroup is not null)
            uiGroup.BlocksRaycasts = true;
        slot = null;
        if (tL_Game is not null && tL_Game.Dragged == this)
            tL_Game.Dragged = null;
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
