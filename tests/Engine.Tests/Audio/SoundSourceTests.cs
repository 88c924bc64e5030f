/*
 * Checks that a source's state and position follow the world's clock, which is a fake one that
 * moves only by Advance.
 */
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests;

public sealed class SoundSourceTests
{
    /// <summary>
    /// With a clip of 2 seconds, 2.5 seconds end at 0 unlooped and come round to 0.5 looped.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5, true, 1.5f)]
    [InlineData(false, 2.5, false, 0f)]
    [InlineData(true, 2.5, true, 0.5f)]
    public void A_clip_takes_its_time_without_a_loudspeaker(bool loop, double seconds, bool isPlaying, float position)
    {
        var time = new FakeTimeProvider();
        using var world = new World(time);
        var source = new Node("Music").Add<SoundSource>();
        source.Clip = new AudioClip("tune", length: 2);
        source.Loop = loop;

        source.Play();
        time.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal((isPlaying, position), (source.IsPlaying, source.Position));
    }
}
