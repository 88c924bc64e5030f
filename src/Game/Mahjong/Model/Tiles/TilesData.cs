namespace Game.Project.Data;

/// <summary>The tiles of the four seats, and what the own player is offered. Operations take the server's winds.</summary>
public sealed partial class TilesData
{
    public TilesData() => Init();

    /// <summary>The own seat, then right, front and left.</summary>
    public IReadOnlyList<TilesStruct> Seats { get; private set; } = [];

    public TilesStruct PlayerTiles => Seats[0];

    public TilesStruct RightPlayerTiles => Seats[1];

    public TilesStruct FrontPlayerTiles => Seats[2];

    public TilesStruct LeftPlayerTiles => Seats[3];

    /// <summary>The chows on offer, each as hand tile, claimed tile, hand tile.</summary>
    public List<List<uint>> DoChowList { get; set; } = [];

    public List<uint> DoPongList { get; set; } = [];

    public List<uint> DoExposedKongList { get; set; } = [];

    /// <summary>The concealed kongs on offer.</summary>
    public List<uint> DoCanceledKongList { get; set; } = [];

    public List<uint> DoAddKongList { get; set; } = [];

    /// <summary>Discards that make the hand ready, each with the tiles that it would then wait for.</summary>
    public Dictionary<uint, List<uint>> DoListenTipList { get; set; } = [];

    /// <summary>The wind of the last discarder; 0 for none.</summary>
    public uint PreDiscardWind { get; set; }

    public Directive Directive { get; private set; } = new();

    /// <summary>The server has accepted the own ready hand.</summary>
    public bool IsCallReadyHands { get; set; }

    public void Init()
    {
        Seats = [.. Enumerable.Range(1, MjDefine.SEAT_COUNT).Select(seat => new TilesStruct((uint)seat))];
        DoChowList = [];
        DoExposedKongList = [];
        DoCanceledKongList = [];
        DoAddKongList = [];
        DoListenTipList = [];
        PreDiscardWind = 0;
        Directive = new Directive();
        IsCallReadyHands = false;
    }

    public TilesStruct? GetTilesByPlayerId(uint seat)
    {
        if (GameInfoData.IsSeat(seat))
            return Seats[(int)seat - 1];

        DebugTracer.Error(DebugTracer.KEY_ERROR, "User Type is not exist!, id:{0}", seat);
        return null;
    }

    public TilesStruct? GetTiles(uint wind) => GetTilesByPlayerId(GameInfoData.SwitchPosition(wind));

    /// <summary>As <see cref="GetTiles"/>, for callers that cannot go on without the seat.</summary>
    public TilesStruct SeatOf(uint wind) =>
        GetTiles(wind) ?? throw new ArgumentOutOfRangeException(nameof(wind), wind, "No seat has this wind.");

    public void DealOne(uint wind, uint tileNum) => SeatOf(wind).handList.Add(tileNum);

    public void GetFlowerTile(uint windId, uint tileNum) => SeatOf(windId).flowerList.Add(tileNum);

    public void Discard(uint wind, uint tileNum)
    {
        var seat = SeatOf(wind);
        seat.TakeFromHand(tileNum);
        seat.SortWholeHand();
        seat.AddDiscard(tileNum);
        PreDiscardWind = wind;
    }

    public void ReadyHands(uint wind) => SeatOf(wind).isReadyHands = true;

    public List<bool> GetReadyHandsStatus() => [.. Seats.Select(seat => seat.isReadyHands)];

    public void AllHandTilesFillFlower()
    {
        foreach (var seat in Seats)
            seat.HandTilesFillFlower();
    }

    public void AllHandTilesSort(int sortCount) => PlayerTiles.HandTilesSort(sortCount);

    /// <summary>Reveals concealed kongs; the second element of each list is a kong's tile.</summary>
    public void ResultKongTile(List<List<uint>> KongTiles, uint windId)
    {
        foreach (var kong in KongTiles)
            FindCanceledKongTiles(kong[1], windId);
    }

    /// <summary>Turns the seat's first face-down kong into this tile.</summary>
    public void FindCanceledKongTiles(uint kongTile, uint windId)
    {
        var open = SeatOf(windId).open;
        var first = open.IndexOf(MjDefine.NO_CONTENT_TILE_NUM);
        if (first < 0)
            return;

        for (var index = first; index < Math.Min(first + KongSize, open.Count); index++)
            open[index] = kongTile;
    }

    public void ResultHandTile(List<uint> handTiles, uint windId) => SeatOf(windId).handList = handTiles;

    /// <summary>Makes the winning tile the last of the winner's hand.</summary>
    public void ResultWinnerTile(uint winCard, bool isSelfDrawWin)
    {
        var winner = GetTilesByPlayerId(MjData.Current.GameInfoData.ResultWinner)
            ?? throw new InvalidOperationException("The round has no winner.");
        if (isSelfDrawWin)
        {
            var drawn = winner.handList.LastIndexOf(winCard);
            if (winner.IsOwn || drawn < 0)
                return;

            winner.handList.RemoveAt(drawn);
        }

        winner.handList.Add(winCard);
    }
}
