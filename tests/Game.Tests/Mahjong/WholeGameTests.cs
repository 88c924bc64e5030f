/*
 * Signs in, takes the south seat with a stacked first deal and plays until the final result.
 * Events of the client's model reach React, which completes the model's state or stores the next
 * move in _answer. The main loop lets time pass, compares both sides, may cut the link, and only
 * then sends that move. OnTable reads the house's side of the same table, so each check sets the
 * client's state against the state it was sent from.
 */
using MahjongFeature = House.Mahjong.MahjongFeature;
using House.Mahjong;
using House.Platforms;
using Wire;

namespace Game.Tests;

/// <summary>Plays the client's model against the house, and compares their tiles at every step.</summary>
public sealed class WholeGameTests : OnlineTest
{
    /// <summary>
    /// The loop advances by this much per step, and Pass never jumps further at once.
    /// </summary>
    private const double StepSeconds = 0.9;

    /// <summary>
    /// The fixed seed makes the choices between ready and pass the same in each run.
    /// </summary>
    private readonly Random _chance = new(7);
    private readonly HashSet<int> _seenEvents = [];
    /// <summary>
    /// Holds the move for the latest offer, or null while nothing is asked; a newer offer replaces
    /// it.
    /// </summary>
    private Action? _answer;
    private bool _isOver;

    private static MjData Data => MjData.Current;

    private static TilesData Model => Data.TilesData;

    /// <summary>
    /// The second number counts steps between cuts: 3 cuts after steps 3, 6, 9 and so on, and 0
    /// never cuts.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(1, 3)]
    [InlineData(3, 7)]
    public void TheModelFollowsAWholeGameWhereverTheLinkIsCut(uint table, int stepsBetweenCuts)
    {
        SitDown(table, StackedDeal.Parse("5s/7777m 555s 234p 11p 1f///2m 8m") with { ComputersArePassive = true });
        for (var step = 1; !_isOver; step++)
        {
            // 3,000 steps of 0.9 seconds are about 45 minutes of game time, so a game that hangs
            // fails here instead of looping forever.
            Assert.True(step < 3_000, "The game does not end.");
            Pass(StepSeconds);
            AssertSameTiles();
            if (stepsBetweenCuts > 0 && step % stepsBetweenCuts == 0)
                CutLink();

            // The move is taken out before it runs, so an offer that arrives while it is being
            // sent stays stored for the next step.
            Interlocked.Exchange(ref _answer, null)?.Invoke();
            Settle();
        }

        Assert.Equal(OnHouse((_, player) => player.Gold), PlayerData.Instance.Info.Gold);
        Assert.Equal(PlayerData.Instance.Info.Gold, Data.GameInfoData.PlayerInfo!.NowPoint);
        // What one seat wins the others lose, so the four totals cancel out.
        Assert.Equal(0, Data.GameInfoData.TotalGainMoney.Sum());
        // The first set is the required part; further events may occur. It ensures that the game
        // really went through these actions and did not just pass its way to the end.
        Assert.Superset(
            new HashSet<int>
            {
                MjEventType.MJ_ShowActionChow,
                MjEventType.MJ_ShowActionPong,
                MjEventType.MJ_ShowActionExposedKong,
                MjEventType.MJ_ShowActionConcealedKong,
                MjEventType.MJ_ShowActionWin,
            },
            _seenEvents);
    }

    private static void Reply(MjDefine.ActionType action, params uint[] tiles) =>
        RpcSender.MJ_ReplyAction((uint)action, [.. tiles]);

    private static void Request(MjDefine.OtherActionType action) => RpcSender.MJ_OtherAction((uint)action);

    private static string Join<T>(IEnumerable<T> items) => string.Join(' ', items);

    private void SitDown(uint table, StackedDeal first)
    {
        SignIn();
        // The listeners are in place before the sign-up, so the first deal cannot slip by unheard.
        for (var id = MjEventType.MJ_DealAllTiles; id <= MjEventType.MJ_ReplyChangeCard; id++)
            Data.Event.AddListener(id, React);

        OnHouse((house, player) =>
        {
            house.Get<PlatformsFeature>().Enter(player, Platform.Mahjong);
            // The deal is rigged before the sign-up, so that it is ready when the table starts.
            house.Get<MahjongFeature>().Rig(player, Wind.South, first);
        });
        RpcSender.MJ_SignUp(table, MjDefine.SignUpType.TYPE_ENTER_SIGN_UP);
        Pass(new MahjongPace().Filling.TotalSeconds);
    }

    /// <summary>Does what the table screen does to the model, and takes whatever is offered.</summary>
    private void React(MjEvent message)
    {
        _seenEvents.Add(message.EventType);
        switch (message.EventType)
        {
            case MjEventType.MJ_DealAllTiles:
                // The model leaves dealt flowers in the hand until this call; without it the next
                // comparison would find them there.
                Model.AllHandTilesFillFlower();
                break;
            case MjEventType.MJ_Action:
                _answer = () => Claim(message.Argument<List<string>>(0));
                break;
            case MjEventType.MJ_DoDiscard:
                _answer = Discard;
                break;
            case MjEventType.MJ_ShowChangeCard:
                _answer = () => Request(MjDefine.OtherActionType.ChangCard);
                break;
            case MjEventType.MJ_ReplyChangeCard:
                // Argument 1 lists the tiles given away and argument 0 those received. The model
                // does not apply the exchange itself.
                message.Argument<List<uint>>(1).ForEach(Model.PlayerTiles.HandTilesRemove);
                Model.PlayerTiles.handList.AddRange(message.Argument<List<uint>>(0));
                break;
            case MjEventType.MJ_RoundChangePoint:
                Assert.Equal(0, Data.GameInfoData.RoundGainMoney.Sum());
                _answer = () => Request(MjDefine.OtherActionType.Continue);
                break;
            case MjEventType.MJ_GameOverAndFinalResult:
                _isOver = true;
                break;
        }
    }

    private void Claim(List<string> offered)
    {
        // Offers are action numbers as text, hence the D format. A win goes first, then kongs,
        // pong and chow. A discard allows one exposed kong or pong, so those patterns want exactly
        // one entry, while of several concealed or added kongs the first is taken, and of several
        // chows the last.
        if (offered.Contains($"{MjDefine.ActionType.WIN:D}"))
            Reply(MjDefine.ActionType.WIN);
        else if (Model.DoExposedKongList is [var exposed])
            Reply(MjDefine.ActionType.EXPOSED_KONG, exposed);
        else if (Model.DoCanceledKongList is [var concealed, ..])
            Reply(MjDefine.ActionType.CONCEALED_KONG, concealed);
        else if (Model.DoAddKongList is [var added, ..])
            Reply(MjDefine.ActionType.ADD_KONG, added);
        else if (Model.DoPongList is [var pong])
            Reply(MjDefine.ActionType.PONG, pong);
        else if (Model.DoChowList is [.., var chow])
            Reply(MjDefine.ActionType.CHOW, chow[0], chow[2]);
        else
            Reply(_chance.Next(2) == 0 ? MjDefine.ActionType.READY_HANDS : MjDefine.ActionType.PASS);

        Settle();
        // The house must have closed the menu by now; no offer at all passes too.
        Assert.False(OnTable((table, player) => table.OfferTo(player)?.HasMenu == true), "The answer was not taken.");
    }

    private void Discard()
    {
        // The house's own adviser picks the tile from South's view, the seat that SitDown rigged.
        var move = OnTable((table, player) =>
            new Advisor().BestDiscard(table.Round.ViewOf(Wind.South), table.OfferTo(player)!));
        Reply(MjDefine.ActionType.DISCARD, (uint)move.Tile);
    }

    private void CutLink()
    {
        var before = Describe();
        // The stored move belongs to the old connection. Signing in again has to bring the offer
        // back, or the game would stall.
        _answer = null;
        // Both parts of the model are emptied, so whatever they hold afterwards came from the
        // server's snapshot.
        Model.Init();
        Data.GameInfoData.Init();

        SignInAgain();

        // An open hand is shown again only when the table goes on.
        if (OnTable((table, _) => table.Stage) < TableStage.Revealed)
            Assert.Equal(before, Describe());

        Assert.Equal(OnTable((table, _) => table.Round.Wall.Remaining), (int)Data.GameInfoData.TotalTiles);
        Pass(new MahjongPace().Rejoining.TotalSeconds);
        AssertSameTiles();
    }

    /// <summary>
    /// Hands are sorted because their order may change over a reconnect; melds, flowers and
    /// discards must keep theirs.
    /// </summary>
    private static List<string> Describe() => [.. Model.Seats.Select(seat =>
        $"{Join(seat.handList.Order())} | {Join(seat.open.Zip(seat.openStatus, seat.openPos))} | {Join(seat.flowerList)} | "
        + $"{Join(seat.seabed.Zip(seat.seabedDark))} | {seat.isReadyHands}")];

    private void AssertSameTiles()
    {
        var (round, stage) = OnTable((table, _) => (table.Round, table.Stage));
        if (stage == TableStage.FinalResult)
            return;

        var isOpen = stage >= TableStage.Revealed;
        foreach (var (wind, hand) in round.Hands)
        {
            var seat = Model.SeatOf((uint)wind);
            List<int> standing = [.. hand.Standing];
            // A tile won from a discard is not among the winner's standing tiles at the house, but
            // the client adds it to the hand. A self-drawn one already stands there.
            if (isOpen && round.Victory is { Discarder: not null } victory && victory.Winner == wind)
                standing.Add(victory.Tile);

            Assert.Equal(
                Join(standing.Order().Select(tile => Face(tile, isHidden: true))), Join(seat.handList.Order()));
            Assert.Equal(
                Join(hand.Melds.SelectMany(meld => meld.Tiles.Select(tile => Face(tile, meld.IsConcealed)))),
                Join(seat.open));
            Assert.Equal(Join(hand.Flowers), Join(seat.flowerList));
            Assert.Equal(
                Join(hand.Discards.Select(tile => (tile.Tile, tile.IsClaimed))),
                Join(seat.seabed.Zip(seat.seabedDark)));
            Assert.Equal(hand.IsReady, seat.isReadyHands);

            // The client holds 99 for a tile it may not see: another seat's hand or concealed meld
            // before the reveal. The own tiles keep their numbers throughout.
            int Face(int tile, bool isHidden) => isHidden && !isOpen && !seat.IsOwn ? 99 : tile;
        }
    }

    private T OnTable<T>(Func<MahjongTable, House.Players.Player, T> read) =>
        OnHouse((house, player) => read(house.Get<MahjongFeature>().TableOf(player)!, player));

    // A jump instead of frames: a game lasts minutes.
    private void Pass(double seconds)
    {
        // Two seconds become jumps of 0.9, 0.9 and 0.2. Settling before each lets messages arrive
        // before the clock moves on.
        for (var left = seconds; left > 0; left -= StepSeconds)
        {
            Settle();
            Time.Advance(TimeSpan.FromSeconds(Math.Min(left, StepSeconds)));
            Step();
        }

        Settle();
    }
}
