/*
 * Checks where layout groups and size fitters put children, and that a settled layout costs
 * nothing. Tests build a parent of known size, add children, and step the engine, because
 * positions are worked out during a frame and not when a property is set. Expected values are
 * spelled out as sums of edge, padding, spacing and half sizes, with y growing upwards. Centre
 * turns a laid-out object into one point for comparison.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;
using UIText = Visoralumen.Engine.UI.Text;

namespace Visoralumen.Tests.Engine.UI;

public sealed class LayoutTests : UITest
{
    [Fact]
    public void AColumnPlacesItsChildrenWithPaddingSpacingAndAlignmentAndFollowsChanges()
    {
        // A 400 x 600 list spanning x 160..560 and y 340..940 on the canvas.
        var list = Box(CanvasObject, "List", 360, 640, 400, 600);
        var column = list.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: the inner area is x 170..540 and y 380..910.
        column.Padding = new RectPadding(10, 20, 30, 40);
        column.Spacing = 5;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // With control and expansion off, children keep their own sizes and spare room is left to
        // the alignment.
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        var a = Box(list, "A", 0, 0, 100, 50);
        var hidden = Box(list, "Hidden", 0, 0, 120, 60);
        hidden.Active = false;
        var b = Box(list, "B", 0, 0, 80, 70);
        EngineHost.Step();

        // Centred in the inner width 170..540; stacked down from the top padding; the inactive child takes no room.
        Assert.Equal(new Vector2(355, 885), Centre(a));
        Assert.Equal(new Vector2(355, 820), Centre(b));

        var c = Box(list, "C", 0, 0, 90, 40);
        EngineHost.Step();
        Assert.Equal(new Vector2(355, 760), Centre(c));

        // Showing the hidden child pushes the ones after it down.
        hidden.Active = true;
        EngineHost.Step();
        // The shown child takes B's place at 855, giving 855 - 30 = 825, and moves B down by its
        // 60 plus 5 of spacing, from 820 to 755.
        Assert.Equal(new Vector2(355, 825), Centre(hidden));
        Assert.Equal(new Vector2(355, 755), Centre(b));

        // Aligned to the lower right, the block sits above the bottom padding and against the right one.
        column.ChildAlignment = TextAnchor.LowerRight;
        EngineHost.Step();
        Assert.Equal(new Vector2(540 - 45, 340 + 40 + 20), Centre(c));

        // A child that ignores layout stays where it was put.
        var free = Box(list, "Free", 10, 10, 30, 30);
        free.AddComponent<LayoutElement>().IgnoreLayout = true;
        EngineHost.Step();
        Assert.Equal(new Vector2(170, 350), Centre(free));
        Assert.Equal(new Vector2(540 - 45, 340 + 40 + 20), Centre(c));
    }

    [Fact]
    public void ARowControllingSizesSharesTheRoomByPreferredAndFlexibleSizes()
    {
        var bar = Box(CanvasObject, "Bar", 360, 640, 600, 100);
        var row = bar.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectPadding(10, 10, 10, 10);
        row.Spacing = 20;
        row.ChildForceExpandWidth = false;
        // The boxes start at 1 x 1, so the sizes checked below can only come from the group.
        var fixedOne = Box(bar, "Fixed", 0, 0, 1, 1);
        fixedOne.AddComponent<LayoutElement>().PreferredWidth = 100;
        var grow = Box(bar, "Grow", 0, 0, 1, 1);
        var e = grow.AddComponent<LayoutElement>();
        e.PreferredWidth = 50;
        e.FlexibleWidth = 1;
        EngineHost.Step();

        // 580 inner units: 100 and 20 spacing, then the flexible child takes 50 and all that is left.
        Assert.Equal(new Vector2(100, 80), fixedOne.RectTransform.Rect.Size);
        Assert.Equal(new Vector2(460, 80), grow.RectTransform.Rect.Size);
        Assert.Equal(60 + 10 + 50, Centre(fixedOne).X);
        Assert.Equal(60 + 130 + 230, Centre(grow).X);
    }

    /// <summary>
    /// The last two numbers are the expected column from the left and row from the top, whichever
    /// corner filling starts in. From the lower right, cell 4 is the second of the second row
    /// filled, so it lands in column 1 of the top row. Down the columns, two cells fit in each, so
    /// cell 4 opens column 2.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 2, 2, 0)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 4, 1, 1)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, 2, 0, 0)]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, 2, 2, 1)]
    [InlineData(GridCorner.LowerRight, GridAxis.Horizontal, 4, 1, 0)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 4, 2, 0)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 1, 0, 1)]
    public void AGridFillsCellsFromItsStartCornerAlongItsStartAxis(GridCorner corner, GridAxis axis, int index, int column, int row)
    {
        // Five cells in three fixed columns make two rows, filled along rows or down columns.
        var panel = Box(CanvasObject, "Panel", 360, 640, 500, 500);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.Padding = new RectPadding(5, 0, 5, 0);
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        var cells = new SceneObject[5];
        for (var i = 0; i < 5; i++)
            cells[i] = Box(panel, $"Cell{i}", 0, 0, 10, 10);
        EngineHost.Step();

        // The panel's top-left corner is (110, 890); cells are sized to the cell size.
        Assert.Equal(new Vector2(100, 100), cells[index].RectTransform.Rect.Size);
        // Cells repeat every 100 + 10 units across and 100 + 20 down. Column 1, row 1 gives (110 +
        // 5 + 50 + 110, 890 - 5 - 50 - 120) = (275, 715).
        Assert.Equal(new Vector2(110 + 5 + 50 + (110 * column), 890 - 5 - 50 - (120 * row)), Centre(cells[index]));
    }

    [Fact]
    public void ASizeFitterGrowsAListAndAText()
    {
        var content = Box(CanvasObject, "Content", 360, 1280, 400, 10);
        content.RectTransform.Pivot = new Vector2(0.5f, 1);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectPadding(0, 0, 10, 10);
        column.Spacing = 4;
        var fitter = content.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++)
            Box(content, $"Item{i}", 0, 0, 10, 10).AddComponent<LayoutElement>().PreferredHeight = 100;
        EngineHost.Step();
        // Three items of 100, two gaps of 4 and 20 of padding make 328. The width stays 400
        // because only the vertical fit is set.
        Assert.Equal(new Vector2(400, 20 + 300 + 8), content.RectTransform.Rect.Size);

        Box(content, "Item3", 0, 0, 10, 10).AddComponent<LayoutElement>().PreferredHeight = 100;
        EngineHost.Step();
        Assert.Equal(20 + 400 + 12, content.RectTransform.Rect.Height);

        // A label sized by its text follows a change of the text.
        var label = Box(CanvasObject, "Label", 360, 100, 10, 50);
        var text = label.AddComponent<UIText>();
        // Without wrapping the text stays on one line, so three equal characters are three times
        // as wide as one.
        text.Wrap = false;
        text.Content = "好";
        label.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        EngineHost.Step();
        var one = label.RectTransform.Rect.Width;
        Assert.Equal(text.PreferredWidth, one, 0.01f);
        text.Content = "好好好";
        EngineHost.Step();
        Assert.Equal(3 * one, label.RectTransform.Rect.Width, 0.05f);
    }

    [Fact]
    public void AnUnchangedLayoutRebuildsNothingAndAllocatesNothing()
    {
        var content = Box(CanvasObject, "Content", 360, 640, 400, 10);
        content.AddComponent<VerticalLayoutGroup>();
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 20; i++)
            Box(content, $"Item{i}", 0, 0, 10, 10).AddComponent<UIText>().Content = $"第{i}行";
        // Lets the sizes settle and first-use allocations happen before the counter is read.
        EngineHost.Step(5);
        var size = content.RectTransform.Rect.Size;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
            LayoutRebuilder.Flush();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(size, content.RectTransform.Rect.Size);
    }

    /// <summary>
    /// Averages two opposite corners, which gives the centre whatever the pivot and anchors are.
    /// </summary>
    private static Vector2 Centre(SceneObject o)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        o.RectTransform.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }
}
