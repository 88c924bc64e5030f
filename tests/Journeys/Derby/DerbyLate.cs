using Game.Project.Player;
using House.Derby;
using static Journeys.Derby.DerbyVisit;

namespace Journeys.Derby;

/// <summary>Entering while a race is run shows the waiting board; a closed derby says so and leads back to the lobby.</summary>
public sealed class DerbyLate : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer("Kai");
        long start = EnterDuringTheRace(rig, player);
        player.ExpectText($"{rig.OnHouse((house, _) => house.Get<House.Derby.DerbyFeature>().Current.Number)}");
        player.Shot("waiting");

        // Leaving is refused until five seconds after the start.
        player.WaitUntil(() => rig.Time.GetUtcNow().ToUnixTimeSeconds() > start + 6, "leaving is allowed again", within: 30);
        player.Click("Lobby");
        player.ExpectScene("platformlobby");

        rig.OnHouse((house, _) => house.Get<House.Derby.DerbyFeature>().IsOpen = false);
        player.Click("Derby");
        player.ExpectText("The derby is closed just now. Please come back later.");
        player.Shot("closed");
        player.Click("Confirm");
        player.ExpectScene("platformlobby");
    }
}
