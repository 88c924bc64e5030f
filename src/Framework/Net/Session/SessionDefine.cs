namespace Game.Project.Player;

/// <summary>The session's timing, in seconds.</summary>
public static class SessionDefine
{
    public const float DEFAULT_ESTABLISH_TIMEOUT = 30f;
    public const float DEFAULT_HEARTBEAT_TIMEOUT = 3f;

    /// <summary>From the end of one heartbeat to the start of the next.</summary>
    public const float DEFAULT_HEARTBEAT_IVAL = 3.1f;

    public const int UNTOLERABLE_HEARTBEAT_LOST_COUNT = 1;
}
