using Visoralumen.Engine.Audio;

namespace Visoralumen.Content.Scenes.JumpJump;

/// <summary>
/// The box game's sounds, in the order the game reads them: a rising start tune, five soft falling
/// game-over phrases, and three landing pops of different pitch. All are short notes with soft
/// attacks and decays.
/// </summary>
public static class JumpJumpSounds
{
    public static IReadOnlyList<(string Name, float[] Samples)> All() =>
    [
        ("start", Start()),
        ("over1", Over(523f, 392f, 330f, Waveform.Triangle)),
        ("over2", Over(494f, 415f, 311f, Waveform.Bell)),
        ("over3", Over(440f, 349f, 262f, Waveform.Triangle)),
        ("over4", Over(587f, 440f, 349f, Waveform.Sine)),
        ("over5", Over(392f, 330f, 247f, Waveform.Bell)),
        ("land1", Land(660f)),
        ("land2", Land(784f)),
        ("land3", Land(880f)),
    ];

    private static float[] Start()
    {
        var b = Synth.Buffer(0.9f);
        float[] notes = [523f, 659f, 784f, 1047f];
        Synth.Run(b, 0.14f, 0.4f, notes, Waveform.Bell, 0.5f, 0.01f, 5f);
        return Synth.Normalize(b, 0.6f);
    }

    private static float[] Over(float a, float b, float c, Waveform wave)
    {
        var s = Synth.Buffer(1.0f);
        Synth.Note(s, 0f, 0.3f, a, a * 0.98f, wave, 0.5f, 0.01f, 5f);
        Synth.Note(s, 0.22f, 0.3f, b, b * 0.98f, wave, 0.5f, 0.01f, 5f);
        Synth.Note(s, 0.44f, 0.55f, c, c * 0.9f, wave, 0.5f, 0.02f, 3.5f);
        return Synth.Normalize(s, 0.5f);
    }

    private static float[] Land(float hz)
    {
        var s = Synth.Buffer(0.3f);
        Synth.Note(s, 0f, 0.08f, hz * 0.5f, hz * 0.35f, Waveform.Sine, 0.6f, 0.003f, 30f);
        Synth.Note(s, 0.02f, 0.25f, hz, hz * 1.05f, Waveform.Bell, 0.4f, 0.005f, 12f);
        return Synth.Normalize(s, 0.55f);
    }
}
