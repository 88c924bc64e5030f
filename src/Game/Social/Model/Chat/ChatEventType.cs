namespace Game.Project.Manager;

/// <summary>The events of <see cref="ChatManager"/>.</summary>
public static class ChatEventType
{
    public const int UpdatePublicChatMessage = 1;

    /// <summary>Carries the partner's nickname.</summary>
    public const int UpdatePrivateChatMessage = 2;

    /// <summary>Carries the result code, a <see cref="uint"/>.</summary>
    public const int GetSearchPlayerInfo = 3;

    public const int GetChatPlayerList = 4;
    public const int UpdateChatPlayerList = 5;
}
