namespace Game.Gui.Panel;

/// <summary>The content of one event in the event centre, made anew each time its row is chosen.</summary>
public abstract class IEvent(PanelEvent panel)
{
    protected readonly PanelEvent _panel = panel;

    protected static EventInfo Events => PlayerData.Instance.EventInfo;

    /// <summary>Seconds until the end, or until the start for an event to come; 0 once it is over.</summary>
    public static uint SetTime(uint startTime, uint endTime)
    {
        uint now = (uint)GameTime.instance.GetAdjustTime();
        if (now > endTime)
            return 0;

        return now < startTime ? startTime - now : endTime - now;
    }

    /// <summary>An event's period in epoch seconds; its rows give device-local dates.</summary>
    public static (uint Start, uint End) PeriodOf(EventDesignData row)
    {
        var time = GameTime.instance;
        var start = new DateTime(row.start_year, row.start_month, row.start_day, row.start_hour, row.start_minute, 0);
        var end = new DateTime(row.end_year, row.end_month, row.end_day, row.end_hour, row.end_minute, 0);
        return ((uint)time.GetDateTime2TimeStamp(start), (uint)time.GetDateTime2TimeStamp(end));
    }

    /// <summary>Fills the module's area and makes it the panel's current one.</summary>
    public virtual void ShowContent(EventDesignData data)
    {
    }

    public void SetEventSprite(Sprite eventSprite, string atlasName, string spriteName) =>
        eventSprite.Node.GetOrAdd<AssignAtlasCtrl>().SetAtlas(
            new AssignAtlasData(GuiPathDefine.EVENTADROOT, atlasName, spriteName, null, []));
}
