namespace Game.Project.Definition;

/// <summary>The result codes of item requests that the client tells apart.</summary>
public static class ItemResultCode
{
    public const uint Success = 0;

    public const uint NotUsableNow = 17;

    /// <summary>No server sends this: it stands for a reply that could not be read.</summary>
    public const uint Unreadable = 999;
}
