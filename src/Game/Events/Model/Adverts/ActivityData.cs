namespace Game.Project.Player;

/// <summary>An advert of the activity board. Its period is in the device's own time.</summary>
public sealed class ActivityData(int id, int sort, int link, string picture, DateTime start, DateTime end)
{
    public int Id { get; } = id;

    /// <summary>The place on the board, lowest first.</summary>
    public int Sort { get; } = sort;

    /// <summary>What a tap on the picture does.</summary>
    public int Link { get; } = link;

    /// <summary>The name of the picture, and of the atlas that holds it.</summary>
    public string Picture { get; } = picture;

    public DateTime Start { get; } = start;

    public DateTime End { get; } = end;

    /// <summary>The adverts whose period holds the server's now, both ends included, in the board's order.</summary>
    public static List<ActivityData> OnShow(AdListDesignTable table, int now)
    {
        var time = GameTime.instance;
        List<ActivityData> shown = [];
        foreach (int id in table.GetAllID())
        {
            var row = table.GetDesignData(id)!;
            if (!TryPeriod(row, out var start, out var end))
            {
                Log.Warn("ad_list row {0} has no valid period", id);
                continue;
            }

            if (time.GetDateTime2TimeStamp(start) <= now && now <= time.GetDateTime2TimeStamp(end))
                shown.Add(new ActivityData(row.id, row.rank, row.link, row.picture, start, end));
        }

        shown.Sort((a, b) => a.Sort.CompareTo(b.Sort));
        return shown;
    }

    private static bool TryPeriod(AdListDesignData row, out DateTime start, out DateTime end)
    {
        (start, end) = (default, default);
        try
        {
            (start, end) = (row.StartDate, row.EndDate);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }
}
