using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.Shell;

/// <summary>The login, home and video playthroughs, headless against the real server, at a portrait and a landscape size.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShellPlaythroughTests : IDisposable
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public async Task LoginRegisterPlaythroughLogsInAndOpensHome(int width, int height)
    {
        var runner = Runner(width, height);
        var ok = await runner.Run(new LoginRegisterPlaythrough());
        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Contains("LoginRegister-home", runner.Pictures);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task HomePagePlaythroughVisitsEveryTab(int width, int height)
    {
        var runner = Runner(width, height);
        var ok = await runner.Run(new HomePagePlaythrough());
        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Contains("HomePage-user", runner.Pictures);
    }

    [Fact]
    public async Task HomeVideosPlaythroughPlaysEveryKindOfHomeVideo()
    {
        var runner = Runner(720, 1280);
        var ok = await runner.Run(new HomeVideosPlaythrough());
        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Contains("HomeVideos-picture-book", runner.Pictures);
    }

    [Fact]
    public async Task VideoAudioPlaythroughSwitchesBetweenVideoAndMusic()
    {
        var runner = Runner(720, 1280);
        var ok = await runner.Run(new VideoAudioPlaythrough());
        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Contains("VideoAudio-video-again", runner.Pictures);
    }

    private static HeadlessRunner Runner(int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        return new HeadlessRunner();
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.App.Scripts.Tool.StartupGuard.Panels = null;
        Visoralumen.App.Scripts.Tool.HttpTrust.SetTrustedRoots(null);
        Visoralumen.Engine.EngineHost.Reset();
    }
}
