namespace Engine;

/// <summary>How the files with one extension become assets.</summary>
/// <param name="Read">Makes the asset, and resolves its references through <see cref="AssetLibrary.Find"/>.</param>
/// <param name="IsShared">
/// The asset is large and never changes, so one object serves everybody, however often its bundle is opened.
/// </param>
/// <param name="Parse">
/// The part of reading that needs only the file's bytes and may run on any thread; <see cref="Read"/> takes its result
/// through <see cref="BundleEntry.Parsed{T}"/>.
/// </param>
/// <param name="Prepare">
/// Looks up, on another thread once a file has been parsed ahead, what its read will look up again, so that the read
/// finds it known; nobody waits for it, files are prepared one at a time, and a read that comes first looks up for
/// itself.
/// </param>
/// <param name="ParsesBeside">
/// Such files are parsed beside the main thread without anybody waiting, for a read of the same content to come, rather
/// than before their bundle counts as arrived.
/// </param>
public sealed record AssetFormat(
    string Extension,
    Type Kind,
    Func<BundleEntry, Asset> Read,
    bool IsShared = false,
    Func<byte[], object>? Parse = null,
    bool ParsesBeside = false,
    Action<object>? Prepare = null)
{
    /// <summary>Whether a bundle that holds such a file is parsed before it counts as arrived.</summary>
    public bool IsParsedAhead => Parse is not null && !ParsesBeside;

    /// <summary>Whether such a file can be what a caller asks for; null stands for any kind.</summary>
    public bool MayBe(Type? kind) => kind is null || kind.IsAssignableFrom(Kind) || Kind.IsAssignableFrom(kind);
}
