using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Kerbrun;

[Collection(EngineCollection.Name)]
public sealed class KerbrunPlaythroughTests : IDisposable
{
    [Fact]
    public async Task ThePlaythroughClaimsCompletesFallsUnlocksAndDrives()
    {
        Services.UseHeadless(new HeadlessServices(720, 1280));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new KerbrunPlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Equal(["KerbrunHome-home", "KerbrunHome-reward", "KerbrunHome-play", "KerbrunHome-complete", "KerbrunHome-fall", "KerbrunHome-vehicle"], runner.Pictures);
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.Engine.EngineHost.Reset();
    }
}
