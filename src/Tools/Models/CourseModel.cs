using System.Numerics;
using System.Globalization;
using System.Text;
using Engine;

namespace Tools.Models;

/// <summary>
/// The racecourse's meshes and the layouts that place them, its road and its triggers, from its description.
/// </summary>
internal sealed class CourseModel(CourseDescription course)
{
    private const float RailHeight = 1.05f;

    // Half the width of a horse's head trigger, "HorseTrigger_i".
    private const float HeadTriggerHalfWidth = 0.3f;

    private readonly CoursePath _path = new(course.Straight, course.Radius);

    public CoursePath Path => _path;

    public float StartAt => _path.OnBackStraight(course.Start);

    public float LineAt => _path.OnHomeStraight(course.Line);

    private CourseColours Colour => course.Colours;

    /// <summary>
    /// The sky: a dome coloured from the horizon up, neither lit nor fogged. Its lowest band begins below the horizon
    /// seen from anywhere on the course and is cut off at the ground, which hides the rest of it: each band is a flat
    /// quad whose colour goes with the height alone, so the part kept looks as the whole band did.
    /// </summary>
    public static Mesh Sky(CourseColours colours, float radius = 900)
    {
        const int Around = 24, Up = 6;
        var top = Engine.Color.Parse(colours.SkyTop);
        var horizon = Engine.Color.Parse(colours.SkyHorizon);
        var mesh = new Mesh((Around + 1) * (Up + 1), new int[Around * Up * 6])
        {
            Name = "sky",
            Colors = new Engine.Color[(Around + 1) * (Up + 1)],
        };
        int vertex = 0;
        for (int ring = 0; ring <= Up; ring++)
        {
            float lift = ring / (float)Up * MathF.PI / 2 * 0.98f - 0.08f;
            for (int step = 0; step <= Around; step++)
            {
                float angle = MathF.Tau * step / Around;
                mesh.Positions[vertex] = new Vector3(
                    MathF.Cos(angle) * MathF.Cos(lift), MathF.Sin(lift), MathF.Sin(angle) * MathF.Cos(lift)) * radius;
                float share = Math.Clamp(ring / (float)Up, 0, 1);
                mesh.Colors[vertex] = Mix(horizon, top, share);
                vertex++;
            }
        }

        for (int step = 0; step <= Around; step++)
        {
            int below = step, above = step + Around + 1;
            var (low, high) = (mesh.Positions[below], mesh.Positions[above]);
            float t = low.Y < 0 ? -low.Y / (high.Y - low.Y) : 0;
            mesh.Positions[below] = Vector3.Lerp(low, high, t);
            var (from, to) = (mesh.Colors[below], mesh.Colors[above]);
            mesh.Colors[below] = Mix(from, to, t);
        }

        for (int i = 0; i < mesh.VertexCount; i++)
            mesh.Normals[i] = -Vector3.Normalize(mesh.Positions[i]);

        int index = 0;
        for (int ring = 0; ring < Up; ring++)
        {
            for (int step = 0; step < Around; step++)
            {
                int a = (ring * (Around + 1)) + step, b = a + 1, c = a + Around + 1, d = c + 1;
                foreach (int corner in new[] { a, c, b, b, c, d })
                    mesh.Indices[index++] = corner;
            }
        }

        mesh.CompleteLoad();
        return mesh;

        static Engine.Color Mix(Engine.Color from, Engine.Color to, float share) =>
            new(float.Lerp(from.R, to.R, share), float.Lerp(from.G, to.G, share), float.Lerp(from.B, to.B, share));
    }

    /// <summary>The lawn under everything, its texture repeated.</summary>
    public static Mesh Ground(float size = 2400, float repeats = 160)
    {
        var mesh = new Mesh(4, [0, 2, 1, 0, 3, 2]) { Name = "ground" };
        float h = size / 2;
        Vector3[] corners = [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)];
        Vector2[] uvs = [new(0, 0), new(repeats, 0), new(repeats, repeats), new(0, repeats)];
        for (int i = 0; i < 4; i++)
            (mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]) = (corners[i], Vector3.UnitY, uvs[i]);

        mesh.CompleteLoad();
        return mesh;
    }

    /// <summary>A quad on the ground, one unit each way, for a shadow.</summary>
    public static Mesh Shadow(float width = 1.6f, float length = 3.2f)
    {
        var mesh = new Mesh(4, [0, 2, 1, 0, 3, 2]) { Name = "shadow" };
        var (x, z) = (width / 2, length / 2);
        Vector3[] corners = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)];
        Vector2[] uvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        for (int i = 0; i < 4; i++)
            (mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]) = (corners[i], Vector3.UnitY, uvs[i]);

        mesh.CompleteLoad();
        return mesh;
    }

    /// <summary>The dirt of the track all the way round, its texture along the way.</summary>
    public Mesh Track()
    {
        const float Step = 4;
        int steps = (int)MathF.Ceiling(_path.Lap / Step);
        var mesh = new Mesh((steps + 1) * 2, new int[steps * 6]) { Name = "track" };
        for (int i = 0; i <= steps; i++)
        {
            float s = i * _path.Lap / steps;
            var middle = _path.At(s) + new Vector3(0, 0.02f, 0);
            var side = _path.Side(s) * (course.Width / 2 + 0.6f);
            (mesh.Positions[i * 2], mesh.Positions[(i * 2) + 1]) = (middle + side, middle - side);
            (mesh.Normals[i * 2], mesh.Normals[(i * 2) + 1]) = (Vector3.UnitY, Vector3.UnitY);
            (mesh.Uvs[i * 2], mesh.Uvs[(i * 2) + 1]) = (new Vector2(0, s / 12), new Vector2(1, s / 12));
        }

        for (int i = 0; i < steps; i++)
        {
            int a = i * 2;
            mesh.Indices.AsSpan(i * 6, 6).SetCorners(a, a + 1, a + 2, a + 1, a + 3, a + 2);
        }

        mesh.CompleteLoad();
        return mesh;
    }

    // The props are cut into pieces by place, so that the race camera, which sees a stretch of the near rails and the
    // far side of the oval, leaves the rest out: the rails by stretches of this length along the path, then the trees
    // round the oval by the way they lie from its middle and how far out, then those inside it, then the stands.
    private const float RailPiece = 32, TreeSector = MathF.Tau / 36, TreeRing = 90;
    private const int TreePieces = 1000, InnerTrees = 3000, StandPiece = 4000;

    /// <summary>Rails, posts, the winning post, the stands' frame and roof, and the trees: all flat colours.</summary>
    public Mesh Props(Palette palette)
    {
        var mesh = new MeshBuilder(palette);
        foreach (float offset in new[] { course.Width / 2 + 0.7f, -(course.Width / 2 + 0.7f) })
            Rail(mesh, offset);

        WinningPost(mesh);
        mesh.Piece = StandPiece;
        Stands(mesh);
        Trees(mesh);
        return mesh.ToJoinedMesh("course_props");
    }

    private int RailPieceAt(float s) => (int)(Wrapped(s) / RailPiece);

    private float Wrapped(float s) => ((s % _path.Lap) + _path.Lap) % _path.Lap;

    /// <summary>The seats of the stands, a slope of spectators under the crowd texture.</summary>
    public Mesh Crowd()
    {
        var (near, far, from, to) = StandArea;
        const int Tiers = 9;
        var mesh = new Mesh(Tiers * 4, new int[Tiers * 6]) { Name = "crowd" };
        for (int tier = 0; tier < Tiers; tier++)
        {
            float x0 = near - (tier * (far - near) / -Tiers), x1 = near - ((tier + 1) * (far - near) / -Tiers);
            float y0 = 1.2f + (tier * 1.1f), y1 = y0 + 1.1f;
            int v = tier * 4;
            Vector3[] corners = [new(x0, y0, from), new(x0, y0, to), new(x1, y1, to), new(x1, y1, from)];
            float across = (to - from) / 8;
            Vector2[] uvs = [new(0, tier + 1), new(across, tier + 1), new(across, tier), new(0, tier)];
            var normal = Vector3.Normalize(new Vector3(1.1f, MathF.Abs(x1 - x0), 0));
            for (int k = 0; k < 4; k++)
            {
                (mesh.Positions[v + k], mesh.Normals[v + k]) = (corners[k], normal);
                mesh.Uvs[v + k] = uvs[k] with { Y = uvs[k].Y / Tiers };
            }

            mesh.Indices.AsSpan(tier * 6, 6).SetCorners(v, v + 2, v + 1, v, v + 3, v + 2);
        }

        mesh.CompleteLoad();
        return mesh;
    }

    /// <summary>The starting gates: a frame that stays and a pair of doors for every stall, each door a bone.</summary>
    public Mesh Gates(Palette palette, out IReadOnlyList<string> doors)
    {
        var mesh = new MeshBuilder(palette);
        var names = new List<string> { "." };
        var binds = new List<Matrix4x4> { Matrix4x4.Identity };
        float stall = 1.8f, depth = 2.6f, height = 2.2f;
        int stalls = course.Lanes.Length;
        float half = stall * stalls / 2;
        for (int i = 0; i <= stalls; i++)
        {
            float x = -half + (i * stall);
            mesh.Box(new(x, height / 2, 0), new(0.14f, height, depth), Colour.Gate);
        }

        mesh.Box(
            new(0, height + 0.25f, 0), new(half * 2 + 0.4f, 0.5f, depth + 0.2f), Colour.Gate, top: Colour.GateDoor);
        mesh.Box(new(0, height + 0.25f, depth / 2 + 0.12f), new(half * 2, 0.3f, 0.04f), Colour.GateDoor);
        for (int i = 0; i < stalls; i++)
        {
            float left = -half + (i * stall) + 0.07f, right = left + stall - 0.14f;
            foreach (var (hinge, sign, name) in new[] { (left, 1f, $"Door{i + 1}L"), (right, -1f, $"Door{i + 1}R") })
            {
                var at = new Vector3(hinge, 0, depth / 2);
                mesh.Bone = names.Count;
                names.Add(name);
                binds.Add(Matrix4x4.CreateTranslation(-at));
                float width = (stall - 0.14f) / 2 - 0.02f;
                mesh.Box(at + new Vector3(sign * width / 2, 1.05f, 0), new(width, 1.7f, 0.08f), Colour.GateDoor);
                mesh.Box(
                    at + new Vector3(sign * width / 2, 1.45f, 0.05f), new(width * 0.8f, 0.18f, 0.02f), Colour.Gate);
            }
        }

        doors = names;
        return mesh.ToMesh("gates", names, binds);
    }

    /// <summary>Where the gates stand and which way they face.</summary>
    public Matrix4x4 GatePlacement
    {
        get
        {
            var (at, heading) = Placed(StartAt, 0);
            var turn = Rotations.FromDegrees(new Vector3(0, Degrees(heading), 0));
            return Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at);
        }
    }

    /// <summary>The layout of the course: what it shows, and its gates' clip.</summary>
    public string CourseLayout(IReadOnlyList<string> doors)
    {
        var gate = Placed(StartAt, 0);
        var xml = new StringBuilder();
        xml.AppendLine("""<Layouts folder="art/scene">""");
        xml.AppendLine($"""  <Node name="{course.Name}">""");
        const int AfterGround = Material.OpaqueQueue + 1, AfterProps = AfterGround + 1;
        // The sky lies behind everything else, so it is drawn last of the opaque things, after the props (below): the
        // picture is the same, a software driver's calling thread sends only the track and the lawn before its
        // threads begin (SpaceRenderer.FlushAfter), and the depth test spares the sky the pixels that the rest hides.
        Renderer(xml, "Sky", "sky", "", lit: false, fogged: false, queue: AfterProps, vertexColors: true, twoSided: true);
        // The sun's light on the ground and the track is baked into the light map, with the shadows it casts.
        var sun = course.Sun;
        var (pitch, yaw) = (Number(sun.Angles[0]), Number(sun.Angles[1]));
        xml.Append($"""    <Node name="Sun" with="DirectionalLight" rotate="{pitch},{yaw},0" color="{sun.Colour}" """);
        xml.AppendLine($"""intensity="{Number(sun.Intensity)}"/>""");
        // Their pictures are packed finer than their texels (Surfaces.Filtered) and read at the nearest texel.
        Renderer(xml, "Ground", "ground", "art/models/derby/grass", lightMapped: true, nearestTexel: true);
        Renderer(xml, "Track", "track", "art/models/derby/dirt", lightMapped: true, nearestTexel: true);
        // The props never move, nor does the sun: their light and swatches are baked into their corners' colours
        // (CourseLight.Shine), and they read no texture. They are drawn after the ground and the figures, so that a
        // software driver's threads fill the track and the lawn while its calling thread sends the props'
        // many triangles (SpaceRenderer.FlushAfter), and the crowd after the stands it sits on, as before.
        Renderer(xml, "Props", "course_props", "", lit: false, vertexColors: true, queue: AfterGround);
        Renderer(xml, "Crowd", "crowd", "art/models/derby/crowd", queue: AfterGround);
        xml.Append($"""    <Node name="Gates" with="ClipPlayer" at="{HorseModel.Vector(gate.At)}" """);
        xml.AppendLine($"""rotate="0,{Degrees(gate.Heading)},0">""");
        xml.AppendLine("""      <Item.Clips name="Open" length="0.5">""");
        foreach (var door in doors.Skip(1))
        {
            float swing = door.EndsWith('L') ? -105 : 105;
            xml.AppendLine($"""        <Item.Tracks target="#{door}" channel="AngleY" keys="0,0;0.45,{swing}"/>""");
        }

        xml.AppendLine("      </Item.Clips>");
        foreach (var door in doors.Skip(1))
        {
            var at = DoorHinge(door);
            xml.AppendLine($"""      <Node name="{door}" at="{HorseModel.Vector(at)}"/>""");
        }

        xml.Append("""      <Node name="Frame" with="SkinnedMeshRenderer" mesh="art/models/derby/gates" """);
        xml.Append("""materials.0.texture="art/models/derby/course_palette" materials.0.nearestTexel="true" """);
        xml.AppendLine("""root=".." reach="12"/>""");
        xml.AppendLine("    </Node>");
        xml.AppendLine("  </Node>");
        xml.AppendLine("""  <Node folder="art/models/derby" name="god_horse"/>""");
        xml.AppendLine("</Layouts>");
        return xml.ToString();
    }

    /// <summary>
    /// The macros that a race scene is built of: the waypoints, the triggers, the pace group with its targets, the
    /// horses in their stalls and the markers of the live ranking, all where the course has room for them.
    /// </summary>
    public string RaceKit()
    {
        var xml = new StringBuilder();
        xml.AppendLine("<Layouts>");
        xml.AppendLine("""  <Define element="DerbyRoad">""");
        xml.AppendLine("""    <Node name="Road">""");
        int id = 0;
        float end = LineAt + course.Beyond;
        float finalRoad = LineAt - course.FinalRoad;
        bool finalDone = false;
        for (float s = StartAt + 6; s <= end; id++)
        {
            var (at, heading) = Placed(s, 0);
            var flags = new List<string>();
            if (_path.IsBend(s))
                flags.Add("isCorner=\"true\"");
            if (!finalDone && s >= finalRoad)
            {
                flags.Add("isFinalRoad=\"true\" isFianlRoadForDoubleLine=\"true\"");
                finalDone = true;
            }

            xml.Append($"""      <Node name="road_{id}" with="Bait" at="{HorseModel.Vector(at)}" """);
            xml.AppendLine($"""{string.Join(' ', flags)}/>""");
            s += _path.IsBend(s) ? 8 : 14;
            if (!finalDone && s > finalRoad)
                s = finalRoad;
        }

        xml.AppendLine("    </Node>");
        xml.AppendLine("  </Define>");

        xml.AppendLine("""  <Define element="DerbyTriggers">""");
        xml.AppendLine("""    <Node name="Triggers">""");
        Trigger(xml, "_Line", LineAt, 0.1f);
        Trigger(xml, "_ReplayLine", LineAt - course.ReplayLine, 0.1f);
        Trigger(xml, "StartToFastTrigger", StartAt + 120, 1);
        Trigger(xml, "EnforceToFastTrigger", LineAt - 150, 1);
        float[] steps =
        [
            StartAt + 40, StartAt + 200, _path.NearBend + 5, _path.NearBend + (_path.Bend / 2), _path.Lap + 30,
            LineAt - 80,
        ];
        for (int step = 0; step < steps.Length; step++)
            Trigger(xml, $"Broadcast_{step + 1}", steps[step], 1, $"""with="SceneTriggerCtrl" step="{step + 1}" """);

        xml.AppendLine("    </Node>");
        xml.AppendLine("  </Define>");

        var start = Placed(StartAt, 0);
        string turn = $"0,{Degrees(start.Heading)},0";
        xml.AppendLine("""  <Define element="DerbyField">""");
        xml.AppendLine(
            $"""    <Node name="Rabbit" with="RabbitCtrl" at="{HorseModel.Vector(start.At)}" rotate="{turn}">""");
        for (int horse = 1; horse <= 7; horse++)
        {
            float lane = horse <= course.Lanes.Length ? course.Lanes[horse - 1] : course.GodLane;
            xml.AppendLine($"""      <Node name="rabbit_{horse}" at="{Number(lane)},0,0"/>""");
        }

        xml.AppendLine("    </Node>");
        var stalls = Placed(StartAt, 0);
        var stallsAt = HorseModel.Vector(stalls.At - (stalls.Heading * 0.4f));
        xml.AppendLine($"""    <Node name="Horses" at="{stallsAt}" rotate="{turn}">""");
        for (int horse = 1; horse <= course.Lanes.Length; horse++)
        {
            var lane = course.Lanes[horse - 1].ToString(CultureInfo.InvariantCulture);
            xml.AppendLine($"""      <Node name="rider_0{horse}" at="{lane},0,0"/>""");
        }

        xml.AppendLine("    </Node>");
        xml.AppendLine("""    <Node name="HorseTriggers" with="HorseTrigger">""");
        for (int horse = 1; horse <= course.Lanes.Length; horse++)
        {
            xml.Append($"""      <Node name="HorseTrigger_{horse}" tag="HorseTrigger" with="BoxVolume" """);
            xml.AppendLine("""size="0.6,1,0.6" center="0,1,0.9"/>""");
            xml.Append($"""      <Node name="outrideTrigger{horse}" with="BoxVolume" """);
            xml.AppendLine($"""size="{OvertakingWidth(course)},1,3.2" center="0,1,0"/>""");
        }

        xml.AppendLine("    </Node>");
        var ahead = start.At + (start.Heading * 5000);
        xml.AppendLine($"""    <Node name="DistanceMain" at="{HorseModel.Vector(ahead)}">""");
        for (int horse = 1; horse <= course.Lanes.Length; horse++)
            xml.AppendLine($"""      <Node name="Distance_{horse}"/>""");
        xml.AppendLine("    </Node>");
        xml.AppendLine("  </Define>");

        xml.AppendLine("""  <Define element="DerbyCameraPlaces">""");
        xml.AppendLine($"""    <Let gateX="{Number(start.At.X)}" gateZ="{Number(start.At.Z)}"/>""");
        xml.AppendLine("  </Define>");
        xml.AppendLine("</Layouts>");
        return xml.ToString();
    }

    /// <summary>A point on the path, moved across toward the inner rail by <paramref name="across"/>.</summary>
    public (Vector3 At, Vector3 Heading) Placed(float s, float across) =>
        (_path.At(s) + (_path.Side(s) * across), _path.Heading(s));

    /// <summary>
    /// The width of a horse's overtaking trigger: it reaches the head trigger of a horse in the next lane, so that the
    /// live ranking hears a horse go past its neighbour.
    /// </summary>
    public static string OvertakingWidth(CourseDescription course)
    {
        float spacing = course.Lanes.Zip(course.Lanes.Skip(1), (inner, outer) => MathF.Abs(inner - outer))
            .DefaultIfEmpty(1).Max();
        return MathF.Round((spacing + HeadTriggerHalfWidth) * 2, 2).ToString(CultureInfo.InvariantCulture);
    }

    public static float Degrees(Vector3 heading) =>
        MathF.Round(float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Z)), 3);

    // The stands stand back from the outer rail, behind where the race camera rides along the home straight and waits
    // at the line: nearer, their pillars and seats would pass in front of it.
    private (float Near, float Far, float From, float To) StandArea
    {
        get
        {
            float outer = -course.Radius - (course.Width / 2);
            return (outer - 22, outer - 42, course.Line - 110, course.Line + 120);
        }
    }

    private Vector3 DoorHinge(string door)
    {
        int stall = int.Parse(door[4..^1], CultureInfo.InvariantCulture) - 1;
        float half = 1.8f * course.Lanes.Length / 2;
        float left = -half + (stall * 1.8f) + 0.07f;
        return new Vector3(door.EndsWith('L') ? left : left + 1.8f - 0.14f, 0, 1.3f);
    }

    private static void Renderer(
        StringBuilder xml, string name, string mesh, string texture, bool lit = true, bool fogged = true,
        int queue = Material.OpaqueQueue, bool vertexColors = false, bool twoSided = false, bool lightMapped = false,
        bool nearestTexel = false)
    {
        var picture = texture.Length > 0 ? $""" materials.0.texture="{texture}" """ : " ";
        var baked = (lightMapped ? " materials.0.lightMapped=\"true\"" : "")
            + (nearestTexel ? " materials.0.nearestTexel=\"true\"" : "");
        xml.Append($"""    <Node name="{name}" with="MeshRenderer" mesh="art/models/derby/{mesh}"{picture}""");
        xml.Append($"""materials.0.lit="{Flag(lit)}" materials.0.fogged="{Flag(fogged)}" """);
        xml.Append($"""materials.0.queue="{queue}" materials.0.vertexColors="{Flag(vertexColors)}" """);
        xml.AppendLine($"""materials.0.twoSided="{Flag(twoSided)}"{baked}/>""");
    }

    private static string Flag(bool value) => value ? "true" : "false";

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void Trigger(StringBuilder xml, string name, float s, float thickness, string extra = "")
    {
        var (at, heading) = Placed(s, 0);
        var size = $"{Number(course.Width + 6)},5,{Number(thickness)}";
        xml.Append($"""      <Node name="{name}" {extra}at="{HorseModel.Vector(at)}" """);
        xml.Append($"""rotate="0,{Degrees(heading)},0">""");
        xml.AppendLine($"""<With.BoxVolume size="{size}" center="0,2,0"/></Node>""");
    }

    // Lengths of rail in a line along a straight are one beam, up to this many: the driver shades each corner and sets
    // up each face, and the fog, worked at the corners, stays within a hundredth of what short lengths show.
    private const int LengthsPerBeam = 10;

    private void Rail(MeshBuilder mesh, float offset)
    {
        const float Step = 4;
        int steps = (int)MathF.Ceiling(_path.Lap / Step);
        Vector3 At(int step) => Placed(step * _path.Lap / steps, offset).At + new Vector3(0, RailHeight, 0);
        bool IsStraight(int step) =>
            !_path.IsBend(step * _path.Lap / steps) && !_path.IsBend((step + 1) * _path.Lap / steps);
        int from = 0;
        for (int i = 0; i < steps; i++)
        {
            bool joinsNext = i + 1 < steps && IsStraight(i) && IsStraight(i + 1) && i + 1 - from < LengthsPerBeam;
            if (!joinsNext)
            {
                mesh.Piece = RailPieceAt(from * _path.Lap / steps);
                mesh.Beam(At(from), At(i + 1), 0.14f, 0.1f, Colour.Rail, rounded: true);
                from = i + 1;
            }

            if (i % 2 == 0)
            {
                // A post's top is inside the rail.
                mesh.Piece = RailPieceAt(i * _path.Lap / steps);
                mesh.Box(
                    At(i) - new Vector3(0, RailHeight / 2, 0), new(0.1f, RailHeight, 0.1f), Colour.Rail,
                    faces: BoxFaces.Standing & ~BoxFaces.Top);
            }
        }
    }

    private void WinningPost(MeshBuilder mesh)
    {
        mesh.Piece = RailPieceAt(LineAt);
        var (at, heading) = Placed(LineAt, course.Width / 2 + 1.6f);
        mesh.Box(at + new Vector3(0, 2.2f, 0), new(0.18f, 4.4f, 0.18f), Colour.Post, faces: BoxFaces.Standing);
        var saved = mesh.Placement;
        mesh.Placement = Matrix4x4.CreateRotationY(MathF.Atan2(heading.X, heading.Z)) * Matrix4x4.CreateTranslation(at)
            * saved;
        mesh.Box(new(0, 4.7f, 0), new(1.4f, 1.4f, 0.08f), "b3261e", top: Colour.Post);
        mesh.Box(new(0, 4.7f, 0), new(1.0f, 1.0f, 0.12f), Colour.Rail);
        mesh.Placement = saved;
        var far = Placed(LineAt, -(course.Width / 2 + 1.6f)).At;
        mesh.Box(far + new Vector3(0, 1.6f, 0), new(0.14f, 3.2f, 0.14f), Colour.Post, faces: BoxFaces.Standing);
        // The line itself, across the dirt.
        var across = Placed(LineAt, 0).At;
        mesh.Box(across + new Vector3(0, 0.03f, 0), new(course.Width + 1, 0.02f, 0.22f), Colour.Rail);
    }

    private void Stands(MeshBuilder mesh)
    {
        var (near, far, from, to) = StandArea;
        float top = 1.2f + (9 * 1.1f);
        var (middle, deep, span) = ((near + far) / 2, MathF.Abs(far - near), to - from);
        var standing = BoxFaces.Standing;
        mesh.Box(new(middle, 0.6f, (from + to) / 2), new(deep + 1, 1.2f, span + 1), Colour.Stand, faces: standing);
        mesh.Box(
            new(far - 0.5f, (top + 4) / 2, (from + to) / 2), new(1, top + 4, span + 1), Colour.Stand, faces: standing);
        foreach (float z in new[] { from - 0.5f, to + 0.5f })
            mesh.Box(new(middle, top / 2 + 0.5f, z), new(deep + 1, top + 1, 1), Colour.Stand, faces: standing);

        for (float z = from; z <= to; z += 20)
            mesh.Box(new(near + 1.2f, (top + 3) / 2, z), new(0.4f, top + 3, 0.4f), Colour.Stand, faces: standing);

        var saved = mesh.Placement;
        mesh.Placement = Matrix4x4.CreateRotationZ(-0.12f)
            * Matrix4x4.CreateTranslation(middle + 2, top + 3.6f, (from + to) / 2) * saved;
        mesh.Box(Vector3.Zero, new(deep + 6, 0.5f, span + 6), Colour.Roof, top: Colour.Roof);
        mesh.Placement = saved;
        for (float z = from + 10; z < to; z += 20)
            mesh.Box(new(near + 2, top + 5.2f, z), new(0.12f, 2, 0.12f), Colour.Rail);
    }

    private void Trees(MeshBuilder mesh)
    {
        var random = new Random(7);
        for (int i = 0; i < 90; i++)
        {
            float angle = random.NextSingle() * MathF.Tau;
            float distance = course.Radius + course.Width + 40 + (random.NextSingle() * 260);
            var at = new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * (distance + (course.Straight / 2)));
            if (at.X < -course.Radius - 20 && at.Z > course.Line - 140 && at.Z < course.Line + 150)
                continue;

            float height = 7 + (random.NextSingle() * 8);
            mesh.Piece = TreePieces + ((int)(angle / TreeSector) * 10)
                + (int)((distance - course.Radius - course.Width) / TreeRing);
            // The trunk's top is inside the crown.
            var trunk = BoxFaces.Standing & ~BoxFaces.Top;
            mesh.Box(at + new Vector3(0, 1.2f, 0), new(0.6f, 2.4f, 0.6f), Colour.Trunk, faces: trunk);
            mesh.Cone(at + new Vector3(0, 2, 0), height * 0.32f, height, 6, Colour.Tree);
        }

        // Inside the oval, a few trees and a hedge keep the far side from looking bare.
        mesh.Piece = InnerTrees;
        for (int i = 0; i < 14; i++)
        {
            float x = (random.NextSingle() - 0.5f) * course.Radius;
            var at = new Vector3(x, 0, (random.NextSingle() - 0.5f) * course.Straight * 0.8f);
            float height = 6 + (random.NextSingle() * 6);
            mesh.Cone(at, height * 0.35f, height, 6, Colour.Tree);
        }
    }
}
