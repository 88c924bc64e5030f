namespace Game.Gui.Panel;

/// <summary>The names of panel templates. A feature adds its own in a part of its own.</summary>
public static partial class PanelNameDefine
{
    public const string GLOBAL_PANEL_POPUP = "Panel_popup";
    public const string GLOBAL_PANEL_ITEM_TIP = "Panel_itemTip";
    public const string GLOBAL_PANEL_COIN_POPUP = "Panel_coin_popup";
    public const string GLOBAL_PANEL_TITLE = "panel_Title";
    public const string GLOBAL_PANEL_AMOUNT_PICK = "panel_amount_pick";
    public const string GLOBAL_PANEL_DEPOSIT = "panel_deposit";
    public const string GLOBAL_PANEL_PHONE_IDENTIFY = "panel_phone_identify";
    public const string GLOBAL_PANEL_LOADING = "Panel_loading";
    public const string GLOBAL_PANEL_GET_ONE_ITEM = "panel_getoneitem";
    public const string GLOBAL_PANEL_MENU = "panel_menu";
    public const string GLOBAL_PANEL_SPECIAL_POPUP = "Panel_special_popup";
    public const string GLOBAL_PANEL_GET_ITEM = "Panel_getItem";
    public const string GLOBAL_PANEL_MESSAGE_SCROLL = "Panel_message_scroll";
    public const string GLOBAL_PANEL_WEB_VIEW = "panel_webView";
    public const string GLOBAL_PANEL_NETWORK_LOADING_POPUP = "Panel_network_loading_popup";
    public const string GLOBAL_PANEL_GOLD_BANK = "panel_gold_bank";
    public const string GLOBAL_PANEL_VIP_LIST = "panel_vip_list";
    public const string GLOBAL_PANEL_PLATFORM_MESSAGE_BOARD = "panel_platform_messageboard";
    public const string GLOBAL_PANEL_MD_POPUP = "Panel_md_popup";
    public const string GLOBAL_PANEL_FIRST_DEPOSIT = "panel_first_deposit";
    public const string GLOBAL_PANEL_CREDIT_HISTORY = "panel_credit_history";
    public const string GLOBAL_PANEL_TITLE_BAR = "panel_title_bar";
    public const string GLOBAL_PANEL_GETTITLE = "panel_gettitle";
    public const string GLOBAL_PANEL_JOIN = "Panel_join";

    public const string PANEL_CONFIG = "panel_config";
    public const string PANEL_GET_TITLE = GLOBAL_PANEL_GETTITLE;
    public const string PANEL_PROFILE = "panel_personal_info";
}
