using Game.Gui.Component;
using House.Mahjong;
using Widgets;

namespace Journeys.Mahjong;

/// <summary>
/// A game played by clicking whatever the table offers, with the link cut now and then. Whenever the player is asked
/// for something, the tiles on screen are the house's.
/// </summary>
public sealed class TableAtRandom : Journey
{
    private const int MostSteps = 4000;
    private const int StepsPerCut = 60;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        player.SitDownByQuickPlay();
        player.Pace = 0.1;

        var random = new Random(rig.OnHouse((house, _) => house.Random.Next()));
        for (int step = 0; step < MostSteps && !player.Sees("TotalSettlement/Leave"); step++)
        {
            player.Wait(0.4);
            if (random.Next(StepsPerCut) == 0)
            {
                rig.CutLink();
                player.Wait(1);
            }
            else if (IsAsked(rig) && player.Sees("Dial/Seconds") && Answers() is { Count: > 0 } answers)
            {
                player.ExpectTilesOfHouse(rig);
                player.ClickAt(answers[random.Next(answers.Count)], "an answer");
            }
        }

        // The house turns automatic play on for somebody whose answers do not arrive.
        Assert.False(player.Sees("StopAutoPlay"));
        player.Click("TotalSettlement/Leave");
        player.ExpectScene("lobby");
        player.DismissPopups();
    }

    private static bool IsAsked(Rig rig) =>
        rig.OnHouse((house, me) => house.Get<MahjongFeature>().TableOf(me)?.OfferTo(me) != null);

    /// <summary>Where the menus take a click; without a menu, the hand.</summary>
    private static List<Vector2> Answers()
    {
        var clickable = Survey.Clickables();
        var buttons = clickable.FindAll(spot =>
            spot.Node.Get<ClaimButton>() is { IsOffered: true } || spot.Node.Parent?.Get<TileMenu>() != null);
        var choices = buttons.Count > 0 ? buttons : clickable.FindAll(
            spot => spot.Node.Parent?.Get<UiMjTile>() != null);
        return choices.ConvertAll(spot => spot.Pixel);
    }
}
