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

    public async Task<bool> Run(IPlaythrough playthrough, int seed = 1, int maxFrames = DefaultMaxFrames)
    {
        EngineHost.Reset();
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
                EngineHost.Step();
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
