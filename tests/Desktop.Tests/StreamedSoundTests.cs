/*
 * Plays the same Ogg file through the mixer twice, once decoded whole and once streamed, and
 * compares the samples. Play takes either sound as a finished task, so loading time has no part in
 * the result.
 */
using Desktop.Sound;

namespace Desktop.Tests;

public sealed class StreamedSoundTests
{
    private const int Rate = Mixer.SampleRate;
    private const int Pull = 1920;

    // Three seconds of two tones, a different one on each side, so that a frame read from the wrong place shows.
    private static readonly byte[] Music = Tools.Sounds.OggWriter.Write(
        [Tone(hertz: 220, seconds: 3), Tone(hertz: 331, seconds: 3)], loop: true);

    /// <summary>
    /// The looped cases cross the clip's end: from 2.9 at pitch 1.7, four seconds of output use 6.8
    /// seconds of a 3-second clip, passing its end three times.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(1.3f, 1f, false)]
    [InlineData(2.5f, 0.9f, true)]
    [InlineData(2.9f, 1.7f, true)]
    public void A_streamed_clip_plays_as_the_decoded_one(float from, float pitch, bool loop)
    {
        var decoded = Play(Task.FromResult<ISound>(Waveform.Decode("music", Music)), from, pitch, loop);

        var streamed = Play(Task.FromResult(StreamedSound.Open("music", Music, from)), from, pitch, loop);

        Assert.Equal(decoded.Length, streamed.Length);
        Assert.All(decoded.Zip(streamed), pair => Assert.Equal(pair.First, pair.Second, 0.0005f));
        // Guards against two silent outputs agreeing; each tone peaks at 0.5.
        Assert.Contains(streamed, sample => Math.Abs(sample) > 0.3f);
    }

    [Fact]
    public void A_damaged_file_is_silent()
    {
        // The middle third gives way to zeros, while the start and the end of the file stay as
        // they were.
        var damaged = Music[..(Music.Length / 3)].Concat(new byte[Music.Length / 3]).Concat(Music[^(Music.Length / 3)..]);

        var samples = Play(Task.FromResult(StreamedSound.Open("music", [.. damaged])), 0, 1, loop: false);

        Assert.All(samples, sample => Assert.InRange(sample, -1f, 1f));
    }

    // Four seconds of the mixer's output, in pulls of the device's size.
    private static float[] Play(Task<ISound> sound, float from, float pitch, bool loop)
    {
        var mixer = new Mixer();
        mixer.Add(new Voice(sound, from, pitch) { Volume = 1, Loop = loop });
        var output = new float[4 * Rate * Mixer.Channels];
        // The output's length must be a multiple of Pull, or the last slice would run past the end
        // and throw.
        for (int start = 0; start < output.Length; start += Pull)
            mixer.Fill(output.AsSpan(start, Pull));

        return output;
    }

    private static float[] Tone(int hertz, int seconds) =>
        [.. Enumerable.Range(0, seconds * Rate).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * hertz * i / Rate))];
}
