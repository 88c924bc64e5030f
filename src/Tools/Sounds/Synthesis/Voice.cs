/*
 * Turns a note into samples. CountSamples fixes the length, TracePitch lays out a pitch for each
 * sample, and the timbre selects the generator that fills the wave from them. The filters and the
 * envelope then work on that wave in place, the envelope last so that it sets the final level at
 * both ends.
 */
namespace Tools.Sounds;

/// <summary>Synthesises one note: its raw wave, then the filters, then the envelope.</summary>
internal static class Voice
{
    private const double VibratoHertz = 5.2;
    private const double VibratoOnsetSeconds = 0.45;

    public static int CountSamples(Note note)
    {
        var patch = note.Patch;
        // A patch with a decay rings for its attack and decay whatever the note's length; others
        // last for the note plus the release. The extra sample keeps a note of no duration from
        // being empty.
        return 1 + Mixer.ToSamples(patch.Decay > 0 ? patch.Attack + patch.Decay : note.Length + patch.Release);
    }

    public static float[] Render(Note note)
    {
        var patch = note.Patch;
        var pitches = TracePitch(note, CountSamples(note));
        var noise = new Noise((uint)(note.Pitch * 16));
        var wave = patch.Timbre switch
        {
            Timbre.Noise => Oscillators.NoiseBand(pitches, patch.Bright, noise),
            Timbre.Flute => Oscillators.Flute(pitches, patch.Bright, noise),
            Timbre.Pluck => Resonators.PluckedString(pitches, patch),
            Timbre.Bell => Resonators.Bell(pitches, patch),
            Timbre.Wood => Resonators.Woodblock(pitches, patch, noise),
            Timbre.Drum => Resonators.Drum(pitches, patch, noise),
            Timbre.Gong => Resonators.Gong(pitches, patch, noise),
            _ => Oscillators.Plain(pitches, patch.Timbre),
        };

        if (patch.LowPass > 0)
            Filter.LowPass(wave, patch.LowPass);

        if (patch.HighPass > 0)
            Filter.HighPass(wave, patch.HighPass);

        Shape(wave, note);
        return wave;
    }

    /// <summary>The pitch at every sample, in cycles per sample.</summary>
    private static double[] TracePitch(Note note, int count)
    {
        var pitches = new double[count];
        // The glide is even in octaves, not in hertz: from 220 to 440 Hz, the halfway point is
        // about 311 Hz. After the note's length the end pitch holds.
        var octaves = Math.Log2(note.EndPitch / note.Pitch);
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / Mixer.Rate;
            var bend = octaves * Math.Min(time / note.Length, 1);
            if (note.Patch.Vibrato > 0)
            {
                var depth = note.Patch.Vibrato / 12 * Math.Min(time / VibratoOnsetSeconds, 1);
                bend += depth * Math.Sin(Math.Tau * VibratoHertz * time);
            }

            // An unbent note gets the identical value in each sample, which lets the resonators
            // keep their sine and cosine.
            pitches[i] = note.Pitch / Mixer.Rate * (bend == 0 ? 1 : double.Exp2(bend));
        }

        return pitches;
    }

    private static void Shape(float[] wave, Note note)
    {
        var patch = note.Patch;
        // The added 1 prevents a division by zero: with no attack, sample 0 is silent and sample 1
        // is already at full level.
        var attack = Mixer.ToSamples(patch.Attack) + 1f;
        var release = Mixer.ToSamples(patch.Decay > 0 ? patch.Decay / 10 : patch.Release) + 1f;
        var fade = patch.Decay > 0 ? Mixer.FadePerSample(patch.Decay) : 1;
        var level = 1.0;
        for (var i = 0; i < wave.Length; i++)
        {
            if (i >= attack)
                level *= fade;

            wave[i] *= (float)level * Math.Min(i / attack, 1) * Math.Min((wave.Length - 1 - i) / release, 1);
        }
    }
}
