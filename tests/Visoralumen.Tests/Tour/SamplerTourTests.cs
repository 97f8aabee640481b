/*
 * Runs the sampler playthrough headless at a portrait and a landscape window; the test sets static
 * engine state, which Dispose puts back after each row.
 */
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;

namespace Visoralumen.Tests.Tour;

[Collection(EngineCollection.Name)]
public sealed class SamplerTourTests : IDisposable
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public async Task SamplerPlaythroughFinishesWithoutErrors(int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new SamplerPlaythrough());

        // This check comes first because its message carries the runner's error lines, so a failed
        // run says why.
        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Empty(runner.Errors);
        Assert.Contains("Sampler-dialog", runner.Pictures);
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.Engine.EngineHost.Reset();
    }
}
