namespace House.Mahjong;

/// <summary>Games laid out beforehand, for developers and tests.</summary>
public sealed partial class MahjongFeature
{
    private readonly Dictionary<Player, (Wind Wind, StackedDeal[] Deals)> _rigs = [];

    /// <summary>Fixes a player's seat and the first deals of their next game. East deals first.</summary>
    public void Rig(Player player, Wind wind, params StackedDeal[] deals)
    {
        if (!Enum.IsDefined(wind))
            throw new ArgumentOutOfRangeException(nameof(wind));

        if (!deals.All(deal => deal.IsPossible))
            throw new ArgumentException("A deal names tiles that one set does not have.", nameof(deals));

        _rigs[player] = (wind, deals);
    }

    // "mjdeal 2 /111m///1m" seats the player south with three of a tile, and makes the fourth the first draw.
    private void RigByCommand(Player player, CommandArguments arguments)
    {
        try
        {
            Rig(player, (Wind)arguments.Int(0), StackedDeal.Parse(arguments.Rest(1)));
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException)
        {
            throw new BadCommandException();
        }
    }

    /// <summary>Moves rigged players to their seats, and gives the deals that wait for them.</summary>
    private List<StackedDeal> TakeRig(Player[] players)
    {
        List<StackedDeal> deals = [];
        foreach (var player in players.ToList())
        {
            if (!_rigs.Remove(player, out var rig))
                continue;

            var wanted = rig.Wind - Wind.East;
            players[Array.IndexOf(players, player)] = players[wanted];
            players[wanted] = player;
            deals.AddRange(rig.Deals);
        }

        return deals;
    }
}
