namespace Game.Project.Manager;

/// <summary>
/// Works out from the rows of the client-notice table when each reminder falls due, and schedules it.
/// </summary>
public sealed class ClientNoticeDataMgr
{
    public readonly int oneDayTime = 86400;
    public readonly int oneHourTime = 3600;
    public readonly int oneMinuteTime = 60;

    /// <summary>The offset of UTC+8, in which the daily and weekly hours are written.</summary>
    public readonly int twTime = 28800;

    private const int TimelyFallback = 3600;

    private static ClientNoticeDataMgr? _instance;

    public static ClientNoticeDataMgr Instance => _instance ??= new();

    private static int Now => GameTime.instance.GetAdjustTime();

    private static int Day0 => GameTime.instance.GetTodayTime();

    /// <summary>Schedules one reminder for each row of the table.</summary>
    public void ClientNoticeItem()
    {
        if (DesignTableManager.Instance.GetDesignTable<ClientNoticeDesignTable>() is not { } table)
            return;

        foreach (int id in table.GetAllID())
        {
            if (table.GetDesignData(id) is not { } row)
                continue;

            switch ((clientNoticeType)row.type)
            {
                case clientNoticeType.DAYLEAVE:
                    CalculateDayLeaveTime(row);
                    break;
                case clientNoticeType.EVERYDAY:
                    CalculateEveryDayTime(row);
                    break;
                case clientNoticeType.EVERYWEEK:
                    CalculateEveryWeekTime(row);
                    break;
                case clientNoticeType.COMMING:
                    CalculateCommingTime(row);
                    break;
                case clientNoticeType.BANKRUPTCYPROTECT:
                    CalculateBankruptcyProject(row);
                    break;
                case clientNoticeType.TIMELYREWARD:
                    CaculateTimelyReward(row);
                    break;
            }
        }
    }

    public void CalculateDayLeaveTime(ClientNoticeDesignData row) =>
        NotifyAfter(
            (row.start_day * oneDayTime) + (row.start_hour * oneHourTime) + (row.start_minute * oneMinuteTime), row);

    // An hour that has passed today is not moved on to tomorrow.
    public void CalculateEveryDayTime(ClientNoticeDesignData row)
    {
        int delay = EveryDayDelay(row, Now, Day0);
        if (delay >= 1)
            NotifyAfter(delay, row);
    }

    public void CalculateEveryWeekTime(ClientNoticeDesignData row)
    {
        int delay = EveryWeekDelay(row, Now, Day0, Clock.Zone);
        if (delay >= 1)
            NotifyAfter(delay, row);
    }

    public void CalculateCommingTime(ClientNoticeDesignData row)
    {
        var at = new DateTime(row.start_year, row.start_month, row.start_day, row.start_hour, row.start_minute, 0);
        int delay = (int)GameTime.instance.GetDateTime2TimeStamp(at) - Now;
        if (delay >= 1)
            NotifyAfter(delay, row);
    }

    public void CalculateBankruptcyProject(ClientNoticeDesignData row) =>
        NotifyAfter(PlayerData.Instance.BankruptcyProtect.CalaulateCountdown(), row);

    public void CaculateTimelyReward(ClientNoticeDesignData row) =>
        NotifyAfter(TimelyRewardDelay(TimelyRewardScript.NextTime(), Now), row);

    public void NotifyAfter(long seconds, ClientNoticeDesignData row) =>
        NotificationManager.Instance.NotifyAfter(seconds, row.title, row.msg, row.ticker);

    /// <summary>Seconds from now to the row's hour on the current UTC day, read in UTC+8.</summary>
    public static int EveryDayDelay(ClientNoticeDesignData row, int now, int day0) =>
        day0 - Instance.twTime + (row.start_hour * Instance.oneHourTime)
            + (row.start_minute * Instance.oneMinuteTime) - now;

    /// <summary>The same, moved on to the row's weekday as the device's zone counts weekdays.</summary>
    public static int EveryWeekDelay(ClientNoticeDesignData row, int now, int day0, TimeZoneInfo zone)
    {
        int at = day0 - Instance.twTime + (row.start_hour * Instance.oneHourTime)
            + (row.start_minute * Instance.oneMinuteTime);
        int delay = at - now;
        int weekday = (int)TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(at), zone).DayOfWeek;
        int target = (int)GameTime.instance.NumberToDayOfWeek(row.param);
        if (weekday < target)
            delay += Instance.oneDayTime * (target - weekday);
        else if (weekday > target)
            delay += Instance.oneDayTime * (target + 7 - weekday);

        return delay;
    }

    /// <summary>Seconds until the timely reward; an hour when its time has passed or is unknown.</summary>
    public static int TimelyRewardDelay(double next, int now)
    {
        int delay = (int)Math.Round(next, MidpointRounding.ToEven) - now;
        return delay <= 0 ? TimelyFallback : delay;
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
