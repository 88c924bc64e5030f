namespace Game.Project.Player;

/// <summary>The events of the mailbox. Their numbers are all <see cref="uint"/>.</summary>
public static class MessageEventType
{
    /// <summary>A listing has ended. If it could not be read, the mailbox is as it was.</summary>
    public const int ReplyMessageList = 1;

    /// <summary>Never raised.</summary>
    public const int ReplyMessageHistory = 2;

    /// <summary>Carries the mail's uid.</summary>
    public const int DeleteMessageSuccess = 3;

    public const int ItemBoxIsFull = 4;

    /// <summary>Carries the code and the mail's uid.</summary>
    public const int ReplyMessageConfirmError = 5;

    /// <summary>Carries the count.</summary>
    public const int MessageCountUpdate = 6;
}
