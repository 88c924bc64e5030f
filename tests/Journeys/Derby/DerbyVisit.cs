using Game.Project.Player;
using House.Derby;
using TheHousesDerby = House.Derby.DerbyFeature;

namespace Journeys.Derby;

/// <summary>What the derby's journeys do alike: the house's races, the way onto the board, and the board's clock.</summary>
internal static class DerbyVisit
{
    public static DerbyBetData Bets => DerbyData.Current.BetData;

    /// <summary>The house runs its races from now on in the given way.</summary>
    public static void Force(Rig rig, RacingMode mode) =>
        rig.OnHouse((house, _) => house.Get<TheHousesDerby>().ForcedMode = mode);

    /// <summary>Opens the derby from the lobby and clears what greets the player on the board.</summary>
    public static void Enter(Player player)
    {
        player.Click("Derby");
        player.ExpectScene("derbybet");
        player.DismissPopups();
    }

    /// <summary>Enters once the house's race has run two seconds: the board waits for the next.</summary>
    public static long EnterDuringTheRace(Rig rig, Player player)
    {
        long start = rig.OnHouse((house, _) => house.Get<TheHousesDerby>().Current.Stamps.Start);
        player.WaitUntil(() => rig.Time.GetUtcNow().ToUnixTimeSeconds() > start + 2, "the race has started", within: 200);
        Enter(player);
        player.ExpectText("Betting is closed. The next race opens in");
        return start;
    }

    public static void AwaitState(Player player, int state) =>
        player.WaitUntil(() => DerbyData.Existing?.TimeState == state, $"the time state {state}", within: 200);
}
