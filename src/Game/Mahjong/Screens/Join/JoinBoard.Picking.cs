namespace Game.Project.Global.Popup;

public sealed partial class JoinBoard
{
    /// <summary>Signs up for a table picked from a list if the player's money suits it, or else says why not.</summary>
    public void SignUpForPicking(TableInfo table)
    {
        if (table.id == 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "tableId is not correct.");
            return;
        }

        switch (table.CheckSighUpProperLimit(table.OwnAmount))
        {
            case TableInfo.BelowLowerLimit:
                OfferDeposit(table);
                break;
            case TableInfo.AboveUpperLimit:
                MsgBox.ShowWithLogId(TextId.TableTooRich, DefString.Format(TextId.TableTooRich, table.UpperLimit));
                break;
            default:
                // A refused "play again" leaves its callback behind, and a cancel here would reload the lobby.
                (SignUpEnterFailCb, SignUpQuitCb) = (null, null);
                PlayerData.Instance.SignUpInfo.LatestSignUpTableId = table.id;
                Show(table.id);
                break;
        }
    }

    private void OfferDeposit(TableInfo table)
    {
        string content = DefString.Format(TextId.TableTooPoor, table.LowerLimit - table.OwnAmount);
        List<PopupBtnData> buttons = [new(DefString.GetString(TextId.LobbyGetGold), Deposit), new(DefString.Cancel)];
        MsgBox.ShowWithLogId(TextId.TableTooPoor, content, buttons, null);

        void Deposit()
        {
            TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_TABLELIST_SHOW_DEPOSIT, $"{table.id}");
            DepositManager.Instance.RequestDeposit();
        }
    }
}
