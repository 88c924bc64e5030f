namespace Game.Project.Definition;

/// <summary>The first argument of the event system's request and of its reply.</summary>
public static class EventProtocol
{
    public const uint ListReply = 1;
    public const uint List = 3;
    public const uint Claim = 4;
    public const uint ClaimReply = 5;
}
