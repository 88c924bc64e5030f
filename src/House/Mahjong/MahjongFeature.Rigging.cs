namespace House.Mahjong;

/// <summary>Games laid out beforehand, for developers and tests.</summary>
public sealed partial class MahjongFeature
{
    private readonly Dictionary<Player, (Wind Wind, StackedDeal[] Deals)> _rigs = [];

    /// <summary>Fixes a player's seat and the first deals of their next game. East deals first.</summary>
    public void Rig(Player player, Wind wind, params StackedDeal[] deals)
    {
        if (!deals.All(deal => deal.IsPossible))
            throw new ArgumentException("A deal names tiles that one set does not have.", nameof(deals));

        _rigs[player] = (wind, deals);
    }

    // "mjdeal 2 /11,11,11///11" seats the player south with three of a tile, and makes the fourth the first draw.
    private void RigByCommand(Player player, CommandArguments arguments)
    {
        var wind = (Wind)arguments.Int(0);
        var lists = arguments.Text(1).Split('/').Select(ReadTiles).ToList();
        var deal = new StackedDeal
        {
            Hands = Winds.All.Zip(lists).ToDictionary(),
            Draws = lists.ElementAtOrDefault(Winds.Count) ?? [],
        };
        if (!Enum.IsDefined(wind) || !deal.IsPossible)
            throw new BadCommandException();

        Rig(player, wind, deal);
    }

    private static int[] ReadTiles(string list)
    {
        var tiles = new CommandArguments(list.Split(',', StringSplitOptions.RemoveEmptyEntries));
        return [.. Enumerable.Range(0, tiles.Count).Select(tiles.Int)];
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
