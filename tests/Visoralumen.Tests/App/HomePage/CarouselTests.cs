/*
 * Builds the home page carousel on a bare screen and checks that it moves on by itself, finds the
 * picture nearest to a drag and copes with hidden pictures. The constructor does this anew for
 * each test and steps until the first picture rests at offset 0. The swiper shifts its content
 * sideways and also reorders the content's children, so position and child order have to be read
 * together.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View.Other;
using Visoralumen.Content;
using Visoralumen.Content.Scenes.HomePage;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.App.HomePage;

[Collection(EngineCollection.Name)]
public sealed class CarouselTests : EngineTest
{
    private readonly ImageSwiper swiper;
    private readonly RectTransform content;

    public CarouselTests()
    {
        var screen = Kit.Screen("首页", Kit.PageOrder);
        HomeCarousel.Build(screen, new Vector2(0, -300));
        swiper = screen.GetComponentInChildren<ImageSwiper>(includeInactive: true)!;
        content = swiper.Owner.Transform.Children[0] as RectTransform ?? throw new InvalidOperationException("no content");
        EngineHost.Step(2);
        EngineHost.StepSeconds(0.6f);
    }

    /// <summary>Every five seconds the next picture; the one that left the view moves to the end, so it never runs out.</summary>
    [Fact]
    public void ItMovesOnByItselfWithoutEnd()
    {
        var seen = new List<string> { swiper.NowCenterNode!.Owner.Name };
        Assert.Equal(0f, content.AnchoredPosition.X, 1f);
        for (var i = 0; i < 5; i++)
        {
            // Just over the five-second wait; the 0.6 s after it let the slide finish before the
            // position is read.
            EngineHost.StepSeconds(5.05f);
            EngineHost.StepSeconds(0.6f);
            seen.Add(swiper.NowCenterNode!.Owner.Name);
            // The offset stays at one picture plus its gap however often it moves on: the picture
            // that left goes to the end, so the current one is second in the row.
            Assert.Equal(-(HomeCarousel.ItemWidth + HomeCarousel.Spacing), content.AnchoredPosition.X, 1f);
        }

        Assert.Equal(["轮播1", "轮播2", "轮播3", "轮播1", "轮播2", "轮播3"], seen);
        var selected = swiper.Tips.Where(t => t.Owner.Active && t.selImg!.Active).Select(t => t.refItem!.Owner.Name);
        Assert.Equal(["轮播3"], selected);

        // A dot puts the pictures back in order and shows its own.
        swiper.Tips[2].Click();
        EngineHost.StepSeconds(0.6f);
        Assert.Equal(["轮播1", "轮播2", "轮播3"], content.Children.Select(c => c.Owner.Name));
        Assert.Equal("轮播2", swiper.NowCenterNode!.Owner.Name);
        Assert.Equal(-(HomeCarousel.ItemWidth + HomeCarousel.Spacing), content.AnchoredPosition.X, 1f);
    }

    /// <summary>The nearest picture to a released drag; exact halves go to the even count.</summary>
    [Theory]
    [InlineData(-250f, "轮播1")]
    [InlineData(-270f, "轮播2")]
    [InlineData(-890f, "轮播2")]
    [InlineData(-910f, "轮播3")]
    [InlineData(350f, null)]
    public void ADragSnapsToTheNearestPicture(float x, string? nearest)
    {
        // The rows close in on two switching points, one between 250 and 270 and one between 890
        // and 910. At 350 the content is pulled past the first picture, and the answer is null.
        content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y);
        Assert.Equal(nearest, swiper.getNowCenterTran()?.Owner.Name);
    }

    [Fact]
    public void HiddenPicturesGetHiddenDotsAndALonePictureStaysPut()
    {
        content.Children[1].Owner.Active = false;
        content.Children[2].Owner.Active = false;
        swiper.InitStates();
        EngineHost.StepSeconds(0.6f);
        Assert.Equal(1, swiper.Tips.Count(t => t.Owner.Active));
        // Long enough for three moves if more than one picture were showing.
        for (var i = 0; i < 3; i++)
            EngineHost.StepSeconds(5.05f);
        Assert.Equal("轮播1", swiper.NowCenterNode!.Owner.Name);
        Assert.Equal(0f, content.AnchoredPosition.X, 1f);
    }
}
