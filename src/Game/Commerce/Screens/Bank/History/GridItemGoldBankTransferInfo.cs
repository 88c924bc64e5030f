/*
 * Shows one incoming transfer with accept and deny buttons and a countdown. SetInfo resets the row
 * through Init and, only for a Created transfer, shows the buttons and makes StartCountdown a
 * repeating call. An answer or a passed deadline goes through Settle, which writes the new status
 * to the transfer and lets Init stop the timer, hide the buttons and show the matching label.
 */
using static Game.Project.Definition.BankDefine;

namespace Game.Gui.Component;

/// <summary>An incoming transfer, which counts down to its deadline until it is answered.</summary>
public sealed class GridItemGoldBankTransferInfo : Engine.Component
{
    private const string COUNTDOWN_STRING = "00:00:00";
    private const int COUNTDOWN_LENGTH = 3;
    private const string COUNTDOWN_FUNCTION_NAME = nameof(StartCountdown);
    private const string DATE_FORMAT = "yyyy/MM/dd\nHH:mm:ss";

    [Bind] private Button _acceptBtn = null!;
    [Bind] private Button _denyBtn = null!;
    [Bind] private Label _nameLabel = null!;
    [Bind] private Label _dateLabel = null!;
    [Bind] private Label _amountLabel = null!;
    [Bind] private Label _timeLabel = null!;
    [Bind] private Node _acceptedLabel = null!;
    [Bind] private Node _declinedLabel = null!;
    [Bind] private Node _lateLabel = null!;

    private TransferInfoData _obj = new();
    private int _countdown;

    public Button AcceptBtn => _acceptBtn;

    public Button DenyBtn => _denyBtn;

    [Transient]
    public int Idx { get; set; }

    /// <summary>An epoch time in the device's zone, on two lines.</summary>
    public static string DateText(int time) => GameTime.instance.UnixTimeStampToDateTime(time).ToString(DATE_FORMAT);

    public void Init()
    {
        // The row can be given another transfer while the old one's countdown still runs, so that
        // has to stop first.
        StopCountdown();
        HideAllBtn();
        _acceptedLabel.SetActive(_obj.ClientTransferStatus == TransferStatus.Accepted);
        _declinedLabel.SetActive(_obj.ClientTransferStatus == TransferStatus.Declined);
        _lateLabel.SetActive(_obj.ClientTransferStatus == TransferStatus.Expired);
    }

    public void SetInfo(TransferInfoData transfer)
    {
        _obj = transfer;
        Init();
        _dateLabel.Text = DateText(transfer.CreateTime);
        _nameLabel.Text = transfer.PayerName;
        _amountLabel.Text = $"{transfer.NetAmount:N0}";
        // An answered or expired transfer stays as Init left it, without buttons or countdown.
        if (transfer.ClientTransferStatus != TransferStatus.Created)
            return;

        _acceptBtn.Node.SetActive(true);
        _denyBtn.Node.SetActive(true);
        CallEvery(COUNTDOWN_FUNCTION_NAME, 1, 1);
    }

    /// <summary>One step of the countdown.</summary>
    public void StartCountdown()
    {
        // The time left is worked out anew from the deadline at each step, so a late or skipped
        // call causes no drift.
        _countdown = GameTime.instance.CalcServerTimeLeft(_obj.Deadline);
        if (_countdown > 0)
        {
            _timeLabel.Text = GameTime.instance.SecConvertToTimeString(_countdown, COUNTDOWN_LENGTH);
            return;
        }

        Settle(TransferStatus.Expired);
        // Settle changes only the status kept on the client; the transfer leaves Bank's list only
        // if it counts as overdue itself.
        if (_obj.IsOverdue)
            PlayerData.Instance.Bank.ReomveTransferListByUid(_obj.Uid);
    }

    public void StopCountdown()
    {
        CancelCall(COUNTDOWN_FUNCTION_NAME);
        _countdown = 0;
        _timeLabel.Text = COUNTDOWN_STRING;
    }

    public void HideAllBtn()
    {
        _acceptBtn.Node.SetActive(false);
        _denyBtn.Node.SetActive(false);
    }

    public void OnAcceptBtnClick() => Answer(TransferStatus.Accepted);

    public void OnDeclinedBtnClick() => Answer(TransferStatus.Declined);

    /// <summary>
    /// A row that is switched off stops ticking, and SetInfo has to run again to restart its
    /// countdown.
    /// </summary>
    protected override void OnDisable() => CancelCall(COUNTDOWN_FUNCTION_NAME);

    // The row shows the answer at once; the popup takes it back if the server refuses.
    private void Answer(TransferStatus answer)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        // Settling first hides both buttons, so none is left for a second answer while the reply
        // is on its way.
        Settle(answer);
        RpcSender.BankUpdateTransfer(_obj.Uid, (int)answer);
    }

    private void Settle(TransferStatus status)
    {
        _obj.ClientTransferStatus = status;
        Init();
    }
}
