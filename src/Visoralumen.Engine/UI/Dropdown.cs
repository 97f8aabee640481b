using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using UIText = Visoralumen.Engine.UI.Text;

namespace Visoralumen.Engine.UI;

/// <summary>
/// A button that shows the chosen option and, when clicked, opens a list of all options. The list
/// is a copy of <see cref="Template"/> (kept inactive in the scene: usually a scroll view whose
/// content holds one item with a <see cref="Toggle"/>, <see cref="ItemText"/> and
/// <see cref="ItemImage"/>), one item per option, placed where the template is but drawn over
/// everything on the canvas, above a see-through blocker that closes it when pressed. A long list
/// scrolls. Picking an item sets <see cref="Value"/>, raises <see cref="ValueChanged"/> and closes
/// the list. Life cycle: that of <see cref="Selectable"/>; when disabled the list closes.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    public UIText? CaptionText;

    public Image? CaptionImage;

    /// <summary>The list to copy when opening; inactive in the scene.</summary>
    public RectTransform? Template;

    /// <summary>The text of the item in the template.</summary>
    public UIText? ItemText;

    /// <summary>The picture of the item in the template.</summary>
    public Image? ItemImage;

    public List<DropdownOption> Options = [];

    public Signal<int> ValueChanged = new();

    private readonly List<Toggle> items = [];
    private SceneObject? list;
    private SceneObject? blocker;
    private int value;

    /// <summary>The list is placed from this control's rectangle as the press ends, so the control keeps its size when pressed.</summary>
    public Dropdown() => PressedScale = 1f;

    /// <summary>The chosen option; saved with the scene (after <see cref="Options"/>). A dropdown that is not live yet takes it silently.</summary>
    [Saved]
    public int Value
    {
        get => value;
        set => Set(value, notify: Created);
    }

    public bool IsExpanded => list is not null;

    /// <summary>The items of the open list, in option order.</summary>
    public IReadOnlyList<Toggle> Items => items;

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    /// <summary>Shows the chosen option's text and picture in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = value >= 0 && value < Options.Count ? Options[value] : null;
        if (CaptionText.Alive())
            CaptionText!.Content = option?.Text ?? string.Empty;
        if (CaptionImage.Alive())
        {
            CaptionImage!.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button != 0 || !IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        if (IsExpanded || Template is null || !IsActiveAndEnabled)
            return;
        var root = RootRect();
        if (root is null)
            return;
        var item = Template.Owner.GetComponentInChildren<Toggle>(includeInactive: true);
        if (item is null)
        {
            Log.Warning($"The list of dropdown {Owner.Name} has no item with a toggle.");
            return;
        }

        var textPath = ItemText is not null ? PathBelow(item.Transform, ItemText.Transform) : null;
        var imagePath = ItemImage is not null ? PathBelow(item.Transform, ItemImage.Transform) : null;
        var itemPath = PathBelow(Template, item.Transform);

        blocker = root.Owner.AddChild("Blocker", rect: true);
        blocker.RectTransform.Stretch();
        blocker.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        blocker.AddComponent<Button>().Clicked.Add(Hide);

        // The copy goes last under the canvas so it draws and takes presses above everything there.
        Span<Vector3> corners = stackalloc Vector3[4];
        Template.GetWorldCorners(corners);
        list = Templates.Instantiate(Template.Owner, root);
        list.Name = "List";
        var rt = list.RectTransform;
        var lowerLeft = root.InverseTransformPoint(corners[0]);
        var upperRight = root.InverseTransformPoint(corners[2]);
        var rootRect = root.Rect;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(upperRight.X - lowerLeft.X, upperRight.Y - lowerLeft.Y);
        rt.AnchoredPosition = new Vector2(lowerLeft.X - rootRect.X, upperRight.Y - rootRect.Y);

        var itemTemplate = itemPath is null ? null : list.Transform.Find(itemPath)?.Owner;
        if (itemTemplate?.Transform is not RectTransform itemRect || itemRect.Parent is not RectTransform content)
        {
            Hide();
            return;
        }

        var itemHeight = itemRect.Rect.Height;
        itemTemplate.Active = false;
        items.Clear();
        for (var i = 0; i < Options.Count; i++)
        {
            var copy = Templates.Instantiate(itemTemplate, content);
            copy.Name = $"Item {i}: {Options[i].Text}";
            var r = copy.RectTransform;
            r.AnchorMin = new Vector2(0, 1);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(0.5f, 1);
            r.SizeDelta = new Vector2(itemRect.SizeDelta.X, itemHeight);
            r.AnchoredPosition = new Vector2(itemRect.AnchoredPosition.X, -i * itemHeight);
            if (textPath is not null && copy.Transform.Find(textPath)?.Owner.GetComponent<UIText>() is { } t)
                t.Content = Options[i].Text;
            if (imagePath is not null && copy.Transform.Find(imagePath)?.Owner.GetComponent<Image>() is { } img)
            {
                img.Sprite = Options[i].Image;
                img.Enabled = Options[i].Image is not null;
            }

            var toggle = copy.GetComponent<Toggle>()!;
            toggle.SetIsOnWithoutNotify(i == value);
            var index = i;
            toggle.ValueChanged.Add(_ => Pick(index));
            copy.Active = true;
            items.Add(toggle);
        }

        // The content holds every item; a list shorter than its view shrinks to fit.
        content.AnchorMin = new Vector2(content.AnchorMin.X, 1);
        content.AnchorMax = new Vector2(content.AnchorMax.X, 1);
        content.Pivot = new Vector2(content.Pivot.X, 1);
        content.SizeDelta = new Vector2(content.SizeDelta.X, Options.Count * itemHeight);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0);
        var scroll = list.GetComponentInChildren<ScrollRect>(includeInactive: true);
        var view = scroll?.Viewport ?? (scroll is not null ? scroll.RectTransform : content.Parent as RectTransform);
        if (view is not null)
        {
            var extra = MathF.Max(0, view.Rect.Height - content.Rect.Height);
            if (extra > 0)
                rt.SizeDelta = new Vector2(rt.SizeDelta.X, rt.SizeDelta.Y - extra);
        }

        list.Active = true;
        if (scroll is not null && Options.Count > 1)
            scroll.VerticalNormalizedPosition = 1 - (Math.Clamp(value, 0, Options.Count - 1) / (float)(Options.Count - 1));
    }

    public void Hide()
    {
        if (list is not null)
            SceneObject.Destroy(list);
        if (blocker is not null)
            SceneObject.Destroy(blocker);
        list = null;
        blocker = null;
        items.Clear();
    }

    protected override void OnStart() => RefreshShownValue();

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private static string? PathBelow(Transform top, Transform t)
    {
        if (t == top)
            return null;
        var path = t.Name;
        for (var p = t.Parent; p is not null && p != top; p = p.Parent)
            path = p.Name + "/" + path;
        return t.IsChildOf(top) ? path : null;
    }

    private RectTransform? RootRect()
    {
        RectTransform? root = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<Canvas>() is not null && t is RectTransform r)
                root = r;
        }

        return root;
    }

    private void Pick(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        if (v == value)
        {
            RefreshShownValue();
            return;
        }

        value = v;
        RefreshShownValue();
        if (notify)
            ValueChanged.Raise(v);
    }
}
