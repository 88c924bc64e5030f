/*
 * Drives a mixer by hand and checks its output or the clips it still holds. Fill writes
 * interleaved stereo, so frame n starts at index 2n. The clock is a delegate, which lets the music
 * test jump minutes without waiting.
 */
using Desktop.Sound;
using Engine;

namespace Desktop.Tests;

public sealed class MixerTests
{
    private static readonly Task<Waveform> Ramp = Task.FromResult(new Waveform([0, short.MaxValue], 1, Mixer.SampleRate / 2));

    /// <summary>
    /// At half the mixer's rate, pitch 1 moves half a sample a frame: 0, 0.5, 1. Looped, position
    /// 1.5 then blends the last sample with the first into 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, new[] { 0, 0.5f, 1, 1, 0, 0 })]
    [InlineData(true, 1f, new[] { 0, 0.5f, 1, 0.5f, 0, 0.5f })]
    [InlineData(true, 2f, new[] { 0, 1f, 0, 1, 0, 1 })]
    public void A_mono_clip_is_resampled_to_both_sides(bool loop, float pitch, float[] expected)
    {
        var mixer = new Mixer(() => 0);
        mixer.Add(new Voice(Ramp, 0, pitch) { Volume = 1, Loop = loop });
        var output = new float[expected.Length * 2];

        mixer.Fill(output);

        Assert.Equal(expected.SelectMany(sample => new[] { sample, sample }), output.Select(sample => MathF.Round(sample, 3)));
    }

    [Fact]
    public void Voices_add_up_under_the_master_volume_until_they_are_stopped()
    {
        var mixer = new Mixer(() => 0) { Volume = 0.5f };
        var voices = Enumerable.Range(0, 3).Select(_ => mixer.Add(new Voice(Ramp, 0, 2) { Volume = 0.5f })).ToArray();
        voices[0].Stop();
        var output = new float[4];

        mixer.Fill(output);

        // Two live voices give 2 × 0.5 × 0.5 at the ramp's top; the stopped one would make it
        // 0.75.
        Assert.Equal(0.5f, output[2], precision: 3);
    }

    // Music that a screen left plays no more, while its clip may stay cached for a return.
    [Theory]
    [InlineData(60f, true, 4.0, true)]
    [InlineData(60f, true, 5.0, false)]
    [InlineData(Mixer.MusicSeconds, true, 5.0, false)]
    [InlineData(60f, false, 600.0, true)]
    [InlineData(9f, true, 600.0, true)]
    public void Music_is_held_decoded_only_while_it_plays_and_a_while_after(
        float length, bool stopped, double later, bool held)
    {
        double time = 0;
        var mixer = new Mixer(() => time);
        var clip = new AudioClip("clip", length);
        var voice = mixer.Play(clip, 0, 1, 1, loop: true);
        if (stopped)
            voice.Stop();

        // The first sweep, at 1, comes after the stop; stopped music is still held 4 seconds later
        // and gone at 5.
        foreach (double sweep in new[] { 1, 1 + later })
        {
            time = sweep;
            mixer.Play(new AudioClip("next", 1f), 0, 1, 1, loop: false);
        }

        Assert.Equal(held, mixer.Holds(clip));
    }
}
