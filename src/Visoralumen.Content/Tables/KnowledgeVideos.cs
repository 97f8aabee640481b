using Visoralumen.App.Scripts.Model.ConfigAsset;

namespace Visoralumen.Content.Tables;

/// <summary>
/// The knowledge videos of the Home tab, by category, with what each short video shows: a picture
/// and a few lines for parents. The free-lesson entry has a cover only; its card opens a page.
/// </summary>
public static class KnowledgeVideos
{
    /// <summary>One short video: its name (also its file name), its picture and its lines.</summary>
    public sealed record Topic(string Name, string Icon, string[] Lines);

    public static readonly (string Label, KnowVideoConfig.Type Type, Topic[] Topics)[] Categories =
    [
        ("推荐", KnowVideoConfig.Type.Recommended,
        [
            new("每天练一练", "alarm-clock", ["每天固定一个时间", "练十到十五分钟", "家长陪在身边"]),
            new("免费领取体验课", "wrapped-gift", []),
            new("认识这个应用", "mobile-phone", ["先选光栅", "再选游戏", "玩一局就是练一次"]),
        ]),
        ("光栅", KnowVideoConfig.Type.Grating,
        [
            new("光栅是什么", "rainbow", ["光栅是会动的条纹", "条纹在游戏后面转动", "边看边玩"]),
            new("怎样选光栅", "artist-palette", ["光栅有很多颜色", "按照医生的建议选择", "选好后每个游戏都会用"]),
        ]),
        ("训练", KnowVideoConfig.Type.Train,
        [
            new("训练前的准备", "chair", ["坐稳坐正", "屏幕放在眼前一臂远", "房间灯光要明亮"]),
            new("遮盖眼睛的练习", "eyes", ["需要遮眼时", "按照医生说的做", "家长帮忙戴好眼罩"]),
        ]),
        ("百科", KnowVideoConfig.Type.Encyclopedia,
        [
            new("眼睛怎样看东西", "eye", ["光线进入眼睛", "大脑把画面拼起来", "两只眼睛一起看"]),
            new("看远处歇一歇", "mountain", ["看屏幕二十分钟", "就望远处二十秒", "让眼睛歇一歇"]),
        ]),
        ("案例", KnowVideoConfig.Type.Cases,
        [
            new("小明的打卡日记", "notebook", ["示例故事，人物虚构", "小明每天练十分钟", "他把打卡贴在墙上"]),
            new("小红和妈妈一起练", "people-hugging", ["示例故事，人物虚构", "妈妈陪小红一起玩", "玩完一起看远处"]),
        ]),
    ];

    public static KnowVideoConfig Table()
    {
        var table = new KnowVideoConfig();
        foreach (var (label, type, topics) in Categories)
        {
            var config = new KnowVideoConfig.Config { ChinaTypeName = label, Type = type };
            foreach (var t in topics)
                config.VideoPaths.Add(t.Name);
            table.Configs.Add(config);
        }

        return table;
    }
}
