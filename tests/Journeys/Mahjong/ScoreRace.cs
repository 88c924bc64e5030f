/*
 * Follows one player through the races from first look to prize. The helpers share no fields but
 * depend on where the one before left the screen: the coming race is closed again to the list, the
 * running race is left open on its race tab, and the game starts from there. The game's result is
 * then read back from the rank and record tabs, tokens are exchanged, and at last the clock moves
 * on to the celebrity race.
 */
using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>The race list and all five sheets, a game at a race table, the new rank, a prize, and the Salon.</summary>
public sealed class ScoreRace : Journey
{
    private const int Hands = 4;
    private const int PointsPerWin = 270;

    /// <summary>
    /// Seventeen tiles, five sets and a pair, so the dealer can claim the win at once. With no
    /// slash the whole deal goes to East, the seat that WinAGame rigs for the player.
    /// </summary>
    private static readonly StackedDeal DealtWin = StackedDeal.Parse("123m 123p 456p 123s 456s 99s");

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        player.Click("Races");
        LookAtComingRace(player);
        LookAtRunningRace(player);
        WinAGame(rig, player);

        player.Click("Races");
        player.Click("Race_mahjong/Enter");
        player.Expect("Standing/Trend");
        player.Shot("ranked");
        player.Click("RankTab");
        player.Expect("Own/Score");
        Assert.Equal(("1", "Mei"), (player.Read("Own/Rank"), player.Read("Place1/Name")));
        player.Click("RecordTab");
        player.Expect("Line1/Figure");
        // Line4 shows the points of a single win, 270, and not the game's total of 1080.
        Assert.Equal(("1", $"{PointsPerWin}"), (player.Read("Line1/Figure"), player.Read("Line4/Figure")));

        // From here on the sheet is used on a 4:3 screen.
        rig.Resize(960, 720);
        Exchange(rig, player);
        player.Click("Back");
        player.Expect("Race_mahjong/Enter");
        player.Click("Back");
        player.Expect("QuickPlay");
        JoinCelebrityRace(rig, player);
    }

    private static void JoinCelebrityRace(Rig rig, Player player)
    {
        rig.StopClient();
        // Nine hours must land inside the celebrity race's window, 20:00 to 23:00, which
        // LookAtComingRace reads off the ranking. The client is stopped meanwhile and signs in
        // afresh.
        rig.Time.Advance(TimeSpan.FromHours(9));
        rig.StartClient();
        player.SignInAgain();
        player.EnterMahjongLobby();
        player.Click("PickTable");
        player.Expect("Table7/Race");
        player.Click("Racing/Banner");
        player.ExpectText("$ 88,888");
        player.Click("RaceSheet/Play");
        player.ExpectText("Finding Players");
        Assert.Equal("5000", player.Read("Panel_join/Bet"));
        // Withdrawing ends the search before a game begins and leaves the race sheet open for the
        // next click.
        player.Click("Withdraw");
        player.Click("RecordTab");
    }

    private static void LookAtComingRace(Player player)
    {
        player.Expect("Race_celebrity/NotStart");
        player.Click("Race_celebrity/Enter");
        player.ExpectText("Starts in 0天");
        Assert.Equal(("$ 0", "$ 88,888"), (player.Read("Pool/Money"), player.Read("Pool/Bonus/Amount")));
        player.Click("RankTab");
        player.Expect("Place1/Name");
        Assert.Equal("2027/3/9 20:00 ~ 2027/3/9 23:00", player.Read("Ranking/Window"));
        player.Scroll("RankBar", -6);
        player.Click("Back");
    }

    private static void LookAtRunningRace(Player player)
    {
        player.Expect("Race_mahjong/Time");
        string countdown = player.Read("Race_mahjong/Time");
        player.Wait(2);
        // Compares two readings instead of expecting an exact time, so the length of the steps
        // before does not matter.
        Assert.True(TimeSpan.Parse(player.Read("Race_mahjong/Time")) < TimeSpan.Parse(countdown));

        player.Click("Race_mahjong/Enter");
        // The text breaks off after the tens of minutes, so 07:40 to 07:49 all fit. TableList puts
        // the end of this race 7 h 50 min after Rig.Epoch, which leaves the steps up to here about
        // ten minutes of game time.
        player.ExpectText("Ends in 0天    07:4");
        player.Expect("NoRank");
        player.Click("Rewards");
        player.ExpectText("25% 彩金 + Imperial Chest X 1");
        player.Scroll("BandBar", -20);
        player.ExpectText(">41");
        player.Click("RewardPopup/Close");

        player.Click("RecordTab");
        player.ExpectText("Races joined");
        player.Click("ExchangeTab");
        player.Click("Offer3/ItemSlot");
        player.ExpectText("Holds three finds");
        player.Click("Panel_itemTip/Shade");
        player.Click("DescriptionTab");
        player.ExpectText("Twice a day");
        // WinAGame starts with RaceSheet/Play, so the sheet is left on this tab.
        player.Click("RaceTab");
    }

    private static void WinAGame(Rig rig, Player player)
    {
        // One copy of the deal for each hand, so the player wins all four.
        rig.OnHouse(
            (house, me) => house.Get<MahjongFeature>().Rig(me, Wind.East, [.. Enumerable.Repeat(DealtWin, Hands)]));
        player.Click("RaceSheet/Play");
        player.Click("Table2/Join");
        for (int hand = 0; hand < Hands; hand++)
        {
            player.Click("Claims/Win", within: 60);
            player.WaitUntil(() => player.CanClick("RoundSettlement/Continue"), "the hand is settled");
            player.Wait(3);
            // The score adds up over the game: 270 after the first hand, then 540, 810 and 1080.
            player.Expect($"{(hand + 1) * PointsPerWin}");
            player.Click("RoundSettlement/Continue");
        }

        player.Click("TotalSettlement/Leave");
        player.ExpectScene("lobby");
        player.DismissPopups();
    }

    private static void Exchange(Rig rig, Player player)
    {
        player.Click("ExchangeTab");
        // Twelve tokens held against a price of nine; the exchange leaves 12 - 9 = 3, hence 3/9
        // below.
        player.ExpectText("12/9");
        player.Click("Offer2/Exchange");
        player.Click("Confirm");
        player.Expect("ItemPopup/Companion");
        player.Shot("the prize beside the companion");
        player.Click("ItemPopup/Confirm");
        player.ExpectText("3/9");
        // Asks the house itself, since the popup and the counter show just the client's side.
        Assert.Equal(1, rig.OnHouse((house, me) => house.Get<House.Commerce.BackpackFeature>().Amount(me, 502)));
    }
}
