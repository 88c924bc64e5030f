namespace Game.Project.Global.Popup;

/// <summary>Offers to enlarge a full backpack for gold.</summary>
public sealed class ExpandAsk(SceneGlobal sceneGlobal)
{
    private int? _price;

    /// <param name="expandAskContent">The offer.</param>
    /// <param name="moneyAskContent">What a player who cannot pay is told.</param>
    /// <param name="showName">The asking screen, for telemetry.</param>
    /// <param name="confirmCb">Runs on Confirm, whether or not the player could pay.</param>
    /// <param name="cancelCb">Runs on Cancel.</param>
    public void Show(
        string expandAskContent, string moneyAskContent, string showName, Action? confirmCb, Action? cancelCb)
    {
        var price = _price ??= DefineValue.GetExtendMoneyAmount();
        sceneGlobal.PopupWndMgr.CoinMessageBox.Show(
            expandAskContent, [new(DefString.Confirm, Confirm), new(DefString.Cancel, cancelCb)], price);

        void Confirm()
        {
            if (PlayerData.Instance.Info.Gold < price)
                OfferDeposit(moneyAskContent, showName);
            else
                RpcSender.BackpackExtends();

            confirmCb?.Invoke();
        }
    }

    public void Hide() => sceneGlobal.PanelCoinPopup?.Hide();

    private void OfferDeposit(string content, string showName)
    {
        sceneGlobal.PopupWndMgr.MsgBox.Show(
            content, [new(DefString.GetString(TextId.GoToDeposit), Deposit), new(DefString.Cancel)], null);

        void Deposit()
        {
            TracePointer.Instance.AddLog(TracePointDesignTable.SHOW_DEPOSIT_WHEN_NOT_CAPACTIY, showName);
            DepositManager.Instance.RequestDeposit();
        }
    }
}
