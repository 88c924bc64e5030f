namespace Game.Project.Player;

/// <summary>The ids of <see cref="VipEvent"/>.</summary>
public static class VipEventType
{
    public const int ReplyTransfer = 1;
}
