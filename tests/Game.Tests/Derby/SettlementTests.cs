/*
 * Shows the settlement panel for made-up results and checks what the player sees, hears and can
 * share. The helper at the end loads the panel, writes the finish, odds, bets and win into the
 * derby's shared data and only then shows it, since the panel reads them on showing. Tests then
 * run the clock to follow the rolling numbers, the countdown and the picture's way to the share
 * call. Some hide the panel and show it again, to see that nothing of the earlier showing remains.
 */
using Game.Project.Derby;
using Game.Tests.Lobby;
using Game.Tests.Script;

namespace Game.Tests.Derby;

/// <summary>The settlement as it is shown: its rows, its tier's overlay and sound, its title, the share and the return.</summary>
public sealed class SettlementTests : LobbyScreenTest
{
    /// <summary>
    /// Each test has its own folder for pictures, so one test's screenshot cannot be found by
    /// another.
    /// </summary>
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();
    private readonly List<string> _sounds;

    /// <summary>
    /// The folder, the picture codec and the ear for sounds are in place before any panel is
    /// loaded.
    /// </summary>
    public SettlementTests()
    {
        World.Provide<IFolders>(new TestFolders(_data.FullName));
        World.Provide<IImageCodec>(new NoPictures());
        _sounds = HearSounds();
    }

    /// <summary>
    /// Has to agree with the panel's own countdown, whose first digit is "time_7".
    /// </summary>
    private const float CountdownSeconds = 7;

    private static DerbyData Data => DerbyData.Current;

    /// <summary>
    /// The base class is taken down first, and the folder that its world was given goes after it,
    /// with any picture inside.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _data.Delete(recursive: true);
    }

    /// <summary>
    /// On a bet of 100 a win must pass 1,000, 2,000 or 3,000 to reach the next tier; 2,000 itself
    /// is still the lowest one. With no bet every multiple is 0, so a win of 500 goes straight to
    /// the top. Mode 2 keeps the overlay but has no title.
    /// </summary>
    [Theory]
    [InlineData(1000, 100, 1, "", "derby_smallWin", 0)]
    [InlineData(1001, 100, 1, "BigWin", "derby_spray_money", 3642)]
    [InlineData(2000, 100, 1, "BigWin", "derby_spray_money", 3642)]
    [InlineData(2001, 100, 1, "SuperWin", "derby_spray_money", 3642)]
    [InlineData(3001, 100, 1, "MegaWin", "derby_spray_money", 3642)]
    [InlineData(3001, 100, 2, "MegaWin", "derby_spray_money", 0)]
    [InlineData(0, 100, 1, "", "derby_noWin", 0)]
    [InlineData(0, 0, 1, "", "", 0)]
    [InlineData(500, 0, 1, "MegaWin", "derby_spray_money", 3642)]
    public void TheWinPicksItsTierByStrictMultiplesOfTheBet(long win, int bet, int mode, string overlay, string sound, int title)
    {
        var panel = Settle(win, bet, (DerbyRacingType)mode, DerbyJpType.NoneTicket);

        Assert.Equal(overlay, PlayingOverlay(panel));
        // More than one sound would make this throw, so it also proves that the tiers do not sound
        // together.
        Assert.Equal(sound, _sounds.SingleOrDefault() ?? "");
        Assert.Equal(overlay.Length > 0, panel.IsBigWin);
        // The countdown waits behind an overlay and is seen at once only when there is none.
        Assert.Equal(overlay.Length == 0, Find(panel, "CountDown").ActiveInTree);
        Assert.Equal(title == 0 ? null : DefString.GetString(title), ShownTitle(panel));
        Assert.Equal(bet == 0 ? DefString.GetString(3644) : "", Label(panel, "NoBetNote").Text);
    }

    // "Your ticket" stands before the ticket's numbers, and not on its own when the player holds none.
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, false)]
    [InlineData(new[] { 3, 1, 4, 2, 6, 5 }, true)]
    public void TheTicketsCaptionShowsOnlyWithATicket(int[] ticket, bool shown)
    {
        // Six zeros count as no ticket, just like an empty list.
        var panel = Settle(0, 100, DerbyRacingType.Normal, DerbyJpType.NoneTicket, ticket: [.. ticket]);

        Assert.Equal(shown, Find(panel, "Ticket").ActiveInTree);
        Assert.Equal(shown, panel.Node.Subtree().Any(node => node.ActiveInTree && node.Get<Label>()?.Text == "Your ticket"));
    }

    [Fact]
    public void AJackpotIsAlwaysTheMegaOverlayWithItsOwnTitleAndRollingPrize()
    {
        // The win of 10 on a bet of 100 would earn no overlay by itself, so the tier and the title
        // come from the jackpot alone.
        var panel = Settle(10, 100, DerbyRacingType.Normal, DerbyJpType.Jp, prize: 500_000);

        Assert.Equal("MegaWin", PlayingOverlay(panel));
        Assert.Equal(DefString.GetString(3641), ShownTitle(panel));
        Assert.True(Find(panel, "JackpotPrize").ActiveInTree);
        // The prize rolls up to its amount, and four seconds are enough for it to arrive.
        RunFor(4);
        Assert.Equal("500,000", Label(panel, "JackpotWin").Text);
    }

    [Fact]
    public void TheRowsListTheResultsBetsWithThePlayersFirst()
    {
        // Horses 3 and 1 finish first, and their pair is keyed "1|3" with the lower number in
        // front. Doubled odds pay 200 x 10.4 x 2 = 4,160. The winner's row is listed as well, with
        // a bet of 0.
        var panel = Settle(0, 0, DerbyRacingType.DoubleOdds, DerbyJpType.NoneTicket, bets: new() { ["1|3"] = 200 });

        var rows = Find(panel, "Rows").Children.Where(row => row.Active).ToList();
        Assert.Equal(["PairRow", "WinRow"], rows.Select(row => row.Name));
        Assert.Equal(["200", "10.40", "4160"], rows[0].GetAllInChildren<Label>().Take(3).Select(label => label.Text));
        Assert.Equal(["0", "2.50", "0"], rows[1].GetAllInChildren<Label>().Take(3).Select(label => label.Text));
        Assert.True(rows[0].Children[7].Active);
    }

    [Fact]
    public void AGodHorseRaceListsAllSixWinsAndTheFivePairsOfItsFirstHorse()
    {
        // Six wins and the five pairs with horse 3 make eleven rows, though only three of them are
        // priced. Horse 5 comes first because the player bet on it.
        var panel = Settle(0, 0, DerbyRacingType.GodHorse, DerbyJpType.NoneTicket, bets: new() { ["5"] = 100 });

        var rows = Find(panel, "Rows").Children.Where(row => row.Active).ToList();
        Assert.Equal(11, rows.Count);
        Assert.Equal("ingamenumber_5", rows[0].Children[0].Get<Sprite>()!.SpriteName);
        Assert.Equal(5, rows.Count(row => row.Name == "PairRow"));
    }

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    public void OnlyABigWinOfABoundAccountOffersTheShareBesideTheEndButton(bool bound, bool big, int buttons)
    {
        Sdk.Results["IsBindFacebook"] = bound;

        // 5,000 is fifty times the bet and 500 only five, so just the first is a big win. Alone,
        // the end button stands in the middle; with the share beside it the two stand 110 to
        // either side.
        var panel = Settle(big ? 5000 : 500, 100, DerbyRacingType.Normal, DerbyJpType.NoneTicket);

        var share = Find(panel, "Share");
        var end = Find(panel, "End");
        Assert.Equal(buttons == 2, share.ActiveInTree);
        Assert.Equal(buttons == 2 ? 110 : 0, end.Position.X, 3);
        if (buttons == 2)
            Assert.Equal(-110, share.Position.X, 3);
    }

    [Fact]
    public void ASecondShareOnTheSameDaySendsTheNewPicture()
    {
        Sdk.Results["IsBindFacebook"] = true;
        var panel = Settle(5000, 100, DerbyRacingType.Normal, DerbyJpType.NoneTicket);
        string path = Path.Combine(_data.FullName, PanelDerbySettle.ScreenshotName(Clock.Wall));
        // Leaves a picture under the name that the next share will use, as an earlier share on the
        // same day would.
        File.WriteAllBytes(path, [1, 2, 3]);

        panel.OnBtnPostFbClick();
        // The old file must be gone as soon as the button is clicked. From then on a file at this
        // path can only be the new picture, which is what the share waits for.
        Assert.False(File.Exists(path));
        RunFor(0.1);

        Assert.True(File.Exists(path));
        Assert.NotEqual([1, 2, 3], File.ReadAllBytes(path));
        RunFor(1.1);
        Assert.Contains(Sdk.Calls, call => call.StartsWith("SharePhoto(", StringComparison.Ordinal));
    }

    [Fact]
    public void APictureThatNeverAppearsIsLoggedAndNothingIsShared()
    {
        var panel = Settle(5000, 100, DerbyRacingType.Normal, DerbyJpType.NoneTicket);

        // No such file is ever made, and seven seconds outlast the panel's wait for it.
        panel.PostToFb("Screenshot_none.png");
        RunFor(7);

        Assert.Contains(TakeErrors(), error => error.Contains("Screenshot_none.png) isn't exists.", StringComparison.Ordinal));
        Assert.DoesNotContain(Sdk.Calls, call => call.StartsWith("SharePhoto(", StringComparison.Ordinal));
    }

    // At some moments the sum of the clock and the seconds rounds down below the whole count.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCountdownShowsTheWholeSecondsLeft(bool atARoundingMoment)
    {
        // The condition stops at a clock reading where adding seven and taking the clock off again
        // leaves slightly less than 7. Cutting that to whole seconds would start the count at 6.
        var panel = Settle(
            500, 100, DerbyRacingType.Normal, DerbyJpType.NoneTicket,
            showWhen: atARoundingMoment ? () => Clock.Time + CountdownSeconds - Clock.Time < CountdownSeconds : null);
        var digit = Find(panel, "CountDown").Children[0].Get<Sprite>()!;

        Assert.Equal("time_7", digit.SpriteName);
        // After 2.3 seconds 4.7 are left, and the part of a second is cut off.
        RunFor(2.3);
        Assert.Equal("time_4", digit.SpriteName);
    }

    // The race's panel is kept between its showings.
    [Fact]
    public void EachShowingCountsDownOnceToItsOwnEnd()
    {
        var panel = Settle(500, 100, DerbyRacingType.Normal, DerbyJpType.NoneTicket);
        var digit = Find(panel, "CountDown").Children[0].Get<Sprite>()!;

        // The timer must be pending while a showing counts and stopped once it reaches 0. A timer
        // left over from one showing would still be pending here, or spoil the next digit.
        for (int showing = 1; showing <= 3; showing++)
        {
            Assert.True(panel.IsCallPending(nameof(PanelDerbySettle.CheckTimer)));
            RunFor(CountdownSeconds + 0.5);
            Assert.Equal("time_0", digit.SpriteName);
            Assert.False(panel.IsCallPending(nameof(PanelDerbySettle.CheckTimer)), $"showing {showing}");
            panel.Hide();
            panel.Show();
            Assert.Equal("time_7", digit.SpriteName);
        }
    }

    [Fact]
    public void AShowingLeftWhileItsNumbersRollLeavesTheNextToWriteItsOwn()
    {
        var panel = Settle(5000, 100, DerbyRacingType.Normal, DerbyJpType.Jp, prize: 500_000);
        // One second is too short for the numbers to finish rolling, so the panel is hidden in the
        // middle of it.
        RunFor(1);
        panel.Hide();

        Data.BetData.BetKey2PlayerBet = [];
        (Data.SettleData.finalwin, Data.SettleData.jpType) = (0, DerbyJpType.NoneTicket);
        // The same panel is shown again directly, because the helper would load it anew. Four more
        // seconds would let a forgotten roll write its old amounts into the labels.
        panel.Show();
        RunFor(4);

        Assert.Empty(TakeErrors());
        Assert.Equal(("", ""), (Label(panel, "TotalWin").Text, Label(panel, "JackpotWin").Text));
        Assert.Equal(DefString.GetString(3644), Label(panel, "NoBetNote").Text);
    }

    /// <summary>
    /// A plain bet is laid on horse 3, the winner, and a bet of 0 means no bets at all; when bets
    /// are passed they replace it. A condition, if given, is waited for after the data is set and
    /// just before the showing.
    /// </summary>
    private PanelDerbySettle Settle(
        long win, int bet, DerbyRacingType mode, DerbyJpType jackpot, long prize = 0, Dictionary<string, int>? bets = null,
        List<int>? ticket = null, Func<bool>? showWhen = null)
    {
        // The derby's data leaves with the first frame outside its scenes, so it is set after the loading.
        var panel = Load<PanelDerbySettle>("panel_derby_settle");
        Data.IngameData.finalRankFromServer = [3, 1, 5, 2, 6, 4];
        Data.IngameData.racingType = mode;
        Data.BetData.BetKey2Odds = new() { ["3"] = 2.5f, ["1|3"] = 10.4f, ["5"] = 4f };
        Data.BetData.BetKey2PlayerBet = bets ?? (bet == 0 ? [] : new() { ["3"] = bet });
        Data.SettleData.finalwin = win;
        Data.SettleData.jpType = jackpot;
        Data.SettleData.sp_money = prize;
        Data.BetData.ticketNum = ticket ?? [];
        if (showWhen is not null)
            RunUntil(showWhen);

        panel.Show();
        Step();
        return panel;
    }

    /// <summary>
    /// Gives an empty string when no overlay plays, and throws when two play at once.
    /// </summary>
    private static string PlayingOverlay(PanelDerbySettle panel) =>
        panel.Node.GetAllInChildren<derby_award_bigwin>(includeInactive: true).SingleOrDefault(overlay => overlay.IsPlaying)?.Node.Name ?? "";

    /// <summary>
    /// A hidden title counts as none, so text left in the label from before is not taken for a
    /// shown one.
    /// </summary>
    private static string? ShownTitle(PanelDerbySettle panel) =>
        Label(panel, "WinTitle") is { Node.ActiveInTree: true } label ? label.Text : null;

    /// <summary>
    /// Looks through hidden nodes as well and throws if the name is missing, so a renamed node
    /// fails here and not in a later comparison.
    /// </summary>
    private static Node Find(PanelDerbySettle panel, string name) =>
        panel.Node.Subtree().First(node => node.Name == name);

    private static Label Label(PanelDerbySettle panel, string name) => Find(panel, name).Get<Label>()!;
}
