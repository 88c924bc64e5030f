namespace Game.Project.Manager;

/// <summary>Bundles that are fetched together, and who is told of the outcome.</summary>
internal sealed class DownloadBatch(IEnumerable<string> addresses, Action? completed)
{
    public IReadOnlyList<string> Addresses { get; } = [.. addresses];

    /// <summary>Called once every bundle is answered.</summary>
    public Action? Completed { get; } = completed;

    /// <summary>Told of each error, after which the batch never completes. Without it errors are ignored.</summary>
    public Action<string>? Failed { get; init; }

    public bool ShowsProgress { get; init; } = true;

    public bool SetsIsDownloading { get; init; } = true;

    public int Answered { get; set; }
}
