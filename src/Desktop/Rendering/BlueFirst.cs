using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Lays textures out in video memory blue first, and sends them their pixels reordered. A software driver fills upright
/// quads of such textures, into a colour buffer laid out the same way and without a depth buffer, by a path of its own
/// a row at a time, where its general path spends about half as much again; other drivers take either layout alike.
/// MonoGame lays out only red first, so the storage is set and filled here, behind its back, with the binding it keeps
/// put back.
/// </summary>
internal sealed unsafe class BlueFirst
{
    private const int Texture2DTarget = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int Rgba = 0x1908;
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;

    // Where MonoGame keeps OpenGL's name of a texture.
    private const string NameField = "glTexture";

    private static readonly FieldInfo? Name =
        typeof(Microsoft.Xna.Framework.Graphics.Texture).GetField(NameField, BindingFlags.NonPublic | BindingFlags.Instance);

    // What MonoGame records of a texture's size, which a texture sized here must be told.
    private static readonly FieldInfo? RecordedWidth = Field("width");
    private static readonly FieldInfo? RecordedHeight = Field("height");
    private static readonly FieldInfo? RecordedTexelWidth = Field("<TexelWidth>k__BackingField");
    private static readonly FieldInfo? RecordedTexelHeight = Field("<TexelHeight>k__BackingField");

    private readonly GlCalls _gl;

    private BlueFirst(GlCalls gl) => _gl = gl;

    /// <summary>The layout's keeper, or null where MonoGame's texture names or OpenGL's functions cannot be had.</summary>
    public static BlueFirst? TryMake()
    {
        if (Name?.FieldType != typeof(int))
            return null;

        return GlCalls.TryLoad() is { } gl ? new BlueFirst(gl) : null;
    }

    /// <summary>
    /// Whether a texture made a pixel in size can be laid out here at its own (<see cref="Lay(Texture2D, int, int)"/>).
    /// MonoGame gives every new texture storage of its own, red first, which laying it out anew only replaces: a
    /// software driver allocates and clears each, its fresh pages the dearest part of making a texture.
    /// </summary>
    public static bool CanSize =>
        RecordedWidth?.FieldType == typeof(int) && RecordedHeight?.FieldType == typeof(int)
        && RecordedTexelWidth?.FieldType == typeof(float) && RecordedTexelHeight?.FieldType == typeof(float);

    /// <summary>
    /// Lays a new texture (or a render target's) out blue first; its pixels are undefined until sent.
    /// </summary>
    /// <returns>OpenGL's name of the texture.</returns>
    public uint Lay(Texture2D texture) => Lay(texture, texture.Width, texture.Height);

    /// <summary>
    /// Lays a new texture out blue first at this size, which MonoGame is told as well: one made a pixel in size gets
    /// storage only once. Its pixels are undefined until sent.
    /// </summary>
    /// <returns>OpenGL's name of the texture.</returns>
    public uint Lay(Texture2D texture, int width, int height)
    {
        if ((width, height) != (texture.Width, texture.Height))
        {
            if (!CanSize)
                throw new InvalidOperationException("MonoGame's record of a texture's size cannot be set.");

            RecordedWidth!.SetValue(texture, width);
            RecordedHeight!.SetValue(texture, height);
            RecordedTexelWidth!.SetValue(texture, 1f / width);
            RecordedTexelHeight!.SetValue(texture, 1f / height);
        }

        uint name = NameOf(texture);
        uint previous = Bind(name);
        _gl.TexImage2D(Texture2DTarget, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
        _gl.BindTexture(Texture2DTarget, previous);
        return name;
    }

    /// <summary>OpenGL's name of a texture of MonoGame's.</summary>
    public static uint NameOf(Texture2D texture) => (uint)GlName(texture);

    // Read in place, as often as a picture names its textures: through reflection each read made a box of the number.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = NameField)]
    private static extern ref int GlName(Microsoft.Xna.Framework.Graphics.Texture texture);

    /// <summary>
    /// Sends a rectangle of pixels, red first, to a texture laid out here, reordered through the staging array.
    /// </summary>
    /// <param name="rows">The rows of the texture from the rectangle's top, whole.</param>
    public void Send(uint name, int left, int top, int width, ReadOnlySpan<byte> rows, int stride, byte[] staging)
    {
        int rowBytes = width * Engine.Bitmap.BytesPerPixel;
        int rowsPerBand = Math.Max(1, staging.Length / rowBytes);
        int height = rows.Length / stride;
        uint previous = Bind(name);
        fixed (byte* band = staging)
        {
            for (int from = 0; from < height; from += rowsPerBand)
            {
                int count = Math.Min(rowsPerBand, height - from);
                if (rowBytes == stride)
                    Reorder(rows.Slice(from * stride, count * stride), staging);
                else
                {
                    for (int row = 0; row < count; row++)
                    {
                        Reorder(
                            rows.Slice(((from + row) * stride) + (left * Engine.Bitmap.BytesPerPixel), rowBytes),
                            staging.AsSpan(row * rowBytes));
                    }
                }

                _gl.TexSubImage2D(Texture2DTarget, 0, left, top + from, width, count, Bgra, UnsignedByte, band);
            }
        }

        _gl.BindTexture(Texture2DTarget, previous);
    }

    /// <summary>Sends rows of pixels that are already in the texture's order, from the start of the staging array.</summary>
    public void SendInOrder(uint name, int left, int top, int width, int height, byte[] staging)
    {
        uint previous = Bind(name);
        fixed (byte* band = staging)
            _gl.TexSubImage2D(Texture2DTarget, 0, left, top, width, height, Bgra, UnsignedByte, band);

        _gl.BindTexture(Texture2DTarget, previous);
    }

    // Swaps red and blue in each pixel.
    internal static void Reorder(ReadOnlySpan<byte> from, Span<byte> to)
    {
        int i = 0;
        if (Ssse3.IsSupported)
        {
            var order = Vector128.Create((byte)2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15);
            for (; i + Vector128<byte>.Count <= from.Length; i += Vector128<byte>.Count)
                Ssse3.Shuffle(Vector128.Create(from.Slice(i, Vector128<byte>.Count)), order).CopyTo(to[i..]);
        }

        for (; i + 3 < from.Length; i += 4)
        {
            (to[i], to[i + 1], to[i + 2], to[i + 3]) = (from[i + 2], from[i + 1], from[i], from[i + 3]);
        }
    }

    private static FieldInfo? Field(string name) =>
        typeof(Texture2D).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance);

    private uint Bind(uint name)
    {
        int previous;
        _gl.GetIntegerv(TextureBinding2D, &previous);
        _gl.BindTexture(Texture2DTarget, name);
        return (uint)previous;
    }
}
