/*
 * Builds the 150 shipped rasters once, when the class is first used, and renders them as
 * comma-separated text on request. Build adds hand-written lines for special cases and calls the
 * Add helpers for each colour word; these go through Scroll, Ball or Line, which pair a Chinese
 * display name with a picture name, a motion and a speed. The three combination entries take their
 * display names from RasterTable, whose step lists carry the same names. Position matters
 * throughout, because the groups are consecutive blocks of fifty, so adding or removing a line in
 * one block must be balanced within it.
 */
using System.Globalization;
using System.Text;
using Visoralumen.App.Scripts.Model.Data;
using SportsType = Visoralumen.App.Scripts.Model.ConfigAsset.RasterTypeConfig.SportsType;

namespace Visoralumen.Content.Tables;

/// <summary>
/// The shipped raster list. Lines are written in chooser order: first those of the red-blue and
/// red-green group and of the black-white and black-red group (fifty each), then fifty turning
/// rasters, so that every group holds exactly fifty and none is cut off. Each display name says the
/// grain, colours, pattern, motion and speed of what it shows.
/// </summary>
public static class RasterList
{
    /// <summary>
    /// Slow and Medium have to stay constants, since SpeedWord uses them as switch patterns, and
    /// they must differ from each other or the switch will not compile.
    /// </summary>
    public const float Slow = 100f;
    public const float Medium = 250f;
    public const float Fast = 400f;

    /// <summary>Turning speeds in degrees a second.</summary>
    public const float TurnSlow = 3f;
    public const float TurnMedium = 8f;
    public const float TurnFast = 15f;

    /// <summary>A switching speed whose clip runs three times as fast as normal.</summary>
    public const float SwitchVeryFast = 3f;

    /// <summary>
    /// Scroll and Ball index this by grain, 0 the finest to 4 the coarsest. Grain 2 has an empty
    /// prefix, so its picture name starts directly with the pattern, as in "horizontal_redandblue".
    /// </summary>
    private static readonly (string Prefix, string Word)[] Grains =
        [("minuteness_", "超细"), ("blockette_", "细"), (string.Empty, "中等"), ("crude_", "粗"), ("coarse_", "超粗")];

    /// <summary>
    /// Build slices this by position: the first two words fill the first group of fifty, the last
    /// two the second. Reordering moves rasters between groups, and an added word adds 22 flat and
    /// 6 turning lines.
    /// </summary>
    private static readonly (string Word, string Chinese)[] TwoColours =
        [("redandblue", "红蓝"), ("redandgreen", "红绿"), ("blackandwhite", "黑白"), ("blackandred", "黑红")];

    /// <summary>
    /// The order of colours within a word counts: "redandwhiteandblue" and "redandblueandwhite" are
    /// separate entries with separate pictures. Each word adds five turning lines.
    /// </summary>
    private static readonly (string Word, string Chinese)[] ThreeColours =
        [("redandwhiteandgreen", "红白绿"), ("redandwhiteandblack", "红白黑"), ("redandwhiteandblue", "红白蓝"), ("redandblueandwhite", "红蓝白"), ("redandblackandwhite", "红黑白")];

    /// <summary>
    /// Must stay below the three arrays above. Static initialisers run in textual order, so Build
    /// would find them null if this came first, and the class would fail to initialise.
    /// </summary>
    public static IReadOnlyList<RasterReceiveData> Entries { get; } = Build();

    /// <summary>The list text: one raster a line, no line feed after the last.</summary>
    public static string Text
    {
        get
        {
            var sb = new StringBuilder();
            foreach (var e in Entries)
            {
                // The separator goes before each entry but the first, which leaves no line feed at
                // the end. The test works because even the first entry has appended its commas by
                // the time the second is reached.
                if (sb.Length > 0)
                    sb.Append('\n');
                // Four fields: display name, picture name, motion number, speed. Nothing is
                // escaped, so a comma or line feed in a name would shift the fields. The invariant
                // culture keeps a fractional speed such as 2.5 from being written with a decimal
                // comma, which would look like a fifth field.
                sb.Append(e.RasterCNName).Append(',').Append(e.RasterName).Append(',')
                    .Append(e.RasterTypeID.ToString(CultureInfo.InvariantCulture)).Append(',')
                    .Append(e.RasterSpeed.ToString(CultureInfo.InvariantCulture));
            }

            return sb.ToString();
        }
    }

    /// <summary>The two-colour words, the three-colour words and the white-field glow-ball word the pictures come in.</summary>
    public static IEnumerable<string> ColourWords(bool three) => three ? ThreeColours.Select(c => c.Word) : TwoColours.Select(c => c.Word);

    private static List<RasterReceiveData> Build()
    {
        // First group: these 2 lines, 2 x 22 from AddFlat and 4 three-colour lines make 50. The
        // combination line repeats the picture, motion and speed of its first step in RasterTable;
        // AddFlat also adds a line with those same three values, so only the display name tells
        // the two apart.
        var list = new List<RasterReceiveData>
        {
            RasterReceiveData.Default(),
            Line(RasterTable.LeftRightName, "minuteness_vertical_redandblue", SportsType.Left, Slow),
        };
        foreach (var (word, cn) in TwoColours[..2])
            AddFlat(list, word, cn);
        list.Add(Line("中等红蓝白三色竖条纹光栅向左运动慢", "vertical_redandblueandwhite", SportsType.Left, Slow));
        list.Add(Line("超粗红蓝白三色竖条纹光栅图片切换中速", "PictureSwitch_Easy_vertical_redandblueandwhite", SportsType.ImageSwitching, Medium));
        list.Add(Line("红蓝白三色竖条纹光栅图片切换粗细慢变快", "PictureSwitch_General_Vertical_RedAndBlueAndWhite", SportsType.ImageSwitching, Fast));
        // This speed is the same number as TurnSlow, 3. Only the motion stored beside it says
        // whether it is a switching or a turning speed.
        list.Add(Line("超粗光球红蓝白三色光栅颜色闪烁极快", "PictureSwitch_Easy_outerglowball_redandblueandwhite", SportsType.ColorFlashing, SwitchVeryFast));

        // Second group: 1 combination line, 2 x 22 from AddFlat and 5 three-colour lines make 50.
        list.Add(Line(RasterTable.FourWaysName, "horizontal_blackandwhite", SportsType.Up, Medium));
        foreach (var (word, cn) in TwoColours[2..])
            AddFlat(list, word, cn);
        list.Add(Line("粗红黑白三色竖条纹光栅向右运动中速", "crude_vertical_redandblackandwhite", SportsType.Right, Medium));
        list.Add(Line("超粗红黑白三色竖条纹光栅帧动画慢", "PictureSwitch_Easy_vertical_redandblackandwhite", SportsType.FrameAnimation, Slow));
        list.Add(Line("光球红黑白三色光栅图片切换粗细快变中速", "PictureSwitch_Different_outerglowball_redandblackandwhite", SportsType.ImageSwitching, Medium));
        list.Add(Line("超粗红黑白三色竖条纹光栅颜色闪烁极快", "PictureSwitch_Easy_vertical_redandblackandwhite", SportsType.ColorFlashing, SwitchVeryFast));
        list.Add(Line("中等光球红黑白三色光栅向左运动快", "outerglowball_redandblackandwhite", SportsType.Left, Fast));

        // Third group: 1 combination line, 4 x 6 two-colour and 5 x 5 three-colour lines make 50.
        list.Add(Line(RasterTable.TurnsName, "vertical_redandwhiteandgreen", SportsType.Clockwise, TurnSlow));
        foreach (var (word, cn) in TwoColours)
            AddTurning(list, word, cn);
        foreach (var (word, cn) in ThreeColours)
            AddTurningThree(list, word, cn);
        return list;
    }

    /// <summary>Twenty-two scrolling and switching rasters of one two-colour word.</summary>
    private static void AddFlat(List<RasterReceiveData> list, string c, string cn)
    {
        // For "redandblue" this yields the name "超细红蓝竖条纹光栅向左运动慢" and the picture
        // "minuteness_vertical_redandblue". The 13 Scroll, 4 Ball and 5 switching lines make the
        // 22 that the group totals depend on.
        Scroll(list, 0, c, cn, "竖条纹", "vertical", SportsType.Left, Slow);
        Scroll(list, 0, c, cn, "竖条纹", "vertical", SportsType.Right, Slow);
        Scroll(list, 0, c, cn, "横条纹", "horizontal", SportsType.Down, Slow);
        Scroll(list, 1, c, cn, "竖条纹", "vertical", SportsType.Left, Medium);
        Scroll(list, 1, c, cn, "横条纹", "horizontal", SportsType.Up, Medium);
        Scroll(list, 1, c, cn, "斜条纹", "oblique", SportsType.Right, Medium);
        Scroll(list, 2, c, cn, "横条纹", "horizontal", SportsType.Down, Fast);
        Scroll(list, 2, c, cn, "斜条纹", "oblique", SportsType.Left, Fast);
        Scroll(list, 3, c, cn, "斜条纹", "oblique", SportsType.Up, Medium);
        Scroll(list, 3, c, cn, "横条纹", "horizontal", SportsType.Up, Slow);
        Scroll(list, 4, c, cn, "竖条纹", "vertical", SportsType.Right, Fast);
        Scroll(list, 4, c, cn, "斜条纹", "oblique", SportsType.Down, Slow);
        Scroll(list, 4, c, cn, "正弦条纹", "sine", SportsType.Left, Medium);
        Ball(list, 0, c, cn, SportsType.Left, Slow);
        Ball(list, 1, c, cn, SportsType.Up, Slow);
        Ball(list, 2, c, cn, SportsType.Right, Medium);
        Ball(list, 3, c, cn, SportsType.Down, Fast);

        // Switching lines are written out because their picture names start with "PictureSwitch_"
        // and their display names describe a change, not a direction. The wording is not derived
        // from the motion and speed arguments, so change them together.
        list.Add(Line($"超粗{cn}竖条纹光栅颜色闪烁慢", $"PictureSwitch_Easy_vertical_{c}", SportsType.ColorFlashing, Slow));
        list.Add(Line($"超粗{cn}斜条纹光栅图片切换中速", $"PictureSwitch_Easy_oblique_{c}", SportsType.ImageSwitching, Medium));
        list.Add(Line($"超粗光球{cn}光栅帧动画快", $"PictureSwitch_Easy_outerglowball_{c}", SportsType.FrameAnimation, Fast));
        list.Add(Line($"{cn}竖条纹光栅图片切换粗细慢变中速", $"PictureSwitch_General_vertical_{c}", SportsType.ImageSwitching, Medium));
        list.Add(Line($"光球{cn}光栅颜色闪烁粗细快变快", $"PictureSwitch_Different_outerglowball_{c}", SportsType.ColorFlashing, Fast));
    }

    /// <summary>Six turning rasters of one two-colour word.</summary>
    private static void AddTurning(List<RasterReceiveData> list, string c, string cn)
    {
        list.Add(Line($"超细{cn}竖条纹光栅顺时针旋转慢", $"minuteness_vertical_{c}", SportsType.Clockwise, TurnSlow));
        list.Add(Line($"细{cn}斜条纹光栅逆时针旋转快", $"blockette_oblique_{c}", SportsType.InverseTime, TurnFast));
        list.Add(Line($"中等光球{cn}光栅顺时针旋转中速", $"outerglowball_{c}", SportsType.Clockwise, TurnMedium));
        list.Add(Line($"超粗{cn}横条纹光栅逆时针旋转慢", $"coarse_horizontal_{c}", SportsType.InverseTime, TurnSlow));
        // The "rotationswitch_" prefix takes the place of a grain prefix. The speed given is still
        // the turning speed; the pace of the picture change appears only in the display name.
        list.Add(Line($"超粗{cn}竖条纹光栅顺时针旋转慢图片快速切换", $"rotationswitch_vertical_{c}", SportsType.Clockwise, TurnSlow));
        list.Add(Line($"超粗光球{cn}光栅逆时针旋转中速图片缓慢切换", $"rotationswitch_outerglowball_{c}", SportsType.InverseTime, TurnMedium));
    }

    /// <summary>Five turning rasters of one three-colour word.</summary>
    private static void AddTurningThree(List<RasterReceiveData> list, string t, string cn)
    {
        list.Add(Line($"中等{cn}三色竖条纹光栅顺时针旋转慢", $"vertical_{t}", SportsType.Clockwise, TurnSlow));
        list.Add(Line($"细{cn}三色竖条纹光栅逆时针旋转快", $"blockette_vertical_{t}", SportsType.InverseTime, TurnFast));
        list.Add(Line($"粗光球{cn}三色光栅逆时针旋转中速", $"crude_outerglowball_{t}", SportsType.InverseTime, TurnMedium));
        list.Add(Line($"超粗{cn}三色竖条纹光栅顺时针旋转慢图片快速切换", $"rotationswitch_vertical_{t}", SportsType.Clockwise, TurnSlow));
        list.Add(Line($"超粗光球{cn}三色光栅逆时针旋转快图片缓慢切换", $"rotationswitch_outerglowball_{t}", SportsType.InverseTime, TurnFast));
    }

    /// <summary>
    /// Builds both names from the same arguments, so they cannot disagree about grain, motion or
    /// speed. The pattern and the colour each come as a pair, Chinese and picture word, which the
    /// caller must match.
    /// </summary>
    private static void Scroll(List<RasterReceiveData> list, int grain, string c, string cn, string kindCn, string kind, SportsType motion, float speed) =>
        list.Add(Line($"{Grains[grain].Word}{cn}{kindCn}光栅{MotionWord(motion)}{SpeedWord(speed)}", $"{Grains[grain].Prefix}{kind}_{c}", motion, speed));

    private static void Ball(List<RasterReceiveData> list, int grain, string c, string cn, SportsType motion, float speed) =>
        list.Add(Line($"{Grains[grain].Word}光球{cn}光栅{MotionWord(motion)}{SpeedWord(speed)}", $"{Grains[grain].Prefix}outerglowball_{c}", motion, speed));

    /// <summary>
    /// Any motion other than up, down or left is worded as moving right. Scroll and Ball pass only
    /// the four directions; a turning or switching motion would get a wrong name without an error.
    /// </summary>
    private static string MotionWord(SportsType motion) => motion switch
    {
        SportsType.Up => "向上运动",
        SportsType.Down => "向下运动",
        SportsType.Left => "向左运动",
        _ => "向右运动",
    };

    /// <summary>
    /// Anything but exactly Slow or Medium reads as fast, so turning speeds must not be sent
    /// through here: 3 would be called fast.
    /// </summary>
    private static string SpeedWord(float speed) => speed switch
    {
        Slow => "慢",
        Medium => "中速",
        _ => "快",
    };

    private static RasterReceiveData Line(string cn, string name, SportsType type, float speed) =>
        new() { RasterCNName = cn, RasterName = name, RasterTypeID = (int)type, RasterSpeed = speed };
}
