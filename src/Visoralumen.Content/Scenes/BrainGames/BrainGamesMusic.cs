using Visoralumen.Content.Build;
using Visoralumen.Engine.Audio;

namespace Visoralumen.Content.Scenes.BrainGames;

/// <summary>
/// The brain games' three pieces of music, synthesised: a calm menu theme, a lighter theme for
/// play that does not pull the eye from the task, and a short bright tune for a finished stage.
/// Each loops without a seam: every note ends inside its loop.
/// </summary>
public static class BrainGamesMusic
{
    private static readonly BuildCache<AudioClip> MenuClip = new(() => Synth.ToClip(Menu(), "brain-menu"));
    private static readonly BuildCache<AudioClip> PlayClip = new(() => Synth.ToClip(Play(), "brain-play"));
    private static readonly BuildCache<AudioClip> WinClip = new(() => Synth.ToClip(Finished(), "brain-win"));

    public static AudioClip MainMenu() => MenuClip.Value;

    public static AudioClip InGame() => PlayClip.Value;

    public static AudioClip Win() => WinClip.Value;

    // Eight bars at 90 beats a minute: soft chords under a slow pentatonic line.
    private static float[] Menu()
    {
        const float beat = 60f / 90f;
        var b = Synth.Buffer(beat * 32);
        float[][] chords = [[262, 330, 392], [220, 262, 330], [175, 220, 262], [196, 247, 294]];
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            foreach (var hz in chord)
                Synth.Note(b, bar * 4 * beat, (4 * beat) - 0.03f, hz, hz, Waveform.Sine, 0.22f, 0.35f, 0.5f);
            Synth.Note(b, bar * 4 * beat, (2 * beat) - 0.02f, chord[0] / 2, chord[0] / 2, Waveform.Triangle, 0.18f, 0.04f, 1.5f);
            Synth.Note(b, ((bar * 4) + 2) * beat, (2 * beat) - 0.02f, chord[2] / 2, chord[2] / 2, Waveform.Triangle, 0.15f, 0.04f, 1.5f);
        }

        float[] line = [523, 0, 587, 659, 784, 0, 659, 587, 523, 0, 440, 523, 392, 0, 440, 0, 523, 0, 587, 659, 880, 0, 784, 659, 587, 0, 523, 440, 392, 0, 0, 0];
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] > 0)
                Synth.Note(b, i * beat, beat * 0.95f, line[i], line[i], Waveform.Bell, 0.16f, 0.01f, 3.5f);
        }

        return Synth.Normalize(b, 0.28f);
    }

    // Four bars at 108 beats a minute: plucked arpeggios, quiet enough to count over.
    private static float[] Play()
    {
        const float beat = 60f / 108f;
        var b = Synth.Buffer(beat * 16);
        float[][] chords = [[294, 370, 440], [247, 294, 370], [196, 247, 294], [220, 277, 330]];
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            Synth.Note(b, bar * 4 * beat, (4 * beat) - 0.03f, chord[0] / 2, chord[0] / 2, Waveform.Sine, 0.2f, 0.08f, 0.9f);
            for (var step = 0; step < 8; step++)
            {
                var hz = chord[step % 3] * (step >= 4 ? 2 : 1);
                Synth.Note(b, ((bar * 4) + (step * 0.5f)) * beat, beat * 0.48f, hz, hz, Waveform.Triangle, 0.1f, 0.005f, 7f);
            }
        }

        return Synth.Normalize(b, 0.22f);
    }

    // A rising fanfare and a held chord: two bars that may loop under the completion panel.
    private static float[] Finished()
    {
        const float beat = 60f / 120f;
        var b = Synth.Buffer(beat * 8);
        float[] up = [523, 659, 784, 1047, 784, 1047];
        for (var i = 0; i < up.Length; i++)
            Synth.Note(b, i * 0.5f * beat, beat * 0.6f, up[i], up[i], Waveform.Bell, 0.3f, 0.005f, 4f);
        foreach (var hz in (float[])[523, 659, 784])
            Synth.Note(b, 3 * beat, (5 * beat) - 0.03f, hz, hz, Waveform.Sine, 0.2f, 0.1f, 0.8f);
        Synth.Note(b, 3 * beat, (5 * beat) - 0.03f, 262, 262, Waveform.Triangle, 0.18f, 0.05f, 1f);
        return Synth.Normalize(b, 0.3f);
    }
}
