/*
 * Adds a room to one channel in place. The echoes all read the dry samples and sum into a separate
 * wet buffer, the all-pass stages then smear that buffer one after another, and only at the end is
 * it mixed back. The buffer is not lengthened, so echoes beyond its end are lost.
 */
namespace Tools.Sounds;

/// <summary>A room: parallel damped echoes, smeared by all-pass stages.</summary>
internal static class Reverb
{
    private const float Damping = 0.35f;
    private const float Diffusion = 0.6f;

    /// <summary>Each channel's delays are longer by this many samples, which widens the picture.</summary>
    private const int Spread = 19;

    // Prime lengths, so that the echoes never pile up on one another.
    private static readonly int[] EchoDelays = [809, 887, 971, 1063, 1153, 1249];
    private static readonly int[] SmearDelays = [397, 251, 163];

    public static void Apply(float[] samples, float mix, float seconds, int channel)
    {
        var wet = new float[samples.Length];
        foreach (var delay in EchoDelays)
            AddEcho(samples, wet, delay + channel * Spread, seconds);

        foreach (var delay in SmearDelays)
            Smear(wet, delay + channel * Spread);

        for (var i = 0; i < samples.Length; i++)
            samples[i] = samples[i] * (1 - mix) + wet[i] * mix * 2 / EchoDelays.Length;
    }

    private static void AddEcho(float[] dry, float[] wet, int delay, float seconds)
    {
        var line = new float[delay];
        // The fade of one sample, raised to the delay, is the loss of one round trip, so long and
        // short echoes die away at the same rate.
        var feedback = (float)Math.Pow(Mixer.FadePerSample(seconds), delay);
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var echo = ref line[i % delay];
            wet[i] += echo;
            dulled = echo + (dulled - echo) * Damping;
            echo = dry[i] + dulled * feedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var delayed = ref line[i % delay];
            // With 0.6, a single 1 comes out as -0.6, then 0.64 one delay later, then 0.384.
            var fed = samples[i] + delayed * Diffusion;
            samples[i] = delayed - fed * Diffusion;
            delayed = fed;
        }
    }
}
