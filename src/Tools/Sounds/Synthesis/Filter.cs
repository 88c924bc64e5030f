/*
 * Filters samples one at a time, carrying two state values from each to the next. LowPass and
 * HighPass run a fresh filter over a wave in place. Step changes the struct itself, so a whole
 * signal must go through the same variable, not a copy.
 */
namespace Tools.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable while its cut-off moves.</summary>
internal struct Filter
{
    /// <summary>
    /// The tangent grows without bound towards 0.5, so higher cut-offs are held at 0.45, which is
    /// 14,400 Hz at the mixer's rate.
    /// </summary>
    private const double HighestCutOff = 0.45;

    private double _cutOff;
    private double _tangent;
    private double _band;
    private double _low;

    public static void LowPass(float[] wave, float hertz)
    {
        var filter = default(Filter);
        // Damping of √2 keeps the response free of a peak at the cut-off.
        for (var i = 0; i < wave.Length; i++)
            wave[i] = filter.Step(wave[i], hertz / Mixer.Rate, Math.Sqrt(2)).Low;
    }

    public static void HighPass(float[] wave, float hertz)
    {
        var filter = default(Filter);
        for (var i = 0; i < wave.Length; i++)
            wave[i] = filter.Step(wave[i], hertz / Mixer.Rate, Math.Sqrt(2)).High;
    }

    /// <summary>Filters one sample. The cut-off is in cycles per sample; less damping rings more.</summary>
    public (float Low, float Band, float High) Step(float input, double cutOff, double damping)
    {
        // The tangent is recomputed only when the cut-off changes. A new filter's zeros already
        // agree, as tan 0 is 0.
        if (cutOff != _cutOff)
        {
            _cutOff = cutOff;
            _tangent = Math.Tan(Math.PI * Math.Min(cutOff, HighestCutOff));
        }

        var band = (_band + _tangent * (input - _low)) / (1 + _tangent * (_tangent + damping));
        var low = _low + _tangent * band;
        _band = 2 * band - _band;
        _low = 2 * low - _low;
        return ((float)low, (float)band, (float)(input - damping * band - low));
    }
}
