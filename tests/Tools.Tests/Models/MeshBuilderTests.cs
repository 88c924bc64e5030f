/*
 * Builds boxes with MeshBuilder and checks the triangles that come out. ToMesh gives the boxes as
 * they were added, while ToJoinedMesh also drops end faces that meet and merges corners along the
 * run. The tests count triangles and corners, then compare winding, normals and positions to catch
 * a wrong merge.
 */
using System.Numerics;
using Engine;
using Tools.Models;

namespace Tools.Tests.Models;

/// <summary>Flat-shaded shapes gathered into a mesh, and shapes that meet face to face joined into one.</summary>
public class MeshBuilderTests
{
    [Fact]
    public void Lengths_that_meet_face_to_face_lose_the_faces_between_them_and_share_the_corners_of_their_long_faces()
    {
        var builder = new MeshBuilder(new Palette());
        // Centres at z = 0, 2 and 4 with a length of 2 span -1 to 1, 1 to 3 and 3 to 5, so the end
        // faces that remain lie 3 from z = 2.
        for (int length = 0; length < 3; length++)
            builder.Box(new Vector3(0, 1, length * 2), new Vector3(0.2f, 0.2f, 2), "f4f2ec");

        var joined = builder.ToJoinedMesh("rail");

        // Four long faces of three quads each and the two outer ends: 14 quads; each long face has two rows of four corners.
        Assert.Equal(14 * 2, joined.Indices.Length / 3);
        Assert.Equal((4 * 8) + (2 * 4), joined.VertexCount);
        Assert.Equal(builder.ToMesh("rail").Bounds, joined.Bounds);
        Assert.All(Enumerable.Range(0, joined.Indices.Length / 3), triangle =>
        {
            var (a, b, c) = (joined.Indices[triangle * 3], joined.Indices[(triangle * 3) + 1], joined.Indices[(triangle * 3) + 2]);
            var facing = Vector3.Normalize(Vector3.Cross(joined.Positions[b] - joined.Positions[a], joined.Positions[c] - joined.Positions[a]));
            Assert.True(Vector3.Dot(facing, joined.Normals[a]) > 0.999f, "a triangle faces the way its corners' normal says");
            if (MathF.Abs(facing.Z) > 0.999f)
                Assert.All(new[] { a, b, c }, corner => Assert.Equal(3, MathF.Abs(joined.Positions[corner].Z - 2), 3));
        });
    }

    [Fact]
    public void Boxes_at_an_angle_keep_their_ends()
    {
        var builder = new MeshBuilder(new Palette());
        builder.Box(new Vector3(0, 1, 0), new Vector3(0.2f, 0.2f, 2), "f4f2ec");
        // Set between the two boxes, so the first stays straight and their ends no longer match.
        builder.Placement = Matrix4x4.CreateRotationY(0.1f);
        builder.Box(new Vector3(0, 1, 2), new Vector3(0.2f, 0.2f, 2), "f4f2ec");

        // Nothing is dropped: 2 boxes of 6 faces of 2 triangles.
        Assert.Equal(24, builder.ToJoinedMesh("bend").Indices.Length / 3);
    }

    [Fact]
    public void A_box_standing_on_the_ground_has_no_bottom()
    {
        var builder = new MeshBuilder(new Palette());
        builder.Box(new Vector3(0, 1, 0), new Vector3(1, 2, 1), "d9d2c3", faces: BoxFaces.Standing);

        var mesh = builder.ToMesh("post");

        // Five faces of two triangles.
        Assert.Equal(10, mesh.Indices.Length / 3);
        Assert.DoesNotContain(mesh.Normals, normal => normal.Y < -0.5f);
    }
}
