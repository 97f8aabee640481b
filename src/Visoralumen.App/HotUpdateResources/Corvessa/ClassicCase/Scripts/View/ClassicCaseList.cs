using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Model;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Tweening;

namespace Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.View;

/// <summary>
/// One list of cases, paged locally: at most <see cref="ClassCount"/> cards exist, reused from page
/// to page, and the picture memory is emptied on every page change. Life cycle: the view calls
/// <see cref="InitPanel"/> with each reply; the page buttons call the rest; each frame it shows the
/// loading hint while the end of a page with a next page is in view.
/// </summary>
public sealed class ClassicCaseList : Component
{
    public int ClassCount = 70;

    /// <summary>The card template; hidden, copied as the page needs more cards.</summary>
    [Required]
    public ClassicCaseItem? ClassItem;

    [Required]
    public SceneObject? ClassContent;

    /// <summary>The first-page button.</summary>
    [Required]
    public SceneObject? ButUpObj;

    /// <summary>The hint near the bottom that more cases follow.</summary>
    [Required]
    public SceneObject? BtnloadingObj;

    /// <summary>The empty-list hint.</summary>
    [Required]
    public SceneObject? NullObj;

    private List<ClassicCaseConfig.ClassicCase> _classicCases = [];
    private int _page;
    private bool _isNextPage;
    private readonly List<ClassicCaseConfig.ClassicCase> _pageCases = [];

    public int Page => _page;

    public bool IsNextPage => _isNextPage;

    public void InitPanel()
    {
        Owner.Active = true;
        _page = 0;
        _classicCases = ClassicCaseMgr.GetInstance().ClassicCases;
        var empty = _classicCases.Count == 0;
        if (NullObj is not null)
            NullObj.Active = empty;
        if (ClassContent is not null)
            ClassContent.Active = !empty;
        if (!empty)
            ClassList();
    }

    public void ClassList()
    {
        TextureDataManager.GetInstance().ClearTexture();
        _pageCases.Clear();
        var count = Math.Max(1, ClassCount);
        for (var i = _page * count; i < _classicCases.Count && i < (_page + 1) * count; i++)
            _pageCases.Add(_classicCases[i]);
        _isNextPage = (_page + 1) * count < _classicCases.Count;
        if (ButUpObj is not null)
            ButUpObj.Active = _page > 0;
        RestClassList(_pageCases);
    }

    public void RestClassList(List<ClassicCaseConfig.ClassicCase> list)
    {
        if (ClassContent is null || ClassItem is null)
            return;
        var content = ClassContent.Transform;
        if (content.Children.Count < list.Count)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var item = i < content.Children.Count
                    ? content.Children[i].Owner.GetComponent<ClassicCaseItem>()
                    : Templates.Instantiate(ClassItem, content);
                item?.InitItem(list[i]);
            }
        }
        else
        {
            for (var i = 0; i < content.Children.Count; i++)
            {
                var child = content.Children[i].Owner;
                if (i < list.Count)
                    child.GetComponent<ClassicCaseItem>()?.InitItem(list[i]);
                else
                    child.Active = false;
            }
        }

        // Back to the top of the list: the content's top edge to the top of the view.
        var rect = ClassContent.RectTransform;
        Tweens.Kill(rect);
        rect.AnchorMoveTo(new Vector2(rect.AnchoredPosition.X, 0f), 1f).SetTarget(rect);
    }

    public void ButNextPage()
    {
        if (!_isNextPage)
            return;
        _page++;
        ClassList();
    }

    public void ButTopPage()
    {
        _page = 0;
        ClassList();
    }

    protected override void OnUpdate()
    {
        if (BtnloadingObj is null || ClassContent is null)
            return;
        // Measured from the middle of the view, the content's y grows as it scrolls up; near the end of
        // a page the next one is offered.
        var rect = ClassContent.RectTransform;
        var view = rect.Parent is RectTransform parent ? parent.Rect.Height : 0f;
        var shown = _isNextPage && rect.AnchoredPosition.Y + (view / 2f) > rect.SizeDelta.Y - 600f;
        if (BtnloadingObj.Active != shown)
            BtnloadingObj.Active = shown;
    }
}
