namespace Game.Core;

/// <summary>A work item for the script framework's background worker; its key is one of <see cref="NotiConst"/>.</summary>
public sealed class ThreadEvent
{
    public string Key { get; set; } = "";

    public List<object?> evParams { get; } = [];
}
