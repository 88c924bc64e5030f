namespace Game.Gui.Panel;

/// <summary>
/// The bars that frame every lobby. While scripts run, <see cref="Show"/> and <see cref="Hide"/> go to the script
/// PanelTitleBar, which drives the bar through <see cref="SlideIn"/>, <see cref="SlideOut"/> and <see cref="Watch"/>.
/// </summary>
public sealed partial class PanelTitleBar : PanelBase
{
    [Bind] private Label _nickNameLabel = null!;
    [Bind] private Label _moneyLable = null!;
    [Bind] private Label _vipLabel = null!;
    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private Node _titleObj = null!;
    [Bind] private Sprite _titleIcon = null!;

    /// <summary>Whether the bar is on the screen or on its way there. It can be active without that.</summary>
    private bool _isShown;
    private Action? _showFinished;

    private static Info Info => PlayerData.Instance.Info;

    /// <summary>Scripts show the bar without the delay.</summary>
    public void Show(float delaySec = 0, Action? finishCb = null)
    {
        if (QOR.RunLua)
            Node.Get<BLuaBehaviour>()?.CallMethod("CsCallShow", [finishCb]);
        else
            SlideIn(delaySec, finishCb);
    }

    public void Hide(Action? finishCb = null)
    {
        if (QOR.RunLua)
            Node.Get<BLuaBehaviour>()?.CallMethod("CsCallHide", [finishCb]);
        else
            SlideOut(finishCb);
    }

    /// <summary>Fills the bar for the current scene and brings it in.</summary>
    public void SlideIn(float delaySec, Action? finishCb)
    {
        _isShown = true;
        Node.Scale = Vector3.Zero;
        SetActive(true);
        Init();
        RefreshReminders();
        StartLuckyDepositCountdown();
        StartPhoneIdentifyCountdown();
        SetTitle();
        _showFinished += finishCb;
        if (delaySec > 0)
            CallAfter(nameof(DelayShow), delaySec);
        else
            DelayShow();
    }

    /// <summary>Takes the bar away. The callback always runs, also when the bar is away already.</summary>
    public void SlideOut(Action? finishCb)
    {
        StopLuckyDepositCountdown();
        if (!_isShown)
        {
            finishCb?.Invoke();
            return;
        }

        _isShown = false;
        _playTween.PlayLocked(LockKey.LOBBY_TWEEN, false, () =>
        {
            // A countdown or a delayed show keeps the bar active, out of sight.
            if (!_isShown && !IsCallPending())
                SetActive(false);

            finishCb?.Invoke();
        });
    }

    public void SetNickname(string nickname) => _nickNameLabel.Text = nickname;

    public void SetMoney(double amount) => _moneyLable.Text = Info.GetMoneyString(amount);

    public void SetVip(int rank) => _vipLabel.Text = $"{rank}";

    protected override void OnPanelEnable()
    {
        if (!QOR.RunLua)
            Watch();
    }

    protected override void OnPanelDisable()
    {
        _isShown = false;
        _uiMarquee.Hide();
        _uiLobbyCertificate.Hide();
        _uiChatMessage.Hide();
    }

    private void Init()
    {
        SetNickname(Info.Nickname);
        SetMoney(Info.Gold);
        SetVip(Info.VipRank);
        InitButtons();
    }

    private void DelayShow()
    {
        var finishCb = _showFinished;
        _showFinished = null;
        Node.Scale = Vector3.One;
        if (_isShown)
            _playTween.PlayLocked(LockKey.LOBBY_TWEEN, true, finishCb);
        else
            finishCb?.Invoke();
    }

    private void SetTitle()
    {
        var titles = PlayerData.Instance.TitleInfo;
        int id = titles.GetInUseTitleId();
        _titleObj.SetActive(id != 0);
        if (id != 0)
            titles.SetTileIcon(id, _titleIcon, true);
    }
}
