/*
 * Checks the number rules behind the first slot game's screens with tables of boundary cases. The
 * static rules are called directly and need no screen, while the prize doors need their component
 * on a bare node, with bet and bonus set before the hidden prizes are read.
 */
using Game.Gui.Panel;

namespace Game.Tests;

public sealed class Slot1ScreenRuleTests : GameTest
{
    // A last page that is not full is asked for too: 110 machines at 20 a page have six pages.
    [Theory]
    [InlineData(99, 20, 110, 6)]
    [InlineData(32, 30, 100, 1)]
    [InlineData(55, 30, 100, 3)]
    [InlineData(45, 30, 100, null)]
    [InlineData(105, 20, 110, 5)]
    [InlineData(110, 20, 110, null)]
    [InlineData(5, 20, 110, null)]
    [InlineData(40, 0, 100, null)]
    public void TheMachineListAsksForThePageItIsComingTo(int machine, int perPage, int sum, int? page) =>
        Assert.Equal(page, SlotMachineInfoPanel.NeighbourPage(machine, perPage, sum));

    /// <summary>
    /// The judgement goes round in a ring: 1 against 3, 2 against 1 and 3 against 2 give 1, while 1
    /// against 2 and 3 against 1 give 2. Equal hands give 3, and a player's hand of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(1, 1, 3)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 2, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(0, 2, 0)]
    public void AHandIsJudged(int player, int ai, int result) => Assert.Equal(result, PanelSlot1Bonus1.Judge(player, ai));

    // With a prize outside the five, three doors already show it and only twelve are left for fifteen prizes.
    [Fact]
    public void TheHiddenPrizesStopWhenTheDoorsRunOut()
    {
        var doors = new Node("Doors").Add<PanelSlot1Bonus2>();
        (doors.Bet, doors.Bonus) = (500, 500_000);
        foreach (var door in new[] { 0, 1, 2 })
            doors.MagnificationOfShow[door] = doors.Magnification;

        // This count and the doors set above are filled by hand, so they must agree: three doors
        // show the target.
        doors.ShowMagnificationCount[doors.Magnification] = 3;

        var hidden = doors.MagnificationOfHide;
        Assert.Equal(12, hidden.Count);
        Assert.All(hidden.Keys, door => Assert.InRange(door, 3, 14));
        // Four prizes with three doors each use up the twelve that are left, so the fifth prize
        // gets none.
        Assert.Equal([3, 3, 3, 3], hidden.Values.GroupBy(prize => prize).Select(group => group.Count()).Take(4));
    }

    [Fact]
    public void EveryPrizeEndsOnThreeDoorsWhenTheTargetIsOneOfThem()
    {
        var doors = new Node("Doors").Add<PanelSlot1Bonus2>();
        (doors.Bet, doors.Bonus) = (500, 50_000);

        var hidden = doors.MagnificationOfHide;

        // No door is shown yet, so all five prizes fit: 5 * 3 = 15 doors.
        Assert.Equal(15, hidden.Count);
        Assert.All(hidden.Values.GroupBy(prize => prize), group => Assert.Equal(3, group.Count()));
    }

    // The line button steps up and wraps to 1, and takes the first count that the gold covers, strictly below.
    [Theory]
    [InlineData(5, 100, 100_000, 6)]
    [InlineData(15, 100, 100_000, 1)]
    [InlineData(3, 100, 401, 4)]
    [InlineData(4, 100, 401, 1)]
    [InlineData(7, 100, 100, 7)]
    [InlineData(7, 100, 0, 7)]
    public void TheLineButtonTakesTheNextCountTheGoldCovers(int current, int bet, long gold, int next) =>
        Assert.Equal(next, PanelSlot1Play.NextLineCount(current, 15, bet, gold));

    /// <summary>
    /// A bet is covered when bet times lines is within the gold: 500 * 15 = 7,500 fits 10,000 but
    /// not 7,000, where 100 * 15 = 1,500 does. With 100 gold even 10 * 15 = 150 is too much, so the
    /// current bet stays, or the last of the list if there is none. Zero lines cost nothing, and an
    /// empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500, 100, 10 }, 15, 10_000, 0, 500)]
    [InlineData(new[] { 500, 100, 10 }, 15, 7_000, 0, 100)]
    [InlineData(new[] { 500, 100, 10 }, 15, 100, 0, 10)]
    [InlineData(new[] { 500, 100, 10 }, 15, 100, 100, 100)]
    [InlineData(new[] { 500, 100, 10 }, 0, 1, 0, 500)]
    [InlineData(new int[0], 15, 10_000, 0, 0)]
    public void TheStartingBetIsTheLargestTheGoldCovers(int[] bets, int lines, long gold, int current, int bet) =>
        Assert.Equal(bet, PanelSlot1Play.StartingBet(bets, lines, gold, current));

    /// <summary>
    /// One turn moves the value by 1 / (pages - 1), so 0.5 for three pages, and stops at 0 and 1.
    /// One page would divide by zero there, so one page or none gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0)]
    [InlineData(0, 1, -1, 0)]
    [InlineData(0, 3, 1, 0.5f)]
    [InlineData(0.5f, 3, 1, 1)]
    [InlineData(1, 3, 1, 1)]
    [InlineData(0.5f, 3, -1, 0)]
    [InlineData(0, 0, 1, 0)]
    public void APayTableOfOnePageDoesNotTurn(float value, int pages, int turn, float turned) =>
        Assert.Equal(turned, PanelSlot1Paytable.Turned(value, pages, turn));
}
