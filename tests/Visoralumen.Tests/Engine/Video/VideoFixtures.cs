using SkiaSharp;
using Visoralumen.Content.Media;

namespace Visoralumen.Tests.Engine.Video;

/// <summary>
/// Small videos made once per test run with the content encoder. The clip is one second at 25
/// frames a second, 64 by 48: the red level rises with the frame number, and from frame 13
/// (0.52 s) the picture turns green while a loud tone starts, so picture and sound can be
/// lined up. The cut copy keeps only the first part of the file.
/// </summary>
internal static class VideoFixtures
{
    public const int FramesPerSecond = 25;
    public const int GreenFrame = 13;
    public const double GreenTime = (double)GreenFrame / FramesPerSecond;

    private static readonly Lazy<string> Folder = new(Make);

    public static string Clip => Path.Combine(Folder.Value, "clip.mp4");

    public static string Cut => Path.Combine(Folder.Value, "cut.mp4");

    public static string Tone => Path.Combine(Folder.Value, "tone.mp3");

    private static string Make()
    {
        var folder = Directory.CreateTempSubdirectory("visoralumen-video-").FullName;
        var sound = new float[MediaEncoder.SampleRate];
        for (var i = (int)(GreenTime * MediaEncoder.SampleRate); i < sound.Length; i++)
            sound[i] = 0.6f * MathF.Sin(i * 880f * MathF.Tau / MediaEncoder.SampleRate);
        using var paint = new SKPaint();
        MediaEncoder.EncodeMp4(Path.Combine(folder, "clip.mp4"), 64, 48, FramesPerSecond, FramesPerSecond, (canvas, i) =>
        {
            paint.Color = new SKColor((byte)(i * 10), (byte)(i >= GreenFrame ? 255 : 0), 0);
            canvas.DrawRect(0, 0, 64, 48, paint);
        }, sound);
        var bytes = File.ReadAllBytes(Path.Combine(folder, "clip.mp4"));
        File.WriteAllBytes(Path.Combine(folder, "cut.mp4"), bytes[..(bytes.Length * 2 / 5)]);
        MediaEncoder.EncodeMp3(Path.Combine(folder, "tone.mp3"), sound);
        return folder;
    }
}
