namespace Game.Project.Player;

/// <summary>
/// The player's money on the current race: the bets that the server accepted, the odds, the stake unit and its
/// multipliers, the auto-bet with the bets it repeats, the jackpot and the ticket. The server decides every amount:
/// its replies replace these maps whole, and the client never adds a bet of its own.
/// </summary>
public sealed class DerbyBetData
{
    private readonly DerbyData _owner;
    private int _autoBetCount;
    private long _jpMoney;
    private List<int> _accessBetValueList = [];
    private Dictionary<string, int> _betKey2PlayerBet = [];
    private Dictionary<string, float> _betKey2Odds = [];

    public DerbyBetData(DerbyData owner)
    {
        _owner = owner;
        jpMoney = 0;
    }

    public List<int> ticketNum { get; set; } = [];

    /// <summary>What the auto-bet sends: the bets of the last race that started.</summary>
    public Dictionary<string, int> betKey2LastPlayerBet { get; set; } = [];

    public int betValue { get; set; }

    public int hasTicketBetCount { get; set; } = DerbyData.defaultTicketCount;

    public bool dataReady { get; set; }

    public int AutoBetCount
    {
        get => _autoBetCount;
        set
        {
            if (value == _autoBetCount)
                return;

            _autoBetCount = value;
            _owner.Raise(DerbyDataEventType.OnUpdateAutoBetCount);
        }
    }

    /// <summary>The pool as the server last sent it; while that is 0, the lobby's figure for the derby.</summary>
    public long jpMoney
    {
        get => _jpMoney != 0 ? _jpMoney : PlayerData.Instance.GamePlatform.GetPlatformInfo((uint)GamePlatformEnum.Derby).jp;
        set
        {
            _jpMoney = value;
            _owner.Event?.Dispatch(DerbyDataEventType.OnUpdateJpMoney, new DerbyDataEvent());
        }
    }

    /// <summary>The allowed stake multipliers, in the server's order.</summary>
    public List<int> AccessBetValueList
    {
        get => _accessBetValueList;
        set
        {
            // A list of another length or first element, or one that differs anywhere, replaces the stored one.
            if (_accessBetValueList.Count > 0 && _accessBetValueList.SequenceEqual(value))
                return;

            _accessBetValueList = value;
            _owner.Raise(DerbyDataEventType.OnUpdateAccessBetCountOnce);
        }
    }

    public Dictionary<string, int> BetKey2PlayerBet
    {
        get => _betKey2PlayerBet;
        set
        {
            _betKey2PlayerBet = value;
            _owner.Raise(DerbyDataEventType.OnUpdatePlayerBet);
        }
    }

    public Dictionary<string, float> BetKey2Odds
    {
        get => _betKey2Odds;
        set
        {
            _betKey2Odds = value;
            _owner.Raise(DerbyDataEventType.OnUpdateOdd);
        }
    }

    public static int CalculateBet(IReadOnlyDictionary<string, int>? bets)
    {
        int total = 0;
        foreach (var amount in bets?.Values ?? [])
            total += amount;
        return total;
    }

    public long CaculateTotalBet() => CalculateBet(_betKey2PlayerBet);

    /// <summary>The odds times the bet, in single precision and rounded to the even neighbour; 0 without either.</summary>
    public long CaculateBetWin(string betKey)
    {
        if (!_betKey2PlayerBet.TryGetValue(betKey, out int bet) || !_betKey2Odds.TryGetValue(betKey, out float odds))
            return 0;

        return (long)MathF.Round(odds * bet, MidpointRounding.ToEven);
    }

    /// <summary>At the race's start: a race without bets ends the auto-bet, one with bets is what it repeats.</summary>
    public void RecordPlayerBet()
    {
        if (CaculateTotalBet() == 0)
            AutoBetCount = 0;
        else
            betKey2LastPlayerBet = new Dictionary<string, int>(_betKey2PlayerBet);
    }

    /// <summary>A fresh race: no ticket, bets or odds, no ticket to win. The auto-bet and the stakes stay.</summary>
    public void Clear()
    {
        ticketNum = [];
        BetKey2PlayerBet = [];
        BetKey2Odds = [];
        hasTicketBetCount = DerbyData.defaultTicketCount;
        dataReady = false;
    }
}
