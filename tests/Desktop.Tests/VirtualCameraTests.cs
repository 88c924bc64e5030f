/*
 * Checks the pictures a virtual live camera paints: what moves between two paintings, the shape of
 * the frame, and that two scenes differ. Each test makes its cameras in the world built for it and
 * compares their pixel bytes, four to a pixel.
 */
using Desktop.Devices;
using Engine;

namespace Desktop.Tests;

// A process holds one world at a time.
[Collection(nameof(World))]
public sealed class VirtualCameraTests : IDisposable
{
    private readonly World _world = new(TimeProvider.System);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_lanterns_sway_over_scenery_that_stays_and_the_picture_is_opaque_throughout()
    {
        var camera = new VirtualLiveCamera(_world, "Tea house camera", 0, 640, 360);
        // Copied, since Paint may write into the same array and the picture would then be compared
        // with itself.
        byte[] before = (byte[])camera.Picture.Pixels.Clone();
        camera.Paint(1.2);
        var after = camera.Picture;

        Assert.True(after.IsOpaque());
        int stride = after.Stride;
        // The lanterns hang in the upper half; the rooftops below them do not move.
        Assert.NotEqual(before.AsSpan(0, stride * after.Height / 2).ToArray(), after.Pixels.AsSpan(0, stride * after.Height / 2).ToArray());
        Assert.Equal(before.AsSpan(stride * after.Height * 3 / 4).ToArray(), after.Pixels.AsSpan(stride * after.Height * 3 / 4).ToArray());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1600, 600)]
    public void The_frame_keeps_its_shape_in_a_window_of_any_shape(int width, int height)
    {
        var picture = new VirtualLiveCamera(_world, "Tea house camera", 0, width, height).Picture;

        Assert.Equal(16 / 9f, (float)picture.Width / picture.Height, 0.01f);
        // The frame spans at least half the window both ways, give or take a pixel: 1024x768 asks
        // for 384 rows, which at 16:9 makes about 683 columns.
        Assert.True(picture.Width * 2 >= width - 1 && picture.Height * 2 >= height - 1, $"{picture.Width}x{picture.Height}");
    }

    [Fact]
    public void Each_camera_looks_at_a_scene_of_its_own()
    {
        var teahouse = new VirtualLiveCamera(_world, "Tea house camera", 0, 640, 360).Picture.Pixels;
        var garden = new VirtualLiveCamera(_world, "Garden camera", 1, 640, 360).Picture.Pixels;

        // A pixel differs when one of its colour bytes is more than 24 levels apart; alpha is left
        // out.
        int differing = Enumerable.Range(0, teahouse.Length / 4)
            .Count(i => Enumerable.Range(i * 4, 3).Any(at => Math.Abs(teahouse[at] - garden[at]) > 24));
        Assert.True(differing > teahouse.Length / 4 / 2, $"only {differing} pixels differ");
    }
}
