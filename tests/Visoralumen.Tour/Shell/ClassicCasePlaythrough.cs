/*
 * Walks through the case library and checks each list against counts worked out from SampleCases,
 * so it passes only while the server returns those same samples. Input goes through the player's
 * pointer, but results are read straight from the ClassicCaseList objects with Until, which allows
 * real time for replies. Shown counts a list's cards, and PicturesShown holds back screenshots
 * until the top cards have loaded.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.View;
using Visoralumen.Content.Scenes.ClassicCase;
using Visoralumen.Engine.Scenes;
using Visoralumen.Server.Samples;

namespace Visoralumen.Tour.Shell;

/// <summary>
/// The case library against the real server: the first 70 amblyopia cases, one card shown large,
/// scrolling to the end and on to the second page and back, filtering by age and eyes, the squint
/// cases, and the way home.
/// </summary>
public sealed class ClassicCasePlaythrough : IPlaythrough
{
    public string Scene => ClassicCaseScene.SceneName;

    public bool OpensItsScene => true;

    public async Task Run(Player player)
    {
        await ShellStage.Enter(player, Scene);
        var amblyopia = ShellScenes.Find<ClassicCaseView>()!.AmblyopiaList!;
        // A full page is 70 cards; IsNextPage must hold too, as a later step turns to the second
        // page.
        await player.Until(() => Shown(amblyopia) == 70 && amblyopia.IsNextPage, "the first page of 70 amblyopia cases");
        await player.Sees(ClassicCaseScene.SampleNote);
        await player.Until(() => PicturesShown(amblyopia), "the pictures of the first cases");
        await player.Picture("cases");

        var first = SampleCases.All.First(c => c.Type == CaseFilters.Amblyopia).Name;
        await player.Press(first);
        await player.Sees("案例图片");
        await player.Seconds(0.5f);
        await player.Picture("detail");
        await player.Press("关闭");
        await player.Seconds(0.4f);

        // Stops at the first sight of the button; 20 drags of 700 make at most 14,000 canvas
        // units.
        for (var i = 0; i < 20 && !player.Shows("下一页"); i++)
            await player.Scroll("案例卡片", 700);
        if (!player.Shows("下一页"))
            throw new PlaythroughException($"ClassicCase: scrolled to {amblyopia.ClassContent!.Transform.LocalPosition.Y} of {amblyopia.ClassContent.RectTransform.SizeDelta.Y} without the next-page button.");
        await player.Picture("end-of-page");
        await player.Press("下一页");
        var all = SampleCases.All.Count(c => c.Type == CaseFilters.Amblyopia);
        // Page counts from 0. The second page must hold all the rest: 95 cases would leave 25, and
        // more than 140 would not fit.
        await player.Until(() => amblyopia.Page == 1 && Shown(amblyopia) == all - 70 && player.Shows("回到第一页"), "the second page");
        await player.Seconds(1.2f);
        await player.Picture("page-2");
        await player.Press("回到第一页");
        await player.Until(() => amblyopia.Page == 0 && Shown(amblyopia) == 70, "the first page again");

        await player.Press("筛选");
        await player.Sees("筛选弱视案例");
        await player.Press("6~8岁");
        await player.Press("单眼");
        await player.Seconds(0.3f);
        await player.Picture("filter");
        await player.Press("确定");
        // Age 2 and Eyes 1 are the sample values for the two filters pressed above. At least one
        // case must match, or the wait for pictures below would time out.
        var expected = SampleCases.All.Count(c => c.Type == CaseFilters.Amblyopia && c.Age == 2 && c.Eyes == 1);
        await player.Until(() => !player.Shows("筛选弱视案例") && Shown(amblyopia) == expected && !amblyopia.IsNextPage, $"the {expected} filtered cases");
        await player.Until(() => PicturesShown(amblyopia), "the pictures of the filtered cases");
        await player.Picture("filtered");

        await player.Press("斜视案例");
        var strabismus = ShellScenes.Find<ClassicCaseView>()!.StrabismusList!;
        var squints = SampleCases.All.Count(c => c.Type == CaseFilters.Strabismus);
        // Shown does not look above the content object, so the ActiveInHierarchy tests are what
        // prove that the lists changed places.
        await player.Until(() => strabismus.Owner.ActiveInHierarchy && !amblyopia.Owner.ActiveInHierarchy && Shown(strabismus) == squints, "the squint cases");
        await player.Until(() => PicturesShown(strabismus), "the pictures of the first squint cases");
        await player.Picture("strabismus");

        await player.Press("返回");
        await player.Until(() => ShellScenes.IsLoaded("HomePage"), "the home page");
    }

    /// <summary>
    /// Counts only active cards, and gives 0 when the content object itself is inactive.
    /// </summary>
    private static int Shown(ClassicCaseList list)
    {
        var n = 0;
        foreach (var child in list.ClassContent!.Transform.Children)
        {
            if (child.Owner.Active)
                n++;
        }

        return list.ClassContent.Active ? n : 0;
    }

    /// <summary>Whether the cards of the first screenful (three rows of three) show their pictures, so the picture is not taken mid-load.</summary>
    private static bool PicturesShown(ClassicCaseList list)
    {
        // With 70 cards the first nine in child order must have pictures, with four all four. No
        // cards gives false, so a wait goes on until some arrive.
        var seen = 0;
        foreach (var child in list.ClassContent!.Transform.Children)
        {
            if (!child.Owner.Active || child.Owner.GetComponent<ClassicCaseItem>() is not { } item)
                continue;
            if (item.Picture?.SuccessObj is not { Active: true })
                return false;
            if (++seen == 9)
                break;
        }

        return seen > 0;
    }
}
