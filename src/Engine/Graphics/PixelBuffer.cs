using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Pixels laid out as a <see cref="Bitmap"/>'s, held outside the collected heap and freed at once when disposed. A
/// picture decoded from a file is wanted only until the renderer has copied it; as arrays, a screen's worth of such
/// pixels (a background alone is 15 MB) would wait on the large-object heap for a full collection, and the process
/// would hold them long after they were let go. Disposing is safe from any thread, and more than once.
/// </summary>
public sealed unsafe partial class PixelBuffer : IDisposable
{
    private nint _address;

    /// <summary>A transparent picture.</summary>
    public PixelBuffer(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Length = (long)width * height * Bitmap.BytesPerPixel;
        if (Length > Array.MaxLength)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} × {height} pixels are too many for one picture.");

        _address = Pages.Take((nuint)Math.Max(Length, 1));
    }

    ~PixelBuffer() => Free();

    public int Width { get; }

    public int Height { get; }

    /// <summary>The number of bytes in one row.</summary>
    public int Stride => Width * Bitmap.BytesPerPixel;

    /// <summary>The number of bytes of all the pixels.</summary>
    public long Length { get; }

    /// <summary>Whether the memory has been given back.</summary>
    public bool IsFreed => Volatile.Read(ref _address) == 0;

    /// <summary>Where the first pixel lies, for native code that fills or reads them.</summary>
    /// <exception cref="ObjectDisposedException">The memory has been given back.</exception>
    public nint Address => Volatile.Read(ref _address) is not 0 and var address
        ? address
        : throw new ObjectDisposedException(nameof(PixelBuffer));

    /// <summary>The pixels, top row first; valid only until the buffer is disposed.</summary>
    /// <exception cref="ObjectDisposedException">The memory has been given back.</exception>
    public Span<byte> Pixels => new((void*)Address, (int)Length);

    /// <summary>Whether no pixel lets anything behind it show through.</summary>
    public bool IsOpaque() => Bitmap.AreOpaque(Pixels);

    /// <summary>A copy in a buffer of its own.</summary>
    public static PixelBuffer CopyOf(Bitmap bitmap)
    {
        var buffer = new PixelBuffer(bitmap.Width, bitmap.Height);
        bitmap.Pixels.AsSpan(0, (int)buffer.Length).CopyTo(buffer.Pixels);
        return buffer;
    }

    /// <summary>A copy on the collected heap.</summary>
    public Bitmap ToBitmap()
    {
        var bitmap = new Bitmap(Width, Height);
        Pixels.CopyTo(bitmap.Pixels);
        return bitmap;
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        nint address = Interlocked.Exchange(ref _address, 0);
        if (address != 0)
            Pages.Give(address, (nuint)Math.Max(Length, 1));
    }

    /// <summary>
    /// Where the memory comes from. On Linux a large picture has pages of its own, given straight back: the C library
    /// would serve it from its heap once a larger one had been freed, and keep what it freed for the next requests, so
    /// the process would hold the largest screen's pictures for good.
    /// </summary>
    private static partial class Pages
    {
        // The C library's own first choice, below which a small picture costs it little.
        private const nuint Large = 128 * 1024;

        private const int ReadWrite = 0x1 | 0x2;
        private const int PrivateAnonymous = 0x02 | 0x20;
        private static readonly nint Failed = -1;

        public static nint Take(nuint length)
        {
            if (length < Large || !OperatingSystem.IsLinux())
                return (nint)NativeMemory.AllocZeroed(length);

            nint address = Map(0, length, ReadWrite, PrivateAnonymous, -1, 0);
            return address != Failed ? address : throw new OutOfMemoryException($"No {length} bytes for a picture.");
        }

        public static void Give(nint address, nuint length)
        {
            if (length >= Large && OperatingSystem.IsLinux())
                _ = Unmap(address, length);
            else
                NativeMemory.Free((void*)address);
        }

        [LibraryImport("libc", EntryPoint = "mmap", SetLastError = true)]
        private static partial nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

        [LibraryImport("libc", EntryPoint = "munmap")]
        private static partial int Unmap(nint address, nuint length);
    }
}
