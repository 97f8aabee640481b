using Visoralumen.Engine.Audio;

namespace Visoralumen.Content.Scenes.PlaneWars;

/// <summary>
/// The plane shooter's own sounds, synthesised: a soft, short shot that can repeat all game long
/// without tiring, a round rumbling explosion, and a second, falling losing tune to go with the
/// built-in one.
/// </summary>
public static class PlaneWarsSounds
{
    public const string ShotName = "planewars-shot";
    public const string BoomName = "planewars-boom";
    public const string FallName = "planewars-fall";

    public static AudioClip Make(string name)
    {
        float[] b;
        switch (name)
        {
            case ShotName:
                b = Synth.Buffer(0.09f);
                Synth.Note(b, 0, 0.09f, 1250, 700, Waveform.Triangle, 1f, 0.003f, 30f);
                return Synth.ToClip(Synth.Normalize(b, 0.12f), name);
            case BoomName:
                b = Synth.Buffer(0.7f);
                Synth.Note(b, 0, 0.7f, 1800, 140, Waveform.Noise, 1f, 0.004f, 6f);
                Synth.Note(b, 0, 0.5f, 110, 45, Waveform.Sine, 0.8f, 0.005f, 5f);
                return Synth.ToClip(Synth.Normalize(b, 0.38f), name);
            case FallName:
                b = Synth.Buffer(1.3f);
                Synth.Note(b, 0, 0.9f, 880, 220, Waveform.Triangle, 0.8f, 0.02f, 2.5f);
                Synth.Note(b, 0.85f, 0.4f, 196, 185, Waveform.Triangle, 0.7f, 0.02f, 5f);
                return Synth.ToClip(Synth.Normalize(b, 0.38f), name);
            default:
                throw new KeyNotFoundException($"No plane shooter sound \"{name}\".");
        }
    }
}
