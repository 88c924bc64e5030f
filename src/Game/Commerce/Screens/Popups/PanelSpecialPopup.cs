namespace Game.Gui.Panel;

/// <summary>The monthly card: its offer, today's reward or its last day. Its facade takes the popup's lock.</summary>
public sealed class PanelSpecialPopup() : PopupPanel(LockKey.MONTH_CARD_POPUP_TWEEN, "", LockScope.None)
{
    [Bind] private Node _buyMonthlyCard = null!;
    [Bind] private Node _getMonthlyCard = null!;
    [Bind] private Node _monthlyCardInfo = null!;
    [Bind] private Label _title = null!;
    [Bind] private Label _title2 = null!;
    [Bind] private Label _title3 = null!;
    [Bind] private Label _content = null!;
    [Bind] private Label _content2 = null!;
    [Bind] private Label _goldText = null!;

    public void ShowBuyMonthlyCard(Action? closeCb)
    {
        if (!TryOpen(_buyMonthlyCard, closeCb))
            return;

        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        _title.Text = DefString.GetString(TextId.MonthlyCardOfferTitle);
        _content.Text = DefString.GetString(TextId.MonthlyCardOffer);
    }

    public void ShowGetMonthlyCard(string msg, Action? closeCb)
    {
        if (TryOpen(_getMonthlyCard, closeCb))
            (_title2.Text, _goldText.Text) = (msg, $"{DefineValue.GetMonthlyCardDailyGold()}");
    }

    public void ShowMonthlyCardInfo(Action? closeCb)
    {
        if (!TryOpen(_monthlyCardInfo, closeCb))
            return;

        // Until the server has sent the card's end, the player holds none: there is no last day to show.
        int endsAt = PlayerData.Instance.Info.MonthCardEndTime;
        if (endsAt <= 0)
        {
            _title3.Text = DefString.GetString(TextId.MonthlyCardOfferTitle);
            _content2.Text = DefString.GetString(TextId.MonthlyCardNone);
            return;
        }

        var end = DateTimeOffset.FromUnixTimeSeconds(endsAt);
        _title3.Text = DefString.GetString(TextId.MonthlyCardInfoTitle);
        _content2.Text = DefString.Format(TextId.MonthlyCardLastDay, $"{end.AddDays(-1).LocalDateTime:yyyy/MM/dd}");
    }

    /// <summary>Hides all three parts.</summary>
    public void CloseAllCompent() => ShowOnly(null);

    public override void ClosePanel()
    {
        CloseAllCompent();
        base.ClosePanel();
    }

    // Billing busy with another attempt would end that one as the card's: the request is then refused.
    public void BuyMonthlyCard(Node go) =>
        Request(() => DepositManager.Instance.AskBilling(billing => billing.PurchaseMonthlyCard()));

    public void GetCardReward(Node go) => Request(RpcSender.GetMonthlyCardReward);

    public void CloseButton(Node go)
    {
        if (TakeClick())
            Hide();
    }

    protected override void OnPanelAwake() => CloseAllCompent();

    private bool TryOpen(Node part, Action? closeCb)
    {
        // The answer to a purchase can arrive while the offer is still closing.
        FinishClosingNow();
        if (IsActive && CloseCb is not null)
            return false;

        CloseCb = closeCb;
        SetActive(true);
        ShowOnly(part);
        Open();
        return true;
    }

    private void ShowOnly(Node? part)
    {
        foreach (var node in (Node[])[_buyMonthlyCard, _getMonthlyCard, _monthlyCardInfo])
            node.SetActive(node == part);
    }

    private void Request(Action send)
    {
        if (!TakeClick())
            return;

        LockManager.Instance.LockUI(LockKey.MONTH_CARD_RPC, true);
        Hide();
        send();
    }
}
