namespace Visoralumen.Content.Pictures.HiddenShapes;

/// <summary>
/// The picture sets of the hidden-shapes game: each picture is an icon of the emoji set with the
/// Chinese name a child answers with. Within a set the silhouettes differ enough to be told apart
/// (see <see cref="SilhouetteMask.MostAlike"/>).
/// </summary>
public static class ShapeSets
{
    public static readonly (string Name, (string Icon, string Answer)[] Pictures)[] All =
    [
        ("动物",
        [
            ("rabbit", "兔子"), ("elephant", "大象"), ("giraffe", "长颈鹿"), ("snail", "蜗牛"), ("turtle", "乌龟"),
            ("butterfly", "蝴蝶"), ("snake", "蛇"), ("crab", "螃蟹"), ("penguin", "企鹅"), ("spouting-whale", "鲸鱼"),
        ]),
        ("蔬果",
        [
            ("banana", "香蕉"), ("grapes", "葡萄"), ("cherries", "樱桃"), ("pear", "梨"), ("pineapple", "菠萝"),
            ("strawberry", "草莓"), ("watermelon", "西瓜"), ("carrot", "胡萝卜"), ("mushroom", "蘑菇"), ("broccoli", "西兰花"),
        ]),
        ("交通工具",
        [
            ("bicycle", "自行车"), ("airplane", "飞机"), ("helicopter", "直升机"), ("sailboat", "帆船"), ("rocket", "火箭"),
            ("tractor", "拖拉机"), ("kick-scooter", "滑板车"), ("locomotive", "火车头"), ("flying-saucer", "飞碟"), ("parachute", "降落伞"),
        ]),
        ("生活用品",
        [
            ("umbrella", "雨伞"), ("key", "钥匙"), ("scissors", "剪刀"), ("light-bulb", "灯泡"), ("teapot", "茶壶"),
            ("guitar", "吉他"), ("hammer", "锤子"), ("glasses", "眼镜"), ("crown", "皇冠"), ("bell", "铃铛"),
        ]),
    ];
}
