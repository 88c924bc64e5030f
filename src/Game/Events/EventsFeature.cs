namespace Game.Features;

/// <summary>The daily rewards, missions, notices and the event centre.</summary>
public sealed class EventsFeature : ClientFeature
{
    public override void Register()
    {
        PlayerData.Holds<DailyReward>();
        PlayerData.Holds<DailyMission>();
        PlayerData.Holds<SystemNotice>();
        PlayerData.Holds<EventInfo>();
        PreloginTeardown.Add<BulletinBoardManager>(keptOnRelogin: false);
        PreloginTeardown.Add<MarqueeManager>(keptOnRelogin: true);
    }
}

/// <summary>The events' holders and managers, as members of the hubs.</summary>
public static class EventsMembers
{
    extension(PlayerData data)
    {
        public DailyReward DailyReward => data.Holder<DailyReward>()!;

        public DailyMission DailyMission => data.Holder<DailyMission>()!;

        public SystemNotice SystemNotice => data.Holder<SystemNotice>()!;

        public EventInfo EventInfo => data.Holder<EventInfo>()!;
    }

    extension(QOR)
    {
        public static MarqueeManager MarqueeMgr => MarqueeManager.Instance;
    }
}
