using Visoralumen.Engine.Audio;

namespace Visoralumen.Content.Scenes.Kerbrun;

/// <summary>
/// The bridge game's own synthesised sounds, for the moments the shared sounds do not tell apart:
/// the carousel's tick, coins pouring into the total, a vehicle unlocked and the car bursting when
/// time runs out. Soft, short and with envelopes like the shared ones.
/// </summary>
public static class KerbrunSounds
{
    public const string TickName = "kerbrun-tick";
    public const string RewardedName = "kerbrun-rewarded";
    public const string UnlockName = "kerbrun-unlock";
    public const string BurstName = "kerbrun-burst";

    /// <summary>The samples of one of the game's own sounds, mono at the synthesiser's rate.</summary>
    public static float[] Make(string name)
    {
        float[] b;
        switch (name)
        {
            case TickName:
                // A dry wooden tick, shorter and lower than a button's click.
                b = Synth.Buffer(0.05f);
                Synth.Note(b, 0, 0.05f, 760, 620, Waveform.Triangle, 1f, 0.001f, 90f);
                Synth.Note(b, 0, 0.015f, 3000, 3000, Waveform.Noise, 0.2f, 0.001f, 300f);
                return Synth.Normalize(b, 0.3f);
            case RewardedName:
                // Three coins dropping one after another, each a step higher.
                b = Synth.Buffer(0.5f);
                float[] drops = [1319, 1568, 2093];
                Synth.Run(b, 0.09f, 0.22f, drops, Waveform.Bell, 0.7f, 0.002f, 14f);
                return Synth.Normalize(b, 0.35f);
            case UnlockName:
                // A small rising fanfare that ends on a held bell.
                b = Synth.Buffer(0.9f);
                float[] up = [523, 659, 784];
                Synth.Run(b, 0.08f, 0.2f, up, Waveform.Triangle, 0.6f, 0.004f, 10f);
                Synth.Note(b, 0.24f, 0.65f, 1047, 1047, Waveform.Bell, 0.8f, 0.005f, 4f);
                return Synth.Normalize(b, 0.45f);
            case BurstName:
                // A muffled pop and rumble: loud enough to notice, never harsh.
                b = Synth.Buffer(0.6f);
                Synth.Note(b, 0, 0.6f, 1400, 120, Waveform.Noise, 1f, 0.004f, 6f);
                Synth.Note(b, 0, 0.45f, 140, 45, Waveform.Sine, 0.9f, 0.004f, 5f);
                return Synth.Normalize(b, 0.4f);
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "no such sound of the bridge game");
        }
    }
}
