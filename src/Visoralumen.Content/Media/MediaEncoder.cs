using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Visoralumen.Content.Media;

/// <summary>
/// Writes the content's own videos and sounds with ffmpeg: frames drawn with SkiaSharp plus a
/// synthesised mono sound become a small mp4 (H.264 and AAC, its index at the front so it can
/// be streamed), and a sound alone becomes an mp3.
/// </summary>
public static class MediaEncoder
{
    public const int SampleRate = 44100;

    /// <summary>The encoder program, a name looked up on PATH or a full path.</summary>
    public static string FfmpegPath { get; set; } = "ffmpeg";

    /// <summary>
    /// Encodes <paramref name="frameCount"/> frames of the given size and rate, each drawn by
    /// <paramref name="draw"/> (canvas, frame index) on a cleared canvas, with the sound
    /// (mono samples at <see cref="SampleRate"/>, or null for a silent track) beside them.
    /// </summary>
    public static void EncodeMp4(string path, int width, int height, int framesPerSecond, int frameCount, Action<SKCanvas, int> draw, float[]? sound)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(framesPerSecond, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frameCount, 1);
        var seconds = (double)frameCount / framesPerSecond;
        sound ??= new float[(int)Math.Ceiling(seconds * SampleRate)];
        var soundFile = WriteRawSound(sound);
        try
        {
            var args = new List<string>
            {
                "-hide_banner", "-nostdin", "-loglevel", "error", "-y",
                "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{width}x{height}",
                "-r", framesPerSecond.ToString(CultureInfo.InvariantCulture), "-i", "pipe:0",
                "-f", "f32le", "-ar", SampleRate.ToString(CultureInfo.InvariantCulture), "-ac", "1", "-i", soundFile,
                "-map", "0:v", "-map", "1:a",
                "-c:v", "libx264", "-preset", "veryfast", "-crf", "23", "-pix_fmt", "yuv420p", "-g", framesPerSecond.ToString(CultureInfo.InvariantCulture),
                "-c:a", "aac", "-b:a", "96k", "-ar", SampleRate.ToString(CultureInfo.InvariantCulture),
                "-t", seconds.ToString("R", CultureInfo.InvariantCulture),
                "-movflags", "+faststart", Path.GetFullPath(path),
            };
            Run(args, stdin =>
            {
                var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                using var bitmap = new SKBitmap(info);
                using var canvas = new SKCanvas(bitmap);
                for (var i = 0; i < frameCount; i++)
                {
                    canvas.Clear(SKColors.Black);
                    draw(canvas, i);
                    canvas.Flush();
                    stdin.Write(bitmap.GetPixelSpan());
                }
            });
        }
        finally
        {
            File.Delete(soundFile);
        }
    }

    /// <summary>Encodes mono samples at <see cref="SampleRate"/> as an mp3.</summary>
    public static void EncodeMp3(string path, float[] sound, int bitRateKbps = 128)
    {
        var soundFile = WriteRawSound(sound);
        try
        {
            Run(
                [
                    "-hide_banner", "-nostdin", "-loglevel", "error", "-y",
                    "-f", "f32le", "-ar", SampleRate.ToString(CultureInfo.InvariantCulture), "-ac", "1", "-i", soundFile,
                    "-c:a", "libmp3lame", "-b:a", bitRateKbps.ToString(CultureInfo.InvariantCulture) + "k", Path.GetFullPath(path),
                ],
                null);
        }
        finally
        {
            File.Delete(soundFile);
        }
    }

    private static string WriteRawSound(float[] sound)
    {
        var file = Path.Combine(Path.GetTempPath(), "visoralumen-sound-" + Guid.NewGuid().ToString("N") + ".f32");
        var bytes = new byte[sound.Length * sizeof(float)];
        Buffer.BlockCopy(sound, 0, bytes, 0, bytes.Length);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    private static void Run(List<string> args, Action<Stream>? feed)
    {
        var info = new ProcessStartInfo(FfmpegPath)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("ffmpeg did not start");
        var errors = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        using (var stdin = p.StandardInput.BaseStream)
        {
            try
            {
                feed?.Invoke(stdin);
            }
            catch (IOException)
            {
                // ffmpeg stopped reading; its exit code and message tell why.
            }
        }

        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"ffmpeg failed ({p.ExitCode}): {errors.Result.Trim()}");
    }
}
