/*
 * Gives PlayerData and QOR typed shortcuts to what EventsFeature registers. The "!" only silences
 * the compiler: a holder that is not found comes back as null to the caller.
 */
namespace Game.Features;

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
