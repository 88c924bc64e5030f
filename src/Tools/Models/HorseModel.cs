using System.Numerics;
using System.Globalization;
using System.Text;
using Engine;
using Game.Project.Derby;
using Tools.Art;
using SkiaSharp;

namespace Tools.Models;

/// <summary>
/// A jointed low-polygon horse with its rider, as one skinned mesh over a skeleton, with its gaits. The colours are
/// palette roles, so that one mesh serves every horse and each horse's palette picture gives its coat and silks.
/// </summary>
internal static class HorseModel
{
    /// <summary>The bones: name, parent (or none), and where the joint lies in the standing pose, nose along +z.</summary>
    public static readonly (string Name, string? Parent, Vector3 At)[] Bones =
    [
        ("Bip001", null, new(0, 1.15f, -0.2f)),
        ("Bip001 Pelvis", "Bip001", new(0, 1.15f, -0.45f)),
        ("Bip001 Spine", "Bip001 Pelvis", new(0, 1.18f, -0.15f)),
        ("Bip001 Spine1", "Bip001 Spine", new(0, 1.2f, 0.2f)),
        ("Bip001 Spine2", "Bip001 Spine1", new(0, 1.22f, 0.5f)),
        ("Bip001 Neck", "Bip001 Spine2", new(0, 1.35f, 0.72f)),
        ("Bip001 Neck1", "Bip001 Neck", new(0, 1.52f, 0.86f)),
        ("Bip001 Neck2", "Bip001 Neck1", new(0, 1.68f, 0.98f)),
        ("Bip001 Neck3", "Bip001 Neck2", new(0, 1.8f, 1.06f)),
        ("Bip001 Head", "Bip001 Neck3", new(0, 1.9f, 1.1f)),
        ("hp_top", "Bip001 Head", new(0, 1.72f, 1.62f)),
        ("HindL", "Bip001 Pelvis", new(0.2f, 1.05f, -0.62f)),
        ("HindL2", "HindL", new(0.2f, 0.58f, -0.74f)),
        ("HindR", "Bip001 Pelvis", new(-0.2f, 1.05f, -0.62f)),
        ("HindR2", "HindR", new(-0.2f, 0.58f, -0.74f)),
        ("ForeL", "Bip001 Spine2", new(0.2f, 1.02f, 0.62f)),
        ("ForeL2", "ForeL", new(0.2f, 0.55f, 0.64f)),
        ("ForeR", "Bip001 Spine2", new(-0.2f, 1.02f, 0.62f)),
        ("ForeR2", "ForeR", new(-0.2f, 0.55f, 0.64f)),
        ("Tail", "Bip001 Pelvis", new(0, 1.32f, -0.86f)),
        ("Rider", "Bip001 Spine1", new(0, 1.5f, 0.12f)),
        ("RiderHead", "Rider", new(0, 2.02f, 0.36f)),
    ];

    public static int BoneIndex(string name) => Array.FindIndex(Bones, bone => bone.Name == name);

    /// <summary>The path of each bone below the horse's own node.</summary>
    public static IReadOnlyList<string> BonePaths =>
        [.. Bones.Select(bone => string.Join('/', Chain(bone.Name).Reverse()))];

    /// <summary>The horse alone, the base part of a figure: it carries the skeleton that the rider's part follows.</summary>
    public static Mesh BuildHorse(Palette palette)
    {
        var mesh = new MeshBuilder(palette);
        void On(string bone) => mesh.Bone = BoneIndex(bone);
        const string Coat = "@coat", Dark = "@mane", Trim = "@trim";

        On("Bip001 Pelvis");
        mesh.Box(new(0, 1.16f, -0.55f), new(0.5f, 0.52f, 0.62f), Coat, taper: 0.86f);
        On("Bip001 Spine");
        mesh.Box(new(0, 1.14f, -0.08f), new(0.54f, 0.56f, 0.5f), Coat, taper: 0.9f);
        On("Bip001 Spine1");
        mesh.Box(new(0, 1.16f, 0.28f), new(0.52f, 0.58f, 0.36f), Coat, taper: 0.9f);
        mesh.Box(new(0, 1.47f, 0.12f), new(0.4f, 0.06f, 0.46f), "3a2417");
        SaddleCloth(mesh, 0.275f);
        SaddleCloth(mesh, -0.275f);
        On("Bip001 Spine2");
        mesh.Box(new(0, 1.2f, 0.58f), new(0.46f, 0.58f, 0.3f), Coat, taper: 0.85f);
        On("Bip001 Neck");
        mesh.Beam(new(0, 1.3f, 0.66f), new(0, 1.56f, 0.9f), 0.3f, 0.36f, Coat);
        On("Bip001 Neck1");
        mesh.Beam(new(0, 1.5f, 0.84f), new(0, 1.74f, 1.02f), 0.26f, 0.32f, Coat);
        mesh.Beam(new(0, 1.62f, 0.78f), new(0, 1.86f, 0.98f), 0.08f, 0.12f, Dark);
        On("Bip001 Neck2");
        mesh.Beam(new(0, 1.68f, 0.96f), new(0, 1.86f, 1.1f), 0.22f, 0.28f, Coat);
        On("Bip001 Head");
        mesh.Beam(new(0, 1.92f, 1.08f), new(0, 1.72f, 1.6f), 0.2f, 0.26f, Coat);
        mesh.Box(new(0.07f, 2.02f, 1.06f), new(0.05f, 0.14f, 0.05f), Coat, taper: 0.3f);
        mesh.Box(new(-0.07f, 2.02f, 1.06f), new(0.05f, 0.14f, 0.05f), Coat, taper: 0.3f);
        mesh.Box(new(0, 1.8f, 1.38f), new(0.22f, 0.06f, 0.06f), Trim);
        foreach (var (side, x) in new[] { ("L", 0.2f), ("R", -0.2f) })
        {
            On($"Hind{side}");
            mesh.Beam(new(x, 1.12f, -0.6f), new(x, 0.58f, -0.74f), 0.18f, 0.24f, Coat);
            On($"Hind{side}2");
            mesh.Beam(new(x, 0.6f, -0.74f), new(x, 0.1f, -0.68f), 0.09f, 0.1f, Coat);
            mesh.Box(new(x, 0.05f, -0.66f), new(0.12f, 0.1f, 0.14f), "221a16");
            On($"Fore{side}");
            mesh.Beam(new(x, 1.05f, 0.62f), new(x, 0.55f, 0.64f), 0.15f, 0.18f, Coat);
            On($"Fore{side}2");
            mesh.Beam(new(x, 0.56f, 0.64f), new(x, 0.1f, 0.66f), 0.09f, 0.1f, Coat);
            mesh.Box(new(x, 0.05f, 0.68f), new(0.12f, 0.1f, 0.14f), "221a16");
        }

        On("Tail");
        mesh.Beam(new(0, 1.34f, -0.86f), new(0, 0.82f, -1.08f), 0.1f, 0.14f, Dark);
        return Skinned(mesh, "horse_body");
    }

    /// <summary>The rider in the horse's silks, over the same skeleton.</summary>
    public static Mesh BuildJockey(Palette palette)
    {
        var mesh = new MeshBuilder(palette);
        void On(string bone) => mesh.Bone = BoneIndex(bone);
        const string Silk = "@silk", Trim = "@trim";
        On("Rider");
        mesh.Box(new(0, 1.78f, 0.24f), new(0.36f, 0.5f, 0.24f), Silk, taper: 0.92f, top: Trim);
        mesh.Beam(new(0.2f, 1.92f, 0.3f), new(0.16f, 1.62f, 0.72f), 0.1f, 0.1f, Silk);
        mesh.Beam(new(-0.2f, 1.92f, 0.3f), new(-0.16f, 1.62f, 0.72f), 0.1f, 0.1f, Silk);
        foreach (float x in new[] { 0.2f, -0.2f })
        {
            mesh.Beam(new(x, 1.58f, 0.16f), new(x * 1.35f, 1.42f, 0.42f), 0.14f, 0.14f, "f1ede2");
            mesh.Beam(new(x * 1.35f, 1.42f, 0.42f), new(x * 1.4f, 1.18f, 0.26f), 0.11f, 0.11f, "20201f");
        }

        On("RiderHead");
        mesh.Box(new(0, 2.02f, 0.38f), new(0.2f, 0.22f, 0.22f), "e8b894");
        mesh.Box(new(0, 2.14f, 0.37f), new(0.24f, 0.14f, 0.26f), Silk, taper: 0.75f);
        mesh.Box(new(0, 2.09f, 0.53f), new(0.2f, 0.03f, 0.1f), Trim);
        return Skinned(mesh, "jockey");
    }

    /// <summary>The rider's whip, held at its grip: an item that hangs from the rider's right hand.</summary>
    public static Mesh BuildWhip(Palette palette)
    {
        var mesh = new MeshBuilder(palette);
        mesh.Beam(new(0, 0, 0), new(0, -0.06f, 0.62f), 0.03f, 0.03f, "20201f");
        mesh.Box(new(0, -0.065f, 0.64f), new(0.05f, 0.02f, 0.08f), "@trim");
        var whip = mesh.ToMesh("whip");
        DerbyFigures.Relook(whip, 1);
        return whip;
    }

    /// <summary>
    /// The horses' looks side by side in one texture, <see cref="DerbyFigures.LOOKS"/> palettes wide: each its coat and
    /// mane, its rider's silks and trim, and its number on the saddle cloth. A figure's corners point into its own
    /// look's palette, so that every figure draws with the same texture and a view sends several in one draw. The
    /// places beyond the looks repeat the first, so that the palette beside each, which the filter reads at the saddle
    /// cloth's edges as it read the palette's own far edge, is the same white cloth there.
    /// </summary>
    public static byte[] PaintLooks(
        Palette palette, IReadOnlyList<(string Coat, string Mane, string Silk, string Trim)> looks)
    {
        using var bitmap = Rasteriser.NewBitmap(Palette.Pixels * DerbyFigures.LOOKS, Palette.Pixels);
        using var canvas = new SKCanvas(bitmap);
        for (int slot = 0; slot < DerbyFigures.LOOKS; slot++)
        {
            int look = slot < looks.Count ? slot : 0;
            var (coat, mane, silk, trim) = looks[look];
            canvas.Save();
            canvas.Translate(slot * Palette.Pixels, 0);
            canvas.ClipRect(SKRect.Create(Palette.Pixels, Palette.Pixels));
            palette.PaintOn(
                canvas,
                role => role switch { "coat" => coat, "mane" => mane, "silk" => silk, _ => trim },
                (canvas, index) =>
                {
                    if (index == 0)
                        DrawPlate(canvas, look + 1, silk);
                });
            canvas.Restore();
        }

        return Rasteriser.Encode(bitmap);
    }

    /// <summary>The texture of the horses' looks.</summary>
    public const string Looks = "art/models/derby/horse_looks";

    /// <summary>Where the rider's right hand holds the whip, below the rider's bone.</summary>
    public static readonly Vector3 HandR = new(-0.27f, 1.2f, 0.3f);

    /// <summary>
    /// The template of one part of the derby's figure: its skeleton, its skinned mesh and what it says of itself. Both
    /// parts list the seven horses' looks; the base part also gives the rider's hand as a hardpoint, and holds the
    /// figure's animation player.
    /// </summary>
    public static string PartLayout(string folder, string name, string mesh, bool isBase)
    {
        var xml = new StringBuilder();
        xml.AppendLine($"""<Layouts folder="{folder}">""");
        var info = new StringBuilder("info.boneRoot=\"#Bip001\"");
        for (int horse = 1; horse <= 7; horse++)
            info.Append($" info.materials.{horse - 1}.name=\"horse_{horse}\" info.materials.{horse - 1}.texture=\"{Looks}\"");
        if (isBase)
            info.Append(" info.hpHandR.hp=\"#hp_hand_r\" info.hpHandR.angleToCalibrate=\"30,0,0\" info.hpMount.hp=\"#Rider\"");
        xml.AppendLine($"""  <Node name="{name}" with="{(isBase ? "ClipPlayer " : "")}CharPartConfig" {info}>""");
        var children = Bones.ToLookup(bone => bone.Parent);
        void Write(string? parent, int depth)
        {
            foreach (var bone in children[parent])
            {
                var local = bone.At - (parent is null ? Vector3.Zero : Bones[BoneIndex(parent)].At);
                xml.Append(' ', depth * 2).Append($"""<Node name="{bone.Name}" at="{Vector(local)}">""").AppendLine();
                if (bone.Name == "Rider")
                    xml.Append(' ', (depth + 1) * 2).AppendLine($"""<Node name="hp_hand_r" at="{Vector(HandR - bone.At)}"/>""");
                Write(bone.Name, depth + 1);
                xml.Append(' ', depth * 2).AppendLine("</Node>");
            }
        }

        Write(null, 2);
        xml.AppendLine($"""    <Node name="Body" with="SkinnedMeshRenderer" mesh="art/models/derby/{mesh}" materials.0.texture="{Looks}" root=".." reach="1.2"/>""");
        xml.AppendLine("  </Node>");
        xml.AppendLine("</Layouts>");
        return xml.ToString();
    }

    public static string Vector(Vector3 value) => string.Create(
        CultureInfo.InvariantCulture, $"{Math.Round(value.X, 4)},{Math.Round(value.Y, 4)},{Math.Round(value.Z, 4)}");

    private static Mesh Skinned(MeshBuilder mesh, string name) =>
        mesh.ToMesh(name, BonePaths, [.. Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.At))]);

    private static IEnumerable<string> Chain(string bone)
    {
        for (string? at = bone; at != null; at = Bones[BoneIndex(at)].Parent)
            yield return at;
    }

    // The plate's picture fills the lower half of the palette, which the saddle cloths' corners point into.
    private static void SaddleCloth(MeshBuilder mesh, float x)
    {
        float sign = MathF.Sign(x);
        Vector3[] corners = sign < 0
            ? [new(x, 1.0f, -0.12f), new(x, 1.0f, 0.36f), new(x, 1.42f, 0.36f), new(x, 1.42f, -0.12f)]
            : [new(x, 1.0f, 0.36f), new(x, 1.0f, -0.12f), new(x, 1.42f, -0.12f), new(x, 1.42f, 0.36f)];
        Vector2[] uvs = sign < 0
            ? [new(0, 1), new(1, 1), new(1, 0.5f), new(0, 0.5f)]
            : [new(0, 1), new(1, 1), new(1, 0.5f), new(0, 0.5f)];
        mesh.Quad(corners, uvs);
    }

    // A white cloth with the number in the silks' colour, in seven bars as on a scoreboard.
    private static void DrawPlate(SKCanvas canvas, int number, string silk)
    {
        float size = Palette.Cells * 8;
        var plate = SKRect.Create(0, size / 2, size, size / 2);
        using var cloth = new SKPaint { Color = SKColor.Parse("f6f2e8") };
        using var edge = new SKPaint { Color = SKColor.Parse(silk), IsStroke = true, StrokeWidth = 6 };
        canvas.DrawRect(plate, cloth);
        canvas.DrawRect(SKRect.Inflate(plate, -4, -4), edge);
        using var ink = new SKPaint { Color = SKColor.Parse("1d1b22"), IsAntialias = true };
        string digits = number.ToString(CultureInfo.InvariantCulture);
        float width = 26, gap = 8;
        float left = plate.MidX - ((digits.Length * width) + ((digits.Length - 1) * gap)) / 2;
        foreach (char digit in digits)
        {
            DrawDigit(canvas, ink, digit - '0', SKRect.Create(left, plate.Top + 12, width, plate.Height - 24));
            left += width + gap;
        }
    }

    private static void DrawDigit(SKCanvas canvas, SKPaint ink, int digit, SKRect box)
    {
        // Bars: top, upper right, lower right, bottom, lower left, upper left, middle.
        int[] lit = [0b1111110, 0b0110000, 0b1101101, 0b1111001, 0b0110011, 0b1011011, 0b1011111, 0b1110000, 0b1111111, 0b1111011];
        float t = box.Width / 4.5f;
        SKRect[] bars =
        [
            SKRect.Create(box.Left, box.Top, box.Width, t),
            SKRect.Create(box.Right - t, box.Top, t, box.Height / 2),
            SKRect.Create(box.Right - t, box.MidY, t, box.Height / 2),
            SKRect.Create(box.Left, box.Bottom - t, box.Width, t),
            SKRect.Create(box.Left, box.MidY, t, box.Height / 2),
            SKRect.Create(box.Left, box.Top, t, box.Height / 2),
            SKRect.Create(box.Left, box.MidY - (t / 2), box.Width, t),
        ];
        for (int bar = 0; bar < 7; bar++)
        {
            if ((lit[digit] & (1 << (6 - bar))) != 0)
                canvas.DrawRect(bars[bar], ink);
        }
    }
}
