/*
 * Builds the self-test screen: a title bar and, below it, the list of tests and the question page,
 * with only the list active at first. VisionTestCtr is the hub. It gets its questions from
 * VisionTestContent, the buttons on both pages are wired to it, and TestPage stores in it the
 * texts, images and panels that change from question to question. A tile calls
 * SetVisionTestConfig, while an answer's press goes through its VisionTestCItem. Build(Scene)
 * needs an open Kit scope, which the other overload provides.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.VisionTest;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.VisionTest;

/// <summary>
/// The vision self-test: a list of four picture tests; a test shows its questions one at a time with
/// the picture on a tinted plate, the answers as buttons and the result below them, with "下一题" to
/// go on and "返回" back to the list. Home leaves for the home page.
/// </summary>
public sealed class VisionTestScene : ISceneDefinition
{
    public const string SceneName = "VisionTest";

    /// <summary>The name the loading panel shows.</summary>
    public const string DisplayName = "视力自测";

    public string Name => SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Build(scene);
    }

    public void Build(Scene scene)
    {
        var screen = Kit.Screen("VisionTest", Kit.PageOrder, Palette.Background);
        var ctr = screen.AddComponent<VisionTestCtr>();
        ctr.VisionTestConfig = VisionTestContent.Build(Kit.Pictures);

        var bar = Kit.Place(screen, Kit.Box("TitleBar", 720, 112), new Vector2(0.5f, 1f));
        Kit.Plate(bar, Palette.Accent, 36, "Back").RaycastTarget = false;
        Kit.Center(bar, Kit.Title(DisplayName, Palette.OnDark, width: 400), new Vector2(0, 4));
        Kit.Place(bar, Kit.IconButton("主页", "house", 88).Calls(ctr, c => c.ButtonBlackHome()), new Vector2(0f, 0.5f), new Vector2(16, 0));

        var list = ListPage(ctr);
        Kit.Place(screen, list, new Vector2(0.5f, 1f), new Vector2(0, -136));
        var test = TestPage(ctr);
        // Starts 12 below the 112-high bar, closer than the list's 24, because this page is 1150
        // high and has to end at 124 + 1150 = 1274.
        Kit.Place(screen, test, new Vector2(0.5f, 1f), new Vector2(0, -124));
        ctr.VisionPanel = list;
        ctr.TestPanel = test;
        // The two pages overlap, so one of them must be off; the scene opens on the list.
        test.Active = false;
    }

    private static SceneObject ListPage(VisionTestCtr ctr)
    {
        var tiles = new EngineObject[VisionTestContent.Tests.Length];
        for (var i = 0; i < tiles.Length; i++)
        {
            // A for loop has one variable for all its rounds, and the lambda runs on a press,
            // after the loop has ended. Without this copy each of the four tiles would pass 4, one
            // past the last index, instead of its own 0 to 3.
            var index = i;
            tiles[i] = Kit.TileButton(VisionTestContent.Tests[i].Name, VisionTestContent.Tests[i].Icon, 280, 220)
                .Calls(ctr, c => c.SetVisionTestConfig(index));
        }

        var intro = Kit.Card(Kit.ContentWidth,
            Kit.Heading("选一个小测试"),
            Kit.Paragraph("在明亮的房间里，让孩子坐好，眼睛离屏幕40厘米左右。每道题选一个答案，下面会告诉你结果。", 560));
        // The cell size repeats the 280 by 220 given to each tile above, so change both together.
        // Two columns with the gap take 280 + 24 + 280 = 584 across.
        var grid = Kit.Grid(2, new Vector2(280, 220), 24, tiles);
        var note = Kit.Card(Kit.ContentWidth, 12,
            Kit.Row(16, Kit.Icon("hospital", 64), Kit.Heading("什么时候去医院", width: 480)),
            Kit.Paragraph("这些小测试不能代替医院的检查。孩子看东西常眯眼、歪头、揉眼，看黑板吃力，或者测试里有看不清、看不出的地方，请带孩子去医院眼科检查。", 560, TypeSize.Caption, Palette.InkSoft));
        var page = Kit.Column(Kit.Gap, intro, grid, note);
        page.Name = "VisionPanel";
        return page;
    }

    private static SceneObject TestPage(VisionTestCtr ctr)
    {
        const float width = Kit.ContentWidth;
        // Measured from the page's top, the question card runs from 100 to 672, the answers from
        // 688 to 896 and the result from 904 to 1134, inside the 1150. Making one of them taller
        // means moving those below it.
        var page = Kit.Box("TestPanel", 720, 1150);

        // The header: back to the list, the test's name, and the next question.
        var back = Kit.SecondaryButton("返回", 150, 88).Calls(ctr, c => c.PanelSetActive(true));
        // ButtonRetest is the step to the next question here, whatever its name suggests.
        var next = Kit.Button("下一题", ButtonStyle.Primary, 170, 88).Calls(ctr, c => c.ButtonRetest());
        Kit.Place(page, back, new Vector2(0f, 1f), new Vector2(40, 0));
        Kit.Place(page, next, new Vector2(1f, 1f), new Vector2(-40, 0));
        var testTitle = Kit.Place(page, Kit.Heading(string.Empty, width: 280), new Vector2(0.5f, 1f), new Vector2(0, -20));
        ctr.TextVisionTitle = testTitle;

        // The question and its picture on a plate tinted with the question's colour.
        // The question card, the answers and the result stand whole above the window's bottom edge.
        var questionCard = Kit.Place(page, Kit.Box("Question", width, 572), new Vector2(0.5f, 1f), new Vector2(0, -100));
        Kit.Face(questionCard, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        var questionTitle = Kit.Text(string.Empty, TypeSize.Body, Palette.Ink, bold: true, width: width - 56, height: 96);
        questionTitle.Wrap = true;
        questionTitle.LineSpacing = 1.1f;
        Kit.Place(questionCard, questionTitle, new Vector2(0.5f, 1f), new Vector2(0, -14));
        ctr.TextQuestionTitle = questionTitle;
        var plate = Kit.Place(questionCard, Kit.Box("PicturePlate", 440, 440), new Vector2(0.5f, 0f), new Vector2(0, 20));
        var tint = plate.AddComponent<Image>();
        // The plate picture is white, so the colour set through QuestionColor shows unmixed.
        tint.Sprite = KitPictures.Plate(Kit.Pictures, Color.White, 24);
        tint.Type = ImageType.Sliced;
        tint.RaycastTarget = false;
        ctr.QuestionColor = tint;
        var picture = Kit.Center(plate, Kit.Box("QuestionImage", 400, 400));
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        ctr.QuestionImage = image;

        // The answers: copies of one button, two to a row.
        var answers = Kit.Place(page, Kit.Box("Content", width, 208), new Vector2(0.5f, 1f), new Vector2(0, -688));
        var grid = answers.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(308, 96);
        grid.Spacing = new Vector2(24, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        ctr.Content = answers;
        var item = Kit.Button("答案", ButtonStyle.Secondary, 308, 96);
        item.Owner.Name = "Item";
        // A press goes to the item and not straight to the controller, so the item needs its own
        // label and a reference to the controller. Both are set on the template before it is
        // handed over for copying.
        var itemComponent = item.Owner.AddComponent<VisionTestCItem>();
        itemComponent.TextName = item.Owner.GetComponentInChildren<Text>();
        itemComponent.Ctr = ctr;
        item.Calls(itemComponent, i => i.ButtonOnClick());
        // The template hangs on the page and not in Content, where the grid would give it a cell,
        // and it is switched off below so that it never shows as an answer itself.
        Kit.Place(page, item, new Vector2(0.5f, 0f));
        item.Owner.Active = false;
        ctr.Item = item.Owner;

        // The result, over a hint that shows until an answer is pressed.
        var resultArea = Kit.Place(page, Kit.Box("ResultArea", width, 230), new Vector2(0.5f, 1f), new Vector2(0, -904));
        var hint = Kit.Box("Hint", width, 230);
        Kit.Stretch(Kit.Place(resultArea, hint, new Vector2(0.5f, 0.5f)));
        Kit.Plate(hint, Palette.Soft, Kit.CardRadius).RaycastTarget = false;
        Kit.Center(hint, Kit.Text("看清楚以后，按下你看到的答案", TypeSize.Body, Palette.InkSoft, width: width - 56));
        // The controller gets no reference to the hint; the hint disappears only because this card
        // lies over it when active. Keep the card the same size as the hint and placed after it.
        var result = Kit.Box("AnswerPanel", width, 230);
        Kit.Stretch(Kit.Place(resultArea, result, new Vector2(0.5f, 0.5f)));
        Kit.Face(result, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        var answerTitle = Kit.Text(string.Empty, TypeSize.Heading, Palette.Accent, bold: true, align: TextAnchor.MiddleLeft, width: width - 56, height: 52);
        Kit.Place(result, answerTitle, new Vector2(0.5f, 1f), new Vector2(0, -14));
        // Starting 70 down and 150 high, the text ends at 220 of the card's 230. A longer result
        // in VisionTestContent must still fit this box once wrapped.
        var answerText = Kit.Text(string.Empty, TypeSize.Caption, Palette.Ink, align: TextAnchor.UpperLeft, width: width - 56, height: 150);
        answerText.Wrap = true;
        answerText.LineSpacing = 1.1f;
        Kit.Place(result, answerText, new Vector2(0.5f, 1f), new Vector2(0, -70));
        result.Active = false;
        ctr.TextAnswerTitle = answerTitle;
        ctr.TextAnswerResult = answerText;
        ctr.AnswerPanel = result;
        return page;
    }
}
