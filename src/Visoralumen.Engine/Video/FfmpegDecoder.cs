/*
 * Turns one video into timed RGBA frames and stereo sound for a player that polls it. Start runs a
 * background thread that probes the video, makes the frame buffers, starts a second thread for the
 * sound if there is any, and then decodes the picture itself. Frames reach the player through a
 * locked queue and their buffers come back through a free stack, while sound goes through an
 * AudioRing. State turns Ready once enough of both is waiting, and the first failure stops both
 * threads. Dispose cancels the waits, kills the running programs and deletes the temporary root
 * file.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Visoralumen.Engine.Audio;

namespace Visoralumen.Engine.Video;

/// <summary>
/// Decodes with the ffmpeg programs: ffprobe looks into the video, then one ffmpeg writes the
/// picture as raw RGBA frames at a constant rate to its standard output and a second one writes
/// the sound as 32-bit float stereo at the mixer's rate. Each opens only the one file or HTTPS
/// address it is given; HTTPS certificates are checked against the system's roots plus the
/// trusted PEM file. A small number of frame buffers and about a second of sound are decoded
/// ahead; when the player stops taking them the programs block on their pipes. Looping starts
/// fresh programs at the end of each pass; the sound of every pass is padded or cut to the
/// video's length so that the passes line up.
/// </summary>
public sealed class FfmpegDecoder : IVideoDecoder
{
    /// <summary>
    /// All the pixel buffers there are: each is in the free stack, in the ready queue or being
    /// filled. When the player takes no frames the free stack runs dry and decoding pauses.
    /// </summary>
    private const int FrameBuffers = 4;
    /// <summary>
    /// Counts single floats, not stereo pairs, and comes to one and a half seconds of sound.
    /// </summary>
    private const int AudioAheadSamples = AudioMixer.SampleRate * AudioMixer.Channels * 3 / 2;
    private const long ReadTimeoutMicroseconds = 15_000_000;
    private static readonly string[] SystemRootFiles =
    [
        "/etc/ssl/certs/ca-certificates.crt",
        "/etc/pki/tls/certs/ca-bundle.crt",
        "/etc/ssl/cert.pem",
    ];

    private readonly CancellationTokenSource cancel = new();
    /// <summary>
    /// Guards ready, free and disposed, and the changes of state and error that go with them.
    /// </summary>
    private readonly object gate = new();
    private readonly Queue<(byte[] Pixels, double Time)> ready = new();
    private readonly Stack<byte[]> free = new();
    /// <summary>
    /// Counts the buffers in free. It is released only after a push, so a thread that got through
    /// Wait can pop without checking for an empty stack.
    /// </summary>
    private readonly SemaphoreSlim freeCount = new(0);
    private readonly List<Process> running = [];
    private VideoSource? source;
    private AudioRing? audio;
    private string? rootsFile;
    private volatile VideoDecoderState state;
    private volatile string? error;
    private volatile bool loop;
    private volatile bool videoEnded;
    private volatile bool audioEnded;
    private volatile bool firstFrame;
    /// <summary>
    /// Set by Probe before the sound thread starts and before State can become Ready; until then it
    /// holds its default value.
    /// </summary>
    private VideoInfo info;
    /// <summary>
    /// The length the picture should reach, used to notice a file that stops early. It can be
    /// shorter than info.Duration, which sets the length of a pass.
    /// </summary>
    private double videoDuration;
    private bool disposed;

    public VideoDecoderState State => state;

    public string? Error => error;

    public VideoInfo Info => info;

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    public bool Ended
    {
        get
        {
            // The flags are read before the queue because videoEnded is set only after the last
            // frame was queued; an empty queue then means that no frame is still to come. A pass
            // that ends with Loop on sets neither flag.
            if (!videoEnded || !AudioDrained)
                return false;
            lock (gate)
                return ready.Count == 0;
        }
    }

    public bool AudioDrained => audioEnded && (audio is null || audio.Count == 0);

    /// <summary>Ids of the programs running now (for checking that none is left behind).</summary>
    internal int[] ProcessIds
    {
        get
        {
            lock (running)
            {
                var ids = new List<int>();
                foreach (var p in running)
                {
                    // Id throws once the Process object has been disposed; such a program is left
                    // out of the list.
                    try
                    {
                        ids.Add(p.Id);
                    }
                    catch (InvalidOperationException)
                    {
                    }
                }

                return [.. ids];
            }
        }
    }

    public void Start(VideoSource video)
    {
        // The source is never cleared, so a second call throws even after a failure. Problems with
        // the video itself show up later in State and Error, not here.
        if (source is not null)
            throw new InvalidOperationException("A decoder plays one video.");
        source = video;
        var worker = new Thread(Run) { IsBackground = true, Name = "video decoder" };
        worker.Start();
    }

    public bool TryTakeFrame(double time, byte[] rgba, out double frameTime)
    {
        frameTime = 0;
        byte[]? chosen = null;
        lock (gate)
        {
            // Takes the newest frame that is due and recycles the older ones. With frames at 0.00,
            // 0.04 and 0.08 and a time of 0.05, the first is dropped, the second is returned and
            // the third stays. The small tolerance absorbs rounding in the computed times.
            while (ready.Count > 0 && ready.Peek().Time <= time + 1e-6)
            {
                var (pixels, t) = ready.Dequeue();
                if (chosen is not null)
                    Recycle(chosen);
                chosen = pixels;
                frameTime = t;
            }

            if (chosen is null)
                return false;
            // The pixels are copied before the buffer is recycled, because the decoder thread may
            // then overwrite it. If the sizes differ, only the shorter length is copied.
            Buffer.BlockCopy(chosen, 0, rgba, 0, Math.Min(chosen.Length, rgba.Length));
            Recycle(chosen);
        }

        return true;
    }

    /// <summary>
    /// Returns the number of floats read; it is 0 while no ring exists, which covers both a video
    /// without sound and one still being probed.
    /// </summary>
    public int ReadAudio(Span<float> into) => audio?.Read(into) ?? 0;

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
        }

        // Cancelling must come before killing. A program being launched at this moment is then
        // either already in the running list, or found by the check that Launch makes after adding
        // it. Cancelling also wakes the threads that wait for a free buffer or for room in the
        // ring.
        cancel.Cancel();
        KillRunning();
        if (rootsFile is not null)
        {
            try
            {
                File.Delete(rootsFile);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>A message for the user from the last lines ffmpeg wrote to its error output.</summary>
    internal static string Describe(string stderr, string address)
    {
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The detail names the file by its last part only: the user needs no folder or query.
        var shortName = address.Split('?')[0].TrimEnd('/');
        // Keeps what follows the last slash: clips/a.mp4?x=1 becomes a.mp4. Without a slash the
        // index is -1, so the cut starts at 0 and keeps the whole name.
        shortName = shortName[(shortName.LastIndexOfAny(['/', '\\']) + 1)..];
        var last = lines.Length == 0 ? string.Empty : lines[^1].Replace(address, shortName, StringComparison.Ordinal);
        var all = stderr.ToLowerInvariant();
        string what;
        // The order of these tests decides the message: an output that mentions both a certificate
        // and a connection is reported as a certificate problem. The whole kept output is
        // searched, while only its last line is quoted as the detail.
        if (all.Contains("certificate", StringComparison.Ordinal) || all.Contains("tls", StringComparison.Ordinal) || all.Contains("handshake", StringComparison.Ordinal))
            what = "视频服务器的证书不受信任，已拒绝连接";
        else if (all.Contains("no such file", StringComparison.Ordinal))
            what = "找不到视频文件";
        else if (all.Contains("connection", StringComparison.Ordinal) || all.Contains("timed out", StringComparison.Ordinal) || all.Contains("http error", StringComparison.Ordinal) || all.Contains("server returned", StringComparison.Ordinal))
            what = "无法从视频地址读取视频";
        else if (all.Contains("invalid data", StringComparison.Ordinal) || all.Contains("moov atom", StringComparison.Ordinal) || all.Contains("error while decoding", StringComparison.Ordinal) || all.Contains("corrupt", StringComparison.Ordinal) || all.Contains("partial file", StringComparison.Ordinal))
            what = "视频文件已损坏或不完整";
        else
            what = "视频无法播放";
        return last.Length == 0 ? what : $"{what}（{last}）";
    }

    private void Run()
    {
        try
        {
            info = Probe();
            // Four bytes per pixel: a 1920 by 1080 picture takes 8,294,400 bytes, so the four
            // buffers hold about 33 MB.
            var frameBytes = info.Width * info.Height * 4;
            for (var i = 0; i < FrameBuffers; i++)
                Recycle(new byte[frameBytes]);
            if (info.HasAudio)
            {
                // The ring must exist before the sound thread starts, since that thread writes to
                // it unchecked, and before the first frame, so that CheckReady knows to wait for
                // sound.
                audio = new AudioRing(AudioAheadSamples);
                new Thread(RunAudio) { IsBackground = true, Name = "video sound decoder" }.Start();
            }
            else
            {
                // Without this a silent video would never count as drained, and Ended would stay
                // false.
                audioEnded = true;
            }

            RunVideo(frameBytes);
        }
        catch (VideoException e)
        {
            Fail(e.Message);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e) when (e is FileNotFoundException or System.ComponentModel.Win32Exception)
        {
            Fail("找不到视频解码程序 ffmpeg，无法播放视频");
        }
        catch (Exception e)
        {
            Fail("视频无法播放：" + e.Message);
        }
    }

    private VideoInfo Probe()
    {
        var args = new List<string> { "-hide_banner", "-v", "error" };
        AddInput(args);
        args.AddRange(["-show_entries", "stream=codec_type,width,height,avg_frame_rate,r_frame_rate,duration:format=duration", "-of", "json"]);
        var p = Launch(VideoDecoders.FfprobePath, args, out var stderr);
        // Output is read to its end before waiting for the exit; the other way round, a program
        // blocked on a full pipe would never exit.
        var json = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // A killed program also ends its output, so cancellation is checked first; otherwise
        // closing the video would be reported as a playback error.
        cancel.Token.ThrowIfCancellationRequested();
        // The exit code has to be read before Forget, which disposes the process in the
        // background.
        var code = p.ExitCode;
        Forget(p);
        if (code != 0)
            throw new VideoException(Describe(stderr.Text, source!.Address));

        using var doc = JsonDocument.Parse(json.Length == 0 ? "{}" : json);
        var root = doc.RootElement;
        int width = 0, height = 0;
        double fps = 0, streamDuration = 0;
        var hasVideo = false;
        var hasAudio = false;
        if (root.TryGetProperty("streams", out var streams))
        {
            foreach (var s in streams.EnumerateArray())
            {
                var type = s.TryGetProperty("codec_type", out var ct) ? ct.GetString() : null;
                // Only the first video stream counts, matching the 0:v:0 that RunVideo maps.
                if (type == "video" && !hasVideo)
                {
                    hasVideo = true;
                    width = s.TryGetProperty("width", out var w) ? w.GetInt32() : 0;
                    height = s.TryGetProperty("height", out var h) ? h.GetInt32() : 0;
                    fps = Rate(s, "avg_frame_rate");
                    if (fps <= 0)
                        fps = Rate(s, "r_frame_rate");
                    streamDuration = Number(s, "duration");
                }
                else if (type == "audio")
                {
                    hasAudio = true;
                }
            }
        }

        if (!hasVideo || width <= 0 || height <= 0)
            throw new VideoException("视频文件里没有画面");
        var duration = root.TryGetProperty("format", out var format) ? Number(format, "duration") : 0;
        if (duration <= 0)
            duration = streamDuration;
        if (duration <= 0)
            throw new VideoException("无法读出视频的长度");
        // Takes the shorter length when both are known. With a container of 10 s and a picture of
        // 9.6 s, 9.6 is expected, so a file whose sound outlasts its picture is not taken for a
        // cut one.
        videoDuration = streamDuration > 0 ? Math.Min(streamDuration, duration) : duration;
        // An unknown rate becomes 25 and anything above 60 is lowered to 60.
        if (fps <= 0 || fps > 60)
            fps = fps > 60 ? 60 : 25;

        // Shrinks to fit both limits, keeps the proportions and never enlarges. If the limits were
        // 1920 by 1080, a 2560 by 1072 video would get the scale 0.75 and become 1920 by 804.
        // Scaled sides are rounded to even numbers of at least 2; an unscaled video keeps its
        // exact size.
        var scale = Math.Min(1.0, Math.Min((double)VideoDecoders.MaxWidth / width, (double)VideoDecoders.MaxHeight / height));
        var outW = Math.Max(2, (int)Math.Round(width * scale / 2) * 2);
        var outH = Math.Max(2, (int)Math.Round(height * scale / 2) * 2);
        if (scale >= 1)
        {
            outW = width;
            outH = height;
        }

        return new VideoInfo(outW, outH, fps, duration, hasAudio);
    }

    private void RunVideo(int frameBytes)
    {
        var frameDuration = 1.0 / info.FrameRate;
        for (var pass = 0; ; pass++)
        {
            var args = new List<string> { "-hide_banner", "-nostdin", "-loglevel", "error", "-xerror" };
            AddInput(args);
            // The constant output rate is what lets a frame's time be worked out from its number
            // alone, since raw video carries no timestamps.
            args.AddRange(["-map", "0:v:0", "-an", "-sn", "-dn",
                "-vf", $"scale={info.Width}:{info.Height}:flags=bilinear",
                "-fps_mode", "cfr", "-r", info.FrameRate.ToString("R", CultureInfo.InvariantCulture),
                "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1"]);
            var p = Launch(VideoDecoders.FfmpegPath, args, out var stderr);
            var output = p.StandardOutput.BaseStream;
            var frames = 0;
            while (true)
            {
                // While no buffer is free nothing reads the pipe, and that is what makes ffmpeg
                // stop and wait.
                freeCount.Wait(cancel.Token);
                byte[] buffer;
                lock (gate)
                    buffer = free.Pop();
                // False means that the output ended; an incomplete last frame is dropped and its
                // buffer goes back for the next pass.
                if (!ReadExactly(output, buffer))
                {
                    Recycle(buffer);
                    break;
                }

                // Times keep rising across passes: with a duration of 10 s at 25 frames per
                // second, frame 3 of pass 1 gets 10 + 0.12 = 10.12.
                lock (gate)
                    ready.Enqueue((buffer, (pass * info.Duration) + (frames * frameDuration)));
                frames++;
                if (!firstFrame)
                {
                    firstFrame = true;
                    CheckReady();
                }
            }

            p.WaitForExit();
            cancel.Token.ThrowIfCancellationRequested();
            var code = p.ExitCode;
            Forget(p);
            if (code != 0)
                throw new VideoException(Describe(stderr.Text, source!.Address));
            if (frames == 0)
                throw new VideoException("视频文件里没有画面");
            // A cut file can end early without an error; its frames fall short of the stated length.
            if (frames * frameDuration < videoDuration - Math.Max(0.25, 2 * frameDuration))
                throw new VideoException("视频文件已损坏或不完整（画面提前结束）");
            // Loop is read only when a pass has been fully decoded, which is somewhat ahead of
            // what the player shows.
            if (!loop)
            {
                videoEnded = true;
                return;
            }
        }
    }

    /// <summary>
    /// Runs on its own thread, so it needs its own handlers: an exception here would not reach
    /// those in Run.
    /// </summary>
    private void RunAudio()
    {
        try
        {
            var chunk = new byte[16384];
            var samples = new float[chunk.Length / sizeof(float)];
            for (var pass = 0; ; pass++)
            {
                var args = new List<string> { "-hide_banner", "-nostdin", "-loglevel", "error", "-xerror" };
                AddInput(args);
                // Endless padding combined with a time limit makes each pass exactly info.Duration
                // long: in a 10 s video, 9.4 s of sound gains 0.6 s of silence and 10.5 s loses
                // its end.
                args.AddRange(["-map", "0:a:0", "-vn", "-sn", "-dn", "-af", "apad",
                    "-t", info.Duration.ToString("R", CultureInfo.InvariantCulture),
                    "-ac", "2", "-ar", AudioMixer.SampleRate.ToString(CultureInfo.InvariantCulture),
                    "-f", "f32le", "pipe:1"]);
                var p = Launch(VideoDecoders.FfmpegPath, args, out var stderr);
                var output = p.StandardOutput.BaseStream;
                var carried = 0;
                int n;
                while ((n = output.Read(chunk, carried, chunk.Length - carried)) > 0)
                {
                    var total = carried + n;
                    // Eight bytes are one stereo pair of floats, and a pipe read can end inside
                    // one. Of 16,380 bytes, 16,376 are passed on and 4 move to the front of the
                    // chunk for the next read, so the channels never swap.
                    var whole = total / 8 * 8;
                    var count = whole / sizeof(float);
                    Buffer.BlockCopy(chunk, 0, samples, 0, whole);
                    if (!audio!.Write(samples.AsSpan(0, count), cancel.Token))
                        return;
                    carried = total - whole;
                    if (carried > 0)
                        Buffer.BlockCopy(chunk, whole, chunk, 0, carried);
                    CheckReady();
                }

                p.WaitForExit();
                if (cancel.IsCancellationRequested)
                    return;
                var code = p.ExitCode;
                Forget(p);
                if (code != 0)
                    throw new VideoException(Describe(stderr.Text, source!.Address));
                if (!loop)
                {
                    // Set before CheckReady so that a sound track too short to reach the usual
                    // amount cannot hold the video in Opening.
                    audioEnded = true;
                    CheckReady();
                    return;
                }
            }
        }
        catch (VideoException e)
        {
            Fail(e.Message);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e) when (e is FileNotFoundException or System.ComponentModel.Win32Exception)
        {
            Fail("找不到视频解码程序 ffmpeg，无法播放视频");
        }
        catch (Exception e)
        {
            Fail("视频声音无法播放：" + e.Message);
        }
    }

    /// <summary>Ready once a frame is there and, for a video with sound, a little of its sound.</summary>
    private void CheckReady()
    {
        if (state != VideoDecoderState.Opening || !firstFrame)
            return;
        // Waits for a tenth of a second of sound, unless the sound has already ended.
        if (audio is not null && !audioEnded && audio.Count < AudioMixer.SampleRate * AudioMixer.Channels / 10)
            return;
        // The state is checked again under the lock, because the other thread may have failed
        // meanwhile and Failed must not be overwritten by Ready. Both decoding threads call this,
        // as either may be the last to have enough.
        lock (gate)
        {
            if (state == VideoDecoderState.Opening && !disposed)
                state = VideoDecoderState.Ready;
        }
    }

    /// <summary>The input options that keep the decoder to the one address, then the address itself.</summary>
    private void AddInput(List<string> args)
    {
        var video = source!;
        if (video.IsRemote)
        {
            args.AddRange(["-protocol_whitelist", "https,tls,tcp", "-tls_verify", "1",
                "-rw_timeout", ReadTimeoutMicroseconds.ToString(CultureInfo.InvariantCulture)]);
            if (RootsFile() is { } roots)
                args.AddRange(["-ca_file", roots]);
        }
        else
        {
            if (!File.Exists(video.Address))
                throw new VideoException("找不到视频文件");
            args.AddRange(["-protocol_whitelist", "file"]);
        }

        // ffmpeg applies input options to the input that follows them, so the address has to come
        // last.
        args.AddRange(["-i", video.Address]);
    }

    /// <summary>
    /// The roots for HTTPS: with a trusted PEM file, a file holding the system's roots and it, since a
    /// given root file replaces the system's roots for ffmpeg; without one, null (the system's roots).
    /// </summary>
    private string? RootsFile()
    {
        // Probe makes the first call before the sound thread exists, so the file is written once
        // and later calls from both threads reuse it.
        if (rootsFile is not null)
            return rootsFile;
        var extra = VideoDecoders.TrustedRootsPath;
        if (string.IsNullOrEmpty(extra))
            return null;
        string pem;
        try
        {
            pem = File.ReadAllText(extra);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new VideoException("无法读取受信任的证书文件：" + e.Message);
        }

        var combined = new System.Text.StringBuilder();
        foreach (var path in SystemRootFiles)
        {
            if (File.Exists(path))
            {
                // Only the first root file found is used. The added line break keeps the end of
                // one certificate from sharing a line with the start of the next.
                combined.Append(File.ReadAllText(path)).Append('\n');
                break;
            }
        }

        combined.Append(pem).Append('\n');
        var file = Path.Combine(Path.GetTempPath(), "visoralumen-roots-" + Guid.NewGuid().ToString("N") + ".pem");
        File.WriteAllText(file, combined.ToString());
        rootsFile = file;
        return file;
    }

    private Process Launch(string program, List<string> args, out ErrorTail stderr)
    {
        cancel.Token.ThrowIfCancellationRequested();
        var p = ChildProcesses.Start(program, args);
        lock (running)
            running.Add(p);
        var tail = new ErrorTail();
        p.ErrorDataReceived += (_, e) => tail.Add(e.Data);
        // Error output is drained all the time, so a program that writes many messages cannot
        // block on that pipe while its standard output is being read.
        p.BeginErrorReadLine();
        stderr = tail;
        // Released between the check and the start: the new program must not be left running.
        if (cancel.IsCancellationRequested)
        {
            Forget(p);
            throw new OperationCanceledException();
        }

        return p;
    }

    /// <summary>
    /// Also used for programs that ended by themselves: the kill is then skipped and only the
    /// handles are freed.
    /// </summary>
    private void Forget(Process p)
    {
        lock (running)
            running.Remove(p);
        ChildProcesses.Kill(p);
    }

    private void KillRunning()
    {
        Process[] all;
        lock (running)
        {
            all = [.. running];
            running.Clear();
        }

        foreach (var p in all)
            ChildProcesses.Kill(p);
    }

    private void Fail(string message)
    {
        lock (gate)
        {
            // Only the first failure is kept. Killing the programs can make the other thread fail
            // too, and that later message would hide the real cause.
            if (disposed || state == VideoDecoderState.Failed)
                return;
            // The message is stored before the state, so a reader that sees Failed also finds the
            // text.
            error = message;
            state = VideoDecoderState.Failed;
        }

        cancel.Cancel();
        KillRunning();
    }

    private void Recycle(byte[] buffer)
    {
        lock (gate)
            free.Push(buffer);
        freeCount.Release();
    }

    private static bool ReadExactly(Stream stream, byte[] buffer)
    {
        var got = 0;
        while (got < buffer.Length)
        {
            // A pipe may return fewer bytes than asked for, so reading goes on until the frame is
            // full.
            var n = stream.Read(buffer, got, buffer.Length - got);
            if (n <= 0)
                return false;
            got += n;
        }

        return true;
    }

    private static double Rate(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.GetString() is not { } text)
            return 0;
        // Rates come as fractions: 30000/1001 gives about 29.97, a plain 25 gives 25, and 0/0
        // gives 0, which sends Probe to its next choice.
        var slash = text.IndexOf('/');
        if (slash < 0)
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var r) ? r : 0;
        if (!double.TryParse(text[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out var num) ||
            !double.TryParse(text[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var den) || den == 0)
            return 0;
        return num / den;
    }

    /// <summary>
    /// A missing, non-text or unreadable value gives 0, which the callers take as unknown.
    /// </summary>
    private static double Number(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String &&
        double.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;

    /// <summary>The last lines a program wrote to its error output.</summary>
    private sealed class ErrorTail
    {
        /// <summary>
        /// Locked on each use, because lines arrive on other threads than the one that reads Text.
        /// </summary>
        private readonly Queue<string> lines = new();

        public string Text
        {
            get
            {
                lock (lines)
                    return string.Join('\n', lines);
            }
        }

        public void Add(string? line)
        {
            // A null line marks the end of the output and is skipped like a blank one.
            if (string.IsNullOrWhiteSpace(line))
                return;
            lock (lines)
            {
                // At most 8 lines of 300 characters are kept, which bounds the memory however much
                // a program writes.
                lines.Enqueue(line.Length > 300 ? line[..300] : line);
                while (lines.Count > 8)
                    lines.Dequeue();
            }
        }
    }
}
