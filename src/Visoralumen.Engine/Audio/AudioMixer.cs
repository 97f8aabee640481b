/*
 * Keeps a fixed pool of voices, each with two sets of fields: requests written under Gate by
 * Start, Stop and Release, and mixing state used by Mix. A caller reserves a voice, starts it and
 * later releases it; every start or stop raises the voice's Serial. Mix copies the requests under
 * the lock, compares serials to see what changed, then adds voices and feeds into the buffer and
 * soft-clips the sum. Progress flows back through the reported frame and serial, which TimeOf
 * reads.
 */
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Audio;

/// <summary>
/// Mixes every playing sound into the stream the sound device pulls. The host calls
/// <see cref="Fill"/> from its audio thread; the main thread hands its requests over under a lock
/// that the audio thread holds only to copy them, and the mixing itself takes no lock and
/// allocates nothing. Loud sums are rounded off softly instead of clipping hard. With no sound
/// device the engine runs the mixer itself once a frame, so playback times still advance.
/// </summary>
public static class AudioMixer
{
    public const int SampleRate = 44100;

    public const int Channels = 2;

    public const int VoiceCount = 48;

    internal static readonly object Gate = new();
    internal static readonly Voice[] Voices = CreateVoices();

    private const float Knee = 0.9f;
    private static readonly AudioSystem System = new();
    /// <summary>
    /// Holds 29990 floats, or 14995 stereo frames, which is the most one Simulate call can mix:
    /// about 0.34 s.
    /// </summary>
    private static readonly float[] Scratch = new float[(int)(SampleRate * Channels * 0.34f) + 2];
    /// <summary>
    /// Set by the audio thread and read by the main thread, hence volatile. While it is true
    /// Simulate does nothing, since two mixers would advance the same voices twice.
    /// </summary>
    private static volatile bool deviceSeen;
    /// <summary>
    /// Replaced by a new array on each change and not edited in place, so Mix can walk the array it
    /// picked up after leaving the lock. A feed removed during a mix may still be called for that
    /// buffer.
    /// </summary>
    private static IMixerFeed[] feeds = [];
    private static double simulatedFrames;

    /// <summary>Writes interleaved stereo samples in [-1, 1] into <paramref name="buffer"/>.</summary>
    public static void Fill(Span<float> buffer)
    {
        deviceSeen = true;
        Mix(buffer);
    }

    /// <summary>Plays a clip once at the given volume, owned by no source.</summary>
    public static void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        // With all 48 voices reserved there is none to hand out, and the sound is dropped
        // silently.
        var voice = Reserve(null, oneShot: true);
        if (voice is not null)
            Start(voice, clip, 0, volume, 1f, false);
    }

    /// <summary>Stops every sound.</summary>
    public static void StopAll()
    {
        lock (Gate)
        {
            foreach (var v in Voices)
                StopLocked(v);
        }
    }

    internal static void EnsureSystem() => EngineLoop.AddSystem(System);

    /// <summary>Adds a source of ready-made samples (a video's sound) that is mixed after the voices.</summary>
    internal static void AddFeed(IMixerFeed feed)
    {
        EnsureSystem();
        lock (Gate)
        {
            if (Array.IndexOf(feeds, feed) < 0)
                feeds = [.. feeds, feed];
        }
    }

    internal static void RemoveFeed(IMixerFeed feed)
    {
        lock (Gate)
        {
            var i = Array.IndexOf(feeds, feed);
            if (i < 0)
                return;
            var next = new IMixerFeed[feeds.Length - 1];
            Array.Copy(feeds, 0, next, 0, i);
            Array.Copy(feeds, i + 1, next, i, feeds.Length - i - 1);
            feeds = next;
        }
    }

    /// <summary>
    /// Marks a free voice as taken but starts nothing; returns null when none is free. The voice
    /// stays taken until Release or Reset.
    /// </summary>
    internal static Voice? Reserve(AudioSource? owner, bool oneShot)
    {
        EnsureSystem();
        lock (Gate)
        {
            foreach (var v in Voices)
            {
                if (!v.Reserved)
                {
                    v.Reserved = true;
                    v.Owner = owner;
                    v.OneShot = oneShot;
                    return v;
                }
            }
        }

        return null;
    }

    internal static void Release(Voice voice)
    {
        lock (Gate)
        {
            StopLocked(voice);
            voice.Reserved = false;
            voice.Owner = null;
        }
    }

    internal static void Start(Voice voice, AudioClip clip, float startSeconds, float gain, float pitch, bool loop)
    {
        StreamCursor? cursor = null;
        // The file is opened before the lock is taken, so slow disk access does not hold up the
        // audio thread. If opening fails, the voice keeps whatever it was doing.
        if (clip.StreamPath is { } path)
        {
            try
            {
                cursor = new StreamCursor(path, loop, startSeconds);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"opening {clip.Name}");
                return;
            }
        }

        lock (Gate)
        {
            voice.Cursor?.Close();
            voice.Cursor = cursor;
            voice.Clip = clip;
            // Counted in the clip's own frames and kept inside the clip: asking for 10 s into a 3
            // s clip at 44100 Hz starts at its last frame, 132299.
            voice.StartFrame = Math.Clamp(startSeconds * clip.Frequency, 0, Math.Max(0, clip.Frames - 1));
            voice.Gain = gain;
            voice.Pitch = pitch;
            voice.Loop = loop;
            voice.Paused = false;
            // Raised last, this tells the next mix to restart from the fields above. Changing a
            // field without it does not switch the clip or the position.
            voice.Serial++;
        }
    }

    internal static void Stop(Voice voice)
    {
        lock (Gate)
            StopLocked(voice);
    }

    /// <summary>Seconds into the clip the voice has played.</summary>
    internal static float TimeOf(Voice voice)
    {
        var clip = voice.Clip;
        if (clip is null || clip.Frequency == 0)
            return 0f;
        // Until a mix has reported on this very start, ReportedFrame still belongs to an earlier
        // one, so the requested start frame is used.
        var frame = voice.ReportedSerial == voice.Serial ? voice.ReportedFrame : voice.StartFrame;
        // MixStream does not wrap its position, so a looping 10 s stream that has run for 25 s
        // reports 5 s here.
        if (clip.Frames > 0)
            frame %= clip.Frames;
        return (float)(frame / clip.Frequency);
    }

    /// <summary>Runs the mixer for a frame's worth of time when no device pulls it.</summary>
    internal static void Simulate(float seconds)
    {
        if (deviceSeen)
            return;
        simulatedFrames += seconds * SampleRate;
        var frames = (int)Math.Min(simulatedFrames, Scratch.Length / Channels);
        // The fraction is carried over: a step of 1/144 s is 306.25 frames, so 306 are mixed and
        // 0.25 waits. Time beyond the scratch buffer also waits for later calls.
        simulatedFrames -= frames;
        if (frames > 0)
            Mix(Scratch.AsSpan(0, frames * Channels));
    }

    internal static void Reset()
    {
        StopAll();
        lock (Gate)
        {
            foreach (var v in Voices)
            {
                v.Reserved = false;
                v.Owner = null;
            }
        }

        deviceSeen = false;
        simulatedFrames = 0;
    }

    /// <summary>
    /// The caller must hold Gate. The raised serial makes the next mix pick up the null clip and
    /// fall silent.
    /// </summary>
    private static void StopLocked(Voice v)
    {
        v.Cursor?.Close();
        v.Cursor = null;
        v.Clip = null;
        v.Serial++;
    }

    private static void Mix(Span<float> buffer)
    {
        // Voices and feeds add to what is there, so old content has to go first.
        buffer.Clear();
        IMixerFeed[] feedsNow;
        lock (Gate)
        {
            foreach (var v in Voices)
                TakeRequest(v);
            feedsNow = feeds;
        }

        var frames = buffer.Length / Channels;
        var listener = AudioListener.Volume;
        foreach (var v in Voices)
        {
            if (!v.Playing || v.MixPaused)
                continue;
            if (v.MixCursor is not null)
                MixStream(v, buffer, frames, v.MixGain * listener);
            else
                MixDecoded(v, buffer, frames, v.MixGain * listener);
            v.ReportedFrame = v.Position;
            // Names the play the frame above belongs to, so TimeOf can ignore it after a newer
            // start or stop.
            v.ReportedSerial = v.PlayingSerial;
        }

        foreach (var feed in feedsNow)
            feed.Mix(buffer, frames, listener);

        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = SoftClip(buffer[i]);
    }

    /// <summary>
    /// Runs under Gate. Of several starts or stops between two mixes only the last is seen, as the
    /// serials are compared just once per buffer.
    /// </summary>
    private static void TakeRequest(Voice v)
    {
        if (v.Serial != v.PlayingSerial)
        {
            v.PlayingSerial = v.Serial;
            v.MixClip = v.Clip;
            v.MixCursor = v.Cursor;
            v.Position = v.StartFrame;
            v.Playing = v.Clip is not null;
            if (v.MixCursor is { } c)
            {
                // Interpolation needs a pair of neighbouring frames, so a stream is primed with
                // its first two.
                c.TryRead(out v.PrevLeft, out v.PrevRight);
                c.TryRead(out v.NextLeft, out v.NextRight);
            }
        }

        // These are copied for every buffer, so volume, pitch, loop and pause take effect without
        // a restart. The lower pitch limit keeps the position moving.
        v.MixGain = v.Gain;
        v.MixPitch = Math.Clamp(v.Pitch, 0.01f, 8f);
        v.MixLoop = v.Loop;
        v.MixPaused = v.Paused;
        v.MixCursor?.Loop = v.Loop;
    }

    private static void MixDecoded(Voice v, Span<float> buffer, int frames, float gain)
    {
        var clip = v.MixClip!;
        var data = clip.Data!;
        var ch = clip.Channels;
        var length = clip.Frames;
        // Decoded clips were resampled to the mixer's rate at load, so pitch alone is the step.
        var step = (double)v.MixPitch;
        var pos = v.Position;
        for (var i = 0; i < frames; i++)
        {
            var a = (long)pos;
            var f = (float)(pos - a);
            // At position 10.25 the output is 0.75 of frame 10 plus 0.25 of frame 11. The last
            // frame blends into frame 0 when looping, which hides the seam, and otherwise into
            // itself.
            var b = a + 1 < length ? a + 1 : v.MixLoop ? 0 : a;
            var ia = (int)(a * ch);
            var ib = (int)(b * ch);
            var left = data[ia] + ((data[ib] - data[ia]) * f);
            var right = ch > 1 ? data[ia + 1] + ((data[ib + 1] - data[ia + 1]) * f) : left;
            buffer[i * 2] += left * gain;
            buffer[(i * 2) + 1] += right * gain;
            pos += step;
            if (pos >= length)
            {
                if (!v.MixLoop || length == 0)
                {
                    End(v);
                    return;
                }

                // The remainder keeps the fraction, so 100.5 in a 100-frame loop goes on at 0.5
                // without a timing jump.
                pos %= length;
            }
        }

        v.Position = pos;
    }

    private static void MixStream(Voice v, Span<float> buffer, int frames, float gain)
    {
        var cursor = v.MixCursor!;
        // Streams keep their file's rate, so it is converted here: 22050 Hz at pitch 1 steps by
        // 0.5, and each source frame spans two output frames.
        var step = v.MixPitch * (double)v.MixClip!.Frequency / SampleRate;
        var pos = v.Position;
        for (var i = 0; i < frames; i++)
        {
            var f = (float)(pos - Math.Floor(pos));
            buffer[i * 2] += (v.PrevLeft + ((v.NextLeft - v.PrevLeft) * f)) * gain;
            buffer[(i * 2) + 1] += (v.PrevRight + ((v.NextRight - v.PrevRight) * f)) * gain;
            var before = (long)pos;
            pos += step;
            // One read per whole frame crossed keeps the pair in line with the position: from 3.8
            // a step of 1.5 leads to 5.3 and shifts twice.
            for (var k = (long)pos - before; k > 0; k--)
            {
                v.PrevLeft = v.NextLeft;
                v.PrevRight = v.NextRight;
                // A failed read alone does not end the voice; the cursor must also be drained.
                if (!cursor.TryRead(out v.NextLeft, out v.NextRight) && cursor.Drained)
                {
                    v.Position = pos;
                    End(v);
                    return;
                }
            }
        }

        v.Position = pos;
    }

    private static void End(Voice v)
    {
        v.Playing = false;
        // Records which play ran out, so its end is not mistaken for that of a newer start, whose
        // serial differs.
        v.EndedSerial = v.PlayingSerial;
    }

    private static float SoftClip(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee)
            return x;
        // The curve leaves the knee at the same slope and levels off at 1: an input of 1.0 gives
        // about 0.976, and 2.0 gives almost exactly 1.
        var shaped = Knee + ((1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee)));
        return x < 0 ? -shaped : shaped;
    }

    private static Voice[] CreateVoices()
    {
        var voices = new Voice[VoiceCount];
        for (var i = 0; i < voices.Length; i++)
            voices[i] = new Voice();
        return voices;
    }
}
