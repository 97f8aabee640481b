/*
 * Builds the configuration that goes with the raster list: three step sequences, and for each
 * glow-ball picture the names of its switch companions. Build makes a new object on each call,
 * using speeds and colour words from RasterList. RasterContent writes the result as JSON and also
 * reads it to learn which glow-ball pictures to draw.
 */
using Visoralumen.App.Scripts.Model.ConfigAsset;
using SportsType = Visoralumen.App.Scripts.Model.ConfigAsset.RasterTypeConfig.SportsType;

namespace Visoralumen.Content.Tables;

/// <summary>The shipped raster table: three combinations and the companion pictures of every glow-ball picture.</summary>
public static class RasterTable
{
    /// <summary>
    /// RasterList uses these three constants as display names of its combination lines, so both
    /// sides stay equal when a name changes.
    /// </summary>
    public const string LeftRightName = "红蓝竖条纹光栅组合向左向右交替";
    public const string FourWaysName = "黑白条纹光栅组合上下左右轮换";
    public const string TurnsName = "三色竖条纹光栅组合顺时针逆时针交替";

    /// <summary>Every glow-ball picture that a raster shows, by its colour word.</summary>
    public static IEnumerable<string> GlowBalls =>
        RasterList.ColourWords(three: false).Append("whiteandredandblue").Concat(RasterList.ColourWords(three: true)).Select(w => "outerglowball_" + w);

    public static RasterTypeConfig Build()
    {
        var config = new RasterTypeConfig
        {
            OldRasterOrderConfigs =
            [
                Order(LeftRightName, Step("向左", "minuteness_vertical_redandblue", SportsType.Left, RasterList.Slow, 10), Step("向右", "minuteness_vertical_redandblue", SportsType.Right, RasterList.Slow, 10)),
                Order(
                    FourWaysName,
                    Step("向上", "horizontal_blackandwhite", SportsType.Up, RasterList.Medium, 8),
                    Step("向下", "horizontal_blackandwhite", SportsType.Down, RasterList.Medium, 8),
                    Step("向左", "vertical_blackandwhite", SportsType.Left, RasterList.Medium, 8),
                    Step("向右", "vertical_blackandwhite", SportsType.Right, RasterList.Medium, 8)),
                Order(TurnsName, Step("顺时针", "vertical_redandwhiteandgreen", SportsType.Clockwise, RasterList.TurnSlow, 15), Step("逆时针", "vertical_redandwhiteandgreen", SportsType.InverseTime, RasterList.TurnSlow, 15)),
            ],
        };
        // Ten pictures: four two-colour words, "whiteandredandblue", which is added only here, and
        // five three-colour words.
        foreach (var ball in GlowBalls)
        {
            // Decides the companion names: a three-colour ball gets "_switch1" and "_switch2", any
            // other a single "_switch". RasterContent draws a picture for each name listed here.
            var three = Visoralumen.App.Scripts.View.Raster.RasterNameRules.IsThreeColour(ball);
            config.OutergBallConfigs.Add(new RasterTypeConfig.OutergBallRaster
            {
                Name = ball,
                RasterNames = three ? [ball + "_switch1", ball + "_switch2"] : [ball + "_switch"],
            });
        }

        return config;
    }

    /// <summary>
    /// Steps keep the order in which they are passed, and the first should match the picture,
    /// motion and speed of the list line with the same name.
    /// </summary>
    private static RasterTypeConfig.OldRasterOrder Order(string name, params RasterTypeConfig.OldRaster[] steps) => new() { Name = name, OldRasterConfigs = [.. steps] };

    private static RasterTypeConfig.OldRaster Step(string label, string picture, SportsType type, float speed, float timer) =>
        new() { Name = label, RasterName = picture, Type = type, Speed = speed, Timer = timer };
}
