namespace Game.Gui.Component;

/// <summary>A request to put an asset on a widget. Two are equal when they ask for the same, whoever asks.</summary>
public abstract class AssignData
{
    /// <summary>The folder of the asset.</summary>
    public string path { get; set; } = "";

    /// <summary>Handed back to the callback.</summary>
    public object?[] args { get; set; } = [];

    /// <summary>Whether a load has answered it.</summary>
    public bool isDone { get; set; }

    internal abstract AssetUri Uri { get; }

    private protected abstract object Subject { get; }

    public sealed override bool Equals(object? obj) =>
        obj is AssignData other && other.GetType() == GetType() && other.path == path && other.Subject.Equals(Subject);

    public sealed override int GetHashCode() => HashCode.Combine(path, Subject);

    /// <summary>Asks the asset manager, which answers at once from its cache.</summary>
    internal virtual void Fetch(CbGetObjectOrGetFile answer) => AssetsManager.Instance.GetObject(Uri, answer);

    internal abstract void Report(bool success);
}
