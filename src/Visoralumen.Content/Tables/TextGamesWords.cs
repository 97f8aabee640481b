/*
 * Assembles the word data for the text games as a tree: a TL_Item holds skins, a skin holds
 * difficulties, and a difficulty holds items. The private arrays are the source data, and Create
 * passes each one to a Level overload that turns its tuples into new items. Overload choice
 * depends on the tuple shape: three parts for Chinese entries, two for English words, and no array
 * for arithmetic. Position links everything together, so the order of SkinNames, of the rows and
 * columns in Lengths, and of the levels in Create must stay in step.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;

namespace Visoralumen.Content.Tables;

/// <summary>
/// The word lists of the two text games. Word list 0: four-character idioms, then five- and
/// seven-character lines of classical poems, each with its meaning and its source. Word list 1:
/// English words of four, five and seven letters with their Chinese meaning. Word list 2 is the
/// arithmetic mode, whose equations are generated; it only names its levels. Every entry of a
/// level has the same length, so it fills that level's row of cells.
/// </summary>
public static class TextGamesWords
{
    /// <summary>The names of the word lists, as the dropdown shows them.</summary>
    public static readonly string[] SkinNames = ["成语诗句", "英语单词", "算术等式"];

    /// <summary>The characters in each level's entries, by word list (the arithmetic row is sized by its longest equation).</summary>
    public static readonly int[][] Lengths = [[4, 5, 7], [4, 5, 7]];

    /// <summary>
    /// Level 0 of word list 0. Each Name must be exactly four characters to agree with
    /// Lengths[0][0], as 守株待兔 is. The meaning and source may be of different lengths, since only
    /// the name fills the cells.
    /// </summary>
    private static readonly (string Name, string Meaning, string Source)[] Idioms =
    [
        ("守株待兔", "比喻死守狭隘的经验，不知变通，或妄想不劳而获。", "《韩非子·五蠹》"),
        ("画蛇添足", "画蛇时给蛇添上脚，比喻做多余的事，反而坏了事。", "《战国策·齐策二》"),
        ("亡羊补牢", "丢了羊再修补羊圈，比喻出了问题及时补救，还不算晚。", "《战国策·楚策四》"),
        ("掩耳盗铃", "捂住自己的耳朵去偷铃铛，比喻自己欺骗自己。", "《吕氏春秋·自知》"),
        ("刻舟求剑", "比喻拘泥固执，不懂得事情已经发生了变化。", "《吕氏春秋·察今》"),
        ("井底之蛙", "井底下的青蛙只看到井口那么大的天，比喻见识狭小的人。", "《庄子·秋水》"),
        ("拔苗助长", "把禾苗往上拔，想帮它长高，比喻违反规律，急于求成，反而坏事。", "《孟子·公孙丑上》"),
        ("对牛弹琴", "比喻对不懂道理的人讲道理，也指说话不看对象。", "汉·牟融《理惑论》"),
        ("杯弓蛇影", "把映在酒杯里的弓影当成了蛇，比喻疑神疑鬼，自相惊扰。", "汉·应劭《风俗通义·怪神》"),
        ("狐假虎威", "狐狸借着老虎的威风吓走百兽，比喻倚仗别人的势力欺压人。", "《战国策·楚策一》"),
        ("叶公好龙", "比喻口头上说爱好某种事物，实际上并不是真的爱好。", "汉·刘向《新序·杂事五》"),
        ("画龙点睛", "比喻写文章或说话时在关键处加上精辟的语句，使内容更加生动有力。", "唐·张彦远《历代名画记·张僧繇》"),
        ("胸有成竹", "画竹子之前心里已有竹子的样子，比喻做事之前已经有了全面的考虑。", "宋·苏轼《文与可画筼筜谷偃竹记》"),
        ("卧薪尝胆", "睡在柴草上，吃饭前先尝苦胆，形容刻苦自励，发愤图强。", "《史记·越王勾践世家》"),
        ("破釜沉舟", "打破饭锅，凿沉渡船，比喻下定决心，不顾一切干到底。", "《史记·项羽本纪》"),
        ("纸上谈兵", "在纸面上谈论打仗，比喻空谈理论，不能解决实际问题。", "《史记·廉颇蔺相如列传》"),
        ("闻鸡起舞", "听到鸡叫就起床舞剑，比喻有志向的人及时奋起，刻苦练习。", "《晋书·祖逖传》"),
        ("愚公移山", "比喻做事有恒心，不怕困难，坚持不懈。", "《列子·汤问》"),
        ("精卫填海", "精卫鸟衔来木石要填平大海，比喻意志坚决，不畏艰难。", "《山海经·北山经》"),
        ("望梅止渴", "想着前面有梅林，口中生津就不渴了，比喻用空想来安慰自己。", "南朝宋·刘义庆《世说新语·假谲》"),
        ("三顾茅庐", "刘备三次到草庐拜访诸葛亮，比喻真心诚意地一再邀请。", "三国蜀·诸葛亮《出师表》"),
        ("铁杵成针", "把铁棒磨成细针，比喻只要有毅力，肯下功夫，事情就能做成。", "宋·祝穆《方舆胜览·眉州》"),
        ("坐井观天", "坐在井底看天，比喻眼界狭小，看到的很有限。", "唐·韩愈《原道》"),
        ("滥竽充数", "不会吹竽的人混在乐队里凑数，比喻没有真本领的人混在行家里充数。", "《韩非子·内储说上》"),
    ];

    /// <summary>
    /// Level 1 of word list 0, with Lengths[0][1] = 5. Each entry is a single line of verse without
    /// punctuation, because a comma or full stop would count as a character. Lines from one poem
    /// are separate entries that repeat its source, so the source doesn't identify an entry.
    /// </summary>
    private static readonly (string Name, string Meaning, string Source)[] FiveCharacterLines =
    [
        ("床前明月光", "床前洒满了明亮的月光。", "唐·李白《静夜思》"),
        ("疑是地上霜", "还以为是地上结了一层白霜。", "唐·李白《静夜思》"),
        ("举头望明月", "抬起头来，望着天上的明月。", "唐·李白《静夜思》"),
        ("低头思故乡", "低下头来，不由得思念起故乡。", "唐·李白《静夜思》"),
        ("春眠不觉晓", "春天睡得香甜，不知不觉天就亮了。", "唐·孟浩然《春晓》"),
        ("处处闻啼鸟", "到处都能听到鸟儿的叫声。", "唐·孟浩然《春晓》"),
        ("白日依山尽", "太阳靠着山峦慢慢落下。", "唐·王之涣《登鹳雀楼》"),
        ("欲穷千里目", "想要看尽千里之外的风光。", "唐·王之涣《登鹳雀楼》"),
        ("更上一层楼", "那就要再登上一层高楼。", "唐·王之涣《登鹳雀楼》"),
        ("锄禾日当午", "正午太阳当头，农民还在田里锄草。", "唐·李绅《悯农》"),
        ("谁知盘中餐", "有谁知道盘中的饭食。", "唐·李绅《悯农》"),
        ("粒粒皆辛苦", "每一粒都饱含着农民的辛劳。", "唐·李绅《悯农》"),
        ("离离原上草", "原野上的青草长得十分茂盛。", "唐·白居易《赋得古原草送别》"),
        ("野火烧不尽", "野火怎么也烧不完它。", "唐·白居易《赋得古原草送别》"),
        ("春风吹又生", "春风一吹，它又重新长了出来。", "唐·白居易《赋得古原草送别》"),
        ("曲项向天歌", "白鹅弯着脖子，朝着天空高声歌唱。", "唐·骆宾王《咏鹅》"),
        ("白毛浮绿水", "洁白的羽毛漂浮在碧绿的水面上。", "唐·骆宾王《咏鹅》"),
        ("红掌拨清波", "红红的脚掌拨动着清清的水波。", "唐·骆宾王《咏鹅》"),
        ("千山鸟飞绝", "群山之中，飞鸟的踪影全都消失了。", "唐·柳宗元《江雪》"),
        ("独钓寒江雪", "独自在寒冷的江上冒着大雪钓鱼。", "唐·柳宗元《江雪》"),
        ("随风潜入夜", "春雨随着春风，在夜里悄悄地落下。", "唐·杜甫《春夜喜雨》"),
        ("润物细无声", "细细地滋润着万物，没有一点声音。", "唐·杜甫《春夜喜雨》"),
        ("海内存知己", "只要四海之内有知心的朋友。", "唐·王勃《送杜少府之任蜀州》"),
        ("天涯若比邻", "即使远在天边，也像是近邻一样。", "唐·王勃《送杜少府之任蜀州》"),
    ];

    /// <summary>
    /// Level 2 of word list 0. Its length is 7, not 6, because Lengths[0] runs 4, 5, 7. A new line
    /// such as 两个黄鹂鸣翠柳 has to be seven characters with no punctuation.
    /// </summary>
    private static readonly (string Name, string Meaning, string Source)[] SevenCharacterLines =
    [
        ("两个黄鹂鸣翠柳", "两只黄鹂在翠绿的柳枝间鸣叫。", "唐·杜甫《绝句》"),
        ("一行白鹭上青天", "一行白鹭飞上了蔚蓝的天空。", "唐·杜甫《绝句》"),
        ("窗含西岭千秋雪", "从窗口望得见西岭上终年不化的积雪。", "唐·杜甫《绝句》"),
        ("门泊东吴万里船", "门前停泊着从万里之外的东吴开来的船。", "唐·杜甫《绝句》"),
        ("日照香炉生紫烟", "阳光照在香炉峰上，升起紫色的云烟。", "唐·李白《望庐山瀑布》"),
        ("飞流直下三千尺", "瀑布从高处飞泻而下，好像有三千尺长。", "唐·李白《望庐山瀑布》"),
        ("疑是银河落九天", "让人以为是银河从九重天上落了下来。", "唐·李白《望庐山瀑布》"),
        ("李白乘舟将欲行", "李白坐上小船，正要出发远行。", "唐·李白《赠汪伦》"),
        ("桃花潭水深千尺", "桃花潭的水即使有千尺那么深。", "唐·李白《赠汪伦》"),
        ("不及汪伦送我情", "也比不上汪伦送别我的情谊深。", "唐·李白《赠汪伦》"),
        ("碧玉妆成一树高", "高高的柳树像用碧玉装扮而成。", "唐·贺知章《咏柳》"),
        ("不知细叶谁裁出", "不知道这细细的柳叶是谁裁出来的。", "唐·贺知章《咏柳》"),
        ("二月春风似剪刀", "原来二月的春风就像一把灵巧的剪刀。", "唐·贺知章《咏柳》"),
        ("春色满园关不住", "满园的春色是关也关不住的。", "宋·叶绍翁《游园不值》"),
        ("一枝红杏出墙来", "一枝红杏已经伸出墙外来了。", "宋·叶绍翁《游园不值》"),
        ("接天莲叶无穷碧", "连着天边的莲叶一望无际，碧绿一片。", "宋·杨万里《晓出净慈寺送林子方》"),
        ("映日荷花别样红", "荷花在阳光映照下显得格外鲜红。", "宋·杨万里《晓出净慈寺送林子方》"),
        ("小荷才露尖尖角", "小小的荷叶刚刚露出尖尖的角。", "宋·杨万里《小池》"),
        ("早有蜻蜓立上头", "早就有一只蜻蜓停在它的上面。", "宋·杨万里《小池》"),
        ("停车坐爱枫林晚", "停下车来，是因为喜爱傍晚的枫林。", "唐·杜牧《山行》"),
        ("霜叶红于二月花", "经霜的枫叶比二月的春花还要红。", "唐·杜牧《山行》"),
        ("独在异乡为异客", "独自一人在他乡做客。", "唐·王维《九月九日忆山东兄弟》"),
        ("每逢佳节倍思亲", "每到佳节，就更加思念远方的亲人。", "唐·王维《九月九日忆山东兄弟》"),
        ("劝君更尽一杯酒", "劝你再喝干这一杯酒。", "唐·王维《送元二使安西》"),
    ];

    /// <summary>
    /// Level 0 of word list 1, with Lengths[1][0] = 4. The tuples have two parts, which sends them
    /// to the Level overload that sets no source. Adding a third part would select the other
    /// overload.
    /// </summary>
    private static readonly (string Word, string Meaning)[] FourLetterWords =
    [
        ("book", "书"), ("fish", "鱼"), ("bird", "鸟"), ("milk", "牛奶"), ("cake", "蛋糕"), ("duck", "鸭子"),
        ("frog", "青蛙"), ("lion", "狮子"), ("bear", "熊"), ("star", "星星"), ("tree", "树"), ("rain", "雨"),
        ("ball", "球"), ("door", "门"), ("hand", "手"), ("nose", "鼻子"), ("moon", "月亮"), ("kite", "风筝"),
        ("boat", "小船"), ("shoe", "鞋子"), ("desk", "书桌"), ("blue", "蓝色"), ("girl", "女孩"), ("home", "家"),
    ];

    /// <summary>
    /// Level 1 of word list 1: each word has five letters, to match Lengths[1][1]. The words are in
    /// lower case throughout, as in the other two English lists.
    /// </summary>
    private static readonly (string Word, string Meaning)[] FiveLetterWords =
    [
        ("apple", "苹果"), ("tiger", "老虎"), ("horse", "马"), ("water", "水"), ("bread", "面包"), ("chair", "椅子"),
        ("happy", "快乐的"), ("green", "绿色"), ("house", "房子"), ("mouse", "老鼠"), ("panda", "熊猫"), ("sheep", "绵羊"),
        ("river", "河流"), ("cloud", "云"), ("grape", "葡萄"), ("lemon", "柠檬"), ("table", "桌子"), ("smile", "微笑"),
        ("sleep", "睡觉"), ("train", "火车"), ("plane", "飞机"), ("snake", "蛇"), ("zebra", "斑马"), ("juice", "果汁"),
    ];

    /// <summary>
    /// Level 2 of word list 1, where Lengths[1][2] = 7. A six-letter word would belong to no level,
    /// since the lengths go from 5 straight to 7.
    /// </summary>
    private static readonly (string Word, string Meaning)[] SevenLetterWords =
    [
        ("rainbow", "彩虹"), ("chicken", "鸡"), ("dolphin", "海豚"), ("giraffe", "长颈鹿"), ("teacher", "老师"), ("brother", "兄弟"),
        ("kitchen", "厨房"), ("morning", "早晨"), ("picture", "图画"), ("library", "图书馆"), ("science", "科学"), ("village", "村庄"),
        ("weather", "天气"), ("penguin", "企鹅"), ("blanket", "毯子"), ("balloon", "气球"), ("bicycle", "自行车"), ("popcorn", "爆米花"),
        ("cabbage", "卷心菜"), ("sunrise", "日出"), ("holiday", "假日"), ("snowman", "雪人"), ("pumpkin", "南瓜"), ("student", "学生"),
    ];

    /// <summary>A fresh copy of the lists: each game shuffles its own.</summary>
    public static TL_Item Create() => new()
    {
        Skin =
        [
            Skin(SkinNames[0], Level("四字成语", Idioms), Level("五言诗句", FiveCharacterLines), Level("七言诗句", SevenCharacterLines)),
            Skin(SkinNames[1], Level("四个字母", FourLetterWords), Level("五个字母", FiveLetterWords), Level("七个字母", SevenLetterWords)),
            Skin(SkinNames[2], Level("十以内加减"), Level("百以内加减"), Level("百以内加减乘除")),
        ],
    };

    /// <summary>
    /// The levels keep the order of the arguments, and that order gives each its difficulty index.
    /// For the idiom list, argument 0 is the four-character level, which pairs with Lengths[0][0].
    /// </summary>
    private static TL_Item.Skins Skin(string name, params TL_Item.Difficulty[] levels) => new() { name = name, Difficulty = [.. levels] };

    /// <summary>
    /// Used for the arithmetic levels, which carry a name but no stored entries. Code that walks
    /// the items of such a level finds none added here.
    /// </summary>
    private static TL_Item.Difficulty Level(string name) => new() { name = name };

    /// <summary>
    /// Handles the three-part Chinese entries. It builds new items on every call, so shuffling or
    /// editing one game's level leaves the static arrays and other copies untouched.
    /// </summary>
    private static TL_Item.Difficulty Level(string name, (string Name, string Meaning, string Source)[] entries)
    {
        // Only the name is set: the item list is used below without being assigned, so the
        // Difficulty type has to create it itself.
        var level = new TL_Item.Difficulty { name = name };
        // Items are added in array order, with no shuffling at this point. The meaning goes into
        // connet and the source into provenance. For 守株待兔, provenance becomes 《韩非子·五蠹》.
        foreach (var (n, m, s) in entries)
            level.item.Add(new TL_Item.Item { name = n, connet = m, provenance = s });
        // An empty array would still return a named level, just without items, the same outcome as
        // the name-only overload.
        return level;
    }

    // An English word's source line shows the word itself, so it needs no source of its own.
    private static TL_Item.Difficulty Level(string name, (string Word, string Meaning)[] entries)
    {
        // As in the Chinese overload, the item list must already exist on the new object, because
        // the loop adds to it directly.
        var level = new TL_Item.Difficulty { name = name };
        // For "book" this sets name to "book" and connet to 书, while provenance keeps whatever
        // default the Item type gives it.
        foreach (var (w, m) in entries)
            level.item.Add(new TL_Item.Item { name = w, connet = m });
        return level;
    }
}
