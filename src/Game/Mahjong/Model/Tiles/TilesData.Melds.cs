namespace Game.Project.Data;

/// <summary>Chows, pongs and kongs.</summary>
public sealed partial class TilesData
{
    private const int SetSize = 3;
    private const int KongSize = 4;

    /// <summary>Claims the last discard with two tiles of the hand; it is shown between them.</summary>
    public void Chow(uint wind, uint tileNum, List<uint> tileNums)
    {
        SeatOf(wind).TakeFromHand(tileNums[0], tileNums[1]);
        AddSet(wind, tileNums[0], tileNum, tileNums[1]);
        SetPreDiscardDark();
    }

    public void Pong(uint wind, uint tileNum)
    {
        SeatOf(wind).TakeFromHand(tileNum, tileNum);
        AddSet(wind, tileNum, tileNum, tileNum);
        SetPreDiscardDark();
    }

    public void ExposedKong(uint wind, uint tileNum)
    {
        SeatOf(wind).TakeFromHand(tileNum, tileNum, tileNum);
        AddKongTiles(wind, tileNum, concealed: false);
        SetPreDiscardDark();
    }

    public void ConcealedKong(uint wind, uint tileNum)
    {
        var seat = SeatOf(wind);
        seat.TakeFromHand(tileNum, tileNum, tileNum, tileNum);
        seat.SortWholeHand();
        AddKongTiles(wind, tileNum, concealed: true);
    }

    public void AddKong(uint wind, uint tileNum)
    {
        var seat = SeatOf(wind);
        seat.TakeFromHand(tileNum);
        seat.SortWholeHand();

        // All four copies are in the kong, so the first one among the melds belongs to the pong.
        var pong = seat.open.IndexOf(tileNum);
        if (pong < 0 || pong + SetSize > seat.open.Count)
            return;

        seat.open.Insert(pong, tileNum);
        seat.openStatus.Insert(pong + SetSize, MjDefine.TileOpenType.KONG4);
        seat.openPos.Insert(pong, seat.openPos[pong]);
    }

    /// <summary>Adds one meld of a snapshot: a chow comes with its three tiles, any other meld with one or none.</summary>
    public void ReconstructOpenTile(uint windId, uint action, List<uint> actionParams)
    {
        var tile = actionParams.FirstOrDefault(MjDefine.NO_CONTENT_TILE_NUM);
        if (actionParams.Count == SetSize)
            AddSet(windId, [.. actionParams]);
        else if (action == (uint)MjDefine.ActionType.PONG)
            AddSet(windId, tile, tile, tile);
        else
            AddKongTiles(windId, tile, action == (uint)MjDefine.ActionType.CONCEALED_KONG);
    }

    /// <summary>The index that the seat's next meld gets.</summary>
    public uint SetOpenTilePosition(uint windId) => SeatOf(windId).openPos is [.., var last] ? last + 1 : 0;

    /// <summary>Appends the status of a kong's tile; <paramref name="num"/> counts from 0.</summary>
    public void SetKongStatus(uint windId, int num, bool concealed)
    {
        var seat = SeatOf(windId);
        if (num < SetSize)
            seat.openStatus.Add(concealed ? MjDefine.TileOpenType.CONCEALED_KONG : MjDefine.TileOpenType.NORMAL);
        else if (concealed && !seat.IsOwn)
            seat.openStatus.Add(MjDefine.TileOpenType.CONCEALED_KONG4);
        else
            seat.openStatus.Add(MjDefine.TileOpenType.KONG4);
    }

    /// <summary>Marks the last discard as claimed.</summary>
    public void SetPreDiscardDark()
    {
        if (PreDiscardWind == 0)
            Log.Warn("preDiscardWind is 0");
        else if (SeatOf(PreDiscardWind).seabedDark is { Count: > 0 } claimed)
            claimed[^1] = true;
    }

    private void AddSet(uint wind, params ReadOnlySpan<uint> tiles)
    {
        var seat = SeatOf(wind);
        var meld = SetOpenTilePosition(wind);
        foreach (var tile in tiles)
        {
            seat.open.Add(tile);
            seat.openStatus.Add(MjDefine.TileOpenType.NORMAL);
            seat.openPos.Add(meld);
        }
    }

    private void AddKongTiles(uint wind, uint tile, bool concealed)
    {
        var seat = SeatOf(wind);
        var meld = SetOpenTilePosition(wind);
        for (var num = 0; num < KongSize; num++)
        {
            seat.open.Add(tile);
            SetKongStatus(wind, num, concealed);
            seat.openPos.Add(meld);
        }
    }
}
