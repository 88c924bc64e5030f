/*
 * Checks joining meshes into one, sharing the bones that a joined mesh holds twice, and drawing a
 * flat shadow from a material beyond the mesh's parts. Skinned builds small meshes whose weights
 * and bind poses follow from the corner's and the bone's number, so expected values can be worked
 * out by hand. Carried gives where the bones take the corners, and is called before and after
 * sharing to show that no corner moves.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class MeshCombineTests : SceneTest
{
    [Fact]
    public void EveryEntryBecomesAPartAndEachSourcesBonesCountOnFromTheOnesBefore()
    {
        var two = Skinned("two", parts: 2, bones: 2);
        var one = Skinned("one", parts: 1, bones: 3);

        var combined = MeshCombine.Combine("both", [new(two, 0), new(two, 1), new(one, 0)]);

        // Two entries take parts of the same mesh, yet its six corners are counted once: 6 + 3 =
        // 9.
        Assert.Equal(two.VertexCount + one.VertexCount, combined.VertexCount);
        Assert.Equal([new SubMesh(0, 3), new SubMesh(3, 3), new SubMesh(6, 3)], combined.Parts);
        Assert.Equal([.. two.BindPoses!, .. one.BindPoses!], combined.BindPoses!);
        Assert.Equal(one.Indices.Select(index => index + two.VertexCount), combined.Indices[6..]);
        // Corner 2 of "one" is on its bone 2 % 3 = 2, which follows the two bones of "two" and so
        // becomes 4.
        Assert.Equal(2 + 2, combined.Weights![two.VertexCount + 2].Bone0);
        Assert.Equal(one.Positions, combined.Positions[two.VertexCount..]);
    }

    [Fact]
    public void BonesThatStandForOneNodeWithOneBindPoseBecomeOneAndEveryCornerFollowsTheSameMatrix()
    {
        var (hip, knee) = (new Node("Hip"), new Node("Knee") { Position = new Vector3(0, 2, 0) });
        var body = Skinned("body", parts: 1, bones: 2);
        var legs = Skinned("legs", parts: 1, bones: 2);
        var mesh = MeshCombine.Combine("figure", [new(body, 0), new(legs, 0)]);
        // The legs' second bone is the knee bent otherwise: a bind pose of its own keeps it a bone of its own.
        mesh.BindPoses![3] = Matrix4x4.CreateTranslation(0, -3, 0);
        var bones = new List<Node> { hip, knee, hip, knee };
        var before = Carried(mesh, bones);

        // Changes the mesh and the list together: bone 2 falls into bone 0, and the knee with its
        // own pose moves from index 3 to 2. The weights must follow, or Carried would differ.
        MeshCombine.ShareBones(mesh, bones);

        Assert.Equal([hip, knee, knee], bones);
        Assert.Equal(3, mesh.BindPoses!.Length);
        Assert.Equal(before, Carried(mesh, bones));
        Assert.Equal(3, mesh.BoneBounds.Length);
    }

    [Fact]
    public void AFlatShadowIsTheLastPartDrawnOnceMoreOnTheGroundInItsColour()
    {
        new Node("camera") { Position = new Vector3(0, 5, -10) }.Add<PerspectiveCamera>().Node.LookAt(Vector3.Zero);
        var prop = new Node("prop") { Position = new Vector3(0, 3, 0) }.Add<MeshRenderer>();
        prop.Mesh = Skinned("prop", parts: 2, bones: 0);
        var shadow = new Material { Shader = Shader.Find("Custom/FlatMeshShadow") };
        shadow.SetColor("_Color", new Color(0, 0, 0, 0.25f));
        shadow.SetFloat("_ShadowPosX", 0.5f);
        // Parts that look alike would be drawn as one; these two do not.
        prop.Materials = [new Material(), new Material { Lit = false }, shadow, new Material { Name = "pass" }];

        var list = new DrawList();
        Drawers.Draw(list);
        var draws = list.Views[0].Draws.ToArray();

        Assert.Equal(4, draws.Length);
        var flat = draws.Single(draw => draw.Material.Tint == new Color(0, 0, 0, 0.25f));
        Assert.Equal((prop.Mesh.Parts[1], false, true), (flat.Part, flat.Material.Lit, flat.Material.IsTransparent));
        // The point stands at (0, 4, 0) in the world. The shadow flattens its height to 0.02 and
        // moves it 0.5 along x by _ShadowPosX.
        var corner = Vector3.Transform(new Vector3(0, 1, 0), flat.World);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.02f, 0), corner) < 1e-4f, $"{corner}");
        Assert.Contains(draws, draw => draw.Material.Name == "pass" && draw.Part == prop.Mesh.Parts[1]);
    }

    // Where each corner's bone carries it.
    private static Vector3[] Carried(Mesh mesh, List<Node> bones) =>
    [
        .. mesh.Positions.Select((position, i) =>
            Vector3.Transform(position, mesh.BindPoses![mesh.Weights![i].Bone0] * bones[mesh.Weights[i].Bone0].WorldMatrix)),
    ];

    // Triangles on the x axis, a part each, every corner on one bone of its own mesh.
    private static Mesh Skinned(string name, int parts, int bones)
    {
        var mesh = new Mesh(3 * parts, [.. Enumerable.Range(0, 3 * parts)]) { Name = name };
        for (int i = 0; i < mesh.VertexCount; i++)
            mesh.Positions[i] = new Vector3(i, i % 3 == 2 ? 1 : 0, 0);
        mesh.Parts = [.. Enumerable.Range(0, parts).Select(part => new SubMesh(3 * part, 3))];
        // With no bones the weights and bind poses stay unset, as the plain MeshRenderer of the
        // shadow test needs.
        if (bones > 0)
        {
            mesh.Weights = [.. Enumerable.Range(0, mesh.VertexCount).Select(i => BoneWeight.Rigid(i % bones))];
            mesh.BindPoses = [.. Enumerable.Range(0, bones).Select(i => Matrix4x4.CreateTranslation(0, -i, 0))];
        }

        mesh.CompleteLoad();
        return mesh;
    }
}
