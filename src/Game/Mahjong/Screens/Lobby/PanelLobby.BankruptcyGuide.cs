namespace Game.Gui.Panel;

// After a game, a companion points a player who is short of gold to the deposit list.
public sealed partial class PanelLobby
{
    private static readonly (int Role, int Clothes) BeginnerGuide = (22, 8);
    private static readonly (int Role, int Clothes) RegularGuide = (38, 2);

    private static BankruptcyGuideData Guide => Player.BankruptcyGuide;

    /// <summary>The table of the game that has just ended, if the guide is due for it. Asking uses the occasion up.</summary>
    private static TableInfo? CheckBankruptcyGuide()
    {
        if (ClientPrefs.ShowBankruptcyGuide != 1)
            return null;

        ClientPrefs.ShowBankruptcyGuide = 0;
        if (Tables.GetTableInfo(Player.SignUpInfo.LatestSignUpTableId) is not { } table)
            return null;

        bool isShort = table.CheckSighUpProperLimit(table.OwnAmount) == TableInfo.BelowLowerLimit;
        return isShort || table.id == TableInfo.BeginnerId ? table : null;
    }

    private static void CheckAndShowBankruptcyGuide(TableInfo table)
    {
        Guide.LastSignUpTable = table.id;
        bool hasRelief = GameFunc.CheckBankruptcyProtect();
        if (table.id != TableInfo.BeginnerId)
        {
            Guide.ShowPopup = false;
            int text = hasRelief ? TextId.GuideShortRelief : TextId.GuideShort;
            string content = DefString.Format(text, table.boardRuleInfo?.bet ?? 0, table.boardRuleInfo?.tai ?? 0);
            ShowGuide(RegularGuide, content, BankruptcyGuideData.ShowStatus.NOTINLASTSIGNUPTBL);
        }
        else if (Guide.ShowPopup || Player.Info.Gold >= table.UpperLimit)
        {
            Popups.Event.Dispatch(MjLobbyPopupEventType.PopupClosed);
        }
        else
        {
            Guide.ShowPopup = true;
            string content = DefString.GetString(hasRelief ? TextId.GuideBrokeRelief : TextId.GuideBroke);
            ShowGuide(BeginnerGuide, content, BankruptcyGuideData.ShowStatus.BANKRUPTCY);
        }
    }

    // The deposit list releases the popup queue when it closes.
    private static void ShowGuide((int Role, int Clothes) speaker, string content, BankruptcyGuideData.ShowStatus reason)
    {
        var deposits = DepositManager.Instance;
        deposits.DepositShowType = DepositManager.ShowType.BANKRUPTCYGUIDE;
        Guide.ShowType = (uint)reason;
        SceneGlobal.Instance.PopupWndMgr.MdPopup.Show(speaker.Role, speaker.Clothes, content, deposits.RequestDeposit);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_LOBBY_BANKRUPTCY_GRUID_SHOW_DEPOSIT);
    }
}
