namespace Game.Gui.Panel;

/// <summary>The windows of the message board.</summary>
public enum MessageBoardWndType
{
    NONE = 0,
    MESSAGEBOARD = 1,
    CHAT = 2,
}
