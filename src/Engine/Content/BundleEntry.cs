using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Engine;

/// <summary>One file in a bundle.</summary>
/// <param name="path">The asset path with its extension, such as "gui/atlases/kit.atlas".</param>
public sealed class BundleEntry(string path, byte[] bytes)
{
    // What is parsed beside the main thread, by content, until a read takes it. Whoever comes first parses.
    private static readonly ConcurrentDictionary<string, Lazy<object?>> Beside = new();

    // The contents that a read has had: one opened again is not parsed beside again. The design tables' pack is opened
    // for the texts and again for the other tables, whose step reads neither the texts nor the split list again, and
    // their second parses were kept for nobody. A start over reads them all again, so it forgets (ForgetReads).
    private static readonly ConcurrentDictionary<string, bool> HaveBeenRead = new();

    private static readonly object Taken = new();

    // Files parsed ahead whose reads have something to prepare, prepared one at a time on one thread of the pool, in
    // the order in which they were parsed: preparing never takes more than one thread from the start's own work.
    private static readonly ConcurrentQueue<BundleEntry> Unprepared = new();
    private static int _isPreparing;

    private object? _parsed;

    public string Path { get; } = path;

    public byte[] Bytes { get; } = bytes;

    /// <summary>Where the bytes lie, as they are, in the bundle's file; -1 where they are stored otherwise.</summary>
    internal long StoredAt { get; init; } = -1;

    /// <summary>The bundle's file held open, once it is known.</summary>
    internal BundleSource? Source { get; set; }

    /// <summary>Tells this content from any other.</summary>
    public string Digest { get; } = Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The path without its extension.</summary>
    public string Stem { get; } = System.IO.Path.ChangeExtension(path, null);

    /// <summary>The file name without its extension.</summary>
    public string Name { get; } = System.IO.Path.GetFileNameWithoutExtension(path);

    public AssetFormat? Format { get; } = AssetFormats.Of(path);

    /// <summary>
    /// What reads the bytes again from the bundle's file, for an asset that would otherwise keep them for a rare later
    /// need; null where the entry lies in no file held open. The reader gives null where they cannot be read as they
    /// were, and holds neither the entry nor its bytes.
    /// </summary>
    public Func<byte[]?>? ReadingAgain()
    {
        if (Source is not { } source || StoredAt < 0)
            return null;

        var (offset, length, digest, path) = (StoredAt, Bytes.Length, Digest, Path);
        return () => source.Read(offset, length, digest, path);
    }

    /// <summary>
    /// Parses the file ahead, on whatever thread calls this, so that reading it later on the main thread costs the
    /// frame only what needs the world. A file that does not parse is left to fail, with its reason, when it is read.
    /// </summary>
    public void ParseAhead()
    {
        if (Format?.Parse is not { } parse)
            return;

        try
        {
            // Not once the file has been read: what it was read into is taken already.
            Interlocked.CompareExchange(ref _parsed, parse(Bytes), null);
        }
        catch (Exception)
        {
            // Left to fail when it is read.
            return;
        }

        if (Format.Prepare is not null)
        {
            Unprepared.Enqueue(this);
            if (Interlocked.CompareExchange(ref _isPreparing, 1, 0) == 0)
                _ = Task.Run(PrepareAll);
        }
    }

    private static void PrepareAll()
    {
        do
        {
            while (Unprepared.TryDequeue(out var entry))
                entry.Prepare();

            Volatile.Write(ref _isPreparing, 0);
        }
        while (!Unprepared.IsEmpty && Interlocked.CompareExchange(ref _isPreparing, 1, 0) == 0);
    }

    // Not once the file has been read, which has looked up for itself.
    private void Prepare()
    {
        if (Volatile.Read(ref _parsed) is not { } parsed || parsed == Taken)
            return;

        try
        {
            Format!.Prepare!(parsed);
        }
        catch (Exception)
        {
            // Only a head start: the read looks up for itself, and reports what it cannot find.
        }
    }

    /// <summary>
    /// Starts parsing the file on another thread for a later read of the same content, in this bundle or in another
    /// copy of it, without anybody waiting. A read that comes before the parse has begun parses for itself, and one
    /// that comes while it runs waits for it, which is sooner than parsing again. One parse a content is kept, and none
    /// once a read has had the content: a later read parses for itself.
    /// </summary>
    public void ParseBeside()
    {
        if (Format?.Parse is not { } parse || Beside.ContainsKey(Digest) || HaveBeenRead.ContainsKey(Digest))
            return;

        var parsing = new Lazy<object?>(() => TryParse(parse), LazyThreadSafetyMode.ExecutionAndPublication);
        if (!Beside.TryAdd(Digest, parsing))
            return;

        // In flight until a read can take it.
        var flight = InFlight.Begin();
        _ = Task.Run(() =>
        {
            using (flight)
                _ = parsing.Value;
        });
    }

    /// <summary>
    /// What <see cref="ParseAhead"/> or <see cref="ParseBeside"/> made, handed over once and then let go; otherwise
    /// the bytes parsed now.
    /// </summary>
    public T Parsed<T>(Func<byte[], T> parse) where T : class
    {
        if (Interlocked.Exchange(ref _parsed, Taken) is T ahead)
            return ahead;

        HaveBeenRead.TryAdd(Digest, true);
        return TakeBeside() as T ?? parse(Bytes);
    }

    /// <summary>
    /// Forgets which contents have been read, for a run that reads them all again (a return to the start): otherwise
    /// every file of a bundle that the last run read would be parsed on the main thread when it is read again.
    /// </summary>
    public static void ForgetReads() => HaveBeenRead.Clear();

    /// <summary>Whether a parse beside of the content with this digest still waits for a read to take it.</summary>
    internal static bool AwaitsRead(string digest) => Beside.ContainsKey(digest);

    private object? TakeBeside()
    {
        if (!Beside.TryRemove(Digest, out var beside))
            return null;

        // A read that waits for the parse says so, as the parse's end will again.
        if (!beside.IsValueCreated)
            Arrivals.Note();

        return beside.Value;
    }

    private object? TryParse(Func<byte[], object> parse)
    {
        try
        {
            return parse(Bytes);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
