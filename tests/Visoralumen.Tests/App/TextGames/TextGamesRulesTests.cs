using System.Text.RegularExpressions;
using SkiaSharp;
using Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Tests.App.TextGames;

/// <summary>The shared shuffle and equation generator, and the word lists and character pool the two games ship.</summary>
public sealed partial class TextGamesRulesTests
{
    [Fact]
    public void TheShuffleKeepsEveryElementLeavesOneAloneAndAlwaysReversesTwo()
    {
        Rand.Seed(11);
        Assert.Equal([7], TL_GameManager.Outoforder(new List<int> { 7 }));
        for (var i = 0; i < 50; i++)
            Assert.Equal([2, 1], TL_GameManager.Outoforder(new List<int> { 1, 2 }));
        var seen = new HashSet<string>();
        for (var i = 0; i < 400; i++)
        {
            var list = TL_GameManager.Outoforder(new List<char>("守株待兔"));
            Assert.Equal("兔守待株".Order(), list.Order());
            seen.Add(new string([.. list]));
        }

        // The last element is always swapped away, and the 18 orders that allows all come out.
        Assert.Equal(18, seen.Count);
        Assert.DoesNotContain(seen, s => s[3] == '兔');
    }

    [Theory]
    [InlineData(0, "计算范围：十以内加减。", 10)]
    [InlineData(1, "计算范围：百以内加减。", 100)]
    [InlineData(2, "计算范围：百以内加减乘除。", 100)]
    public void EquationsAreTrueStayInTheirRangeAndNeverDivideByZero(int level, string range, int below)
    {
        Rand.Seed(level + 1);
        var kinds = new HashSet<char>();
        for (var i = 0; i < 3000; i++)
        {
            var e = TL_GameManager.GetShuXueJieDuan(level);
            Assert.Equal(range, e.connet);
            var m = Equation().Match(e.name);
            Assert.True(m.Success, e.name);
            int a = int.Parse(m.Groups[1].Value), b = int.Parse(m.Groups[3].Value), c = int.Parse(m.Groups[4].Value);
            var op = m.Groups[2].Value[0];
            kinds.Add(op);
            var hint = e.name[..(e.name.IndexOf('=') + 1)] + (op is '×' or '÷' ? "？" : "?");
            Assert.Equal("计算提示：" + hint, e.provenance);
            switch (op)
            {
                case '+':
                    Assert.Equal(a + b, c);
                    Assert.True(c < below, e.name);
                    break;
                case '-':
                    // The sum comes first: x + y - y = x.
                    Assert.Equal(a - b, c);
                    Assert.True(a < below, e.name);
                    break;
                case '×':
                    Assert.Equal(a * b, c);
                    Assert.InRange(a, 0, 9);
                    Assert.InRange(b, 0, 11);
                    break;
                default:
                    Assert.NotEqual(0, b);
                    Assert.Equal(a, b * c);
                    break;
            }
        }

        Assert.Equal(level == 2 ? 4 : 2, kinds.Count);
    }

    [Fact]
    public void EveryLevelHasTwentyOrMoreEntriesOfItsRowsLengthWithTheirMeaningAndSource()
    {
        var lists = TextGamesWords.Create();
        Assert.Equal(TextGamesWords.SkinNames, lists.Skin.Select(s => s.name));
        for (var skin = 0; skin < 2; skin++)
        {
            for (var diff = 0; diff < 3; diff++)
            {
                var items = lists.Skin[skin].Difficulty[diff].item;
                Assert.True(items.Count >= 20, $"{skin}/{diff}: {items.Count}");
                Assert.Equal(items.Count, items.Select(i => i.name).Distinct().Count());
                Assert.All(items, i => Assert.Equal(TextGamesWords.Lengths[skin][diff], i.name.Length));
                Assert.All(items, i => Assert.False(string.IsNullOrWhiteSpace(i.connet), i.name));
                if (skin == 0)
                    Assert.All(items, i => Assert.Matches("《.+》", i.provenance));
                else
                    Assert.All(items, i => Assert.Matches("^[a-z]+$", i.name));
            }
        }

        Assert.All(lists.Skin[2].Difficulty, d => Assert.Empty(d.item));
    }

    [Fact]
    public void ThePoolHoldsDistinctCharactersAndTheFontDrawsEveryCharacterOfTheListsAndThePool()
    {
        var pool = TextGamesPool.HanZi;
        Assert.Equal(TextGamesPool.Size, pool.Length);
        Assert.Equal(pool.Length, pool.Distinct().Count());
        Assert.StartsWith("玉正扑扒功扔去甘古节本术可丙左厉右石布龙平灭轧东卡北占业旧帅归且旦目叶甲申", pool);
        Assert.All(pool, c => Assert.InRange(c, '\u4E00', '\u9FFF'));

        var text = new System.Text.StringBuilder(pool);
        foreach (var skin in TextGamesWords.Create().Skin)
        {
            text.Append(skin.name);
            foreach (var level in skin.Difficulty)
            {
                text.Append(level.name);
                foreach (var item in level.item)
                    text.Append(item.name).Append(item.connet).Append(item.provenance);
            }
        }

        text.Append("+-×÷0123456789=?？：~第关总无限解释出处翻译原文计算范围提示ABCD");
        var (regular, bold) = FontLibrary.Locate();
        foreach (var file in new[] { regular, bold })
        {
            using var typeface = SKTypeface.FromFile(file);
            using var font = new SKFont(typeface);
            var missing = text.ToString().Distinct().Where(c => !char.IsWhiteSpace(c) && !font.ContainsGlyphs(c.ToString())).ToArray();
            Assert.True(missing.Length == 0, $"{Path.GetFileName(file)} lacks {new string(missing)}");
        }
    }

    [GeneratedRegex(@"^(\d+)([+\-×÷])(\d+)=(\d+)$")]
    private static partial Regex Equation();
}
