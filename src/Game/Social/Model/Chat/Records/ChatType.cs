namespace Game.Project.Data;

/// <summary>The channels on which the server pushes chat records.</summary>
public static class ChatType
{
    public const int PUBLIC = 1;

    /// <summary>An announcement on the public board.</summary>
    public const int RANKING = 2;

    public const int PRIVATE = 3;
    public const int MSG_BOX = 4;
    public const int SYSTEM = 5;
    public const int GM = 6;

    /// <summary>A line without a speaker, on the public board or in a conversation.</summary>
    public const int NOTICE = 7;

    public const int MARQUEE = 8;
    public const int GAME = 9;
    public const int CERTIFICATE = 10;
}
