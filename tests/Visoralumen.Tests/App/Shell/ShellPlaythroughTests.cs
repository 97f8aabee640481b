using Visoralumen.Tour;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.Shell;

/// <summary>The login, home and video playthroughs, headless against the real server, at a portrait and a landscape size.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShellPlaythroughTests : PlaythroughTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public async Task LoginRegisterPlaythroughLogsInAndOpensHome(int width, int height)
    {
        var runner = await Play(new LoginRegisterPlaythrough(), width, height);
        Assert.Contains("LoginRegister-home", runner.Pictures);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task HomePagePlaythroughVisitsEveryTab(int width, int height)
    {
        var runner = await Play(new HomePagePlaythrough(), width, height);
        Assert.Contains("HomePage-user", runner.Pictures);
    }

    [Fact]
    public async Task HomeVideosPlaythroughPlaysEveryKindOfHomeVideo()
    {
        var runner = await Play(new HomeVideosPlaythrough(), 720, 1280);
        Assert.Contains("HomeVideos-picture-book", runner.Pictures);
    }

    [Fact]
    public async Task VideoAudioPlaythroughSwitchesBetweenVideoAndMusic()
    {
        var runner = await Play(new VideoAudioPlaythrough(), 720, 1280);
        Assert.Contains("VideoAudio-video-again", runner.Pictures);
    }
}
