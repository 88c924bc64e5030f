/*
 * Collects what the four players hold at the end of a round and lays it out in the tiles window.
 * CreateShowTileDatas reads the model into one ShowTileDatas, which the caller passes to
 * ShowRoundSettlementTiles. There SplitMelds separates each seat's fourth kong tiles from the row,
 * and FaceUp supplies a state for each tile. All lists are matched by seat index, so their order
 * must agree throughout.
 */
namespace Game.Gui.Component;

public sealed partial class UiMjSettlementControl
{
    /// <summary>Gathers the four seats' tiles. The lists are the model's own, not copies.</summary>
    public ShowTileDatas CreateShowTileDatas(MjData _mjData)
    {
        var table = _mjData.GameInfoData;
        // Own, right, front, left: this must be the order of Seats too, because names and tiles
        // are joined only by index. A missing player becomes an empty nickname and role id 0
        // rather than being dropped, which would shift the later seats.
        MjPlayerInfo?[] players = [table.PlayerInfo, table.RightPlayerInfo, table.FrontPlayerInfo, table.LeftPlayerInfo];
        var seats = _mjData.TilesData.Seats;
        return new ShowTileDatas
        {
            nicknames = [.. players.Select(player => player?.Nickname ?? "")],
            roleIds = [.. players.Select(player => player?.RoleId ?? 0)],
            handTiles = [.. seats.Select(seat => seat.handList)],
            flowerTiles = [.. seats.Select(seat => seat.flowerList)],
            openTiles = [.. seats.Select(seat => seat.open)],
            openTypes = [.. seats.Select(seat => seat.openStatus)],
            openPos = [.. seats.Select(seat => seat.openPos)],
        };
    }

    /// <summary>Lays all four hands open, concealed kongs too.</summary>
    public void ShowRoundSettlementTiles(ShowTileDatas showTileDatas, Action? bgClickCb)
    {
        if (RoundSettlementTiles is not { } view)
            return;

        // Within a seat the three lists run in parallel: entry i of the types and of the positions
        // describes tile i, so neither may be shorter than the tiles.
        var melds = showTileDatas.openTiles
            .Select((tiles, seat) => SplitMelds(tiles, showTileDatas.openTypes[seat], showTileDatas.openPos[seat]))
            .ToList();
        view.SetBgCb(bgClickCb);
        view.SetPlayerTiles(
            showTileDatas.nicknames, showTileDatas.roleIds, showTileDatas.handTiles, showTileDatas.flowerTiles,
            [.. melds.Select(seat => seat.Tiles)], [.. melds.Select(seat => FaceUp(seat.Tiles))],
            [.. melds.Select(seat => seat.Fourths)], [.. melds.Select(seat => FaceUp(seat.Fourths))],
            [.. melds.Select(seat => seat.FourthMelds)]);
        view.Show();
    }

    /// <summary>
    /// The tile values are ignored; what counts is that the result has one state per tile, in step
    /// with the list it was made from.
    /// </summary>
    private static List<UiMjTile.State> FaceUp(List<uint> tiles) => tiles.ConvertAll(_ => UiMjTile.State.SLEEP);

    /// <summary>Parts the tiles that lie in the row from the fourth tiles, which lie on top of their kongs.</summary>
    private static (List<uint> Tiles, List<uint> Fourths, List<int> FourthMelds) SplitMelds(
        List<uint> open, List<uint> types, List<uint> meldIndexes)
    {
        // New lists are built, so the model's open tiles stay as they are. A concealed kong at
        // meld index 1, stored as three CONCEALED_KONG tiles and one CONCEALED_KONG4, puts three
        // tiles in the row, one in the fourths and a 1 in fourthMelds.
        List<uint> tiles = [], fourths = [];
        List<int> fourthMelds = [];
        for (int i = 0; i < open.Count; i++)
        {
            switch (types[i])
            {
                case MjDefine.TileOpenType.NORMAL or MjDefine.TileOpenType.CONCEALED_KONG:
                    tiles.Add(open[i]);
                    break;
                case MjDefine.TileOpenType.CONCEALED_KONG4 or MjDefine.TileOpenType.KONG4:
                    // Both lists grow together, so fourthMelds[k] names the meld on which
                    // fourths[k] lies.
                    fourths.Add(open[i]);
                    fourthMelds.Add((int)meldIndexes[i]);
                    break;
                // A tile of unknown type is logged and left out of both lists; the remaining tiles
                // are still sorted.
                default:
                    DebugTracer.Error(DebugTracer.KEY_ERROR, "Open status is not correct.[Status:{0}]", types[i]);
                    break;
            }
        }

        return (tiles, fourths, fourthMelds);
    }

    /// <summary>What the revealed hands show, one entry for each seat.</summary>
    public sealed class ShowTileDatas
    {
        public List<string> nicknames { get; init; } = [];

        public List<int> roleIds { get; init; } = [];

        public List<List<uint>> handTiles { get; init; } = [];

        public List<List<uint>> flowerTiles { get; init; } = [];

        public List<List<uint>> openTiles { get; init; } = [];

        /// <summary>The <see cref="MjDefine.TileOpenType"/> of each meld tile.</summary>
        public List<List<uint>> openTypes { get; init; } = [];

        /// <summary>The index of each meld tile's meld.</summary>
        public List<List<uint>> openPos { get; init; } = [];
    }
}
