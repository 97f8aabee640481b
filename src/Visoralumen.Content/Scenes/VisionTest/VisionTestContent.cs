/*
 * Holds the self-test's wording and builds it into data: Build returns one VisionTestConfig with
 * four tests, and each test's method passes its texts and pictures through Question and Test.
 * VisionTestScene makes one tile per entry of Tests and hands that entry's index to the
 * controller, so Tests and the Add calls in Build must keep the same order. A choice stores only
 * its name and its result text; no flag marks a right answer, so each result has to fit the choice
 * beside it.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.VisionTest;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.Vision;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Scenes.VisionTest;

/// <summary>
/// The self-test's tests, questions and answers. Titles and results use the letter n for a line
/// break. The results describe what was seen, make no diagnosis, and say when to see an eye doctor.
/// </summary>
public static class VisionTestContent
{
    /// <summary>The tests' names and icons, in the order of the test list.</summary>
    public static readonly (string Name, string Icon)[] Tests =
    [
        ("色觉检查", "artist-palette"),
        ("散光检查", "eye"),
        ("红绿检查", "vertical-traffic-light"),
        ("方格检查", "spiral-notepad"),
    ];

    /// <summary>
    /// A const, so that it can be joined into other const texts, such as same in RedGreen.
    /// </summary>
    private const string Doctor = "这只是家里的小测试，不能代替医院的检查。";

    public static VisionTestConfig Build(IPictureStore store)
    {
        var config = new VisionTestConfig();
        // Index 0 is 色觉检查 in Tests, index 1 is 散光检查, and so on. A test inserted here needs its
        // entry at the same place there, or a tile would open another test than it names.
        config.Configs.Add(Colour(store));
        config.Configs.Add(Fan(store));
        config.Configs.Add(RedGreen(store));
        config.Configs.Add(Grid(store));
        return config;
    }

    private static VisionTestConfig.Config Colour(IPictureStore store)
    {
        const string title = "图里的彩色圆点组成了一个数字，n你看到的是几？";
        const string miss = "辨别红绿可能有些吃力。一张图说明不了什么，几张图都看不出时，请带孩子去医院眼科做色觉检查。";
        var plateBack = Color.Hex("#F6F1E7");
        // The practice plate, 12, comes first: a miss there points to the screen or the distance,
        // so its two other answers share one text and leave out miss. On the later plates the text
        // for a misreading is joined from two parts: choosing 3 on the 8 plate gives 这一张看成了3。
        // followed by miss.
        return Test("色觉检查", "colour",
            Question(title, SelfTestPictures.Plate(store, "12", control: true), plateBack,
                ("12", "看对了。这一张是练习图，每个人都应该能看出12，说明屏幕和光线都合适。"),
                ("17", "这一张是练习图，大家都能看出12。请把屏幕调亮，离屏幕40厘米左右再看一次；仍然看不出，请带孩子去医院眼科检查。"),
                ("看不出", "这一张是练习图，大家都能看出12。请把屏幕调亮，离屏幕40厘米左右再看一次；仍然看不出，请带孩子去医院眼科检查。")),
            Question(title, SelfTestPictures.Plate(store, "8", control: false), plateBack,
                ("8", "看对了。这一张没有发现辨色上的困难。"),
                ("3", "这一张看成了3。" + miss),
                ("看不出", "这一张没有看出数字。" + miss)),
            Question(title, SelfTestPictures.Plate(store, "29", control: false), plateBack,
                ("29", "看对了。这一张没有发现辨色上的困难。"),
                ("70", "这一张看成了70。" + miss),
                ("看不出", "这一张没有看出数字。" + miss)),
            Question(title, SelfTestPictures.Plate(store, "6", control: false), plateBack,
                ("6", "看对了。这一张没有发现辨色上的困难。" + Doctor),
                ("5", "这一张看成了5。" + miss),
                ("看不出", "这一张没有看出数字。" + miss)));
    }

    private static VisionTestConfig.Config Fan(IPictureStore store)
    {
        // One picture serves all three questions. Covering the left eye tests the right one, so
        // the results say 右眼 where the title covers 左眼; keep each pair matched.
        var fan = SelfTestPictures.Fan(store, 400);
        const string differ = "这可能和光线、距离有关，也可能需要验光。过几天再看一次，仍然这样，请带孩子去医院眼科检查。";
        return Test("散光检查", "fan",
            Question("轻轻遮住左眼，用右眼看图：n各个方向的线一样黑、一样清楚吗？", fan, Color.White,
                ("一样黑", "右眼看各个方向的线一样清楚，这次没有发现明显的不同。" + Doctor),
                ("有的更黑", "右眼看到有的方向更黑或更模糊。" + differ)),
            Question("轻轻遮住右眼，用左眼看图：n各个方向的线一样黑、一样清楚吗？", fan, Color.White,
                ("一样黑", "左眼看各个方向的线一样清楚，这次没有发现明显的不同。" + Doctor),
                ("有的更黑", "左眼看到有的方向更黑或更模糊。" + differ)),
            Question("两只眼睛一起看：n线条有没有重影，或者在晃动？", fan, Color.White,
                ("没有", "两只眼睛一起看，线条清楚稳定。" + Doctor),
                ("有重影", "看到了重影或晃动。如果孩子平时也常眯眼、歪头或说看东西有两个，请尽快带孩子去医院眼科检查。")));
    }

    private static VisionTestConfig.Config RedGreen(IPictureStore store)
    {
        var field = SelfTestPictures.RedGreen(store, 480, 280);
        // These three texts start with what was seen, so each use puts 右眼看 or 左眼看 in front, giving
        // 右眼看红色一边更清楚 for red.
        const string red = "红色一边更清楚。看远处吃力的眼睛常会这样，也可能和眼镜有关。如果看远处吃力，请带孩子去医院眼科验光。";
        const string green = "绿色一边更清楚。戴眼镜的孩子如果总是这样，眼镜的度数可能需要复查，请去医院眼科复查。";
        const string same = "两边一样清楚，这次没有发现明显的偏差。" + Doctor;
        var back = Color.Hex("#FFFFFF");
        return Test("红绿检查", "red-green",
            Question("遮住左眼，用右眼看：n红绿两边的黑色图案，哪边更清楚？", field, back,
                ("红色更清楚", "右眼看" + red), ("绿色更清楚", "右眼看" + green), ("一样清楚", "右眼看" + same)),
            Question("遮住右眼，用左眼看：n红绿两边的黑色图案，哪边更清楚？", field, back,
                ("红色更清楚", "左眼看" + red), ("绿色更清楚", "左眼看" + green), ("一样清楚", "左眼看" + same)));
    }

    private static VisionTestConfig.Config Grid(IPictureStore store)
    {
        var grid = SelfTestPictures.Grid(store, 400);
        // Starts with 看到 already, so only 右眼 or 左眼 goes in front of it.
        const string bent = "看到线条弯曲、模糊或缺了一块。不用紧张，但请尽快带孩子去医院眼科检查眼底。";
        return Test("方格检查", "grid",
            Question("眼睛离屏幕30厘米，遮住左眼，n盯住中间的黑点：格子的线都直吗？", grid, Color.White,
                ("都是直的", "右眼看方格正常，没有发现弯曲或缺少。" + Doctor), ("弯了或缺了", "右眼" + bent)),
            Question("眼睛离屏幕30厘米，遮住右眼，n盯住中间的黑点：格子的线都直吗？", grid, Color.White,
                ("都是直的", "左眼看方格正常，没有发现弯曲或缺少。" + Doctor), ("弯了或缺了", "左眼" + bent)));
    }

    private static VisionTestConfig.Config Test(string title, string name, params VisionTestConfig.ChoiceBox[] questions)
    {
        var test = new VisionTestConfig.Config { VisionTitleName = title, VisionTestName = name };
        test.ChoiceBoxs.AddRange(questions);
        return test;
    }

    /// <summary>
    /// Choices are stored in the order given, and back is the tint of the plate behind the picture.
    /// Give at most four choices: the scene's answer area has room for two rows of two.
    /// </summary>
    private static VisionTestConfig.ChoiceBox Question(string title, Sprite picture, Color back, params (string Name, string Result)[] choices)
    {
        var box = new VisionTestConfig.ChoiceBox { Title = title, Sprite = picture, Color = back };
        foreach (var (name, result) in choices)
            box.Choices.Add(new VisionTestConfig.Choice { Name = name, Result = result });
        return box;
    }
}
