/*
 * Checks that a mesh written to bytes and read back keeps its data, and that damaged bytes are
 * refused with an InvalidDataException rather than read as a mesh.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class MeshFileTests
{
    [Fact]
    public void AMeshComesBackAsItWasWritten()
    {
        var mesh = new Mesh(3, [0, 1, 2, 2, 1, 0])
        {
            Colors = [Color.White, Color.Black, new Color(0.5f, 0.25f, 1, 0.5f)],
            Weights = [BoneWeight.Rigid(0), BoneWeight.Rigid(1), new BoneWeight(0, 1, 0, 0, new Vector4(0.5f, 0.5f, 0, 0))],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(1, 2, 3)],
            Parts = [new SubMesh(0, 3), new SubMesh(3, 3)],
        };
        mesh.Positions[1] = new Vector3(1, 2, 3);
        mesh.Normals[2] = Vector3.UnitY;
        mesh.Uvs[2] = new Vector2(0.25f, 1);

        var read = MeshFile.Read(MeshFile.Write(mesh));

        Assert.Equal(mesh.Positions, read.Positions);
        Assert.Equal(mesh.Normals, read.Normals);
        Assert.Equal(mesh.Uvs, read.Uvs);
        Assert.Equal(mesh.Indices, read.Indices);
        Assert.Equal(mesh.Colors, read.Colors);
        Assert.Equal(mesh.Weights, read.Weights);
        Assert.Equal(mesh.BindPoses, read.BindPoses);
        Assert.Equal(mesh.Parts, read.Parts);
        // Light map coordinates were never set, and must come back as null and not as an empty
        // array.
        Assert.Null(read.LightMapUvs);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("index past the corners")]
    [InlineData("not a mesh")]
    public void ADamagedFileIsRefused(string damage)
    {
        var bytes = MeshFile.Write(new Mesh(3, [0, 1, 2]));
        // Cuts six bytes off the end, writes 7 at byte 20 + 96 = 116 where only corners 0 to 2
        // exist, or puts three foreign bytes in front, which shifts the rest.
        bytes = damage switch
        {
            "cut short" => bytes[..^6],
            "index past the corners" => Patch(bytes, 20 + (3 * 32), 7),
            _ => [.. "PNG"u8, .. bytes],
        };

        Assert.Throws<InvalidDataException>(() => MeshFile.Read(bytes));
    }

    private static byte[] Patch(byte[] bytes, int at, int value)
    {
        // Overwrites four bytes in place and hands back the same array.
        BitConverter.GetBytes(value).CopyTo(bytes, at);
        return bytes;
    }
}
