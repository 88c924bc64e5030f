namespace Game.Project.Manager;

/// <summary>The keys under which input is locked. One that contains "Tween" is released by force after a while.</summary>
public static class LockKey
{
    // Scenes, bars and popups
    public const string LOADING = "Loading";
    public const string LOADING_BAR = "LoadingBar";
    public const string LOADING_BAR_TWEEN = "LoadingBarTween";
    public const string MD_POPUP = "MdPopup";
    public const string MD_POPUP_TWEEN = "MdPopupTween";
    public const string MESSAGE_BOX = "MessageBox";
    public const string MESSAGE_SCROLL = "MessageScroll";
    public const string MSG_BOX_TWEEN = "MsgBoxTween";
    public const string NETWORK_LOADING_POPUP = "NetworkLoadingPopup";
}
