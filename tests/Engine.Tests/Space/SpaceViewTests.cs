/*
 * Checks what a camera's SpaceView holds after a draw: which meshes are in view, in what order,
 * and which are gathered into one draw. A test builds nodes with a camera and renderers, calls
 * Draw, which fills _list and gives its first view, and reads the draws from it. Renderer gives a
 * node a mesh of its own, so a draw can be told by its mesh. Where meshes are gathered, the draw
 * has a new mesh with the corners of its sources one after another, and the tests compare these
 * with the sources' own.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class SpaceViewTests : SceneTest
{
    /// <summary>
    /// Kept over the draws of one test, so that a second Draw meets what the first one left; the
    /// test framework makes a new instance for each test.
    /// </summary>
    private readonly DrawList _list = new();

    [Fact]
    public void ACameraDrawsWhatLiesBeforeItOpaqueFirstAndBlendedFromFarToNear()
    {
        var camera = new Node("camera").Add<PerspectiveCamera>();
        camera.Node.LookAt(new Vector3(0, 0, 10));
        var near = Renderer("near glass", new Vector3(0, 0, 5), Material.TransparentQueue);
        var far = Renderer("far glass", new Vector3(0, 0, 50), Material.TransparentQueue);
        var wall = Renderer("wall", new Vector3(1, 0, 20), Material.OpaqueQueue);
        Renderer("behind", new Vector3(0, 0, -10), Material.OpaqueQueue);
        Renderer("beyond", new Vector3(0, 0, 2000), Material.OpaqueQueue);

        var view = Draw();

        // Opaque comes before blended. The two panes go far to near so that the nearer blends over
        // the farther, and the things at z = -10 and 2000 are left out.
        Assert.Equal([wall.Mesh, far.Mesh, near.Mesh], view.Draws.ToArray().Select(draw => draw.Mesh));
        Assert.Equal(wall.Node.WorldMatrix, view.Draws[0].World);
        var middle = camera.WorldToScreen(new Vector3(0, 0, 30))!.Value;
        Assert.True(Vector2.Distance(new Vector2(640, 360), middle) < 0.01f);
        // A point behind the eye has no place on the screen; it gives null rather than a mirrored
        // position.
        Assert.Null(camera.WorldToScreen(new Vector3(0, 0, -30)));
    }

    // A point at the right edge of a 16:9 view stays at the edge of a 4:3 one, and a wider screen only sees more.
    [Theory]
    [InlineData(1280, 720, 1280)]
    [InlineData(1024, 768, 1024)]
    [InlineData(1600, 600, 1600 * 0.5f + (640 * 600 / 720f))]
    public void AViewThatKeepsItsWidthShowsTheSameSidesOnANarrowerScreen(int width, int height, float edge)
    {
        var camera = new Node("camera").Add<PerspectiveCamera>();
        camera.NarrowestAspect = 16 / 9f;
        camera.FieldOfView = 46;
        // Half the height seen at depth 30 is tan(23°) * 30, about 12.73, and 16/9 of it, about
        // 22.64, is the side. The camera looks along +z, where -x lies to the right, hence the
        // minus below.
        float side = MathF.Tan(float.DegreesToRadians(23)) * 16 / 9f * 30;
        Screen.Resize(width, height);

        var seen = camera.WorldToScreen(new Vector3(-side, 0, 30))!.Value;

        // At 1024 x 768 the view grows in height to keep the side on the edge, 1024. At 1600 x 600
        // the height decides: the side is 640 * 600 / 720 = 533.3 pixels right of the middle, 800,
        // so at 1333.3.
        Assert.Equal(edge, seen.X, 0.5f);
        Assert.Equal(height / 2f, seen.Y, 0.5f);
    }

    [Fact]
    public void ASkinnedMeshIsPosedByItsBonesAgainstTheirBindPoses()
    {
        new Node("camera").Add<PerspectiveCamera>().Node.Position = new Vector3(0, 0, -10);
        var root = new Node("root");
        var knee = new Node("knee", root) { Position = new Vector3(0, 1, 0) };
        var skinned = root.Add<SkinnedMeshRenderer>();
        skinned.Mesh = Quad("leg");
        skinned.Mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)];
        skinned.Bones = [root, knee];
        knee.Angles = new Vector3(90, 0, 0);
        root.Position = new Vector3(3, 0, 0);

        var bones = Draw().Draws[0].Bones!;

        Assert.Equal(Matrix4x4.CreateTranslation(3, 0, 0), bones[0]);
        // The bind pose takes (0, 2, 0) to (0, 1, 0) in the knee's space, the quarter turn about x
        // lays it to (0, 0, 1), and the knee's place at (3, 1, 0) gives (3, 1, 1).
        var corner = Vector3.Transform(new Vector3(0, 2, 0), bones[1]);
        Assert.True(Vector3.Distance(new Vector3(3, 1, 1), corner) < 1e-4f, $"{corner}");
    }

    // The bones stand on either side of the view, far enough apart that the sphere round them meets it: the figure is
    // seen where a bone carries corners into the view, or where corners that two bones share lie between them.
    [Theory]
    [InlineData(-30, -5, new[] { 1f, 0 }, false)]
    [InlineData(-30, -5, new[] { 0f, 1 }, true)]
    [InlineData(-30, 30, new[] { 0.5f, 0.5f }, true)]
    [InlineData(-30, -20, new[] { 0.5f, 0.5f }, false)]
    public void AJointedFigureIsLeftOutWhereNoneOfWhatItsBonesCarryIsInView(
        float left, float right, float[] weights, bool seen)
    {
        new Node("camera").Add<PerspectiveCamera>().Node.LookAt(new Vector3(0, 0, 10));
        var root = new Node("root") { Position = new Vector3(0, 0, 10) };
        var skinned = root.Add<SkinnedMeshRenderer>();
        skinned.Mesh = Quad("figure");
        skinned.Mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        // The four corners get the same weight, so the figure keeps together: halves of -30 and 30
        // put it at 0, in view, and halves of -30 and -20 at -25, outside.
        var weight = new BoneWeight(0, 1, 0, 0, new Vector4(weights[0], weights[1], 0, 0));
        skinned.Mesh.Weights = [.. Enumerable.Repeat(weight, 4)];
        skinned.Bones =
        [
            new Node("left", root) { Position = new Vector3(left, 0, 0) },
            new Node("right", root) { Position = new Vector3(right, 0, 0) },
        ];

        Assert.Equal(seen, Draw().Draws.Length == 1);
    }

    [Fact]
    public void SmallMeshesDrawnAlikeInSeveralPlacesAreOneDrawWithTheirCornersInTheWorld()
    {
        new Node("camera").Add<PerspectiveCamera>().Node.LookAt(new Vector3(0, 0, 10));
        var whip = Quad("whip");
        Array.Fill(whip.Normals, Vector3.UnitZ);
        var first = Renderer("first", new Vector3(-2, 0, 10), Material.OpaqueQueue);
        var second = Renderer("second", new Vector3(2, 0, 20), Material.OpaqueQueue);
        second.Node.Angles = new Vector3(0, 90, 0);
        var glass = Renderer("glass", new Vector3(0, 0, 15), Material.TransparentQueue);
        var tinted = Renderer("tinted", new Vector3(0, 1, 15), Material.OpaqueQueue);
        // Another tint is another look, and glass is blended, so neither may join the two opaque
        // copies.
        tinted.Material.Tint = Color.Black;
        foreach (var renderer in new[] { first, second, glass, tinted })
            renderer.Mesh = whip;

        var draws = Draw().Draws.ToArray();

        Assert.Equal(3, draws.Length);
        var both = Assert.Single(draws, draw => draw.Mesh != whip);
        // Two copies of six indices. Their corners are already in the world, so the draw's own
        // matrix has to be the identity, or they would be moved twice.
        Assert.Equal((Matrix4x4.Identity, 12), (both.World, both.Part.Count));
        Vector3[] expected =
        [
            .. whip.Positions.Select(p => Vector3.Transform(p, first.Node.WorldMatrix)),
            .. whip.Positions.Select(p => Vector3.Transform(p, second.Node.WorldMatrix)),
        ];
        Assert.All(
            expected.Zip(both.Mesh.Positions),
            pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f, $"{pair}"));
        // Corner 4 is the first of the second copy. Its normal has to turn with the node, a
        // quarter turn about y, but not take on its position.
        var turned = Vector3.TransformNormal(whip.Normals[0], second.Node.WorldMatrix);
        Assert.True(Vector3.Distance(turned, both.Mesh.Normals[4]) < 1e-4f);
        Assert.Equal(
            [tinted.Material, glass.Material],
            draws.Where(draw => draw.Mesh == whip).Select(draw => draw.Material).OrderBy(m => m.IsTransparent));
    }

    // Two figures of 30 bones fit in one draw of the 72 that a draw carries, a third does not; a figure in another
    // look keeps its own draw. Each figure's corners follow its own bones, numbered after the bones of those before.
    [Fact]
    public void JointedFiguresDrawnAlikeAreOneDrawAsFarAsTheBonesAllow()
    {
        new Node("camera").Add<PerspectiveCamera>().Node.LookAt(new Vector3(0, 0, 10));
        var figures = new[] { -6f, -2f, 2f, 6f }
            .Select((x, i) => Figure($"figure {i}", new Vector3(x, 0, 10 + i))).ToList();
        figures[3].Material.Tint = Color.Black;

        var draws = Draw().Draws.ToArray();

        Assert.Equal([60, 30, 30], draws.Select(draw => draw.Bones!.Length).Order().Reverse());
        var both = Assert.Single(draws, draw => draw.Bones!.Length == 60);
        Assert.Equal((8, 12), (both.Mesh.VertexCount, both.Part.Count));
        Assert.Equal(Matrix4x4.Identity, both.World);
        for (int corner = 0; corner < 8; corner++)
        {
            var figure = figures[corner / 4];
            // Corner 5 is corner 1 of the second figure, on its bone 7, which is bone 30 + 7 = 37
            // of the draw. The bind poses are the identity, so the bone's world matrix alone gives
            // the expected place.
            var alone = Vector3.Transform(figure.Mesh!.Positions[corner % 4], figure.Bones[corner % 4 * 7].WorldMatrix);
            var drawn = Vector3.Transform(both.Mesh.Positions[corner], both.Bones![both.Mesh.Weights![corner].Bone0]);
            Assert.True(Vector3.Distance(alone, drawn) < 1e-4f, $"{corner}: {alone} {drawn}");
        }

        Assert.Equal(figures[3].Material, Assert.Single(draws, draw => draw.Material.Tint == Color.Black).Material);
    }

    // A figure's look is changed in place, as the texture coordinates of a figure dressed in a look of a shared texture.
    [Fact]
    public void GatheredFiguresAreDrawnAsTheyAreNowAndLetGoWhenTheyGo()
    {
        new Node("camera").Add<PerspectiveCamera>().Node.LookAt(new Vector3(0, 0, 10));
        var (left, right) = (Figure("left", new Vector3(-2, 0, 10)), Figure("right", new Vector3(2, 0, 10)));
        var before = Draw().Draws[0].Mesh;

        Array.Fill(right.Mesh!.Uvs, new Vector2(0.5f, 0.25f));
        // The array was written in place, which leaves the gathered copy of the corners out of
        // date; MarkChanged announces the change.
        right.Mesh.MarkChanged();
        var after = Draw().Draws[0].Mesh;

        Assert.NotSame(before, after);
        Assert.Equal(new Vector2(0.5f, 0.25f), after.Uvs[^1]);
        // Nothing changed since, so the gathered mesh is used again and not built anew.
        Assert.Same(after, Draw().Draws[0].Mesh);
        right.Node.DestroyNow();
        right.Mesh.DestroyNow();
        // One figure alone needs no gathering and is drawn with its own mesh; the gathered mesh,
        // now without a use, is destroyed by the end of the next step.
        Assert.Same(left.Mesh, Assert.Single(Draw().Draws.ToArray()).Mesh);
        Step();
        Assert.True(after.IsDestroyed);
    }

    // A figure of 30 bones, one quad whose corners follow bones 0, 7, 14 and 21, each bone a step further out.
    private static SkinnedMeshRenderer Figure(string name, Vector3 position)
    {
        var root = new Node(name) { Position = position };
        var figure = root.Add<SkinnedMeshRenderer>();
        figure.Mesh = Quad(name);
        figure.Mesh.BindPoses = [.. Enumerable.Repeat(Matrix4x4.Identity, 30)];
        figure.Mesh.Weights = [.. Enumerable.Range(0, 4).Select(corner => BoneWeight.Rigid(corner * 7))];
        figure.Bones =
        [
            .. Enumerable.Range(0, 30).Select(bone => new Node($"bone {bone}", root) { Position = new(0, bone * 0.01f, 0) }),
        ];
        return figure;
    }

    // From far to near: a, the glass, b and d. b meets the glass in the picture, so it cannot be drawn before it; d,
    // on the other side, meets neither the glass nor b.
    [Fact]
    public void BlendedCopiesOfAShapeAreOneDrawInTheirOrderWhereNothingTheyPassOverMeetsThem()
    {
        new Node("camera").Add<PerspectiveCamera>().Node.LookAt(new Vector3(0, 0, 10));
        var shape = Quad("shadow");
        var glass = Renderer("glass", new Vector3(6, 0, 35), Material.TransparentQueue);
        glass.Material.Tint = Color.Black;
        // In the picture the glass spans 5/35 to 7/35, 0.143 to 0.2, and b 5/30 to 7/30, 0.167 to
        // 0.233, so they overlap. d lies at -7/20 to -5/20, clear of both, and may be drawn with a
        // ahead of them.
        var (a, b, d) = (
            Copy(new Vector3(-6, 0, 40), 0.25f), Copy(new Vector3(6, 0, 30), 0.5f), Copy(new Vector3(-6, 0, 20), 0.75f));

        var draws = Draw().Draws.ToArray();

        Assert.Equal(3, draws.Length);
        Assert.Equal([glass.Mesh, b.Mesh], draws[1..].Select(draw => draw.Mesh));
        var both = draws[0].Mesh;
        // The second copy's indices count on by the four corners of the first, and a stays before
        // d, as far before near.
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], both.Indices);
        Assert.Equal(
            [
                .. a.Mesh!.Positions.Select(p => p + a.Node.Position),
                .. d.Mesh!.Positions.Select(p => p + d.Node.Position),
            ],
            both.Positions);
        Assert.Equal([.. a.Mesh.Uvs, .. d.Mesh.Uvs], both.Uvs);

        // A copy of the shape, as a flip book keeps one, showing its own part of a sheet.
        MeshRenderer Copy(Vector3 position, float u)
        {
            var renderer = Renderer("shadow", position, Material.TransparentQueue);
            var mesh = new Mesh(4, shape.Indices) { Name = "shadow" };
            shape.Positions.CopyTo(mesh.Positions, 0);
            // Each copy shows another u and has a mesh of its own, yet they are gathered; the
            // coordinates go along corner by corner.
            Array.Fill(mesh.Uvs, new Vector2(u, 0));
            mesh.CompleteLoad();
            renderer.Mesh = mesh;
            return renderer;
        }
    }

    // Changed in place since it was first gathered, its triangles and the kinds of corners that it carries, a shape
    // drawn alike in two places is gathered as it is now.
    [Fact]
    public void SmallMeshesChangedInPlaceAreGatheredAsTheyAreNow()
    {
        new Node("camera").Add<PerspectiveCamera>().Node.LookAt(new Vector3(0, 0, 10));
        var shape = Quad("whip");
        Renderer("first", new Vector3(-2, 0, 10), Material.OpaqueQueue).Mesh = shape;
        Renderer("second", new Vector3(2, 0, 10), Material.OpaqueQueue).Mesh = shape;
        // This draw gathers the shape once, so that the change below meets a mesh already
        // gathered.
        Assert.Single(Draw().Draws.ToArray());

        (shape.Indices[1], shape.Indices[2]) = (shape.Indices[2], shape.Indices[1]);
        shape.Colors = [.. Enumerable.Repeat(Color.Grey, 4)];
        shape.MarkChanged();
        var both = Assert.Single(Draw().Draws.ToArray()).Mesh;

        // The swapped triangle 0, 2, 1 appears again as 4, 6, 5 in the second copy, and four
        // colours a copy make eight.
        Assert.Equal([0, 2, 1, 0, 2, 3, 4, 6, 5, 4, 6, 7], both.Indices);
        Assert.Equal(Enumerable.Repeat(Color.Grey, 8), both.Colors!);
    }

    [Fact]
    public void OpaqueThingsAreDrawnFromNearToFarAndTheSmallerOfThoseRoundTheEyeFirst()
    {
        var camera = new Node("camera") { Position = new Vector3(0, 2, 0) }.Add<PerspectiveCamera>();
        camera.Node.LookAt(new Vector3(0, 2, 10));
        var far = Renderer("far", new Vector3(0, 0, 60), Material.OpaqueQueue);
        var near = Renderer("near", new Vector3(0, 0, 20), Material.OpaqueQueue);
        var ground = Renderer("ground", Vector3.Zero, Material.OpaqueQueue);
        ground.Node.Scale = new Vector3(500);
        var track = Renderer("track", new Vector3(0, 0, 5), Material.OpaqueQueue);
        track.Node.Scale = new Vector3(50);
        // Queue 1000 goes before the opaque queue, whatever the size: the sky is the largest here
        // and still drawn first.
        var sky = Renderer("sky", Vector3.Zero, 1000);
        sky.Node.Scale = new Vector3(900);

        var view = Draw();

        // Track and ground are scaled by 50 and 500 and reach round the eye, so size orders them
        // and not distance; near at 20 and far at 60 follow by distance.
        Assert.Equal(
            [sky.Mesh, track.Mesh, ground.Mesh, near.Mesh, far.Mesh], view.Draws.ToArray().Select(draw => draw.Mesh));
    }

    [Fact]
    public void PartsThatFollowOneAnotherAndLookAlikeAreDrawnAsOne()
    {
        new Node("camera").Add<PerspectiveCamera>().Node.LookAt(new Vector3(0, 0, 10));
        var figure = new Node("figure") { Position = new Vector3(0, 0, 10) }.Add<MeshRenderer>();
        var mesh = new Mesh(4, [0, 1, 2, 0, 2, 3, 0, 1, 2, 0, 2, 3, 0, 1, 2, 0, 2, 3, 0, 1, 2]) { Name = "figure" };
        // Indices 15 to 17 belong to no part, which leaves a gap between the last two parts.
        mesh.Parts = [new SubMesh(0, 6), new SubMesh(6, 6), new SubMesh(12, 3), new SubMesh(18, 3)];
        mesh.CompleteLoad();
        figure.Mesh = mesh;
        var body = new Material { Name = "body" };
        var face = body.Copy();
        face.Name = "face";
        // Neither the name nor this "_Color" value keeps the face from being drawn with the body,
        // while Tint does set the tinted copy apart.
        face.SetColor("_Color", Color.Black);
        var tinted = body.Copy();
        tinted.Tint = Color.Black;
        figure.Materials = [body, face, tinted, tinted];

        var draws = Draw().Draws.ToArray();

        // The body and face as one; the tinted part alone; the last one alike but not next to it, so alone too.
        Assert.Equal(
            [(new SubMesh(0, 12), body), (new SubMesh(12, 3), tinted), (new SubMesh(18, 3), tinted)],
            draws.Select(draw => (draw.Part, draw.Material)).OrderBy(draw => draw.Part.Start));
    }

    // Four quads in a row along z: two before the camera, one behind it (sent so many times over), one before it
    // again. A few triangles out of view between parts in view are sent to spare a draw; more are left out.
    [Theory]
    [InlineData(1, new[] { 0, 24 })]
    [InlineData(SpaceView.BridgedTriangles / 2, new[] { 0, 12 + (6 * SpaceView.BridgedTriangles / 2) + 6 })]
    [InlineData(
        (SpaceView.BridgedTriangles / 2) + 1, new[] { 0, 12, 12 + (6 * ((SpaceView.BridgedTriangles / 2) + 1)), 6 })]
    public void PartsOfAMeshThatTheCameraCannotSeeAreLeftOutAndThoseItSeesInARowAreOneDraw(int behind, int[] drawn)
    {
        new Node("camera").Add<PerspectiveCamera>().Node.LookAt(new Vector3(0, 0, 10));
        var props = new Node("props") { Position = new Vector3(0, 0, 10) }.Add<MeshRenderer>();
        // With the node at z = 10 the quads lie at z = 10, 30, -20 and 50, so only the third is
        // behind the camera.
        float[] places = [0, 20, -30, 40];
        int[] quadCorners = [0, 1, 2, 0, 2, 3];
        int[] times = [1, 1, behind, 1];
        // Repeating the third quad's six indices makes its part 2 * behind triangles long without
        // more corners.
        int[] corners =
        [
            .. Enumerable.Range(0, 4).SelectMany(
                quad => Enumerable.Repeat(quadCorners, times[quad]).SelectMany(q => q.Select(c => (quad * 4) + c))),
        ];
        var mesh = new Mesh(16, corners) { Name = "props" };
        for (int quad = 0; quad < 4; quad++)
        {
            for (int corner = 0; corner < 4; corner++)
                mesh.Positions[(quad * 4) + corner] = new(corner is 1 or 2 ? 1 : -1, corner >= 2 ? 2 : 0, places[quad]);
        }

        int third = 6 * behind;
        mesh.Parts = [new SubMesh(0, 6), new SubMesh(6, 6), new SubMesh(12, third), new SubMesh(12 + third, 6)];
        mesh.CompleteLoad();
        props.Mesh = mesh;

        var draws = Draw().Draws.ToArray();

        // The numbers in drawn are pairs of start and count. In the second row the hidden part has
        // no more than BridgedTriangles triangles and is sent along; two more in the third row
        // split the draw after index 12.
        Assert.Equal(
            drawn.Chunk(2).Select(range => new SubMesh(range[0], range[1])),
            draws.Select(draw => draw.Part).OrderBy(part => part.Start));
    }

    [Theory]
    [InlineData(new[] { 1f, 0, 0, 0, 1, 0, 0, 0 }, 1)]
    [InlineData(new[] { 1f, 0, 0, 0, 0.5f, 0.5f, 0, 0 }, 2)]
    [InlineData(new[] { 0.5f, 0.3f, 0.2f, 0 }, 4)]
    [InlineData(new[] { 0.4f, 0.2f, 0.2f, 0.2f }, 4)]
    [InlineData(new float[0], 1)]
    public void ASkinnedMeshIsWeighedByNoMoreBonesThanItsCornersUse(float[] weights, int needed)
    {
        var corners = weights.Chunk(4)
            .Select(w => new BoneWeight(0, 1, 2, 3, new Vector4(w[0], w[1], w[2], w[3]))).ToArray();

        // The corner that uses the most bones decides, and three go up to four: 0.5/0.5 gives 2
        // and 0.5/0.3/0.2 gives 4. With no corners the answer is 1.
        Assert.Equal(needed, BoneWeight.Needed(corners));
    }

    [Fact]
    public void LightsAndFogComeWithTheView()
    {
        new Node("camera").Add<PerspectiveCamera>();
        var sun = new Node("sun").Add<DirectionalLight>();
        sun.Node.LookAt(new Vector3(0, -1, 0));
        sun.Intensity = 0.5f;
        var atmosphere = Atmosphere.Current;
        (atmosphere.IsFoggy, atmosphere.FogMode, atmosphere.FogRange) = (true, FogMode.Linear, (10, 90));

        var view = Draw();

        Assert.True(Vector3.Distance(-Vector3.UnitY, view.Lights[0].Direction) < 1e-4f);
        // The light's colour was not set and counts as 1 in each channel, so an intensity of 0.5
        // gives 0.5.
        Assert.Equal(new Vector3(0.5f), view.Lights[0].Color);
        Assert.Equal((10f, 90f), (view.Fog!.Value.Start, view.Fog.Value.End));
    }

    private SpaceView Draw()
    {
        Drawers.Draw(_list);
        // The tests here set up one camera, so its view is the first.
        return _list.Views[0];
    }

    private static MeshRenderer Renderer(string name, Vector3 position, int queue)
    {
        var renderer = new Node(name) { Position = position }.Add<MeshRenderer>();
        renderer.Mesh = Quad(name);
        renderer.Material.Queue = queue;
        return renderer;
    }

    /// <summary>
    /// Two units wide and high, standing on its node's origin, as two triangles. Normals and
    /// texture coordinates are left for a test to fill.
    /// </summary>
    private static Mesh Quad(string name)
    {
        var mesh = new Mesh(4, [0, 1, 2, 0, 2, 3]) { Name = name };
        mesh.Positions[0] = new Vector3(-1, 0, 0);
        mesh.Positions[1] = new Vector3(1, 0, 0);
        mesh.Positions[2] = new Vector3(1, 2, 0);
        mesh.Positions[3] = new Vector3(-1, 2, 0);
        mesh.CompleteLoad();
        return mesh;
    }
}
