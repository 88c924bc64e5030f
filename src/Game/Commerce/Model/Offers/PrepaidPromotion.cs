namespace Game.Project.Player;

/// <summary>
/// The daily offer of extra gold. Which of its two types a player gets depends on their prepaid gold.
/// </summary>
public sealed class PrepaidPromotion
{
    public const int ShowStatusNone = LuckyDeposit.ShowStatusNone;
    public const int ShowStatusAuto = LuckyDeposit.ShowStatusAuto;
    public const int ShowStatusmanually = LuckyDeposit.ShowStatusManually;

    private const int _BUY_TYPE_UNKNOWN = 0;
    private const int _BUY_TYPE_1 = 1;
    private const int _BUY_TYPE_2 = 2;

    /// <summary>The line between the types is tuned in this unit.</summary>
    private const double GoldUnit = 1000;

    private bool _isPlayedToday;
    private bool _firstLogin;

    public EventDispatcher<PrepaidPromotionEvent> Event { get; } = new();

    public bool IsBuyType1 { get; set; }

    public bool IsBuyType2 { get; set; }

    /// <summary>The end of the period, in epoch seconds.</summary>
    public int ResetTime { get; set; }

    public int NextShowTime
    {
        get => ResetTime;
        set => ResetTime = value;
    }

    /// <summary>How the promotion was opened.</summary>
    public int ShowUIStatus { get; set; }

    /// <summary>Whether the last check was for an automatic showing.</summary>
    public bool IsAutoShow { get; set; }

    /// <summary>A promotion that has been shown in this period is the offer in force.</summary>
    public bool IsPlayedToday
    {
        get => _isPlayedToday;
        set
        {
            _isPlayedToday = value;
            if (value)
                LuckyDeposit.Instance.NowType = LuckyDeposit.ShowType.PrepaidPromotion;
        }
    }

    /// <summary>When the server turns this on, the offers greet the player again.</summary>
    public bool FirstLogin
    {
        get => _firstLogin;
        set
        {
            if (value && !_firstLogin)
                ClientPrefs.GameFirstLogin = 0;

            _firstLogin = value;
        }
    }

    public bool IsFirstLogin => ClientPrefs.GameFirstLogin == 0;

    /// <summary>As <see cref="CheckShow"/>, but never with billing by web page, which cannot sell an offer.</summary>
    public bool CheckShowPrepaidPromotion(bool isAuto)
    {
        IsAutoShow = isAuto;
        return !ConfigManager.Instance.GetConfig<ConfigBilling>().QVPluginMyCard && CheckShow(isAuto);
    }

    /// <summary>Whether there is a promotion to show. An automatic check uses up the period's one greeting.</summary>
    public bool CheckShow(bool isAuto)
    {
        if (DefineValue.GetPrepaidPromotionEnabled() == 0 || (isAuto && !IsFirstLogin))
            return false;

        if (isAuto)
        {
            RpcSender.PrepaidPromotionFirstLogin();
            ClientPrefs.GameFirstLogin = 1;
        }

        if (IsShow(GetShowType()))
            return true;

        LuckyDeposit.Instance.NowType = LuckyDeposit.ShowType.None;
        return false;
    }

    public int GetShowType()
    {
        double prepaid = PlayerData.Instance.Info.PrepaidGold / GoldUnit;
        if (double.IsNaN(prepaid))
            return _BUY_TYPE_UNKNOWN;

        return prepaid <= DefineValue.GetPrepaidPromotionGoldAmount() ? _BUY_TYPE_1 : _BUY_TYPE_2;
    }

    public bool IsShow(int type) => type switch
    {
        _BUY_TYPE_1 => !IsBuyType1,
        _BUY_TYPE_2 => !IsBuyType2,
        _ => false,
    };

    public PrepaidPromotionDesignData? GetDesignData(int type)
    {
        var table = DesignTableManager.Instance.GetDesignTable<PrepaidPromotionDesignTable>();
        if (table is null)
            Journal.Error("GetDesignTable<PrepaidPromotionDesignTable> fail, break.");

        return table?.GetDesignData(type);
    }

    /// <summary>Asks for the new period once the old one has ended.</summary>
    public void Check()
    {
        if (ResetTime >= GameTime.instance.GetAdjustTime())
            return;

        _isPlayedToday = false;
        RpcSender.PrepaidPromotion();
    }
}
