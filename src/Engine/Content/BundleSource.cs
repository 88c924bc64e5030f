using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// The file that a bundle was read from, held open so that a picture's bytes can be read from it again rather than
/// kept: a texture decodes its file again only when its video memory's copy was let go or its pixels waited too long.
/// Held open, the file stays readable as it was when it is replaced or deleted meanwhile, as the cache does with old
/// versions. Closed once nothing reads from it any more.
/// </summary>
public sealed class BundleSource
{
    private readonly SafeFileHandle _file;

    private BundleSource(SafeFileHandle file) => _file = file;

    /// <summary>The file opened for reading again; null where it cannot be opened.</summary>
    public static BundleSource? Open(string path)
    {
        try
        {
            return new BundleSource(File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A stream over the file from its start, which leaves the file open when it is closed.</summary>
    public Stream NewStream() => new FileStream(new SafeFileHandle(_file.DangerousGetHandle(), ownsHandle: false), FileAccess.Read, 4096);

    /// <summary>
    /// The bytes at that place, if their digest is the one given; null where they cannot be read or are not those.
    /// </summary>
    public byte[]? Read(long offset, int length, string digest, string name)
    {
        try
        {
            var bytes = new byte[length];
            if (RandomAccess.Read(_file, bytes, offset) == length && Convert.ToHexStringLower(SHA256.HashData(bytes)) == digest)
                return bytes;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Journal.Warning($"{name} could not be read again: {error.Message}");
            return null;
        }

        Journal.Warning($"{name} could not be read again: its bundle's file changed");
        return null;
    }
}
