using Visoralumen.Tour;
using Visoralumen.Tour.Steady;

namespace Visoralumen.Tests.Steady;

/// <summary>
/// Every scene of the scene table under five minutes of seeded random input (taps, drags, the
/// back key, typed text, window resizes, pauses) on the stepped clock: no error line is logged,
/// and afterwards the way home is still there.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MonkeyTests : SteadyCase
{
    /// <summary>
    /// Ten frames a second, as a slow machine draws: each frame still runs its five fixed steps,
    /// so games move and collide as they do at sixty, and five minutes take a few seconds.
    /// </summary>
    private const float FrameSeconds = 0.1f;

    private const float GameSeconds = 300f;

    [Theory]
    [MemberData(nameof(Scenes))]
    public Task FiveMinutesOfRandomInputBreakNothing(string scene) => Visit(scene, async (player, visit) =>
    {
        var monkey = new Monkey(seed: 31, Doing);
        await visit.Open(player);
        await monkey.Play(player, visit, GameSeconds, FrameSeconds);
        var lost = await monkey.FindWayHome(player, scene);
        Assert.True(lost is null, $"{scene}: {lost}\n{monkey.Recent()}");
        TestContext.Current.SendDiagnosticMessage($"{scene}: {monkey.Actions} actions, {monkey.Trips} trips out of the scene");
    }, maxFrames: (int)(GameSeconds / FrameSeconds * 4) + HeadlessRunner.DefaultMaxFrames);
}
