namespace Game.Core;

/// <summary>The server's clock, which decides every countdown and window. Times are epoch seconds.</summary>
public sealed class GameTime
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    private static GameTime? _gameTime;

    private int _serverTime;
    private int _syncDeltaTime;

    public static GameTime instance => _gameTime ??= new GameTime();

    /// <summary>The last time that the server sent. Writing any but 0 sets the clock by it.</summary>
    public int serverTime
    {
        get => _serverTime;
        set
        {
            _serverTime = value;
            if (value == 0)
                return;

            clientTime = LocalNow;
            clientTick = (float)Clock.Real;
            _syncDeltaTime = value - GetNowTimeStamp();
        }
    }

    /// <summary>The device's local time when the server's last arrived.</summary>
    public DateTime clientTime { get; set; } = LocalNow;

    /// <summary>The real time since the start when the server's time last arrived.</summary>
    public float clientTick { get; private set; }

    /// <summary>The device's date and time of day in its own zone.</summary>
    public static DateTime LocalNow => ToLocal(Clock.Wall);

    /// <summary>The device's now.</summary>
    public int GetNowTimeStamp() => (int)EpochTime.Current;

    /// <summary>The server's now.</summary>
    public int GetAdjustTime() => GetNowTimeStamp() + _syncDeltaTime;

    /// <summary>Seconds until a server time; negative once it has passed.</summary>
    public int CalcServerTimeLeft(int time) => time - GetAdjustTime();

    /// <summary>00:00 UTC of the server's current day.</summary>
    public int GetTodayTime() => GetAdjustTime() / Day * Day;

    /// <summary>The local now, moved by the distance of a time from the last one that the server sent.</summary>
    public DateTime ServerTime2ClientTime(int time) => LocalNow.AddSeconds(time - _serverTime);

    public double GetDateTime2TimeStamp(DateTime local)
    {
        var offset = local.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Clock.Zone.GetUtcOffset(local);
        return (local - DateTime.UnixEpoch - offset).TotalSeconds;
    }

    public DateTime UnixTimeStampToDateTime(double seconds) => ToLocal(DateTimeOffset.UnixEpoch.AddSeconds(seconds));

    /// <summary>A span as text with 2 (minutes), 3 (hours) or 4 (days) fields; any other length gives bare seconds.</summary>
    public string SecConvertToTimeString(int seconds, int length)
    {
        var minutesAndSeconds = $"{seconds % Hour / Minute:D2}:{seconds % Minute:D2}";
        return length switch
        {
            2 => $"{seconds / Minute:D2}:{seconds % Minute:D2}",
            3 => $"{seconds / Hour:D2}:{minutesAndSeconds}",
            4 => $"{seconds / Day}天    {seconds % Day / Hour:D2}:{minutesAndSeconds}",
            _ => $"{seconds:D2}",
        };
    }

    /// <summary>Days count from Monday, 1, to Sunday, 7.</summary>
    public DayOfWeek NumberToDayOfWeek(int number) =>
        number is >= 1 and <= 7
            ? (DayOfWeek)(number % 7)
            : throw new ArgumentException("input number need between 1 to 7.");

    private static DateTime ToLocal(DateTimeOffset instant) => TimeZoneInfo.ConvertTime(instant, Clock.Zone).DateTime;

    [StaticReset]
    internal static void ResetStatics() => _gameTime = null;
}
