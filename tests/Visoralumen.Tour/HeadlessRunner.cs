using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour;

/// <summary>
/// Runs a playthrough without a window on the stepped clock with seeded random numbers, and
/// reports every error line logged meanwhile.
/// </summary>
public sealed class HeadlessRunner : IPlayerHost
{
    public const int DefaultMaxFrames = 60 * 60 * 10;

    private IPlaythrough? current;

    public List<string> Errors { get; } = [];

    public List<string> Pictures { get; } = [];

    /// <summary>
    /// The length of the frames the runner steps, 1/60 s unless a playthrough asks for coarser ones
    /// to cover long stretches of game time quickly.
    /// </summary>
    public float FrameSeconds { get; set; } = EngineHost.FrameSeconds;

    public async Task<bool> Run(IPlaythrough playthrough, int seed = 1, int maxFrames = DefaultMaxFrames)
    {
        EngineHost.Reset();
        FrameSeconds = EngineHost.FrameSeconds;
        Engine.Timing.Rand.Seed(seed);
        TourSetup.Prepare();
        Log.MessageReceived += OnLog;
        try
        {
            current = playthrough;
            if (!playthrough.OpensItsScene)
                SceneManager.Load(playthrough.Scene);
            EngineHost.Step();
            var task = playthrough.Run(new Player(playthrough.Scene, this));
            for (var i = 0; i < maxFrames && !task.IsCompleted; i++)
                EngineHost.Step(1, FrameSeconds);
            if (!task.IsCompleted)
            {
                Errors.Add($"{playthrough.Scene}: the playthrough did not finish within {maxFrames} frames.");
                return false;
            }

            await task;
            return Errors.Count == 0;
        }
        finally
        {
            Log.MessageReceived -= OnLog;
        }
    }

    public Task TakePicture(string scene, string step)
    {
        Pictures.Add($"{scene}-{step}");
        return Task.CompletedTask;
    }

    private void OnLog(string text, string stack, LogLevel level)
    {
        if (level is LogLevel.Error or LogLevel.Exception && current?.Expects(text) != true)
            Errors.Add($"{text}\n{stack}");
    }
}
