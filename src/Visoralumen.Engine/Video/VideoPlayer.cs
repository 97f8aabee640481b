using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Engine.Video;

/// <summary>
/// Plays one video, from <see cref="FilePath"/> or, when that is empty, from the HTTPS address
/// <see cref="Url"/>, into <see cref="TargetTexture"/> and the raw image <see cref="Target"/>, with
/// its sound in the mixer. Life cycle: <see cref="Prepare"/> starts the decoder; once the first
/// frame is there <see cref="Prepared"/> is raised (the next frame of the loop) and the picture
/// shows it. <see cref="Play"/> (which prepares first when needed) runs the clock, which follows
/// the sound as the device takes it; <see cref="Pause"/> stops the clock and the decoder waits.
/// At the end <see cref="Finished"/> is raised (at every end when looping). An address that is not
/// allowed, a file that is missing, cut or damaged, or a missing decoder raise
/// <see cref="ErrorReceived"/> and release the decoder. <see cref="Stop"/>, disabling or destroying
/// the player release the decoder and its programs and drop the picture.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>An https address; any other scheme is refused.</summary>
    public string Url = string.Empty;

    /// <summary>A plain file path; it wins over <see cref="Url"/>.</summary>
    public string FilePath = string.Empty;

    /// <summary>The raw image that shows the picture (optional).</summary>
    public RawImage? Target;

    public bool Loop;

    public float Volume = 1f;

    public bool Mute;

    private IVideoDecoder? decoder;
    private VideoSoundFeed? feed;
    private string? pendingError;
    private bool playWhenPrepared;
    private bool atEnd;
    private long endsRaised;

    public Signal Prepared { get; } = new();

    public Signal Finished { get; } = new();

    /// <summary>Carries a message meant for the user.</summary>
    public Signal<string> ErrorReceived { get; } = new();

    /// <summary>The picture, made at the video's frame size when it is prepared; null before and after.</summary>
    public Texture? TargetTexture { get; private set; }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>True from <see cref="Prepare"/> until prepared or failed.</summary>
    public bool IsPreparing => decoder is not null && !IsPrepared;

    /// <summary>Seconds into the video.</summary>
    public double Time
    {
        get
        {
            if (feed is null || !IsPrepared)
                return 0;
            var t = feed.Seconds;
            var length = Length;
            if (length <= 0)
                return t;
            return Loop ? t % length : Math.Min(t, length);
        }
    }

    /// <summary>The video's length in seconds, once prepared.</summary>
    public double Length => IsPrepared && decoder is not null ? decoder.Info.Duration : 0;

    public int Width => TargetTexture?.Width ?? 0;

    public int Height => TargetTexture?.Height ?? 0;

    /// <summary>Starts decoding the source. With both sources empty it only releases what was there.</summary>
    public void Prepare()
    {
        if (decoder is not null)
            return;
        pendingError = null;
        atEnd = false;
        if (string.IsNullOrEmpty(FilePath) && string.IsNullOrEmpty(Url))
        {
            playWhenPrepared = false;
            return;
        }

        VideoSource source;
        try
        {
            source = !string.IsNullOrEmpty(FilePath) ? VideoSource.FromFile(FilePath) : VideoSource.FromUrl(Url);
            if (!source.IsRemote && !File.Exists(source.Address))
                throw new VideoException("找不到视频文件");
        }
        catch (VideoException e)
        {
            playWhenPrepared = false;
            pendingError = e.Message;
            return;
        }

        EngineLoop.AddSystem(VideoSystem.Instance);
        AudioMixer.EnsureSystem();
        var d = VideoDecoders.Create();
        d.Loop = Loop;
        feed = new VideoSoundFeed(d) { Gain = Gain };
        decoder = d;
        VideoSystem.Holding.Add(this);
        endsRaised = 0;
        try
        {
            d.Start(source);
        }
        catch (Exception e)
        {
            pendingError = "视频无法播放：" + e.Message;
            Release();
            return;
        }

        AudioMixer.AddFeed(feed);
    }

    /// <summary>Plays from where it was, from the start after the end, or prepares and then plays.</summary>
    public void Play()
    {
        if (atEnd)
            Release();
        if (!IsPrepared)
        {
            playWhenPrepared = true;
            Prepare();
            return;
        }

        IsPlaying = true;
        feed!.Paused = false;
    }

    public void Pause()
    {
        playWhenPrepared = false;
        IsPlaying = false;
        if (feed is not null)
            feed.Paused = true;
    }

    /// <summary>Ends playback and releases the decoder; the time goes back to 0.</summary>
    public void Stop() => Release();

    /// <summary>Ends the decoder and its programs, and drops the picture.</summary>
    internal void Release()
    {
        if (feed is not null)
            AudioMixer.RemoveFeed(feed);
        feed = null;
        decoder?.Dispose();
        decoder = null;
        VideoSystem.Holding.Remove(this);
        IsPrepared = false;
        IsPlaying = false;
        playWhenPrepared = false;
        atEnd = false;
        if (TargetTexture is { } texture)
        {
            if (Target is not null && Target.Texture == texture)
                Target.Texture = null;
            texture.Dispose();
            TargetTexture = null;
        }
    }

    protected override void OnUpdate()
    {
        if (pendingError is { } message)
        {
            pendingError = null;
            ErrorReceived.Raise(message);
        }

        var d = decoder;
        if (d is null)
            return;
        if (d.State == VideoDecoderState.Failed)
        {
            var error = d.Error ?? "视频无法播放";
            Release();
            ErrorReceived.Raise(error);
            return;
        }

        d.Loop = Loop;
        feed!.Gain = Gain;
        if (!IsPrepared)
        {
            if (d.State == VideoDecoderState.Ready)
                BecomePrepared(d);
            return;
        }

        // A paused picture stays as it is, even when frames decoded late for the paused time still arrive.
        if (!IsPlaying)
            return;
        var t = feed.Seconds;
        if (TargetTexture is { } texture && d.TryTakeFrame(t, texture.Pixels, out _))
            texture.MarkChanged();
        CheckEnd(d, t);
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private float Gain => Mute ? 0f : Math.Max(0f, Volume);

    private void BecomePrepared(IVideoDecoder d)
    {
        var info = d.Info;
        var texture = new Texture(info.Width, info.Height) { Name = "video", Mipmaps = false };
        d.TryTakeFrame(0, texture.Pixels, out _);
        texture.MarkChanged();
        TargetTexture = texture;
        if (Target is not null)
            Target.Texture = texture;
        IsPrepared = true;
        if (playWhenPrepared)
        {
            playWhenPrepared = false;
            IsPlaying = true;
            feed!.Paused = false;
        }

        Prepared.Raise();
    }

    private void CheckEnd(IVideoDecoder d, double t)
    {
        var length = d.Info.Duration;
        if (Loop)
        {
            var ends = length > 0 ? (long)(t / length) : 0;
            if (ends > endsRaised)
            {
                endsRaised = ends;
                Finished.Raise();
            }

            return;
        }

        // The decoder has given out everything, or the clock ran well past the end (a decoder that
        // stays quiet must not hold the player forever).
        var frame = 1.0 / Math.Max(1.0, d.Info.FrameRate);
        if ((d.Ended && t >= length - frame) || t >= length + 1.0)
        {
            IsPlaying = false;
            feed!.Paused = true;
            atEnd = true;
            Finished.Raise();
        }
    }
}
