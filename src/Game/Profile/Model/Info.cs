namespace Game.Project.Player;

/// <summary>The signed-in player's profile and money. Times are server epoch seconds.</summary>
public sealed partial class Info : IPlayerProfile
{
    private const double MaxShownMoney = 999_999_999;

    private readonly Dictionary<string, MoneyInfo> _corrency = [];
    private int _vipRank;

    public EventDispatcher<InfoEvent> Event { get; } = new();

    public Credit Credit { get; } = new();

    public string Nickname { get; set; } = "";

    public uint Level { get; set; }

    public string PlayerUid { get; set; } = "";

    public double Experience { get; set; }

    public int GameTime { get; set; }

    public int VipRank
    {
        get => _vipRank;
        set
        {
            _vipRank = value;
            Event.Dispatch(InfoEventType.RefreshVip);
        }
    }

    public int VipDeadline { get; set; }

    public int Authenticate { get; set; }

    /// <summary>The title in use.</summary>
    public string Title { get; set; } = "";

    public int MaxWinPoint { get; set; }

    public int MaxWinGold { get; set; }

    public uint LastLoginTime { get; set; }

    public int MonthCardEndTime { get; set; }

    /// <summary>When the month card's next daily reward is due.</summary>
    public int MonthCardGemDailyTime { get; set; }

    /// <summary>The shop has a discount to point out.</summary>
    public bool StoreDiscountStatue { get; set; }

    public bool IsBindGB { get; set; }

    /// <summary>The bound social-network user; empty when there is none.</summary>
    public string FbUID { get; set; } = "";

    public int ShowFacebookShareFlag { get; set; }

    public bool TelephoneIdentifyIsBind { get; set; }

    public double Gold => GetMoneyInfo(MoneyType.GOLD).NowAmount;

    public double PrepaidGold => GetMoneyInfo(MoneyType.GOLD).PrepaidAmount;

    public double Bonus => GetMoneyInfo(MoneyType.BONUS).NowAmount;

    /// <summary>The experience at which the next level is reached; at the highest level, that level's own.</summary>
    public double NextExperience =>
        DesignTableManager.Instance.GetDesignTable<LevelExpDesignTable>() is { } levels
        && levels.GetDesignData((int)Math.Min(Level + 1L, levels.Rows.Count)) is { } next
        && double.TryParse(next.lv_exp, out double experience)
            ? experience
            : 0;

    /// <summary>Stores a balance and announces it. An unchanged amount keeps the old prepaid share.</summary>
    public void SetMoneyInfo(string type, double now, double prepaid, int changeCode)
    {
        _corrency.TryAdd(type, new MoneyInfo());
        var money = _corrency[type];
        if (money.NowAmount == now)
            return;

        money.NowAmount = now;
        money.PrepaidAmount = prepaid;
        if (type == MoneyType.GOLD)
            Event.Dispatch(InfoEventType.RefreshGold, new InfoEvent(changeCode));
        else if (type == MoneyType.BONUS)
            Event.Dispatch(InfoEventType.RefreshBonus, new InfoEvent(changeCode));
    }

    public MoneyInfo GetMoneyInfo(string type)
    {
        if (_corrency.TryGetValue(type, out var money))
            return money;

        Log.Warn("money info not found, type:{0}", type);
        return _corrency[type] = new MoneyInfo();
    }

    public string GetMoneyString() => GetMoneyString(Gold);

    public string GetMoneyString(double amount) => amount > MaxShownMoney ? $"{MaxShownMoney}+" : $"{amount:0}";

    public void SendRpc(uint command, List<uint>? numbers, List<string>? texts)
    {
        RpcSender.PlayerInfoServerCmd(command, numbers, texts);
    }

    public void RequestCredit() => SendRpc(CreditCommand, null, null);

    public void RequestBattle() => SendRpc(BattleRecordCommand, null, null);

    /// <summary>The balance of one currency.</summary>
    public sealed class MoneyInfo
    {
        /// <summary>How much of the balance came from purchases.</summary>
        public double PrepaidAmount { get; set; }

        public double NowAmount { get; set; }
    }
}
