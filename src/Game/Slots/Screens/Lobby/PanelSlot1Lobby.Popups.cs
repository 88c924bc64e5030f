namespace Game.Gui.Panel;

public sealed partial class PanelSlot1Lobby
{
    private const float TicketMessageSeconds = 2;

    /// <summary>The ticket's message when the player holds ticket spins; the lobby's popups otherwise.</summary>
    public void ShowTicketMsgOrPopup()
    {
        if (!ShowUseTicketMsg())
            InitPopup();
    }

    /// <summary>Tells of the ticket's spins, then sits the player down to use them.</summary>
    public bool ShowUseTicketMsg()
    {
        if (_dataBase.Ticket is not { spinTimes: > 0 })
            return false;

        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(DefString.GetString(TextId.Slot1LobbyTicket), TicketMessageSeconds, () =>
        {
            if (_dataBase.IsKeeping)
                SignIn(1, _dataBase.KeepingData!.machineID);
            else
                SignIn(2, 0);
        });
        return true;
    }

    /// <summary>The lobby's greeting popups, one after another: the lucky-deposit offer when it is due, and the
    /// game's rankings on the first visit of a run.</summary>
    public void InitPopup()
    {
        SlotLobbyRanking.Greet(
            PlayerData.Instance.Slot1LobbyPopupManager, PanelRanking.Slot1Showed, () => PanelRanking.Slot1Showed = true, ShowRanking);
    }

    /// <summary>The first game's rankings, as a popup of the queue.</summary>
    public static void ShowRanking() => SlotLobbyRanking.Show(PanelRanking.SetForOpenPopupInSlot1Lobby);

    public void OnPopupClosed(Slot1LobbyPopupEvent e)
    {
        var popups = PlayerData.Instance.Slot1LobbyPopupManager;
        popups.Processing = false;
        popups.ProcessQueue();
    }

    public object? Lua_VarGetter(string name) => null;

    public void Lua_FuncCall(string name, params object?[] args)
    {
    }
}
