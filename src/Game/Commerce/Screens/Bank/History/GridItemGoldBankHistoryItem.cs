/*
 * Fills a history row from one transfer, seen from the player's side. SetInfo stores the transfer,
 * then compares the player's nickname with payee and payer to choose the other party's name, the
 * sign, the colour and the amount. Settlement turns the stored status into an outcome text or, for
 * an accepted transfer, a balance.
 */
using static Game.Project.Definition.BankDefine;

namespace Game.Gui.Component;

/// <summary>A transfer in the history, as the player's side of it looks.</summary>
public sealed class GridItemGoldBankHistoryItem : Engine.Component
{
    private const string Unknown = "????";

    [Bind] private Label _dateLabel = null!;
    [Bind] private Label _nameLabel = null!;
    [Bind] private Label _actionLabel = null!;
    [Bind] private Label _amountLabel = null!;
    [Bind] private Label _settlementLabel = null!;
    [Bind] private Color _receivedColor = Color.White;
    [Bind] private Color _sentColor = Color.White;

    private TransferInfoData _obj = new();

    [Transient]
    public int Idx { get; set; }

    private static string Nickname => PlayerData.Instance.Info.Nickname;

    public void SetInfo(TransferInfoData transfer)
    {
        _obj = transfer;
        _dateLabel.Text = GridItemGoldBankTransferInfo.DateText(transfer.CreateTime);
        // AmIPayee and AmIPayer read _obj, so it has to be stored before these tests. A transfer
        // with the player on both sides shows as received.
        if (AmIPayee())
        {
            // The net amount is added to the payee's recorded money: 1,000 and a net 95 give
            // 1,095. The payer's side shows its recorded money as it is.
            long balance = transfer.PayeeRemainingMoney + transfer.NetAmount;
            Fill(
                transfer.PayerName, DefString.GetString(TextId.BankReceived), $"+{transfer.NetAmount:N0}",
                _receivedColor);
            _settlementLabel.Text = Settlement(balance, TextId.BankYouDeclined, TextId.BankWaitsForYou);
        }
        else if (AmIPayer())
        {
            Fill(transfer.PayeeName, DefString.GetString(TextId.BankSent), $"-{transfer.Amount:N0}", _sentColor);
            _settlementLabel.Text =
                Settlement(transfer.PayerRemainingMoney, TextId.BankTheyDeclined, TextId.BankWaitsForThem);
        }
        else
        {
            Log.Error("unknown charactor {0}, {1}, {2}", Nickname, transfer.PayeeName, transfer.PayerName);
            Fill("", "", "", Color.White);
            _settlementLabel.Text = Unknown;
        }
    }

    public bool AmIPayee() => GameFunc.IsNameEqual(Nickname, _obj.PayeeName);

    public bool AmIPayer() => GameFunc.IsNameEqual(Nickname, _obj.PayerName);

    private void Fill(string name, string action, string amount, Color amountColor) =>
        (_nameLabel.Text, _actionLabel.Text, _amountLabel.Text, _amountLabel.Color) = (
            name, action, amount, amountColor);

    /// <summary>
    /// The arms are tried in order. An accepted or declined transfer keeps that outcome even when
    /// overdue, and the overdue test stands before Created so that a lapsed transfer no longer
    /// shows as waiting.
    /// </summary>
    private string Settlement(long balance, int declinedText, int waitingText) => _obj.Status switch
    {
        TransferStatus.Declined or TransferStatus.DeclinedReturn => DefString.GetString(declinedText),
        TransferStatus.Accepted => $"{balance:N0}",
        _ when _obj.IsOverdue => DefString.GetString(TextId.BankLapsed),
        TransferStatus.Created => DefString.GetString(waitingText),
        _ => Unknown,
    };
}
