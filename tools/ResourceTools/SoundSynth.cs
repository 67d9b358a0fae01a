/*
 * Turns two in-memory tables into WAV files, one per table key. Generate walks the effects and
 * then the music loops; Arpeggio first expands a loop's chords into the same Tone records the
 * effects are written in, so Render handles both. Render adds the tones into one float buffer,
 * calling Sample for each waveform value, and scales the sum to 16-bit samples. One Random is
 * passed through every render, so the noise in a sound depends on what was rendered before it.
 */
using Engine;

namespace ResourceTools;

/// <summary>
/// Synthesises the placeholder sounds: short effects from a few swept tones or noise bursts, and two music loops
/// of soft arpeggios whose notes start and end silent, so the loops join without a click. 22.05 kHz mono.
/// </summary>
public static class SoundSynth
{
    public const int Rate = 22050;

    /// <summary>
    /// Noise has no arm of its own in Sample: it is the default case there, so a new member without
    /// an arm would sound as noise.
    /// </summary>
    private enum Wave { Sine, Square, Triangle, Noise }

    /// <summary>One tone: frequency swept from f0 to f1 over the duration, with a short attack and a decay to silence.</summary>
    private readonly record struct Tone(float start, float seconds, float f0, float f1, Wave wave, float gain);

    /// <summary>
    /// Each key becomes the file name. Tones are placed by their start in seconds, so they may
    /// overlap and add up, or leave a gap: sfx_denied is silent from 0.1 to 0.14 s.
    /// </summary>
    private static readonly Dictionary<string, Tone[]> s_effects = new(StringComparer.Ordinal)
    {
        ["ui_click"] = [new(0f, 0.05f, 1800f, 1200f, Wave.Triangle, 0.6f)],
        ["ui_close"] = [new(0f, 0.08f, 900f, 500f, Wave.Triangle, 0.5f)],
        ["sfx_lamp"] = [new(0f, 0.04f, 2400f, 2400f, Wave.Square, 0.25f), new(0.05f, 0.12f, 660f, 660f, Wave.Sine, 0.4f)],
        ["sfx_build"] = [new(0f, 0.09f, 180f, 90f, Wave.Noise, 0.6f), new(0.1f, 0.09f, 160f, 80f, Wave.Noise, 0.6f)],
        ["sfx_build_water"] = [new(0f, 0.25f, 300f, 900f, Wave.Sine, 0.5f), new(0.1f, 0.2f, 500f, 1200f, Wave.Sine, 0.3f)],
        ["sfx_recruit"] = [new(0f, 0.1f, 523f, 523f, Wave.Triangle, 0.5f), new(0.1f, 0.1f, 659f, 659f, Wave.Triangle, 0.5f), new(0.2f, 0.18f, 784f, 784f, Wave.Triangle, 0.5f)],
        ["sfx_drive_away"] = [new(0f, 0.12f, 392f, 392f, Wave.Square, 0.3f), new(0.12f, 0.2f, 262f, 220f, Wave.Square, 0.3f)],
        ["sfx_produce"] = [new(0f, 0.06f, 880f, 880f, Wave.Sine, 0.5f), new(0.08f, 0.1f, 1320f, 1320f, Wave.Sine, 0.4f)],
        ["sfx_destroy"] = [new(0f, 0.3f, 400f, 60f, Wave.Noise, 0.7f)],
        ["sfx_use"] = [new(0f, 0.15f, 600f, 1000f, Wave.Sine, 0.5f)],
        ["sfx_denied"] = [new(0f, 0.1f, 200f, 200f, Wave.Square, 0.35f), new(0.14f, 0.14f, 150f, 150f, Wave.Square, 0.35f)],
        ["sfx_death"] = [new(0f, 0.9f, 440f, 110f, Wave.Triangle, 0.6f)],
        ["sfx_pickup"] = [new(0f, 0.07f, 988f, 988f, Wave.Sine, 0.5f), new(0.06f, 0.1f, 1319f, 1319f, Wave.Sine, 0.5f)],
        ["sfx_flinch"] = [new(0f, 0.12f, 300f, 120f, Wave.Noise, 0.6f), new(0f, 0.12f, 220f, 140f, Wave.Square, 0.2f)],
        ["sfx_hunger"] = [new(0f, 0.35f, 110f, 90f, Wave.Triangle, 0.6f)],
        ["sfx_weak"] = [new(0f, 0.2f, 330f, 330f, Wave.Sine, 0.4f), new(0.25f, 0.2f, 330f, 330f, Wave.Sine, 0.3f)],
        ["amb_polar_night"] = [new(0f, 1.5f, 110f, 100f, Wave.Sine, 0.4f), new(0.2f, 1.3f, 165f, 150f, Wave.Sine, 0.25f)],
        ["amb_acid_rain"] = [new(0f, 1.5f, 3000f, 2500f, Wave.Noise, 0.25f)],
        ["Sou20501"] = [new(0f, 0.12f, 1200f, 200f, Wave.Noise, 0.5f)],
        ["Sou20502"] = [new(0f, 0.18f, 1800f, 300f, Wave.Square, 0.3f)],
        ["sfx_ignition"] = [new(0f, 0.7f, 900f, 120f, Wave.Noise, 0.6f), new(0.05f, 0.6f, 95f, 60f, Wave.Square, 0.25f)],
        ["sfx_engine"] = [new(0f, 2f, 240f, 200f, Wave.Noise, 0.4f), new(0f, 2f, 55f, 62f, Wave.Triangle, 0.45f)],
    };

    /// <summary>Music loops: a chord progression (semitones above A2 per bar), four notes a bar.</summary>
    private static readonly Dictionary<string, (float barSeconds, int[][] bars)> s_music = new(StringComparer.Ordinal)
    {
        ["bgm_title"] = (1f, [[0, 7, 12, 16], [5, 12, 17, 21], [3, 10, 15, 19], [7, 14, 19, 22]]),
        ["bgm_game"] = (0.8f, [[0, 3, 7, 12], [-2, 5, 10, 14], [-4, 3, 8, 12], [-5, 2, 7, 11]]),
    };

    /// <summary>Writes every sound as "&lt;name&gt;.wav" into <paramref name="outDir"/>; returns how many.</summary>
    public static int Generate(string outDir)
    {
        Directory.CreateDirectory(outDir);
        // The fixed seed makes repeated runs draw the same noise. Adding or moving a noise tone
        // shifts the draws of those rendered after it.
        var random = new Random(7);
        foreach (var (name, tones) in s_effects)
            File.WriteAllBytes(Path.Combine(outDir, name + ".wav"), WavFile.Write(Render(tones, random), 1, Rate));
        foreach (var (name, (bar, bars)) in s_music)
            File.WriteAllBytes(Path.Combine(outDir, name + ".wav"), WavFile.Write(Render(Arpeggio(bar, bars), random), 1, Rate));
        return s_effects.Count + s_music.Count;
    }

    private static Tone[] Arpeggio(float barSeconds, int[][] bars)
    {
        var tones = new List<Tone>();
        var step = barSeconds / 4f;
        for (var b = 0; b < bars.Length; b++)
        {
            // The bass is the bar's first note an octave down, held for the whole bar: 0 becomes
            // -12, which is 55 Hz.
            var bass = Note(bars[b][0] - 12);
            tones.Add(new Tone(b * barSeconds, barSeconds, bass, bass, Wave.Sine, 0.35f));
            for (var n = 0; n < 4; n++)
            {
                var f = Note(bars[b][n]);
                // A note rings for 1.6 steps, overlapping the next, but is cut at the bar's end so
                // that nothing spills past the loop. In a 1 s bar the notes last 0.4 s, except the
                // fourth, which starts at 0.75 and gets 0.25 s.
                tones.Add(new Tone(b * barSeconds + n * step, step * 1.6f > barSeconds - n * step ? barSeconds - n * step : step * 1.6f, f, f, Wave.Triangle, 0.22f));
            }
        }
        return tones.ToArray();
    }

    /// <summary>
    /// Equal temperament: 12 semitones double the frequency, so 0 gives 110 Hz and 12 gives 220 Hz.
    /// </summary>
    private static float Note(int semitonesAboveA2) => 110f * MathF.Pow(2f, semitonesAboveA2 / 12f);

    private static short[] Render(Tone[] tones, Random random)
    {
        // The latest end sets the length, whatever the order of the tones. Max throws on an empty
        // array, so a sound needs at least one tone.
        var seconds = tones.Max(t => t.start + t.seconds);
        var mix = new float[(int)MathF.Ceiling(seconds * Rate)];
        foreach (var t in tones)
        {
            var first = (int)(t.start * Rate);
            // Start and length are truncated separately, so the count is capped to keep the writes
            // inside the buffer.
            var count = Math.Min((int)(t.seconds * Rate), mix.Length - first);
            var phase = 0.0;
            // The attack is 110 samples (5 ms), or a quarter of the tone if that is shorter.
            var attack = Math.Min(count / 4, (int)(0.005f * Rate));
            for (var i = 0; i < count; i++)
            {
                var u = (float)i / count;
                var f = t.f0 + (t.f1 - t.f0) * u;
                // Phase is summed in cycles, sample by sample, so a sweep stays continuous;
                // multiplying the current frequency by elapsed time would overshoot the target
                // pitch.
                phase += f / Rate;
                var envelope = i < attack ? (float)i / attack : MathF.Pow(1f - u, 2f);
                mix[first + i] += t.gain * envelope * Sample(t.wave, phase, random);
            }
        }
        // The floor of 1 means loud mixes are scaled down but quiet ones are not raised, which
        // preserves the gains in the tables. The largest sample is then about 29490, within a
        // short.
        var peak = Math.Max(1f, mix.Max(MathF.Abs));
        return mix.Select(v => (short)MathF.Round(v / peak * 0.9f * short.MaxValue)).ToArray();
    }

    private static float Sample(Wave wave, double phase, Random random)
    {
        // Keeps the fraction of the cycle: 2.25 becomes 0.25, where the sine peaks and the
        // triangle crosses zero. Noise ignores it, so a noise tone's frequencies have no effect on
        // its sound.
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(p * MathF.Tau),
            Wave.Square => p < 0.5f ? 0.6f : -0.6f,
            Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            _ => (float)(random.NextDouble() * 2.0 - 1.0),
        };
    }
}
