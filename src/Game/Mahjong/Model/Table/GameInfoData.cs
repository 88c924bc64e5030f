namespace Game.Project.Data;

/// <summary>
/// The table and its current round. The server speaks in winds and the screens in seats relative to the own player;
/// a member holds a seat unless its name says wind.
/// </summary>
public sealed partial class GameInfoData
{
    private TableRulesDesignData? _boardRuleInfo;

    public GameInfoData() => Init();

    public uint UserWind { get; set; }

    public uint TableRuleId { get; set; }

    public double PointMultiple { get; set; }

    public List<uint> DiceNumList { get; set; } = [];

    public uint DealerWind { get; set; }

    public uint DealerPos { get; set; }

    /// <summary>The prevailing wind.</summary>
    public uint WindRound { get; set; }

    /// <summary>How often in a row the dealer has kept the deal.</summary>
    public uint DealerSerial { get; set; }

    /// <summary>The tiles left to draw. The table screen counts them down as it shows them.</summary>
    public uint TotalTiles { get; set; }

    public uint WhosTurn { get; set; }

    /// <summary>After a rebuild: the last discarder's seat and the index of its last discard.</summary>
    public List<uint>? PrevSeaTileIndex { get; set; }

    public uint PauseSec
    {
        get => field == 0 ? MjDefine.PAUSE_SEC : field;
        set;
    }

    /// <summary>A developer's switch: the table shows no timer.</summary>
    public bool NoActionTimeout { get; set; }

    /// <summary>The table's rules; null until the design tables have loaded.</summary>
    public TableRulesDesignData? BoardRuleInfo => _boardRuleInfo ??=
        DesignTableManager.Instance.GetDesignTable<TableRulesDesignTable>()?.GetDesignData((int)TableRuleId);

    public int Bet => BoardRuleInfo?.bet ?? 0;

    public int Tai => BoardRuleInfo?.tai ?? 0;

    /// <summary>The seconds that a player has for a discard.</summary>
    public int Timer => BoardRuleInfo?.player_second ?? 0;

    /// <summary>Forgets the table. The last outcome and the offer to sign up again stay.</summary>
    public void Init()
    {
        SetTableInfo(0, 0, 0, []);
        _boardRuleInfo = null;
        DealerWind = 0;
        DealerPos = 0;
        WindRound = 0;
        DealerSerial = 0;
        TotalTiles = 0;
        WhosTurn = 0;
        PauseSec = 0;
        NoActionTimeout = false;
        Array.Clear(_players);
        InitResults();
    }

    public void SetTableInfo(uint tableRuleId, uint userWind, double pointMultiple, List<uint> diceNumList)
    {
        TableRuleId = tableRuleId;
        UserWind = userWind;
        PointMultiple = pointMultiple;
        DiceNumList = diceNumList;
    }

    public void SetGameInfo(uint windRound, uint dealerWind, uint dealerSerial)
    {
        DealerWind = dealerWind;
        DealerPos = SwitchPosition(dealerWind);
        WindRound = windRound;
        DealerSerial = dealerSerial;
        TotalTiles = MjDefine.ROUND_TILE_COUNT;
    }

    public void SetWhosTurn(uint wind) => WhosTurn = SwitchPosition(wind);

    /// <summary>Deals a round. The flowers stay in the own hand until the opening sets them aside.</summary>
    public void DealAllTiles(
        List<uint> firstHand,
        List<uint> replaceFirstFlower,
        Dictionary<string, List<List<uint>>>? othersFirstFlower)
    {
        var tiles = MjData.Current.TilesData;
        tiles.Init();
        foreach (var seat in tiles.Seats)
            seat.InitHandList(seat.playerTypeId == DealerPos);

        tiles.PlayerTiles.handList = [.. firstHand, .. replaceFirstFlower];
        foreach (var (wind, flowers) in (othersFirstFlower ?? []).Where(entry => entry.Value.Count > 0))
        {
            var seat = SwitchPosition(MjJson.KeyNumber(wind));
            if (!IsSeat(seat))
                DebugTracer.Error(DebugTracer.KEY_ERROR, NoSuchSeat);
            else if (seat != MjDefine.PlayerTypeId.PLAYER)
                tiles.Seats[(int)seat - 1].firstFlower = flowers;
        }
    }
}
