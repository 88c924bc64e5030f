/*
 * Builds struck and plucked sounds by adding sine partials into one buffer as long as the pitch
 * array. Each public method chooses the ratios, levels and lives of its partials and hands them to
 * AddPartial, directly or through Strike; some then add a burst of noise for the blow. The pitch
 * array must not be empty, because AddPartial reads its first and last entries.
 */
namespace Tools.Sounds;

/// <summary>
/// Struck and plucked bodies, each a sum of partials. The note's envelope fades the whole; a partial only adds
/// how much sooner it dies. Pitches are in cycles per sample.
/// </summary>
internal static class Resonators
{
    private const int StringHarmonics = 14;
    private const double PluckPoint = 0.17;
    private const int GongPartials = 22;

    /// <summary>
    /// The first partial lies so close to the fundamental that the two beat: at 440 Hz, a ratio of
    /// 1.003 puts them 1.32 Hz apart.
    /// </summary>
    private static readonly (double Ratio, double Level, double Life)[] BellPartials =
        [(1.003, 0.3, 4), (2, 0.5, 1.2), (2.76, 0.45, 0.6), (4.07, 0.25, 0.3), (5.4, 0.3, 0.18), (8.93, 0.15, 0.08)];

    private static readonly (double Ratio, double Level, double Life)[] WoodPartials =
        [(1.58, 0.5, 0.9), (2.57, 0.8, 0.6), (4.2, 0.5, 0.35)];

    private static readonly (double Ratio, double Level, double Life)[] DrumPartials =
        [(1.59, 0.7, 0.7), (2.14, 0.5, 0.45), (2.65, 0.3, 0.3)];

    public static float[] PluckedString(double[] pitches, Patch patch)
    {
        var wave = new float[pitches.Length];
        for (var harmonic = 1; harmonic <= StringHarmonics; harmonic++)
        {
            // Harmonics with a node near the pluck point hardly sound: the sixth gets sin(1.02 *
            // pi), about -0.06. Raising the brightness from 0 to 1 flattens the roll-off exponent
            // from 2.1 to 0.7.
            var level = Math.Sin(harmonic * Math.PI * PluckPoint) / Math.Pow(harmonic, 2.1 - 1.4 * patch.Bright);

            // A real string is stiff, which stretches its upper harmonics a little sharp.
            var ratio = harmonic * (1 + 0.00008 * (harmonic * harmonic - 1));
            // Subtracting 0.9 sets the first harmonic apart: it gets 30 times the decay, the
            // second about 2.7 times and the fourteenth about 0.23.
            AddPartial(wave, pitches, ratio, level, LifeOf(patch, 3.0 / (harmonic - 0.9)));
        }

        return wave;
    }

    public static float[] Bell(double[] pitches, Patch patch) => Strike(pitches, patch, BellPartials);

    public static float[] Woodblock(double[] pitches, Patch patch, Noise noise)
    {
        var wave = Strike(pitches, patch, WoodPartials);
        AddImpact(wave, noise, patch.Bright * 0.9, 0.008);
        return wave;
    }

    public static float[] Drum(double[] pitches, Patch patch, Noise noise)
    {
        // The skin is stretched by the blow, so the pitch starts high and sags.
        var tense = pitches.Select((pitch, i) => pitch * (1 + 0.6 * Math.Exp(-45.0 * i / Mixer.Rate))).ToArray();
        var wave = Strike(tense, patch, DrumPartials);
        AddImpact(wave, noise, patch.Bright * 0.25, 0.03);
        return wave;
    }

    public static float[] Gong(double[] pitches, Patch patch, Noise noise)
    {
        var wave = new float[pitches.Length];
        AddPartial(wave, pitches, 1, 0.5, double.PositiveInfinity);
        for (var index = 1; index <= GongPartials; index++)
        {
            // Both random draws are made before AddPartial can reject the partial, so a rejected
            // one does not shift the draws of those after it.
            var ratio = 1 + 0.47 * Math.Pow(index, 1.12) + 0.16 * noise.Next();
            var level = patch.Bright * 0.55 * noise.Next() / Math.Sqrt(index);
            AddPartial(wave, pitches, ratio, level, LifeOf(patch, 6 / ratio));
        }

        return wave;
    }

    private static double LifeOf(Patch patch, double share) =>
        patch.Decay > 0 ? patch.Decay * share : double.PositiveInfinity;

    private static float[] Strike(double[] pitches, Patch patch, (double Ratio, double Level, double Life)[] partials)
    {
        var wave = new float[pitches.Length];
        // The fundamental ignores brightness, so at brightness 0 it sounds alone.
        AddPartial(wave, pitches, 1, 0.7, double.PositiveInfinity);
        foreach (var (ratio, level, life) in partials)
            AddPartial(wave, pitches, ratio, level * patch.Bright, LifeOf(patch, life));

        return wave;
    }

    // The partial is a point turning on a shrinking circle, which costs no sine while the pitch stands still.
    private static void AddPartial(float[] wave, double[] pitches, double ratio, double level, double life)
    {
        // An overtone that would pass the highest pitch at either end of the note is dropped
        // whole; the fundamental is kept however high it is.
        if (Math.Max(pitches[0], pitches[^1]) * ratio * Mixer.Rate > Mixer.HighestPitch && ratio > 1)
            return;

        var fade = Mixer.FadePerSample(life);
        var count = (int)Math.Min(wave.Length, life * Mixer.Rate);
        double x = level, y = 0, sine = 0, cosine = 0, pitch = 0;
        for (var i = 0; i < count; i++)
        {
            if (pitches[i] != pitch)
            {
                pitch = pitches[i];
                (sine, cosine) = Math.SinCos(Math.Tau * pitch * ratio);
            }

            // Reading y before the turn starts the partial at zero, without a click. A new pitch
            // changes only the angle of the next turn, so the wave runs on unbroken.
            wave[i] += (float)y;
            (x, y) = (fade * (x * cosine - y * sine), fade * (x * sine + y * cosine));
        }
    }

    private static void AddImpact(float[] wave, Noise noise, double level, double seconds)
    {
        var fade = Mixer.FadePerSample(seconds);
        for (var i = 0; i < Math.Min(wave.Length, seconds * Mixer.Rate); i++)
        {
            wave[i] += (float)(noise.Next() * level);
            level *= fade;
        }
    }
}
