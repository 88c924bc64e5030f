/*
 * Rigs two hands at the house, plays them by clicks and a drag, and leaves the rest of the game to
 * auto-play. The steps of Play have a fixed order: the first hand has to be settled before the
 * second is dealt, and FinishGame needs AutoPlay clicked first. Along the way the tiles on screen
 * are compared with those of the house, which also gives the gold to expect.
 */
using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>Quick play to the end by clicks and drags, once more on auto-play, and back to the lobby.</summary>
public sealed class MahjongGame : Journey
{
    /// <summary>
    /// The looks are two seconds apart, which allows 1,200 seconds of waiting; a game still running
    /// then fails at the caller's click on the settlement.
    /// </summary>
    private const int MostLooks = 600;

    // The player sits south. The others discard what they draw, so the draws script the hand.
    internal static readonly StackedDeal Scripted =
        StackedDeal.Parse("4m/2356m 777p 11456s RRN 1f///W 1s 7p 2f 9p 99s E 1p SS 97m") with { ComputersArePassive = true };

    private static readonly StackedDeal TwoKongs = StackedDeal.Parse("/1111m 58m 259999p 147s EN");

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        // The hands are dealt in this order, Scripted first and then TwoKongs, and must be set
        // before the player sits down.
        rig.OnHouse((house, me) => house.Get<MahjongFeature>().Rig(me, Wind.South, Scripted, TwoKongs));
        player.SitDownByQuickPlay();

        WatchOpening(player);
        ClaimAndWin(rig, player);
        DealAndKong(rig, player);

        player.Click("AutoPlay");
        FinishGame(rig, player);
        player.Shot("final-result");
        player.Click("TotalSettlement/Again");
        player.Expect("Dice", within: 60);
        player.Click("AutoPlay");
        FinishGame(rig, player);
        player.Click("TotalSettlement/Leave");
        player.ExpectScene("lobby");
        player.DismissPopups();
        Assert.Equal($"{GoldAtHouse(rig)}", player.Read("Gold/Amount"));
    }

    private static long GoldAtHouse(Rig rig) => rig.OnHouse((house, me) => me.Gold);

    private static void WatchOpening(Player player)
    {
        foreach (string step in new[] { "SeatsTitle", "Dice", "SeatDrawing", "WindTitle", "FlowersTitle" })
        {
            player.Expect(step);
            player.Wait(0.6);
            player.Shot(step);
        }
    }

    /// <summary>
    /// Plays the scripted hand: a chow, a pong passed up, a kong, a ready hand, the win and its settlement.
    /// </summary>
    internal static void ClaimAndWin(Rig rig, Player player)
    {
        Answer("Claims/Chow");
        Assert.Equal("62", player.Read("TilesLeft"));
        // The player holds 2356m, so the 4m makes a chow with 2 and 3, with 3 and 5, or with 5 and
        // 6, and the game asks which.
        Answer("Chows/Chow1");
        Discard(44);

        Answer("Claims/Pong");
        Answer("Claims/Pass");
        player.AwaitDiscardTurn();
        // This discard is dragged, so that both ways are tried; the kong offer shows that it was
        // taken.
        player.Drag(player.OwnTile(43), new(0, 150));
        player.Expect("Claims/Kong");

        Answer("Claims/Kong");
        Answer("Claims/ReadyHands");
        Discard(29);
        player.Expect("Seat_main/ReadyHand");

        Answer("Claims/Win");
        player.Expect("Call_selfpick");
        player.Wait(0.5);
        player.Shot("win");
        player.Click("ShowHands");
        player.Click("RevealedHands/Ground");
        Assert.Equal($"{GoldAtHouse(rig)}", player.Read("Seat_main/Amount"));
        player.Click("RoundSettlement/Continue");

        void Answer(string button) => MahjongGame.Answer(rig, player, button);

        void Discard(uint tile)
        {
            player.AwaitDiscardTurn();
            player.ExpectTilesOfHouse(rig);
            player.Click(player.OwnTile(tile));
        }
    }

    private static void DealAndKong(Rig rig, Player player)
    {
        rig.Resize(960, 720);
        player.Expect("Prepare");
        Answer(rig, player, "Claims/Kong");
        // Four 1m and four 9p give two kongs, so the claim opens a choice.
        Answer(rig, player, "Kongs/Kong2");
        Answer(rig, player, "Claims/Pass");
        player.AwaitDiscardTurn();
        player.ExpectTilesOfHouse(rig);
        player.Click("Seat_opposite/Picture");
        player.Wait(0.5);
        player.Shot("seat-infos");
        player.Click("SeatInfo");
    }

    /// <summary>Waits for a menu's button, checks the table, and clicks it.</summary>
    private static void Answer(Rig rig, Player player, string button)
    {
        // A button may be on show before it takes a click, so seeing it would not be enough.
        player.WaitUntil(() => player.CanClick(button), $"{button} takes a click", within: 60);
        player.ExpectTilesOfHouse(rig);
        player.Shot("offer");
        player.Click(button);
    }

    /// <summary>Watches automatic play until the final settlement, comparing the tiles every few moves.</summary>
    private static void FinishGame(Rig rig, Player player)
    {
        player.Expect("StopAutoPlay");
        for (int look = 1; look <= MostLooks && !player.Sees("TotalSettlement/Leave"); look++)
        {
            // A player without a table yields the default pair instead of a null error.
            var (stage, tilesLeft) = rig.OnHouse((house, me) => house.Get<MahjongFeature>().TableOf(me) is { } table
                ? (table.Stage, table.Round.Wall.Remaining)
                : default);
            if (stage == TableStage.Playing)
                player.ExpectTilesOfHouse(rig);

            // Takes a picture at looks 5, 10, 15 and so on, once 29 tiles or fewer are left.
            if (stage == TableStage.Playing && tilesLeft < 30 && look % 5 == 0)
                player.Shot("late-round");

            player.Wait(2);
        }
    }
}
