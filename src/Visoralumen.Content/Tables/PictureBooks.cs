using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Content.Pictures;

namespace Visoralumen.Content.Tables;

/// <summary>The picture books: short illustrated stories, each a few pages of pictures with a line.</summary>
public static class PictureBooks
{
    /// <summary>One page: the pictures standing in it (icon, x and y as parts of the frame, size) and its line.</summary>
    public sealed record Page(string Line, (string Icon, float X, float Y, float Size)[] Pictures);

    public sealed record Book(string Name, string Icon, string Sky, Page[] Pages);

    public static readonly Book[] All =
    [
        new("小兔找胡萝卜", "rabbit-face", "#BDE6FF",
        [
            new("小兔子肚子饿了。", [("rabbit", 0.5f, 0.55f, 0.42f)]),
            new("它跳过小河，去找胡萝卜。", [("rabbit", 0.3f, 0.5f, 0.32f), ("water-wave", 0.65f, 0.62f, 0.3f)]),
            new("田里长着一根大胡萝卜！", [("carrot", 0.62f, 0.52f, 0.4f), ("rabbit", 0.28f, 0.56f, 0.3f)]),
            new("小兔把胡萝卜分给了朋友。", [("rabbit", 0.3f, 0.55f, 0.3f), ("carrot", 0.5f, 0.45f, 0.22f), ("hedgehog", 0.7f, 0.58f, 0.28f)]),
        ]),
        new("小星星回家", "star", "#2B3A67",
        [
            new("夜里，一颗小星星掉了下来。", [("star", 0.5f, 0.35f, 0.3f), ("house", 0.78f, 0.65f, 0.26f)]),
            new("猫头鹰说：我送你回天上。", [("owl", 0.35f, 0.55f, 0.36f), ("star", 0.65f, 0.45f, 0.2f)]),
            new("它们飞呀飞，飞过月亮。", [("crescent-moon", 0.7f, 0.3f, 0.3f), ("owl", 0.35f, 0.55f, 0.3f), ("star", 0.48f, 0.42f, 0.16f)]),
            new("小星星回到家，闪闪发光。", [("glowing-star", 0.5f, 0.4f, 0.34f), ("sparkles", 0.75f, 0.3f, 0.18f), ("sparkles", 0.25f, 0.28f, 0.16f)]),
        ]),
    ];

    /// <summary>The picture-book cards of the Train tab.</summary>
    public static IEnumerable<GameTrainConfig.Config> Cards(IPictureStore pictures)
    {
        foreach (var book in All)
        {
            yield return new GameTrainConfig.Config
            {
                ChinaName = book.Name,
                AnotherName = "绘本",
                SceneName = "PictureBook",
                Type = GameTrainConfig.Type.PictureBook,
                Icon = KitPictures.Icon(pictures, book.Icon, 128),
            };
        }
    }
}
