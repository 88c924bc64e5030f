using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// The stored form of a bundle: a zip file with one entry per asset. Its comment is a digest of all entries, which is
/// how damage is noticed. Equal entries always give equal bytes.
/// </summary>
public static class BundleFile
{
    public const string Extension = ".bundle";

    private const int RoomForHeaders = 512;

    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(IEnumerable<BundleEntry> entries)
    {
        var sorted = Sorted(entries);
        using var stream = new MemoryStream(sorted.Sum(entry => entry.Bytes.Length + RoomForHeaders));
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create) { Comment = DigestOf(sorted) })
        {
            foreach (var entry in sorted)
            {
                bool isPicture = entry.Format == AssetFormats.Atlas || entry.Format == AssetFormats.Texture;
                var level = isPicture ? CompressionLevel.NoCompression : CompressionLevel.Fastest;
                var zipped = zip.CreateEntry(entry.Path, level);
                zipped.LastWriteTime = FixedTime;
                using var content = zipped.Open();
                content.Write(entry.Bytes);
            }
        }

        return stream.ToArray();
    }

    /// <summary>Unpacks a bundle, on any thread; null when the bytes are not one, or are damaged.</summary>
    public static IReadOnlyList<BundleEntry>? Read(byte[] bytes) => Read(new MemoryStream(bytes, writable: false));

    /// <summary>Unpacks a bundle from a stream that can seek, and closes it; null when it is not one, or is damaged.</summary>
    public static IReadOnlyList<BundleEntry>? Read(Stream stream)
    {
        using (stream)
        {
            try
            {
                using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
                var entries = zip.Entries.Select(entry => Unpack(entry, stream)).ToList();
                return zip.Comment == DigestOf(entries) ? entries : null;
            }
            catch (Exception error)
                when (error is InvalidDataException or IOException or ArgumentException or NotSupportedException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Unpacks a bundle from its file, which is held open for its entries to be read again from (<see
    /// cref="BundleEntry.ReadingAgain"/>); null when it is absent, not one, or damaged.
    /// </summary>
    public static IReadOnlyList<BundleEntry>? Read(BundleSource source) => From(source, Read(source.NewStream()));

    /// <summary>Gives the entries of a bundle whose bytes are those of the source's file the file to read again from.</summary>
    public static IReadOnlyList<BundleEntry>? From(BundleSource? source, IReadOnlyList<BundleEntry>? entries)
    {
        if (source != null && entries != null)
        {
            foreach (var entry in entries)
                entry.Source = source;
        }

        return entries;
    }

    /// <summary>The comment that a bundle of these entries gets, and so its last bytes.</summary>
    public static string CommentFor(IEnumerable<BundleEntry> entries) => DigestOf(Sorted(entries));

    private static List<BundleEntry> Sorted(IEnumerable<BundleEntry> entries) =>
        [.. entries.OrderBy(entry => entry.Path, StringComparer.Ordinal)];

    // Into an array of the entry's own size: a growing stream would leave a trail of larger and larger copies behind,
    // most of them large objects for a picture.
    // An entry stored as it is lies just before where reading it left the bundle's stream.
    private static BundleEntry Unpack(ZipArchiveEntry entry, Stream bundle)
    {
        if (entry.Length > Array.MaxLength)
            throw new InvalidDataException($"{entry.FullName} is too large");

        var bytes = new byte[entry.Length];
        using var content = entry.Open();
        content.ReadExactly(bytes);
        bool isStored = entry.CompressedLength == entry.Length && bytes.Length > 0;
        return new BundleEntry(entry.FullName, bytes) { StoredAt = isStored ? bundle.Position - bytes.Length : -1 };
    }

    private static string DigestOf(IEnumerable<BundleEntry> entries)
    {
        string listing = string.Concat(entries.Select(entry => $"{entry.Digest} {entry.Path}\n"));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(listing)));
    }
}
