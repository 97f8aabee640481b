namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>The palette's layout for one picture, in canvas units: pages, columns, rows and the side of a cell.</summary>
public sealed record P_A_BottomInfo(float width, int numGrids, int column, int row, float cellSize)
{
    /// <summary>
    /// Lays out <paramref name="colorCount"/> number buttons across a canvas <paramref name="width"/>
    /// wide: as many columns as cells about <paramref name="cellWidth"/> wide fit (at least five), at
    /// most two rows, and as many pages as the buttons need. No colours give no rows and no pages.
    /// </summary>
    public static P_A_BottomInfo For(float width, int colorCount, float cellWidth)
    {
        var column = Math.Max(5, (int)MathF.Ceiling(width / cellWidth));
        var row = Math.Min(2, (int)MathF.Ceiling(colorCount / (float)column));
        var cellSize = width / column;
        var numGrids = row == 0 ? 0 : (int)MathF.Ceiling(colorCount / (float)(column * row));
        return new P_A_BottomInfo(width, numGrids, column, row, cellSize);
    }
}
