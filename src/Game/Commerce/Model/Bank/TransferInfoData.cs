namespace Game.Project.Data;

/// <summary>One transfer. Times are in epoch seconds.</summary>
public sealed class TransferInfoData
{
    public string Uid { get; set; } = "";

    public string PayeeUid { get; set; } = "";

    public string PayerUid { get; set; } = "";

    public string PayeeName { get; set; } = "";

    public string PayerName { get; set; } = "";

    /// <summary>The payee's gold just before the transfer arrived.</summary>
    public int PayeeRemainingMoney { get; set; }

    /// <summary>The payer's gold just after the transfer left.</summary>
    public int PayerRemainingMoney { get; set; }

    public BankDefine.TransferStatus Status { get; set; }

    public int Amount { get; set; }

    /// <summary>Taken out of <see cref="Amount"/>.</summary>
    public int Fee { get; set; }

    public int CreateTime { get; set; }

    /// <summary>The last moment at which the payee can answer.</summary>
    public int Deadline { get; set; }

    /// <summary>What the list of incoming transfers shows, which may be ahead of the server.</summary>
    public BankDefine.TransferStatus ClientTransferStatus { get; set; } = BankDefine.TransferStatus.Created;

    /// <summary>What the payee gets.</summary>
    public long NetAmount => (long)Amount - Fee;

    public bool IsOverdue => Deadline < GameTime.instance.GetAdjustTime();
}
