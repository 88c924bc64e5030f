using System.Numerics;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests;

/// <summary>Where a large view is handed to the software driver's threads while the rest of it is sent.</summary>
public sealed class ViewFlushTests
{
    private static readonly Mesh Shape = new(3, [0, 1, 2]);

    // Each draw as its triangles, where its bounds begin (0: they hold the eye) and whether it is blended.
    public static TheoryData<(int Triangles, float Nearest, bool Blended)[], int> Views => new()
    {
        // The race: the track and the lawn round the eye, then the horses, the whips, the rails, the sky (round the eye
        // too, but after the others) and the shadows: flushed after the lawn, though most of the work is sent after it.
        { [(690, 0, false), (2, 0, false), (1308, 20, false), (1308, 25, false), (144, 22, false), (1536, 0, false),
            (288, 0, false), (12, 20, true)], 1 },

        // Nothing round the eye: half way through the work.
        { [(1000, 10, false), (1000, 12, false), (1000, 15, false), (1000, 18, false)], 1 },

        // Only the surroundings: half way, as nothing stands within them to send while they are filled.
        { [(1500, 0, false), (1500, 0, false), (1500, 0, false)], 1 },

        // The surroundings are the draws round the eye that come first; a blended one is no part of them.
        { [(1000, 0, false), (1000, 8, false), (1000, 0, false), (1000, 9, false)], 0 },
        { [(1000, 0, false), (1000, 0, true), (1000, 9, false), (1000, 9, false)], 0 },

        // Too small to hand over in two.
        { [(500, 0, false), (500, 10, false)], -1 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_large_view_is_flushed_after_what_holds_the_eye(
        (int Triangles, float Nearest, bool Blended)[] draws, int expected)
    {
        var view = draws.Select(draw => new MeshDraw(
            Shape,
            new SubMesh(0, draw.Triangles * 3),
            new Material { Queue = draw.Blended ? Material.TransparentQueue : Material.OpaqueQueue },
            Matrix4x4.Identity,
            null,
            0,
            new Reach(draw.Nearest, 10),
            Vector3.Zero)).ToArray();

        Assert.Equal(expected, SpaceRenderer.FlushAfter(view));
    }
}
