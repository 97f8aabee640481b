using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Tweening;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View.Other;

/// <summary>
/// Turns a scroll view over a row (or column) of equal items into an endless carousel: every
/// <see cref="swipeDura"/> seconds it moves on one item, a drag snaps to the nearest item, and a row of
/// dots shows the current item and jumps to an item when pressed. Life cycle: at start it finds its
/// scroll view and layout, makes one dot per item and shows the first item; enabling schedules the
/// next move, disabling cancels it; pointer enter and drag pause it, pointer exit and drag end resume.
/// Items are counted among the active children only; the endless loop moves the item that left the
/// view to the other end, and set-up and dot presses restore the starting order.
/// </summary>
public sealed class ImageSwiper : Component, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IEndDragHandler
{
    public SwipeDir swipeDir = SwipeDir.RightToLeft;
    public bool enbaleAuto = true;
    public bool enbaleDrag = true;
    public int ItemNum = 1;
    public float swipeDura = 5f;
    public float swipeTime = 0.5f;

    /// <summary>The dot template; hidden, copied for each item.</summary>
    [Required]
    public TipNode? tipMod;

    private ScrollRect? scrollrect;
    private RectTransform? scrolltran;
    private HorizontalOrVerticalLayoutGroup? hvLayoutGroup;
    private float itemWidth;
    private float itemHeight;
    private float Space;
    private Vector3 initPos;
    private Transform? nowCenterNode;
    private readonly List<TipNode> tipList = [];
    private Action? autoSwipe;
    private bool ready;

    public Transform? NowCenterNode => nowCenterNode;

    public IReadOnlyList<TipNode> Tips => tipList;

    private bool Horizontal => swipeDir is SwipeDir.LeftToRight or SwipeDir.RightToLeft;

    private bool Forward => swipeDir is SwipeDir.RightToLeft or SwipeDir.BottomToTop;

    private RectTransform? Content => scrollrect?.Content;

    private Action AutoSwipe => autoSwipe ??= startAutoSwipe;

    protected override void OnStart()
    {
        if (tipMod is not null)
        {
            tipMod.imageSwiper = this;
            tipMod.Owner.Active = false;
            tipList.Clear();
            tipList.Add(tipMod);
        }

        scrollrect = GetComponent<ScrollRect>();
        scrolltran = RectTransform;
        hvLayoutGroup = Content?.Owner.GetComponent<HorizontalOrVerticalLayoutGroup>();
        if (scrollrect is null || Content is null || hvLayoutGroup is null)
        {
            Log.Error("轮播图缺少滚动视图或布局: " + Owner.Name);
            return;
        }

        Space = hvLayoutGroup.Spacing;
        setItemWH();
        initPos = new Vector3(Content.AnchoredPosition, Content.LocalPosition.Z);
        ready = true;
        InitStates();
    }

    protected override void OnEnable()
    {
        if (!ready || !enbaleAuto)
            return;
        CancelInvoke(AutoSwipe);
        Invoke(AutoSwipe, swipeDura);
    }

    protected override void OnDisable() => CancelInvoke(AutoSwipe);

    public void InitStates()
    {
        initItemsIndex();
        if (scrollrect is not null)
            scrollrect.Enabled = false;
        CancelInvoke(AutoSwipe);
        if (enbaleAuto)
            Invoke(AutoSwipe, swipeDura);
        InitTips();
        var first = Forward ? getActiveChild(Content!, 0) : LastActive();
        if (first is not null)
            doMoveToCenterNode(first);
        refreshTipsState();
    }

    public void startAutoSwipe()
    {
        CancelInvoke(AutoSwipe);
        if (Content is null)
            return;
        rePosSwiperNodes();
        if (nowCenterNode is null || nowCenterNode.Parent != Content)
            nowCenterNode = Forward ? getActiveChild(Content, 0) : LastActive();
        if (nowCenterNode is not null)
        {
            var next = getNextNode(nowCenterNode.GetSiblingIndex());
            if (next is not null)
                doMoveToCenterNode(next);
        }

        if (enbaleAuto)
            Invoke(AutoSwipe, swipeDura);
    }

    /// <summary>A dot was pressed: back to the starting order, then to the dot's item.</summary>
    public void ClickTips(Transform sender)
    {
        initItemsIndex();
        nowCenterNode = sender;
        doMoveToCenterNode(sender);
    }

    public void OnPointerEnter(PointerEventData data)
    {
        if (enbaleDrag && scrollrect is not null)
            scrollrect.Enabled = true;
        CancelInvoke(AutoSwipe);
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (scrollrect is not null)
            scrollrect.Enabled = false;
        if (enbaleAuto)
        {
            CancelInvoke(AutoSwipe);
            Invoke(AutoSwipe, swipeDura);
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (enbaleDrag && Content is not null && scrollrect is not null)
        {
            Tweens.Kill(Content);
            scrollrect.Enabled = true;
        }

        CancelInvoke(AutoSwipe);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (scrollrect is not null)
            scrollrect.Enabled = false;
        var nearest = getNowCenterTran();
        if (nearest is not null)
            doMoveToCenterNode(nearest);
        if (enbaleDrag && scrollrect is not null)
            scrollrect.Enabled = true;
    }

    /// <summary>Each dot's item goes back to the place of the dot, which is the starting order.</summary>
    public void initItemsIndex()
    {
        for (var i = 1; i < tipList.Count; i++)
        {
            if (tipList[i].refItem is { } item)
                item.SetSiblingIndex(i - 1);
        }
    }

    public void InitTips()
    {
        if (tipMod is null || Content is null)
            return;
        var children = Content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (tipList.Count <= i + 1)
            {
                var tip = Templates.Instantiate(tipMod, tipMod.Transform.Parent);
                tip.Transform.LocalScale = Vector3.One;
                tip.Transform.LocalRotation = Quaternion.Identity;
                tip.imageSwiper = this;
                tipList.Add(tip);
            }

            tipList[i + 1].refItem = children[i];
            tipList[i + 1].Owner.Active = children[i].Owner.Active;
        }
    }

    public void refreshTipsState()
    {
        for (var i = 1; i < tipList.Count; i++)
        {
            var tip = tipList[i];
            var shown = tip.refItem is { } item && item.Owner.Alive() && item.Owner.Active;
            tip.Owner.Active = shown;
            if (!shown)
                continue;
            if (tip.refItem == nowCenterNode)
                tip.Selected();
            else
                tip.Unselected();
        }
    }

    /// <summary>The endless loop: once the view has passed an item, that item moves to the other end.</summary>
    public void rePosSwiperNodes()
    {
        if (Content is null || scrolltran is null)
            return;
        if (itemWidth == 0 || itemHeight == 0)
            setItemWH();
        if (itemWidth == 0 || itemHeight == 0)
            return;
        var step = (Horizontal ? itemWidth : itemHeight) + Space;
        var length = Horizontal ? Content.Rect.Width : Content.Rect.Height;
        var view = Horizontal ? scrolltran.Rect.Width : scrolltran.Rect.Height;
        if (length < view + (step * ItemNum))
            return;
        var p = Content.AnchoredPosition;
        switch (swipeDir)
        {
            case SwipeDir.RightToLeft when p.X <= -(itemWidth + Space):
                MoveTopLineToBottom();
                Content.AnchoredPosition = p with { X = p.X + step };
                break;
            case SwipeDir.LeftToRight when p.X >= -(itemWidth + Space):
                MoveBottomLineToTop();
                Content.AnchoredPosition = p with { X = p.X - step };
                break;
            case SwipeDir.BottomToTop when p.Y >= itemHeight + Space:
                MoveTopLineToBottom();
                Content.AnchoredPosition = p with { Y = p.Y - step };
                break;
            case SwipeDir.TopToBottom when p.Y <= itemHeight + Space:
                MoveBottomLineToTop();
                Content.AnchoredPosition = p with { Y = p.Y + step };
                break;
        }
    }

    /// <summary>Moves the content so that <paramref name="node"/> fills the view.</summary>
    public void doMoveToCenterNode(Transform node)
    {
        refreshTipsState();
        nowCenterNode = node;
        refreshTipsState();
        if (Content is null || scrolltran is null || hvLayoutGroup is null)
            return;
        var i = getNodeActiveIndex(node);
        if (i < 0 || i >= Content.ChildCount)
            return;
        var target = Horizontal
            ? new Vector2(scrolltran.Rect.Width - hvLayoutGroup.Padding.Left - ((Space + itemWidth) * (i + 1)), initPos.Y)
            : new Vector2(initPos.X, ((Space + itemHeight) * (i + 1)) + hvLayoutGroup.Padding.Top - scrolltran.Rect.Height);
        Tweens.Kill(Content);
        Content.AnchorMoveTo(target, swipeTime).SetTarget(Content);
    }

    /// <summary>The next active child after (or before) the sibling index, by the direction.</summary>
    public Transform? getNextNode(int index)
    {
        if (Content is null)
            return null;
        var children = Content.Children;
        if (Forward)
        {
            for (var i = index + 1; i < children.Count; i++)
            {
                if (children[i].Owner.Active)
                    return children[i];
            }
        }
        else
        {
            for (var i = index - 1; i >= 0; i--)
            {
                if (children[i].Owner.Active)
                    return children[i];
            }
        }

        return null;
    }

    /// <summary>The item nearest the view, from the content's position; none when there is none.</summary>
    public Transform? getNowCenterTran()
    {
        try
        {
            if (Content is null || scrolltran is null || hvLayoutGroup is null)
                return null;
            float b, a;
            if (Horizontal)
            {
                b = scrolltran.Rect.Width - Content.AnchoredPosition.X + hvLayoutGroup.Padding.Left;
                a = itemWidth;
            }
            else
            {
                b = Content.AnchoredPosition.Y + scrolltran.Rect.Height - hvLayoutGroup.Padding.Top;
                a = itemHeight;
            }

            var n = (int)MathF.Round(b / (Space + a), MidpointRounding.ToEven) - 1;
            return n < 0 ? null : getActiveChild(Content, n);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or ArithmeticException)
        {
            Log.Warning("获取当前对象异常：" + e.Message);
            return null;
        }
    }

    /// <summary>The number of active children before <paramref name="node"/>; -1 when it is not an active child.</summary>
    public int getNodeActiveIndex(Transform node)
    {
        if (Content is null || node.Parent != Content || !node.Owner.Active)
            return -1;
        var n = 0;
        foreach (var child in Content.Children)
        {
            if (child == node)
                return n;
            if (child.Owner.Active)
                n++;
        }

        return -1;
    }

    /// <summary>The <paramref name="index"/>-th active child (from 0), or null.</summary>
    public Transform? getActiveChild(Transform parent, int index)
    {
        var n = 0;
        foreach (var child in parent.Children)
        {
            if (!child.Owner.Active)
                continue;
            if (n == index)
                return child;
            n++;
        }

        return null;
    }

    public Transform? GetNextCdAsc() => nowCenterNode is null ? null : getNextNode(nowCenterNode.GetSiblingIndex());

    public Transform? GetNextCdDesc()
    {
        if (nowCenterNode is null || Content is null)
            return null;
        var children = Content.Children;
        for (var i = nowCenterNode.GetSiblingIndex() - 1; i >= 0; i--)
        {
            if (children[i].Owner.Active)
                return children[i];
        }

        return null;
    }

    /// <summary>The first active child goes to the end.</summary>
    public void MoveTopLineToBottom()
    {
        if (Content is not null && getActiveChild(Content, 0) is { } first)
            first.SetAsLastSibling();
    }

    /// <summary>The last active child goes to the front.</summary>
    public void MoveBottomLineToTop() => LastActive()?.SetAsFirstSibling();

    public void setItemWH()
    {
        if (Content is null || Content.ChildCount == 0 || Content.GetChild(0) is not RectTransform first)
            return;
        itemWidth = first.Rect.Width;
        itemHeight = first.Rect.Height;
    }

    private Transform? LastActive()
    {
        if (Content is null)
            return null;
        var children = Content.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Owner.Active)
                return children[i];
        }

        return null;
    }
}
