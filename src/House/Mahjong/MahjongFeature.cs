/*
 * Connects the mahjong tables to the rest of the house: Setup registers for client calls, platform
 * events and a command, and passes them on to the sign-up queues or to the table where the player
 * sits. The _seated dictionary decides which table that is; opening a table fills it and Unseat
 * empties it. Moves from a player without a table are dropped by the null checks.
 */
namespace House.Mahjong;

/// <summary>The mahjong tables: signing up for one, and everything that the players at it send.</summary>
public sealed partial class MahjongFeature : Feature, IGame
{
    private readonly Dictionary<Player, MahjongTable> _seated = [];

    public Platform Platform => Platform.Mahjong;

    public PlatformTile Tile =>
        new(PlatformStatus.Hot, IsRacing: State.All<IRaceCalendar>().Any(calendar => calendar.IsRacing));

    public MahjongPace Pace { get; set; } = new();

    public bool IsSeated(Player player) => _seated.ContainsKey(player);

    /// <summary>The table at which a person sits.</summary>
    public MahjongTable? TableOf(Player player) => _seated.GetValueOrDefault(player);

    internal void Unseat(Player player) => _seated.Remove(player);

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnMJ_SignUp(AnswerSignUp);
        on.Call.OnMJ_ReplyAction((player, kind, tiles) =>
            TableOf(player)?.Play(player, TableMessages.ReadMove(kind, tiles)));
        on.Call.OnMJ_OtherAction((player, action) => TableOf(player)?.Request(player, (SideAction)action));
        on.Event<PlatformEntering>(entering =>
        {
            if (entering.Platform == Platform)
                SendTableList(entering.Player);
        });
        on.Event<PlatformEntered>(entered => TableOf(entered.Player)?.Rejoin(entered.Player));
        // Leaving the platform gives up a place in a queue only; signing out also disconnects the
        // player from the table.
        on.Event<PlatformLeft>(left => Withdraw(left.Player));
        on.Event<SignedOut>(signedOut =>
        {
            Withdraw(signedOut.Player);
            TableOf(signedOut.Player)?.Disconnect(signedOut.Player);
        });
        on.Command("mjdeal WIND EAST/SOUTH/WEST/NORTH/DRAWS", RigByCommand);
    }
}
