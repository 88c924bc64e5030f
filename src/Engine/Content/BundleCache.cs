using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// Downloaded bundles on disk, one version per address. It is only a cache: when the disk fails, a bundle is simply
/// not kept. Usable from any thread.
/// </summary>
public sealed class BundleCache(string folder)
{
    // Most bundles are this small or smaller, and read from the disk's cache in a fraction of a millisecond.
    private const long QuickRead = 512 * 1024;

    private readonly Lock _gate = new();

    /// <summary>The size in bytes above which the bundles that were used longest ago are dropped.</summary>
    public long Limit { get; set; } = 4L << 30;

    /// <summary>A bundle that has not been used for this long is dropped.</summary>
    public TimeSpan Expiry { get; set; } = TimeSpan.FromDays(150);

    /// <summary>False while the folder cannot be made.</summary>
    public bool IsReady => Attempt(() => Directory.CreateDirectory(folder));

    public long UsedSpace
    {
        get
        {
            long used = 0;
            Attempt(() => used = Files().Sum(file => file.Length));
            return used;
        }
    }

    public long FreeSpace => Math.Max(0, Limit - UsedSpace);

    /// <summary>Drops every bundle; false when some file could not be deleted.</summary>
    public bool Clear() => Attempt(() => Array.ForEach(Files(), file => file.Delete()));

    /// <summary>The cached bundle if it is no larger than a quick read; null when it is larger, absent or damaged.</summary>
    internal IReadOnlyList<BundleEntry>? LoadSmall(string address, int version, DateTime now)
    {
        var file = new FileInfo(FileOf(address, version));
        return file is { Exists: true, Length: <= QuickRead } ? Load(address, version, now) : null;
    }

    /// <summary>The cached bundle; null when it is absent or damaged.</summary>
    internal IReadOnlyList<BundleEntry>? Load(string address, int version, DateTime now)
    {
        string file = FileOf(address, version);
        BundleSource? source = null;
        Attempt(() =>
        {
            if (!File.Exists(file))
                return;

            // Read from the file rather than from a copy of it, which for most bundles would be a large object.
            // What is open stays readable even if the file is replaced meanwhile, also for the pictures read again.
            source = BundleSource.Open(file);
            File.SetLastWriteTimeUtc(file, now);
        });
        return source is null ? null : BundleFile.Read(source);
    }

    /// <summary>Keeps the bundle; the file it is kept in, held open, or null where it could not be kept.</summary>
    internal BundleSource? Store(string address, int version, byte[] bytes, DateTime now)
    {
        BundleSource? source = null;
        Attempt(() =>
        {
            string file = FileOf(address, version);
            // A damaged bundle fails its digest when it is read, and is fetched again.
            AtomicFile.Write(file, bytes, durable: false);
            File.SetLastWriteTimeUtc(file, now);
            source = BundleSource.Open(file);
            Trim(Path.GetFileName(file), DigestOf(address), now);
        });
        return source;
    }

    // The address comes from a download, so it must never become a path. Port and query are left out: a local server
    // moves to another port when its own is taken.
    private static string DigestOf(string address)
    {
        string key = Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.Host + uri.AbsolutePath : address;
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, 16);
    }

    private string FileOf(string address, int version) =>
        Path.Combine(folder, $"{DigestOf(address)}-{version:x8}{BundleFile.Extension}");

    // Also the drafts that a killed process has left beside the bundles.
    private FileInfo[] Files() =>
        Directory.Exists(folder) ? new DirectoryInfo(folder).GetFiles($"*{BundleFile.Extension}*") : [];

    private void Trim(string newest, string addressDigest, DateTime now)
    {
        long used = 0;
        var files = Files().OrderByDescending(file => file.Name == newest)
            .ThenByDescending(file => file.LastWriteTimeUtc);
        foreach (var file in files)
        {
            bool isReplaced = file.Name != newest && file.Name.StartsWith(addressDigest, StringComparison.Ordinal);
            bool isDraft = file.Extension != BundleFile.Extension;
            if (isReplaced || isDraft || now - file.LastWriteTimeUtc > Expiry || used + file.Length > Limit)
                file.Delete();
            else
                used += file.Length;
        }
    }

    private bool Attempt(Action work)
    {
        try
        {
            lock (_gate)
                work();

            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Journal.Warning($"The bundle cache failed: {error.Message}");
            return false;
        }
    }
}
