using System.Globalization;
using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// Makes a scroll view stop on whole pages. Life cycle: the palette gives it the page count when a
/// picture is built and sets page 0; the previous and next buttons move a page; a drag stops any
/// move, and its end moves to the page flicked towards or the nearest one. Each frame of a move
/// the view glides towards the page. The indicators and the optional caption follow the page.
/// </summary>
public sealed class P_A_SnapScrollRect : Component, IBeginDragHandler, IEndDragHandler
{
    public const float FlickSpeed = 100f;

    public ScrollRect? scroll;
    public int speed = 10;
    public List<SceneObject> indicators = [];
    public Text? tabName;
    public string tabNamePrefix = string.Empty;
    public P_A_ScaleItem scaleItem = new();

    /// <summary>Called with the page index whenever the page changes.</summary>
    public Action<int>? onPageChanged;

    public int screens { get; private set; }

    public float[] points { get; private set; } = [0f];

    public float stepSize { get; private set; }

    public bool lerp { get; private set; }

    public float target { get; private set; }

    public int index { get; private set; }

    private bool IsHorizontal => scroll is null || scroll.Horizontal || !scroll.Vertical;

    private float Position
    {
        get => scroll is null ? target : IsHorizontal ? scroll.HorizontalNormalizedPosition : scroll.VerticalNormalizedPosition;
        set
        {
            if (scroll is null)
                return;
            if (IsHorizontal)
                scroll.HorizontalNormalizedPosition = value;
            else
                scroll.VerticalNormalizedPosition = value;
        }
    }

    /// <summary>Page k of n sits at k / (n − 1); one page (or none) at 0.</summary>
    public void SetPoints(int pages)
    {
        screens = Math.Max(0, pages);
        if (screens > 1)
        {
            points = new float[screens];
            stepSize = 1f / (screens - 1);
            for (var k = 0; k < screens; k++)
                points[k] = k * stepSize;
        }
        else
        {
            points = [0f];
            stepSize = 0f;
        }
    }

    public void SetPage(int i)
    {
        index = Math.Clamp(i, 0, points.Length - 1);
        target = points[index];
        lerp = false;
        Position = target;
        Changed();
        if (!scaleItem.enabled || scroll?.Content is null)
            return;
        var content = scroll.Content;
        for (var k = 0; k < content.ChildCount; k++)
        {
            var s = k == index ? scaleItem.scaleTo : scaleItem.scaleNormal;
            content.GetChild(k).LocalScale = new Vector3(s, s, 1f);
        }
    }

    public void MoveToPage(int i)
    {
        index = Math.Clamp(i, 0, points.Length - 1);
        target = points[index];
        lerp = true;
        Changed();
    }

    public void NextPage() => MoveToPage(index + 1);

    public void PreviousPage() => MoveToPage(index - 1);

    public void OnBeginDrag(PointerEventData data) => lerp = false;

    public void OnEndDrag(PointerEventData data)
    {
        var velocity = scroll?.Velocity.X ?? 0f;
        if (MathF.Abs(velocity) > FlickSpeed)
        {
            scroll?.StopMovement();
            MoveToPage(velocity > 0 ? index - 1 : index + 1);
            return;
        }

        scroll?.StopMovement();
        MoveToPage(NearestPage());
    }

    /// <summary>The page whose point is nearest the view's position; the first of equals.</summary>
    public int NearestPage()
    {
        if (scroll is not null && !scroll.Horizontal && !scroll.Vertical)
            return index;
        var at = Position;
        var best = 0;
        for (var k = 1; k < points.Length; k++)
        {
            if (MathF.Abs(points[k] - at) < MathF.Abs(points[best] - at))
                best = k;
        }

        return best;
    }

    protected override void OnUpdate()
    {
        if (!lerp)
            return;
        var elasticity = scroll?.Elasticity ?? 0.1f;
        var at = Position;
        at += (target - at) * Math.Clamp(elasticity * speed * Time.UnscaledDeltaTime, 0f, 1f);
        var tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(at), MathF.Abs(target)), float.Epsilon * 8);
        if (MathF.Abs(at - target) < tolerance || MathF.Abs(at - target) < 1e-4f)
        {
            at = target;
            lerp = false;
        }

        scroll?.StopMovement();
        Position = at;
    }

    private void Changed()
    {
        for (var k = 0; k < indicators.Count; k++)
        {
            if (indicators[k] is { } o)
                o.Active = k == index;
        }

        if (tabName is not null)
            tabName.Content = tabNamePrefix + (index + 1).ToString(CultureInfo.InvariantCulture) + "/" + Math.Max(1, screens).ToString(CultureInfo.InvariantCulture);
        onPageChanged?.Invoke(index);
    }
}
