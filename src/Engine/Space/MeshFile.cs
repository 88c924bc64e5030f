/*
 * Turns a mesh into a byte array and back, with Write and Read as mirror images. The format has no
 * offsets or field names, so each value is found only by its place, and a change to the order or
 * width on one side must be made on the other. Optional arrays are announced by a set of flags
 * near the front. Read checks counts, indices and part ranges as it goes, and reports content it
 * rejects as InvalidDataException. The mesh's name is not stored.
 */
using System.Text;

namespace Engine;

/// <summary>
/// The stored form of a <see cref="Mesh"/>: little-endian, the word "MESH" and a version, the counts, the arrays that
/// are present, and the parts.
/// </summary>
public static class MeshFile
{
    /// <summary>
    /// Read accepts exactly this number, so raising it after a change of layout makes files written
    /// before unreadable.
    /// </summary>
    private const int Version = 1;
    private static readonly byte[] Magic = "MESH"u8.ToArray();

    /// <summary>
    /// These bits are stored in the file, so changing a value changes what existing files mean.
    /// </summary>
    [Flags]
    private enum Has
    {
        Colors = 1,
        LightMap = 2,
        Weights = 4,
        BindPoses = 8,
        BonePaths = 16,
    }

    /// <exception cref="InvalidDataException">The bytes are no mesh of this version.</exception>
    public static Mesh Read(byte[] bytes)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            // ReadBytes returns fewer than four bytes at the end of the data, so an empty or tiny
            // input fails the comparison here and the version is not read.
            if (!reader.ReadBytes(4).AsSpan().SequenceEqual(Magic) || reader.ReadInt32() != Version)
                throw new InvalidDataException("The file is no mesh of this version.");

            var has = (Has)reader.ReadInt32();
            int vertices = reader.ReadInt32();
            int indexCount = reader.ReadInt32();
            // Each corner takes 32 bytes (eight floats) and each index 4, so 100 corners and 300
            // indices need at least 4400 bytes. Checking before the arrays are made keeps a bad
            // count from causing a huge allocation, and the long factors keep the products from
            // overflowing.
            if (vertices < 0 || indexCount < 0 || (vertices * 32L) + (indexCount * 4L) > bytes.Length)
                throw new InvalidDataException("The counts do not fit the file.");

            int[] indices = new int[indexCount];
            var mesh = new Mesh(vertices, indices);
            for (int i = 0; i < vertices; i++)
            {
                mesh.Positions[i] = ReadVector3(reader);
                mesh.Normals[i] = ReadVector3(reader);
                mesh.Uvs[i] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            }

            for (int i = 0; i < indices.Length; i++)
            {
                indices[i] = reader.ReadInt32();
                // As unsigned, a negative index becomes very large (-1 is 4294967295), so one
                // comparison rejects both ends of the range.
                if ((uint)indices[i] >= (uint)vertices)
                    throw new InvalidDataException($"Index {indices[i]} is past the {vertices} corners.");
            }

            if (has.HasFlag(Has.Colors))
                mesh.Colors = ReadArray(reader, vertices, r => new Color(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()));
            if (has.HasFlag(Has.LightMap))
                mesh.LightMapUvs = ReadArray(reader, vertices, r => new Vector2(r.ReadSingle(), r.ReadSingle()));
            if (has.HasFlag(Has.Weights))
            {
                // Arguments are evaluated left to right, which gives the stored order: four
                // one-byte bone numbers, then four floats, 20 bytes a corner.
                mesh.Weights = ReadArray(reader, vertices, r => new BoneWeight(
                    r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte(),
                    new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle())));
            }

            if (has.HasFlag(Has.BindPoses))
                mesh.BindPoses = ReadArray(reader, reader.ReadInt32(), ReadMatrix);
            if (has.HasFlag(Has.BonePaths))
                mesh.BonePaths = ReadArray(reader, reader.ReadInt32(), r => r.ReadString());

            // Parts have no flag: their count is present even when it is zero.
            var parts = ReadArray(reader, reader.ReadInt32(), r => new SubMesh(r.ReadInt32(), r.ReadInt32()));
            // With 6 indices, a part of start 3 and count 3 passes, while start 4 and count 3
            // fails. An empty part may start right at the end.
            if (Array.Exists(parts, part => part.Start < 0 || part.Count < 0 || part.Start + part.Count > indices.Length))
                throw new InvalidDataException("A part lies outside the indices.");

            mesh.Parts = parts;
            return mesh;
        }
        catch (EndOfStreamException)
        {
            // The reader's calls throw this wherever the data runs out, so callers have a single
            // exception type to handle for bad content.
            throw new InvalidDataException("The mesh is cut short.");
        }
    }

    public static byte[] Write(Mesh mesh)
    {
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            var has = (mesh.Colors != null ? Has.Colors : 0) | (mesh.LightMapUvs != null ? Has.LightMap : 0)
                | (mesh.Weights != null ? Has.Weights : 0) | (mesh.BindPoses != null ? Has.BindPoses : 0)
                | (mesh.BonePaths != null ? Has.BonePaths : 0);
            writer.Write(Magic);
            writer.Write(Version);
            writer.Write((int)has);
            writer.Write(mesh.VertexCount);
            writer.Write(mesh.Indices.Length);
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                Write(writer, mesh.Positions[i]);
                Write(writer, mesh.Normals[i]);
                writer.Write(mesh.Uvs[i].X);
                writer.Write(mesh.Uvs[i].Y);
            }

            foreach (int index in mesh.Indices)
                writer.Write(index);
            // Colours, light map coordinates and weights carry no count of their own. Read takes
            // one per corner, so each array present must be exactly VertexCount long.
            foreach (var color in mesh.Colors ?? [])
            {
                writer.Write(color.R);
                writer.Write(color.G);
                writer.Write(color.B);
                writer.Write(color.A);
            }

            foreach (var uv in mesh.LightMapUvs ?? [])
            {
                writer.Write(uv.X);
                writer.Write(uv.Y);
            }

            foreach (var weight in mesh.Weights ?? [])
            {
                writer.Write((byte)weight.Bone0);
                writer.Write((byte)weight.Bone1);
                writer.Write((byte)weight.Bone2);
                writer.Write((byte)weight.Bone3);
                writer.Write(weight.Weights.X);
                writer.Write(weight.Weights.Y);
                writer.Write(weight.Weights.Z);
                writer.Write(weight.Weights.W);
            }

            // Bind poses and bone paths are not one per corner, so each list stores its length
            // first. An empty array therefore comes back empty, not null.
            if (mesh.BindPoses is { } poses)
            {
                writer.Write(poses.Length);
                foreach (var pose in poses)
                {
                    for (int row = 0; row < 4; row++)
                    {
                        for (int column = 0; column < 4; column++)
                            writer.Write(pose[row, column]);
                    }
                }
            }

            if (mesh.BonePaths is { } paths)
            {
                writer.Write(paths.Length);
                foreach (var path in paths)
                    writer.Write(path);
            }

            writer.Write(mesh.Parts.Count);
            foreach (var part in mesh.Parts)
            {
                writer.Write(part.Start);
                writer.Write(part.Count);
            }
        }

        return stream.ToArray();
    }

    private static T[] ReadArray<T>(BinaryReader reader, int count, Func<BinaryReader, T> read)
    {
        // Every item read through here takes at least one byte, so a count above the stream's
        // whole length cannot be genuine. A smaller count that still overruns ends in
        // EndOfStreamException, which Read converts.
        if (count < 0 || count > reader.BaseStream.Length)
            throw new InvalidDataException($"A count of {count} does not fit the file.");

        var items = new T[count];
        for (int i = 0; i < count; i++)
            items[i] = read(reader);
        return items;
    }

    private static Vector3 ReadVector3(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static Matrix4x4 ReadMatrix(BinaryReader reader)
    {
        var matrix = default(Matrix4x4);
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
                matrix[row, column] = reader.ReadSingle();
        }

        return matrix;
    }

    private static void Write(BinaryWriter writer, Vector3 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
    }
}
