namespace Game.Project.Data;

/// <summary>
/// How many codes this device has let expire today. It is kept in the preferences as "count,reset time".
/// </summary>
public sealed class ExpiredCodeTally
{
    private int _todayFailCounter;
    private int _failCounterResetTime;

    public ExpiredCodeTally()
    {
        var parts = (ClientPrefs.BindPhoneFailInfo ?? "").Split(',');
        _todayFailCounter = int.TryParse(parts[0], out var count) ? count : 0;
        _failCounterResetTime = parts.Length == 2 && int.TryParse(parts[1], out var time) ? time : 0;
    }

    /// <summary>The count, which starts again at each local midnight by the server's clock.</summary>
    public int Today()
    {
        var clock = GameTime.instance;
        var now = clock.GetAdjustTime();
        if (now < _failCounterResetTime)
            return _todayFailCounter;

        _todayFailCounter = 0;
        _failCounterResetTime = (int)clock.GetDateTime2TimeStamp(clock.UnixTimeStampToDateTime(now).Date.AddDays(1));
        Save();
        return 0;
    }

    public void Add()
    {
        _todayFailCounter++;
        Save();
    }

    private void Save() => ClientPrefs.BindPhoneFailInfo = $"{_todayFailCounter},{_failCounterResetTime}";
}
