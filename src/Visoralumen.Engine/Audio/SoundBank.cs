/*
 * Draws named sounds from recipes of notes and hands them out as shared clips. The properties and
 * Wav go through Get, which looks the name up in one dictionary and, on a miss, has Make draw the
 * samples and Synth wrap them as a clip. A recipe adds its notes into a single buffer, so
 * overlapping notes mix, and then scales the sum to its own peak. MusicBed does the same for the
 * looping music.
 */
namespace Visoralumen.Engine.Audio;

/// <summary>
/// The app's built-in sounds, synthesised: short and soft, each with its own shape, so a child
/// can tell a right answer from a wrong one by ear. Clips are made on first use and kept. The
/// content build saves them as WAV files with <see cref="Wav"/>.
/// </summary>
public static class SoundBank
{
    public const string ClickName = "click";
    public const string RightName = "right";
    public const string WrongName = "wrong";
    public const string WinName = "win";
    public const string LoseName = "lose";
    public const string CutName = "cut";
    public const string PopName = "pop";
    public const string CoinName = "coin";
    public const string JumpName = "jump";
    public const string WhooshName = "whoosh";
    public const string MusicName = "music";
    public const string PowerOnName = "poweron";

    /// <summary>
    /// Doubles as the lock object of Get. Nothing removes an entry, so callers share one clip per
    /// name.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> Made = [];

    /// <summary>
    /// Each name here needs a case in Make, or fetching it throws.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
        [ClickName, RightName, WrongName, WinName, LoseName, CutName, PopName, CoinName, JumpName, WhooshName, MusicName, PowerOnName];

    public static AudioClip Click => Get(ClickName);

    public static AudioClip Right => Get(RightName);

    public static AudioClip Wrong => Get(WrongName);

    public static AudioClip Win => Get(WinName);

    public static AudioClip Lose => Get(LoseName);

    public static AudioClip Cut => Get(CutName);

    public static AudioClip Pop => Get(PopName);

    public static AudioClip Coin => Get(CoinName);

    public static AudioClip Jump => Get(JumpName);

    /// <summary>A calm eight-second bed that loops without a seam.</summary>
    public static AudioClip Music => Get(MusicName);

    /// <summary>The chime of the start-up animation.</summary>
    public static AudioClip PowerOn => Get(PowerOnName);

    public static AudioClip Get(string name)
    {
        // Synthesis runs inside the lock, so two threads asking for the same new sound get one
        // clip; the second waits while it is drawn.
        lock (Made)
        {
            if (!Made.TryGetValue(name, out var clip))
            {
                // Make throws on an unknown name before the dictionary is written, so a failed
                // lookup leaves no entry.
                clip = Synth.ToClip(Make(name), name);
                Made[name] = clip;
            }

            return clip;
        }
    }

    /// <summary>The sound as a 16-bit mono WAV file.</summary>
    public static byte[] Wav(string name) => Get(name).ToWav();

    /// <summary>
    /// Note takes start, length, first and last pitch, wave, level, attack and decay, with times in
    /// seconds. Levels only set the balance between notes, because Normalize rescales the sum.
    /// </summary>
    private static float[] Make(string name)
    {
        float[] b;
        switch (name)
        {
            case ClickName:
                b = Synth.Buffer(0.06f);
                // Decay 70 brings the tone down to about 2% of its level by 0.06 s.
                Synth.Note(b, 0, 0.06f, 1400, 1100, Waveform.Sine, 1f, 0.002f, 70f);
                Synth.Note(b, 0, 0.02f, 6000, 6000, Waveform.Noise, 0.15f, 0.001f, 200f);
                return Synth.Normalize(b, 0.35f);
            case RightName:
                b = Synth.Buffer(0.45f);
                Synth.Note(b, 0, 0.15f, 784, 784, Waveform.Bell, 0.8f, 0.005f, 12f);
                // Enters at 0.1 s while the first note still rings until 0.15 s, and ends at 0.45
                // s with the buffer.
                Synth.Note(b, 0.1f, 0.35f, 1175, 1175, Waveform.Bell, 1f, 0.005f, 7f);
                return Synth.Normalize(b, 0.45f);
            case WrongName:
                b = Synth.Buffer(0.5f);
                Synth.Note(b, 0, 0.22f, 311, 294, Waveform.SoftSquare, 0.7f, 0.01f, 6f);
                Synth.Note(b, 0.2f, 0.3f, 233, 208, Waveform.SoftSquare, 0.8f, 0.01f, 5f);
                return Synth.Normalize(b, 0.35f);
            case WinName:
                b = Synth.Buffer(1.3f);
                float[] up = [523, 659, 784, 1047];
                // The notes start at 0, 0.12, 0.24 and 0.36 s and last 0.4 s, so the run ends at
                // 0.76 s, under the chord that enters at 0.5 s.
                Synth.Run(b, 0.12f, 0.4f, up, Waveform.Triangle, 0.6f, 0.005f, 6f);
                foreach (var hz in (float[])[523, 659, 784, 1047])
                    Synth.Note(b, 0.5f, 0.8f, hz, hz, Waveform.Bell, 0.35f, 0.01f, 3f);
                return Synth.Normalize(b, 0.5f);
            case LoseName:
                b = Synth.Buffer(1.2f);
                float[] down = [392, 370, 349];
                Synth.Run(b, 0.25f, 0.3f, down, Waveform.Triangle, 0.7f, 0.02f, 4f);
                // The run lasts until 0.8 s, so this falling note overlaps its end by 0.05 s and
                // then fills the buffer to 1.2 s.
                Synth.Note(b, 0.75f, 0.45f, 330, 262, Waveform.Triangle, 0.8f, 0.02f, 3f);
                return Synth.Normalize(b, 0.4f);
            case CutName:
                b = Synth.Buffer(0.18f);
                // For noise the two pitches steer a low-pass filter, so 5000 down to 900 makes the
                // hiss grow duller.
                Synth.Note(b, 0, 0.18f, 5000, 900, Waveform.Noise, 1f, 0.004f, 18f);
                Synth.Note(b, 0, 0.08f, 2400, 1600, Waveform.Sine, 0.2f, 0.002f, 40f);
                return Synth.Normalize(b, 0.4f);
            case PopName:
                b = Synth.Buffer(0.09f);
                Synth.Note(b, 0, 0.09f, 900, 260, Waveform.Sine, 1f, 0.002f, 30f);
                return Synth.Normalize(b, 0.45f);
            case CoinName:
                b = Synth.Buffer(0.35f);
                Synth.Note(b, 0, 0.08f, 988, 988, Waveform.SoftSquare, 0.6f, 0.002f, 10f);
                Synth.Note(b, 0.07f, 0.28f, 1319, 1319, Waveform.SoftSquare, 0.7f, 0.002f, 9f);
                return Synth.Normalize(b, 0.3f);
            case JumpName:
                b = Synth.Buffer(0.22f);
                Synth.Note(b, 0, 0.22f, 280, 820, Waveform.Triangle, 1f, 0.005f, 8f);
                return Synth.Normalize(b, 0.4f);
            case WhooshName:
                b = Synth.Buffer(0.45f);
                // The slow 0.2 s attack and the rising filter make the noise swell and brighten
                // before it fades.
                Synth.Note(b, 0, 0.45f, 400, 2500, Waveform.Noise, 1f, 0.2f, 9f);
                return Synth.Normalize(b, 0.35f);
            case MusicName:
                return MusicBed();
            case PowerOnName:
                b = Synth.Buffer(1.8f);
                float[] chime = [784, 1047, 1319];
                // Each start is 0.16 s later and each length shorter by the same amount, so the
                // three notes end together at 1.8 s.
                for (var i = 0; i < chime.Length; i++)
                    Synth.Note(b, i * 0.16f, 1.8f - (i * 0.16f), chime[i], chime[i], Waveform.Bell, 0.6f, 0.004f, 2.2f);
                Synth.Note(b, 0, 1.5f, 392, 392, Waveform.Sine, 0.25f, 0.3f, 1.5f);
                return Synth.Normalize(b, 0.45f);
            default:
                throw new KeyNotFoundException($"No built-in sound \"{name}\".");
        }
    }

    // Four bars of soft chords with a pentatonic line; every note ends inside the loop.
    private static float[] MusicBed()
    {
        // Sets the chord spacing and the buffer length, but not the melody's 0.5 s step below;
        // change the two together.
        const float bar = 2f;
        var b = Synth.Buffer(bar * 4);
        float[][] chords = [[262, 330, 392], [220, 262, 330], [175, 220, 262], [196, 247, 294]];
        float[] melody = [523, 587, 659, 784, 659, 587, 523, 440, 392, 440, 523, 587, 523, 440, 392, 440];
        for (var c = 0; c < chords.Length; c++)
        {
            // Stopping 0.02 s short of the bar lets each chord fade to silence before the next
            // one, or the loop point.
            foreach (var hz in chords[c])
                Synth.Note(b, c * bar, bar - 0.02f, hz, hz, Waveform.Sine, 0.25f, 0.4f, 0.6f);
            // The chord's first note an octave down: 262 gives 131 Hz.
            Synth.Note(b, c * bar, bar - 0.02f, chords[c][0] / 2f, chords[c][0] / 2f, Waveform.Triangle, 0.2f, 0.05f, 1.2f);
        }

        // Sixteen notes at 0.5 s steps: the last starts at 7.5 s and ends at 7.98 s, just inside
        // the 8 s buffer.
        Synth.Run(b, 0.5f, 0.48f, melody, Waveform.Bell, 0.18f, 0.01f, 5f);
        return Synth.Normalize(b, 0.3f);
    }
}
