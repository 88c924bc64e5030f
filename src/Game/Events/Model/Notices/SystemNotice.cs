namespace Game.Project.Player;

/// <summary>Asks the server for its notices, which come as marquee lines, at most once a minute.</summary>
public sealed class SystemNotice
{
    private const int _CHECK_INTVAL_TIME = 60;

    private int _nextCheckTime;

    public void Check()
    {
        int now = GameTime.instance.GetAdjustTime();
        if (now < _nextCheckTime)
            return;

        RpcSender.CheckSystemNotice();
        _nextCheckTime = now + _CHECK_INTVAL_TIME;
    }
}
