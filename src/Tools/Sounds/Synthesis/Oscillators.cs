namespace Tools.Sounds;

/// <summary>The waves that sound for as long as they are held. Pitches are in cycles per sample.</summary>
internal static class Oscillators
{
    public static float[] Plain(double[] pitches, Timbre timbre)
    {
        var wave = new float[pitches.Length];
        var phase = 0.0;
        for (var i = 0; i < wave.Length; i++)
        {
            wave[i] = (float)(timbre switch
            {
                Timbre.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
                Timbre.Square => (Saw(phase, pitches[i]) - Saw((phase + 0.5) % 1, pitches[i])) / 2,
                Timbre.Saw => Saw(phase, pitches[i]) / 2,
                _ => Math.Sin(Math.Tau * phase),
            });
            phase = (phase + pitches[i]) % 1;
        }

        return wave;
    }

    /// <summary>Noise in a band around the pitch; the brighter, the wider the band.</summary>
    public static float[] NoiseBand(double[] pitches, float bright, Noise noise)
    {
        var wave = new float[pitches.Length];
        var filter = default(Filter);
        var damping = 0.05 + 2 * bright * bright;
        var gain = (float)Math.Sqrt(damping / pitches[0]) / 2;
        for (var i = 0; i < wave.Length; i++)
            wave[i] = filter.Step(noise.Next(), pitches[i], damping).Band * gain;

        return wave;
    }

    /// <summary>A few soft harmonics over the breath that excites them.</summary>
    public static float[] Flute(double[] pitches, float bright, Noise noise)
    {
        var wave = NoiseBand(pitches, 0.35f, noise);
        var phase = 0.0;
        for (var i = 0; i < wave.Length; i++)
        {
            var (sine, cosine) = Math.SinCos(Math.Tau * phase);
            var second = 2 * sine * cosine;
            var third = sine * (3 - 4 * sine * sine);
            wave[i] = (float)(0.7 * sine + bright * (0.3 * second + 0.2 * third) + 0.05 * wave[i]);
            phase += pitches[i];
        }

        return wave;
    }

    // The jump of the wave is rounded over two samples; a sharp one would fold back as off-key whistles.
    private static double Saw(double phase, double pitch)
    {
        var ramp = 2 * phase - 1;
        if (phase < pitch)
            return ramp + Math.Pow(1 - phase / pitch, 2);

        return phase > 1 - pitch ? ramp - Math.Pow(1 + (phase - 1) / pitch, 2) : ramp;
    }
}
