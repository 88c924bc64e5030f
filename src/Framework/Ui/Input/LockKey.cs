namespace Game.Project.Manager;

/// <summary>The keys under which input is locked. One that contains "Tween" is released by force after a while.</summary>
public static class LockKey
{
    // Scenes, bars and popups
    public const string COIN_MESSAGE_BOX = "CoinMessageBox";
    public const string COIN_POPUP_TWEEN = "CoinPopupTween";
    public const string CONFIG_TWEEN = "ConfigTween";
    public const string LOADING = "Loading";
    public const string LOADING_BAR = "LoadingBar";
    public const string LOADING_BAR_TWEEN = "LoadingBarTween";
    public const string LOBBY_TWEEN = "LobbyTween";
    public const string MD_POPUP = "MdPopup";
    public const string MD_POPUP_TWEEN = "MdPopupTween";
    public const string MESSAGE_BOX = "MessageBox";
    public const string MESSAGE_SCROLL = "MessageScroll";
    public const string MONTH_CARD_POPUP_TWEEN = "MonthCardPopupTween";
    public const string MSG_BOX_TWEEN = "MsgBoxTween";
    public const string NETWORK_LOADING_POPUP = "NetworkLoadingPopup";
    public const string TITLE_BAR_TWEEN = "TitleBarTween";
    public const string WEB_VIEW = "WebView";

    // Commerce
    public const string AMOUNT_PICK_POPUP_TWEEN = "AmountPickPopupTween";
    public const string BANKRUPTCY_POPUP = "BankruptcyPopup";
    public const string BANKRUPTCY_POPUP_TWEEN = "BankruptcyPopupTween";
    public const string CREDIT_HISTORY_ALL = "CreditHistoryAll";
    public const string CREDIT_HISTORY_SYSTEM = "CreditHistorySystem";
    public const string CREDIT_HISTORY_TWEEN = "CreditHistoryTween";
    public const string CREDIT_HISTORY_UI = "CreditHistoryUi";
    public const string DEPOSIT = "Deposit";
    public const string DEPOSIT_POPUP = "DepositPopup";
    public const string DEPOSIT_POPUP_ITEM = "DepositPopupItem";
    public const string DEPOSIT_POPUP_TWEEN = "DepositPopupTween";
    public const string DEPOSIT_RPC = "DepositRpc";
    public const string FIRST_DEPOSIT = "FirstDeposit";
    public const string FIRST_DEPOSIT_TWEEN = "FirstDepositTween";
    public const string GET_ITEM_POPUP = "getItemPopup";
    public const string GET_ITEM_POPUP_TWEEN = "getItemPopupTween";
    public const string GET_ONE_ITEM_POPUP = "GetOneItemPopup";
    public const string GET_ONE_ITEM_POPUP_TWEEN = "GetOneItemPopupTween";
    public const string GOLD_BANK = "GoldBank";
    public const string GOLD_BANK_PLAY_TWEEN = "GoldBankPlayTween";
    public const string ITEM_RPC = "ItemRpc";
    public const string ITEM_TIP = "ItemTip";
    public const string JOIN_BOARD_TWEEN = "JoinBoardTween";
    public const string LUCKY_DEPOSIT_POPUP = "LuckyDepositPopup";
    public const string LUCKY_DEPOSIT_RPC = "LuckyDepositRpc";
    public const string MONTH_CARD_POPUP = "MonthCardPopup";
    public const string MONTH_CARD_RPC = "MonthCardRPC";
    public const string PREPAID_PROMOTION = "PrepaidPromotion";
    public const string SELL_POPUP = "SellPopup";
    public const string VIP_LIST = "VipList";

    // Lobby
    public const string MENU = "Menu";
    public const string MENU_TWEEN = "MenuTween";
    public const string PLATFORM_LOBBY_TWEEN = "PlatformLobbyTween";

    // Login
    public const string LOGIN_LOCK = "LoginLock";
    public const string PHONE_IDENTIFY_POPUP = "PhoneIdentifyPopup";
    public const string PHONE_IDENTIFY_POPUP_TWEEN = "PhoneIdentifyPopupTween";
    public const string SCREENSHOT_PROCESS = "ScreenshotProcess";

    // Mahjong
    public const string JOIN = "Join";
    public const string RACE_REWARD_INFO = "RaceRewardInfo";
    public const string RACE_TWEEN = "RaceTween";
    public const string ROUND_SETTLEMENT_TWEEN = "RoundSettlementTween";
    public const string TABLE_LIST_TWEEN = "TableListTween";
    public const string TOTAL_SETTLEMENT_TWEEN = "TotalSettlementTween";

    // Showcase
    public const string EVALUATION_POPUP = "EvaluationPopup";
    public const string EVALUATION_TWEEN = "EvaluationTween";
    public const string GET_TITLE_POPUP = "GetTitlePopup";
}
