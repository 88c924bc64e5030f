/*
 * Plays a three-frame sheet of two by two cells on a mesh and checks, as the clock moves, the
 * frame and the texture coordinates, and that the shared mesh stays as it was.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class MeshFlipbookTests : SceneTest
{
    [Fact]
    public void ASheetPlaysOnItsOwnCopyOfTheMeshFrameByFrameOnScaledTime()
    {
        var shared = new Mesh(4, [0, 1, 2, 2, 1, 3, 0, 2, 1])
        {
            LightMapUvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One],
            Parts = [new SubMesh(0, 6), new SubMesh(6, 3)],
        };
        (shared.Uvs[0], shared.Uvs[1], shared.Uvs[2], shared.Uvs[3]) = (Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One);
        var renderer = new Node("shadow").Add<MeshRenderer>();
        renderer.Mesh = shared;
        var sheet = renderer.Node.Add<MeshFlipbook>();
        (sheet.Columns, sheet.Rows, sheet.Frames, sheet.FramesPerSecond) = (2, 2, 3, 10);

        Step(0.001);
        Clock.Scale = 0.5f;
        Assert.Equal(0, sheet.Frame);
        // At half speed 0.25 s are 0.125 s, past the 0.1 s of one frame: frame 1, the cell from
        // (0.5, 0) to (1, 0.5).
        Step(0.25);

        var own = renderer.Mesh!;
        Assert.NotSame(shared, own);
        Assert.Equal(1, sheet.Frame);
        Assert.Equal([new(0.5f, 0), new(1, 0), new(0.5f, 0.5f), new(1, 0.5f)], own.Uvs);
        Assert.Equal([Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One], shared.Uvs);
        Assert.Equal(shared.Parts, own.Parts);
        Assert.Equal(shared.LightMapUvs, own.LightMapUvs);

        Step(0.2);
        Assert.Equal(2, sheet.Frame);
        Assert.Equal(new Vector2(0, 0.5f), own.Uvs[0]);
        Step(0.2);
        // Three frames are played of four cells, so after frame 2 comes 0 and not the last cell.
        Assert.Equal(0, sheet.Frame);
    }
}
