namespace Game.Project.Player;

/// <summary>What the client knows of the gold bank: transfers, frozen gold, recent payees and credit.</summary>
public sealed partial class BankData
{
    private const string PreferenceOff = "0";

    private Dictionary<string, TransferInfoData> _transferList = [];
    private Dictionary<string, TransferInfoData> _transferHistory = [];
    private List<FrozenPropertyData> _frozenProperty = [];
    private int _transferredAmount;

    public BankData()
    {
        if (string.IsNullOrEmpty(ClientPrefs.IsMobileBindForBankEditor))
            ClientPrefs.IsMobileBindForBankEditor = PreferenceOff;

        if (string.IsNullOrEmpty(ClientPrefs.isPhoneIdentifyEffectiveForBankEditor))
            ClientPrefs.isPhoneIdentifyEffectiveForBankEditor = PreferenceOff;
    }

    public EventDispatcher<BankEvent> Event { get; } = new();

    /// <summary>Whether the history has changed since the player last opened it.</summary>
    public bool TransferHistoryUpdated { get; set; }

    public void SetHistoryData(Dictionary<string, TransferInfoData> history) => _transferHistory = history;

    public void SetTarnsferData(Dictionary<string, TransferInfoData> incoming) => _transferList = incoming;

    public void SetFrozenProperties(List<FrozenPropertyData> frozen) => _frozenProperty = frozen;

    public bool IsMobileBind() => TelephoneVerifyPlatform.Instance().IsBind();

    /// <summary>Whether a phone code was entered lately enough for a transfer to need no other.</summary>
    public bool IsPhoneIdentifyEffective()
    {
        int passTime = TelephoneVerifyPlatform.Instance().GetPassTime();
        Log.Debug("passTime:{0}", passTime);
        return passTime > 0;
    }

    public void AddTransferredAmount(int amount) =>
        _transferredAmount = int.CreateSaturating((long)_transferredAmount + amount);

    public void SetTransferredAmount(int amount) => _transferredAmount = amount;

    /// <summary>How much of the VIP rank's quota is used up.</summary>
    public int GetTransferredAmount() => _transferredAmount;

    public void RemoveExpiredTransferInfo()
    {
        foreach (var (uid, _) in _transferList.Where(entry => entry.Value.IsOverdue).ToList())
            _transferList.Remove(uid);
    }

    public int GetTransferListCount()
    {
        RemoveExpiredTransferInfo();
        return _transferList.Count;
    }

    public bool HasTransferToAccept() => GetTransferListCount() > 0;

    public bool ReomveTransferListByUid(string uid) => _transferList.Remove(uid);

    public int GetFrozenPropertiesAmount()
    {
        int now = GameTime.instance.GetAdjustTime();
        return int.CreateSaturating(
            _frozenProperty.Where(frozen => frozen.ExpiredTime > now).Sum(frozen => (long)frozen.Amount));
    }

    public int GetAvailableGoldAmount()
    {
        long gold = int.CreateSaturating(PlayerData.Instance.Info.Gold);
        return int.CreateSaturating(Math.Max(gold - GetFrozenPropertiesAmount(), 0));
    }

    /// <summary>The transfers that can still be answered, newest first.</summary>
    public List<TransferInfoData> GetTransferList()
    {
        RemoveExpiredTransferInfo();
        return NewestFirst(_transferList.Values);
    }

    public List<TransferInfoData> GetTransferHistoryList() => NewestFirst(_transferHistory.Values);

    /// <summary>Opens the bank once the incoming transfers have been fetched anew.</summary>
    public void ShowPanel()
    {
        if (!Event.HasListener(BankEventType.ReplyGetTransferList, OnReplyGetTransferList))
            Event.AddListener(BankEventType.ReplyGetTransferList, OnReplyGetTransferList);

        RpcSender.BankGetTransferList();
    }

    public void OnReplyGetTransferList(BankEvent e)
    {
        Event.RemoveListener(BankEventType.ReplyGetTransferList, OnReplyGetTransferList);
        if (e.Succeeded)
            SceneGlobal.Instance.PanelGoldBank?.Show(null, null);
        else
            PanelGoldBank.ShowError(e.Code);
    }

    internal void Raise(int eventType, params object?[] args) =>
        Event.Dispatch(eventType, new BankEvent { paramsList = args });

    /// <summary>
    /// Reads and stores a reply unless it is a refusal, and raises its event in any case: a screen waits for it.
    /// </summary>
    internal void Receive<T>(string message, int eventType, int code, Func<T> read, Action<T> store)
    {
        if (code != (int)RpcReplyCode.SUCCESS)
            DebugTracer.Error(DebugTracer.KEY_ERROR, message + ", code:{0}", code);
        else if (ServerReply.TryRead(message, read, out var reply))
            store(reply);
        else
            code = (int)RpcReplyCode.JSON_DECODE_FAIL;

        Raise(eventType, code);
    }

    private static List<TransferInfoData> NewestFirst(IEnumerable<TransferInfoData> transfers) =>
        [.. transfers.Order(new TransferInfoComparer([new(TransferInfoSortFunc.CreateTime, OrderType.DESC)]))];
}
