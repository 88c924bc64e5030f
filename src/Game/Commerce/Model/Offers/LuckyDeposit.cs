namespace Game.Project.Manager;

/// <summary>
/// Decides which offer greets the player in a game's lobby: the lucky deposit that the server has granted, or else the
/// day's <see cref="PrepaidPromotion"/>.
/// </summary>
public sealed class LuckyDeposit : SingletonBase<LuckyDeposit>
{
    public const int ShowStatusNone = 0;
    public const int ShowStatusAuto = 1;
    public const int ShowStatusManually = 2;

    private readonly Subscriptions _subscriptions = new();
    private LuckyDepositDesignData? _designData;
    private uint _id;
    private bool _isFirstLogin;

    /// <summary>Whether a lobby's popup queue waits for an offer to open.</summary>
    private bool _isChoosing;

    /// <summary>The offer in force.</summary>
    public enum ShowType
    {
        None = 0,
        LuckyDeposit = 1,
        PrepaidPromotion = 2,
    }

    public EventDispatcher<LuckyDepositEvent> Event { get; } = new();

    [Transient]
    public ShowType NowType { get; set; }

    /// <summary>How the lucky deposit was opened.</summary>
    [Transient]
    public int ShowUIStatus { get; set; }

    /// <summary>The end of the buying window, in epoch seconds.</summary>
    [Transient]
    public uint EndTime { get; set; }

    /// <summary>The granted offer; 0 for none.</summary>
    [Transient]
    public uint Id
    {
        get => _id;
        set
        {
            if (value == _id)
                return;

            _id = value;
            _designData = null;
            if (value != 0)
                NowType = ShowType.LuckyDeposit;
        }
    }

    /// <summary>When the server turns this on, the offers greet the player again.</summary>
    [Transient]
    public bool IsFirstLogin
    {
        get => _isFirstLogin;
        set
        {
            if (value && !_isFirstLogin)
                ClientPrefs.GameFirstLogin = 0;

            _isFirstLogin = value;
        }
    }

    public bool IsShowLuckyDeposit => ClientPrefs.GameFirstLogin == 0;

    public LuckyDepositDesignData? DesignData => _designData ??= FindDesignData();

    private static PrepaidPromotion Promotion => PlayerData.Instance.PrepaidPromotion;

    private static DepositManager Deposits => DepositManager.Instance;

    /// <summary>Whether a lobby should queue <see cref="ShowLuckyDeposit"/>.</summary>
    public bool CheckLuckyDeposit() =>
        !ConfigManager.Instance.GetConfig<ConfigBilling>().QVPluginMyCard && IsShowLuckyDeposit;

    public void ShowLuckyDeposit()
    {
        _isChoosing = true;
        LockManager.Instance.LockAll(LockKey.LUCKY_DEPOSIT_POPUP);
        RpcSender.GetLuckyDeposit();
    }

    /// <summary>Whether there is an offer for <see cref="ShowManually"/> to open.</summary>
    public bool HasOffer() => NowType switch
    {
        ShowType.LuckyDeposit => Id != 0,
        ShowType.PrepaidPromotion => Promotion.CheckShowPrepaidPromotion(false),
        _ => false,
    };

    /// <summary>Opens the offer in force at the player's wish.</summary>
    public void ShowManually() => Request(ShowStatusManually);

    public void GetLuckyDepositStatus() => RpcSender.GetLuckyDepositStatus(Id);

    /// <summary>The seconds for which the offer in force still holds; negative once it has ended.</summary>
    public int CalculateLuckyDepositCountdown() => NowType switch
    {
        ShowType.LuckyDeposit => GameTime.instance.CalcServerTimeLeft((int)EndTime),
        ShowType.PrepaidPromotion => GameTime.instance.CalcServerTimeLeft(Promotion.ResetTime),
        _ => 0,
    };

    /// <summary>Takes either lucky-deposit message. One that cannot be read changes nothing, and gives false.</summary>
    internal bool TryTake(string message, string json)
    {
        if (!ServerReply.TryRead(message, () => LuckyDepositData.Read(json), out var data))
            return false;

        Id = data.Id;
        EndTime = data.EndBuyTime;
        IsFirstLogin = data.IsFirstLogin;
        return true;
    }

    /// <summary>No offer will open: frees the input, and the popup queue if it waits.</summary>
    internal void AbandonChoice()
    {
        bool wasChoosing = _isChoosing;
        EndChoice();
        if (wasChoosing)
            LobbyPopups.ResumeAfterOffer(wasQueued: true);
    }

    protected override void OnEnable()
    {
        _subscriptions.Add(Event, LuckyDepositEventType.ShowLuckyDeposit, ReplyLuckyDeposit);
        _subscriptions.Add(Deposits.Event, DepositEventType.ReplyUnlockProcess, ReplyUnlockProcess);
        _subscriptions.Add(Deposits.Event, DepositEventType.ReplyLoadLuckyDeposit, ReplyLoadLuckyDeposit);
        _subscriptions.Add(Deposits.Event, DepositEventType.ReplyLoadPrepaidPromotion, ReplyLoadPrepaidPromotion);

        // Not left to the panel, which closes when the offer runs out in the middle of its purchase.
        _subscriptions.Add(
            Deposits.Event,
            DepositEventType.ReplyBuyLuckyDeposit,
            _ => LockManager.Instance.UnlockAll(LockKey.LUCKY_DEPOSIT_RPC));
    }

    protected override void OnDisable() => _subscriptions.Clear();

    private void ReplyLuckyDeposit(LuckyDepositEvent e)
    {
        NowType = Id != 0 ? ShowType.LuckyDeposit : ShowType.PrepaidPromotion;
        if (Id != 0 || Promotion.CheckShowPrepaidPromotion(true))
        {
            Request(ShowStatusAuto);
            return;
        }

        Promotion.ShowUIStatus = PrepaidPromotion.ShowStatusNone;
        ClientPrefs.GameFirstLogin = 1;
        AbandonChoice();
    }

    private void Request(int showStatus)
    {
        if (NowType == ShowType.LuckyDeposit)
        {
            ShowUIStatus = showStatus;
            Deposits.AskBilling(billing => billing.RequestLuckyDeposit());
        }
        else if (NowType == ShowType.PrepaidPromotion)
        {
            Promotion.ShowUIStatus = showStatus;
            Deposits.AskBilling(billing => billing.RequestPrepaidPromotion());
        }
    }

    private void ReplyLoadLuckyDeposit(DepositEvent e)
    {
        ClientPrefs.GameFirstLogin = 1;
        Open(
            SceneNameDefine.SUB_SCENE_LUCKY_DEPOSIT,
            ShowUIStatus,
            TracePointDesignTable.PANEL_LUCKYDEPOSIT_AUTO_SHOW,
            TracePointDesignTable.PANEL_LUCKYDEPOSIT_MANUALLY_SHOW);
    }

    private void ReplyLoadPrepaidPromotion(DepositEvent e) => Open(
        SceneNameDefine.SUB_SCENE_PREPAID_PROMOTION,
        Promotion.ShowUIStatus,
        TracePointDesignTable.PANEL_PREPAIDPROMOTION_AUTO_SHOW,
        TracePointDesignTable.PANEL_PREPAIDPROMOTION_MANUALLY_SHOW);

    private void Open(string subScene, int showStatus, int autoTrace, int manualTrace)
    {
        if (SceneManager.Instance.CurScene is { } scene && scene.GetSubScene(subScene) != null)
            scene.CheckQueueAndSwitchSubScene(subScene);

        if (showStatus is ShowStatusAuto or ShowStatusManually)
            TracePointer.Instance.AddLog(showStatus == ShowStatusAuto ? autoTrace : manualTrace);

        EndChoice();
    }

    // Whatever the type: a message of the server can change it in the middle of a purchase.
    private void ReplyUnlockProcess(DepositEvent e)
    {
        LockManager.Instance.UnlockAll(LockKey.LUCKY_DEPOSIT_RPC);
        LockManager.Instance.UnlockAll(LockKey.PREPAID_PROMOTION);
        AbandonChoice();
    }

    private void EndChoice()
    {
        _isChoosing = false;
        LockManager.Instance.UnlockAll(LockKey.LUCKY_DEPOSIT_POPUP);
    }

    private LuckyDepositDesignData? FindDesignData()
    {
        var row = DesignTableManager.Instance.GetDesignTable<LuckyDepositDesignTable>()?.GetDesignData((int)_id);
        if (row is null)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "cannot find lucky deposit design data, id:{0}", _id);

        return row;
    }
}
