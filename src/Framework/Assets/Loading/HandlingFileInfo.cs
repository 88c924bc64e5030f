namespace Game.Core;

/// <summary>What one unit must load, and the requests that it has not answered yet.</summary>
internal sealed class HandlingFileInfo(FileAddresses addresses, bool loadFromRes)
{
    private readonly List<LoadFile> _unanswered = [];

    public FileAddresses FileAddresses { get; set; } = addresses;

    public string Address => FileAddresses.RealAddress;

    /// <summary>The index does not list the asset, so it comes from the built-in resources.</summary>
    public bool LoadFromRes { get; } = loadFromRes;

    public bool HasRequests => _unanswered.Count > 0;

    public void AddLoadFile(LoadFile request) => _unanswered.Add(request);

    public void Remove(LoadFile request) => _unanswered.Remove(request);

    public bool HasLike(LoadFile request) =>
        _unanswered.Exists(other =>
            other.Kind == request.Kind && other.FileName == request.FileName && other.Type == request.Type);

    /// <summary>The requests as they are now, those for one file name together, in the order in which they came.</summary>
    public List<LoadFile> InAnswerOrder() =>
        [.. _unanswered.GroupBy(request => request.FileName).SelectMany(requests => requests)];
}
