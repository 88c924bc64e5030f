/*
 * Registers the four data holders that EventsMembers exposes on PlayerData, and enters two
 * managers for the prelogin teardown, of which only MarqueeManager is kept on relogin.
 */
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
