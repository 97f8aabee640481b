using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// The number palette at the foot of the board. Life cycle: when a picture is built the board
/// gives it the colours and the layout; it makes pages of number buttons from its templates in a
/// paged scroll view and puts the selection marker on the selected number. A number's button
/// selects it (marker and highlight follow); leaving the board drops the pages. The marker is
/// hidden whenever the palette is shown afresh.
/// </summary>
public sealed class P_A_BottomButtons : Component
{
    /// <summary>Room above the palette for the page strip, in canvas units.</summary>
    public const float PagerHeight = 96f;

    public ScrollRect? scrollRect;
    public P_A_SnapScrollRect? pager;
    public SceneObject? gridTemplate;
    public P_A_NumberButton? numberButtonTemplate;
    public RectTransform? selectionTr;
    public Image? selectionImage;
    public Color selectionBlackColor = new(0.1f, 0.1f, 0.1f, 1f);
    public Color selectionWhiteColor = Color.White;

    /// <summary>The page strip (previous, page number, next), shown only when there is more than one page.</summary>
    public SceneObject? pagerBar;

    /// <summary>The plate behind the palette, sized to its rows.</summary>
    public RectTransform? back;

    public List<int> completeNumers { get; set; } = [];

    public int selectedNumber { get; set; } = -1;

    public List<Color> colors { get; } = [];

    public List<P_A_NumberButton> numButtons { get; } = [];

    public P_A_BottomInfo? Info { get; private set; }

    public void LoadButtons(IReadOnlyList<Color> list, P_A_BottomInfo info)
    {
        Info = info;
        colors.Clear();
        colors.AddRange(list);
        numButtons.Clear();
        var height = info.cellSize * info.row;
        if (scrollRect is not null)
            scrollRect.RectTransform.SizeDelta = new Vector2(info.width, height);
        if (back is not null)
            back.SizeDelta = new Vector2(info.width, height + (info.numGrids > 1 ? PagerHeight : 0f) + 16f);
        if (selectionTr is not null)
            selectionTr.SizeDelta = new Vector2(info.cellSize, info.cellSize);
        var content = scrollRect?.Content;
        if (content is not null)
        {
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
            content.SizeDelta = new Vector2(info.width * info.numGrids, height);
            content.AnchoredPosition = Vector2.Zero;
        }

        if (pagerBar is not null)
        {
            pagerBar.Active = info.numGrids > 1;
            var at = pagerBar.RectTransform.AnchoredPosition;
            var bottom = scrollRect?.RectTransform.AnchoredPosition.Y ?? 0f;
            pagerBar.RectTransform.AnchoredPosition = new Vector2(at.X, bottom + height);
        }
        pager?.SetPoints(info.numGrids);
        pager?.SetPage(0);

        var k = 0;
        for (var i = 0; i < info.numGrids && content is not null && gridTemplate is not null; i++)
        {
            var page = Templates.Instantiate(gridTemplate, content);
            page.Name = "Page" + i;
            page.Active = true;
            page.Transform.LocalScale = Vector3.One;
            var rt = page.RectTransform;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 0.5f);
            rt.AnchoredPosition = new Vector2(info.width * i, 0);
            rt.SizeDelta = new Vector2(info.width, height);
            if (page.GetComponent<GridLayoutGroup>() is { } grid)
            {
                grid.CellSize = new Vector2(info.cellSize, info.cellSize);
                grid.Constraint = GridConstraint.FixedColumnCount;
                grid.ConstraintCount = info.column;
            }

            for (var b = 0; b < info.column * info.row && k < colors.Count && numberButtonTemplate is not null; b++, k++)
            {
                var button = Templates.Instantiate(numberButtonTemplate, page.Transform);
                button.Owner.Name = "颜色" + (k + 1);
                button.Owner.Active = true;
                button.Transform.LocalScale = Vector3.One;
                button.Setup(k + 1, colors[k], completeNumers.Contains(k + 1), this);
                numButtons.Add(button);
            }
        }

        if (selectedNumber != -1)
            SetSelectionPosition(selectedNumber - 1);
    }

    /// <summary>
    /// Puts the marker on button <paramref name="buttonIndex"/> and selects its number; an index
    /// outside the palette falls back to the first button.
    /// </summary>
    public void SetSelectionPosition(int buttonIndex)
    {
        if (numButtons.Count == 0)
            return;
        if (buttonIndex < 0 || buttonIndex >= numButtons.Count)
            buttonIndex = 0;
        var button = numButtons[buttonIndex];
        if (selectionTr is not null)
        {
            selectionTr.Owner.Active = true;
            selectionTr.SetParent(button.Transform, keepWorld: false);
            selectionTr.AnchorMin = selectionTr.AnchorMax = selectionTr.Pivot = new Vector2(0.5f, 0.5f);
            selectionTr.AnchoredPosition = Vector2.Zero;
            selectionTr.SizeDelta = new Vector2(Info?.cellSize ?? 90f, Info?.cellSize ?? 90f);
            selectionTr.LocalScale = Vector3.One;
        }

        if (selectionImage is not null)
            selectionImage.Color = P_A_NumberButton.Luminance(button.color) < 0.5f ? selectionWhiteColor : selectionBlackColor;
        P_A_GameState.selectedNumber = buttonIndex + 1;
        P_A_GameState.selectedColor = buttonIndex < colors.Count ? colors[buttonIndex] : button.color;

        // Keep the selected number's page in view.
        if (Info is { } info && pager is not null && info.column * info.row > 0)
        {
            var page = buttonIndex / (info.column * info.row);
            if (page != pager.index)
                pager.MoveToPage(page);
        }
    }

    /// <summary>A number button was pressed: select it and highlight its tiles.</summary>
    public void Select(P_A_NumberButton button)
    {
        var i = numButtons.IndexOf(button);
        if (i < 0)
            return;
        SetSelectionPosition(i);
        P_A_Board.instance?.Highlight(i + 1);
    }

    public void CompleteNumber(int index)
    {
        if (index >= 0 && index < numButtons.Count)
            numButtons[index].CompletePainting();
    }

    public void HideSelection()
    {
        if (selectionTr is not null)
        {
            selectionTr.SetParent(Transform, keepWorld: false);
            selectionTr.Owner.Active = false;
        }
    }

    /// <summary>Leaving the board: the marker comes home and every page goes.</summary>
    public void ResetVariables()
    {
        HideSelection();
        numButtons.Clear();
        var content = scrollRect?.Content;
        if (content is null)
            return;
        for (var k = content.ChildCount - 1; k >= 0; k--)
        {
            var child = content.GetChild(k).Owner;
            child.Active = false;
            SceneObject.Destroy(child);
        }
    }

    protected override void OnEnable() => HideSelection();
}
