/*
 * Builds each picture in code: a method makes a fresh PixelGrid, stacks shapes on it and returns
 * it, and Sprite runs such a method and hands the grid's own Draw to the store. Later shapes
 * overwrite earlier ones, so the order of calls is the order of layers. Except in Balloon, Outline
 * comes last, because it colours only clear pixels beside drawn ones. Rect, Set, Line and Erase
 * take whole pixel indexes, while Disc, Ellipse and Polygon take points on a plane where pixel n
 * has its centre at n + 0.5.
 */
using SkiaSharp;
using Visoralumen.Engine.Rendering;
using static Visoralumen.Content.Pictures.PixelArt.PixelGrid;

namespace Visoralumen.Content.Pictures.PixelArt;

/// <summary>
/// The pixel-art library: animals, fruit, vehicles and a few more things, each drawn on a square
/// grid from 12 to 48 pixels wide with a dark outline. A picture's name is also the suffix of its
/// stored keys, so names never change. The balloon is the largest and has the most colours.
/// </summary>
public static class PixelArtPictures
{
    private static readonly SKColor Ink = Hex("#3B2A20");
    private static readonly SKColor Red = Hex("#E53935");
    private static readonly SKColor DarkRed = Hex("#B71C1C");
    private static readonly SKColor Green = Hex("#43A047");
    private static readonly SKColor DarkGreen = Hex("#2E7D32");
    private static readonly SKColor Brown = Hex("#6D4C41");
    private static readonly SKColor Yellow = Hex("#FDD835");
    private static readonly SKColor Orange = Hex("#FB8C00");
    private static readonly SKColor SkyBlue = Hex("#4FC3F7");
    private static readonly SKColor Dark = Hex("#263238");

    /// <summary>Every picture: its name, its title on the card, and how it is drawn.</summary>
    public static IReadOnlyList<(string Name, string Title, Func<PixelGrid> Draw)> All { get; } =
    [
        ("apple", "苹果", Apple),
        ("orange", "橘子", OrangeFruit),
        ("cherries", "樱桃", Cherries),
        ("strawberry", "草莓", Strawberry),
        ("watermelon", "西瓜", Watermelon),
        ("mushroom", "蘑菇", Mushroom),
        ("fish", "小鱼", Fish),
        ("cat", "小猫", Cat),
        ("duck", "小鸭", Duck),
        ("car", "小汽车", Car),
        ("sailboat", "帆船", Sailboat),
        ("house", "小房子", House),
        ("rocket", "火箭", Rocket),
        ("butterfly", "蝴蝶", Butterfly),
        ("turtle", "乌龟", Turtle),
        ("bus", "校车", Bus),
        ("balloon", "热气球", Balloon),
    ];

    /// <summary>The picture as a sprite of the library, named after it, one texture pixel a pixel.</summary>
    public static Sprite Sprite(IPictureStore store, string name, Func<PixelGrid> draw)
    {
        // The grid is built even when the store already holds the key, because its size is needed
        // for the sprite too.
        var grid = draw();
        // The key carries only the name, so two different drawings under one name would share
        // whichever a caching store drew first.
        var texture = store.Picture($"PixelArt/{name}.png", grid.Size, grid.Size, grid.Draw);
        // Pixels per unit equal the grid size, so a 12-pixel and a 48-pixel picture both come out
        // one unit wide.
        return new Sprite(texture, pixelsPerUnit: grid.Size) { Name = name };
    }

    /// <summary>
    /// The disc fills rows 4 to 14, which joins the stem ending at row 3 and leaves row 15 for the
    /// outline. PixelArtArt.HowToPlay draws this grid too, splitting it at column 8 and painting
    /// part of row 9, so a change of size or shape shows there as well.
    /// </summary>
    public static PixelGrid Apple() => new PixelGrid(16)
        .Disc(8, 9.5f, 6, Red)
        .Ellipse(10.5f, 12f, 2.5f, 2f, DarkRed)
        .Disc(5.5f, 7f, 1.4f, Hex("#FF8A80"))
        .Rect(7, 1, 8, 3, Brown)
        .Ellipse(11f, 2.5f, 2.2f, 1.1f, Green)
        .Outline(Ink);

    public static PixelGrid OrangeFruit() => new PixelGrid(12)
        .Disc(6, 6.5f, 4.5f, Orange)
        .Rect(3, 4, 3, 5, Hex("#FFCC80"))
        .Rect(6, 1, 7, 1, Green)
        .Set(8, 8, Hex("#EF6C00")).Set(7, 9, Hex("#EF6C00"))
        .Outline(Ink);

    /// <summary>
    /// The stems go first so the fruit covers their lower ends; both end at pixel (9, 2), which the
    /// leaf then covers.
    /// </summary>
    public static PixelGrid Cherries() => new PixelGrid(16)
        .Line(5, 9, 9, 2, Brown).Line(11, 10, 9, 2, Brown)
        .Disc(5, 11.5f, 3, Red)
        .Disc(11, 12.5f, 3, Red)
        .Set(4, 10, Hex("#FF8A80")).Set(10, 11, Hex("#FF8A80"))
        .Ellipse(11.5f, 2.5f, 2.5f, 1.2f, Green)
        .Outline(Ink);

    /// <summary>
    /// The red ellipse and polygon overlap into one body, and no seam appears between them because
    /// Outline leaves drawn pixels alone.
    /// </summary>
    public static PixelGrid Strawberry() => new PixelGrid(16)
        .Ellipse(8, 6.5f, 5.5f, 2.5f, Red)
        .Polygon(Red, (2.5f, 6), (13.5f, 6), (11, 12.5f), (8, 15), (5, 12.5f))
        .Polygon(Green, (3.5f, 4.5f), (12.5f, 4.5f), (10, 2), (8, 4), (6, 2))
        .Rect(7, 1, 8, 2, DarkGreen)
        .Set(5, 7, Yellow).Set(9, 7, Yellow).Set(7, 9, Yellow).Set(11, 8, Yellow).Set(6, 11, Yellow).Set(9, 11, Yellow).Set(8, 13, Yellow)
        .Outline(Ink);

    /// <summary>
    /// Three discs round one centre give the rind, pale rim and flesh, and Erase cuts rows 0 to 5
    /// away to leave a slice. The cut must come before Outline so that the flat top gets its dark
    /// edge, in row 5.
    /// </summary>
    public static PixelGrid Watermelon() => new PixelGrid(20)
        .Disc(10, 5, 9, DarkGreen)
        .Disc(10, 5, 8, Hex("#A5D6A7"))
        .Disc(10, 5, 7, Hex("#EF5350"))
        .Erase(0, 0, 19, 5)
        .Set(6, 7, Dark).Set(10, 8, Dark).Set(14, 7, Dark).Set(8, 10, Dark).Set(12, 10, Dark)
        .Outline(Ink);

    /// <summary>
    /// Erase trims the cap to rows 3 to 9 across the whole width, so the stem must be drawn after
    /// it or it would be wiped.
    /// </summary>
    public static PixelGrid Mushroom() => new PixelGrid(20)
        .Ellipse(10, 9.5f, 8.5f, 7, Red)
        .Erase(0, 10, 19, 19)
        .Rect(7, 10, 12, 17, Hex("#FFE0B2"))
        .Rect(11, 11, 12, 17, Hex("#FFCC80"))
        .Disc(6, 6, 1.5f, Hex("#FFCDD2")).Disc(13, 5, 1.5f, Hex("#FFCDD2")).Disc(10, 8, 1.2f, Hex("#FFCDD2"))
        .Outline(Ink);

    public static PixelGrid Fish() => new PixelGrid(20)
        .Polygon(Hex("#F4511E"), (13.5f, 10), (19, 4.5f), (19, 15.5f))
        .Polygon(Hex("#F4511E"), (7, 6.5f), (12, 6.5f), (10, 3))
        .Ellipse(8.5f, 10, 6.5f, 4.5f, Hex("#FF7043"))
        .Rect(9, 6, 9, 14, Hex("#FFAB91"))
        .Rect(11, 6, 11, 14, Hex("#FFAB91"))
        .Disc(5, 9, 1.6f, Hex("#FFF59D"))
        .Set(4, 8, Dark).Set(5, 8, Dark)
        .Outline(Ink);

    /// <summary>
    /// The whiskers reach past the head, so Outline wraps them as well: beside the head, the level
    /// ones at row 13 become three rows thick.
    /// </summary>
    public static PixelGrid Cat() => new PixelGrid(20)
        .Polygon(Hex("#90A4AE"), (3, 9), (4, 1.5f), (9, 6))
        .Polygon(Hex("#90A4AE"), (11, 6), (16, 1.5f), (17, 9))
        .Polygon(Hex("#F48FB1"), (4.5f, 6.5f), (5, 3.5f), (7.5f, 6))
        .Polygon(Hex("#F48FB1"), (12.5f, 6), (15, 3.5f), (15.5f, 6.5f))
        .Ellipse(10, 11.5f, 7, 6, Hex("#90A4AE"))
        .Rect(6, 9, 7, 11, Hex("#66BB6A")).Rect(12, 9, 13, 11, Hex("#66BB6A"))
        .Rect(7, 10, 7, 11, Dark).Rect(12, 10, 12, 11, Dark)
        .Rect(9, 13, 10, 13, Hex("#F06292"))
        .Set(8, 15, Dark).Set(9, 14, Dark).Set(10, 14, Dark).Set(11, 15, Dark)
        .Line(0, 13, 5, 13, Dark).Line(0, 16, 5, 15, Dark).Line(14, 13, 19, 13, Dark).Line(14, 15, 19, 16, Dark)
        .Outline(Ink);

    public static PixelGrid Duck() => new PixelGrid(24)
        .Ellipse(13.5f, 16, 8.5f, 5, Yellow)
        .Polygon(Yellow, (19, 12), (23, 9), (22, 14))
        .Disc(8, 8, 4.2f, Yellow)
        .Polygon(Orange, (1, 8.5f), (5, 7), (5, 10.5f))
        .Set(8, 7, Dark)
        .Ellipse(14, 15, 4.5f, 2.5f, Hex("#F9A825"))
        .Rect(10, 21, 11, 22, Orange).Rect(15, 21, 16, 22, Orange)
        .Outline(Ink);

    /// <summary>
    /// Disc centre (6.5, 18.5) is the centre of pixel (6, 18), so the single hub pixel sits exactly
    /// in the middle of its wheel.
    /// </summary>
    public static PixelGrid Car() => new PixelGrid(24)
        .Polygon(Red, (6, 12.5f), (8.5f, 7), (16, 7), (19, 12.5f))
        .Rect(2, 12, 21, 17, Red)
        .Rect(2, 16, 21, 17, DarkRed)
        .Polygon(Hex("#81D4FA"), (8, 12), (9.5f, 8.5f), (12, 8.5f), (12, 12))
        .Polygon(Hex("#81D4FA"), (13, 12), (13, 8.5f), (15.5f, 8.5f), (17.5f, 12))
        .Set(21, 13, Yellow).Set(2, 13, Hex("#FFAB91"))
        .Disc(6.5f, 18.5f, 2.6f, Dark).Disc(17.5f, 18.5f, 2.6f, Dark)
        .Set(6, 18, Hex("#B0BEC5")).Set(17, 18, Hex("#B0BEC5"))
        .Outline(Ink);

    /// <summary>
    /// Column 10 stays clear between the left sail and the mast, so Outline draws a dark line
    /// there; the right sail starts at column 12 and touches the mast.
    /// </summary>
    public static PixelGrid Sailboat() => new PixelGrid(24)
        .Rect(0, 21, 23, 23, Hex("#42A5F5"))
        .Set(2, 21, Hex("#90CAF9")).Set(3, 21, Hex("#90CAF9")).Set(9, 22, Hex("#90CAF9")).Set(10, 22, Hex("#90CAF9")).Set(17, 21, Hex("#90CAF9")).Set(18, 21, Hex("#90CAF9"))
        .Polygon(Hex("#8D6E63"), (2, 16), (22, 16), (18, 21), (6, 21))
        .Rect(11, 2, 11, 16, Brown)
        .Polygon(Hex("#FF7043"), (12, 2.5f), (12, 15), (20.5f, 15))
        .Polygon(Yellow, (10, 4.5f), (10, 15), (3.5f, 15))
        .Rect(11, 1, 13, 1, Red)
        .Outline(Ink);

    /// <summary>
    /// The roof's base at 11.5 runs through the centres of row 11, which InPolygon counts as
    /// outside, so the roof ends at row 10 and meets the wall at row 11. The chimney is drawn first
    /// so the roof hides its foot.
    /// </summary>
    public static PixelGrid House() => new PixelGrid(24)
        .Rect(16, 3, 17, 8, Hex("#8D6E63"))
        .Rect(4, 11, 19, 21, Hex("#FFCC80"))
        .Polygon(Hex("#C62828"), (2, 11.5f), (12, 2), (22, 11.5f))
        .Rect(10, 15, 13, 21, Brown).Set(12, 18, Yellow)
        .Rect(5, 13, 8, 16, SkyBlue).Rect(15, 13, 18, 16, SkyBlue)
        .Rect(0, 22, 23, 23, Hex("#66BB6A"))
        .Outline(Ink);

    /// <summary>
    /// The flame's tip at 23.5 fills no further than row 22, leaving row 23 for the outline.
    /// </summary>
    public static PixelGrid Rocket() => new PixelGrid(24)
        .Polygon(Hex("#FFA726"), (9, 18), (15, 18), (12, 23.5f))
        .Polygon(Hex("#FFEE58"), (10.5f, 18), (13.5f, 18), (12, 21.5f))
        .Polygon(Red, (8, 13), (4, 19), (8, 18))
        .Polygon(Red, (16, 13), (20, 19), (16, 18))
        .Polygon(Hex("#CFD8DC"), (12, 1), (16, 7), (16, 18), (8, 18), (8, 7))
        .Polygon(Red, (12, 1), (15, 5.5f), (9, 5.5f))
        .Disc(12, 10, 2.2f, Hex("#29B6F6"))
        .Rect(11, 17, 12, 17, Hex("#90A4AE"))
        .Outline(Ink);

    /// <summary>
    /// The two sides mirror each other about x = 16: paired shape centres add up to 32 (9 and 23),
    /// but paired pixel columns add up to 31 (11 and 20). Move both sides together.
    /// </summary>
    public static PixelGrid Butterfly() => new PixelGrid(32)
        .Ellipse(9, 11, 7, 7, Hex("#8E24AA")).Ellipse(23, 11, 7, 7, Hex("#8E24AA"))
        .Ellipse(10, 22, 5.5f, 5, Hex("#EC407A")).Ellipse(22, 22, 5.5f, 5, Hex("#EC407A"))
        .Disc(9, 11, 3, Hex("#FFCA28")).Disc(23, 11, 3, Hex("#FFCA28"))
        .Disc(10, 22, 2, SkyBlue).Disc(22, 22, 2, SkyBlue)
        .Rect(15, 7, 16, 27, Hex("#4E342E"))
        .Disc(16, 6, 2, Hex("#4E342E"))
        .Line(15, 4, 11, 1, Dark).Line(16, 4, 20, 1, Dark)
        .Outline(Ink);

    /// <summary>
    /// Erase clears everything from row 17 down and leaves the shell as a dome, so the yellow rim
    /// and the feet in rows 18 to 21 have to follow it.
    /// </summary>
    public static PixelGrid Turtle() => new PixelGrid(32)
        .Rect(8, 16, 11, 21, Hex("#9CCC65")).Rect(20, 16, 23, 21, Hex("#9CCC65"))
        .Polygon(Hex("#9CCC65"), (6, 15), (2, 18), (6, 18))
        .Disc(27.5f, 14, 3.2f, Hex("#9CCC65"))
        .Set(28, 13, Dark)
        .Ellipse(16, 16, 10.5f, 8, Green)
        .Erase(0, 17, 31, 31)
        .Rect(5, 16, 26, 17, Yellow)
        .Disc(11, 12, 1.6f, DarkGreen).Disc(16, 10, 1.6f, DarkGreen).Disc(21, 12, 1.6f, DarkGreen).Disc(16, 14, 1.2f, DarkGreen)
        .Rect(8, 18, 11, 21, Hex("#9CCC65")).Rect(20, 18, 23, 21, Hex("#9CCC65"))
        .Outline(Ink);

    /// <summary>
    /// The wheel centre (9, 29) is a corner shared by four pixels, so the hub is a block of two by
    /// two.
    /// </summary>
    public static PixelGrid Bus() => new PixelGrid(40)
        .Rect(2, 10, 37, 28, Hex("#FBC02D"))
        .Rect(2, 22, 37, 23, Hex("#E65100"))
        .Rect(5, 13, 10, 19, SkyBlue).Rect(13, 13, 18, 19, SkyBlue).Rect(21, 13, 26, 19, SkyBlue)
        .Rect(30, 13, 36, 20, Hex("#B3E5FC"))
        .Rect(29, 21, 29, 28, Brown)
        .Rect(36, 25, 37, 26, Red).Rect(2, 25, 3, 26, Hex("#FFF176"))
        .Disc(9, 29, 3.6f, Dark).Disc(30, 29, 3.6f, Dark)
        .Rect(8, 28, 9, 29, Hex("#B0BEC5")).Rect(29, 28, 30, 29, Hex("#B0BEC5"))
        .Outline(Ink);

    /// <summary>A balloon of sixteen colours over a sky, the sun and grass: every pixel a tile.</summary>
    public static PixelGrid Balloon()
    {
        // The sky fills the whole grid, so Outline would find no clear pixel here; the balloon's
        // edge is worked out from a separate grid below.
        var g = new PixelGrid(48).Rect(0, 0, 47, 47, Hex("#B3E5FC"));
        g.Ellipse(9, 10, 6, 2.5f, Hex("#E1F5FE")).Ellipse(12, 8, 4, 2.5f, Hex("#E1F5FE"));
        g.Ellipse(37, 30, 7, 2.5f, Hex("#E1F5FE"));
        g.Disc(41, 6, 4, Hex("#FFEB3B"));
        g.Rect(0, 45, 47, 47, Hex("#66BB6A")).Rect(0, 44, 9, 44, Hex("#66BB6A")).Rect(30, 44, 47, 44, Hex("#66BB6A"));
        g.Line(18, 33, 21, 40, Brown).Line(30, 33, 27, 40, Brown);
        g.Rect(20, 40, 28, 44, Hex("#8D6E63")).Rect(20, 40, 28, 40, Brown);
        // This grid serves only as a mask: a pixel that is not null lies inside the balloon, and
        // its colour is not read. It covers columns 10 to 37 and rows 4 to 33.
        var balloon = new PixelGrid(48).Ellipse(24, 19, 14, 15, Ink);
        for (var x = 0; x < 48; x++)
        {
            for (var y = 0; y < 48; y++)
            {
                if (balloon[x, y] is null)
                    continue;

                // Sixteen stripes across, each lighter in its upper half.
                var stripe = Math.Clamp((x - 10) * 8 / 29, 0, 7);
                // There are eight stripes, and two shades of each make the sixteen colours. Column
                // 13 gives 3 * 8 / 29 = 0 and column 14 gives 4 * 8 / 29 = 1, while column 37
                // gives 7.
                var light = y < 15;
                // Hues step by 45 degrees, from 0 for the first stripe to 315 for the last.
                g.Set(x, y, SKColor.FromHsl(stripe * 45f, 80, light ? 62 : 48));
            }
        }

        // Drawn after the stripes so it covers their lowest row, and before the edge, which then
        // inks columns 20 to 27 of row 33.
        g.Rect(20, 33, 28, 34, Hex("#E65100"));
        for (var x = 0; x < 48; x++)
        {
            for (var y = 0; y < 34; y++)
            {
                // Inks mask pixels that have a clear neighbour, so the line lies inside the shape,
                // unlike Outline's. The mask is not changed meanwhile, so the line stays one pixel
                // deep.
                if (balloon[x, y] is not null && (balloon[x - 1, y] is null || balloon[x + 1, y] is null || balloon[x, y - 1] is null || balloon[x, y + 1] is null))
                    g.Set(x, y, Ink);
            }
        }

        return g;
    }
}
