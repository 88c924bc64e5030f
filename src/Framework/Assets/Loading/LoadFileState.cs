namespace Game.Core;

/// <summary>The kinds of work of the <see cref="AssetsAgent"/>.</summary>
internal enum LoadFileState
{
    Init,

    /// <summary>Load an asset.</summary>
    DoLoad,

    /// <summary>Fetch a bundle into the cache.</summary>
    DoAbdDownload,

    /// <summary>Download a file by its whole address.</summary>
    DoFileDownload,
}
