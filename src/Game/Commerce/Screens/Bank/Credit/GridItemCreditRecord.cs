/*
 * Turns a CreditRecord into the texts and badge of one list row; PanelCreditHistory's
 * SetCreditRecord sets Idx and then calls SetInfo for the row.
 */
namespace Game.Gui.Component;

/// <summary>One entry of a credit history.</summary>
public sealed class GridItemCreditRecord : Engine.Component
{
    [Bind] private Label _dateLabel = null!;
    [Bind] private Label _nameLabel = null!;
    [Bind] private Label _actionLabel = null!;
    [Bind] private Label _amountLabel = null!;
    [Bind] private Label _creditLabel = null!;
    [Bind] private Sprite _creditSprite = null!;

    /// <summary>
    /// The row's index in the list of the tab now shown, so it means another record once the tab
    /// changes.
    /// </summary>
    [Transient]
    public int Idx { get; set; }

    public static string GetDateText(int timeStamp) =>
        GameTime.instance.UnixTimeStampToDateTime(timeStamp).ToString("MM/dd HH:mm");

    /// <summary>
    /// An action outside these three gives an empty text, so the row still appears.
    /// </summary>
    public static string GetActionText(int action) => (ActionType)action switch
    {
        ActionType.Transfer => DefString.GetString(TextId.CreditSent),
        ActionType.AcceptTransfer => DefString.GetString(TextId.CreditReceived),
        ActionType.GmSetBankCredit => DefString.GetString(TextId.CreditSet),
        _ => "",
    };

    public void SetInfo(CreditRecord record)
    {
        _dateLabel.Text = GetDateText(record.CreateTimeStamp);
        _actionLabel.Text = GetActionText(record.Action);
        _amountLabel.Text = $"{record.Money:N0}";
        _nameLabel.Text = record.TagetName;
        SetCredit(record);
    }

    /// <summary>
    /// The number is shown only for CreditType.None; other types rely on the badge, which is blank
    /// when GetSpriteName gives null.
    /// </summary>
    public void SetCredit(CreditRecord record)
    {
        _creditLabel.Text = record.Credit.Type == CreditType.None ? $"{record.Credit.GetCredit()}" : "";
        _creditSprite.SpriteName = CreditType.GetSpriteName(record.Credit.Type) ?? "";
    }
}
