using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.Engine.Video;

namespace Visoralumen.Tour.Shell;

/// <summary>Checks on a video loader from outside: it plays, and the frames it shows change.</summary>
public static class VideoWatch
{
    /// <summary>Waits until the loader's video plays and has shown <paramref name="changes"/> different frames.</summary>
    public static async Task PlaysAndChanges(Player player, LoadVideoUrl loader, string what, int changes = 3)
    {
        var video = loader.VideoPlayer ?? throw new PlaythroughException($"{player.Scene}: {what} has no player.");
        await player.Until(() => video.IsPlaying && video.TargetTexture is not null || loader.LastError.Length > 0, what + " playing");
        if (loader.LastError.Length > 0)
            throw new PlaythroughException($"{player.Scene}: {what} failed: {loader.LastError}");
        var seen = new HashSet<ulong>();
        await player.Until(() =>
        {
            if (video.TargetTexture is { } texture)
                seen.Add(Hash(texture.Pixels));
            return seen.Count > changes;
        }, what + " showing changing frames");
    }

    /// <summary>The frame shown now, as a hash.</summary>
    public static ulong Frame(VideoPlayer video) => video.TargetTexture is { } t ? Hash(t.Pixels) : 0;

    private static ulong Hash(byte[] pixels)
    {
        // FNV-1a over every byte: frames differ in a few pixels only near a caption change.
        var h = 14695981039346656037UL;
        foreach (var b in pixels)
            h = (h ^ b) * 1099511628211UL;
        return h;
    }
}
