namespace Game.Gui.Panel;

// The invitation to tell the social network of a fine win. It is made for the popup queue, which it releases.
public sealed partial class PanelLobby
{
    /// <summary>The values of <see cref="Info.ShowFacebookShareFlag"/>.</summary>
    private const int ShareNothing = 0;
    private const int ShareSelfDraw = 1;

    public static bool CheckFB() =>
        FacebookPlatform.IsBindFacebook()
        && Player.Info.ShowFacebookShareFlag > ShareNothing
        && GameRuntime.GetServerEnable(ServerEnableKey.FACEBOOK, whenMissing: true);

    public static void ShowFacebookShare()
    {
        int text = Player.Info.ShowFacebookShareFlag == ShareSelfDraw ? TextId.ShareSelfDrawAsk : TextId.ShareBigHandAsk;
        List<PopupBtnData> buttons = [new(DefString.GetString(TextId.ShareConfirm), Forget), new(DefString.Cancel, Forget)];
        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(DefString.GetString(text), buttons, () =>
        {
            Forget();
            Popups.Event.Dispatch(MjLobbyPopupEventType.PopupClosed);
        });

        static void Forget() => Player.Info.ShowFacebookShareFlag = ShareNothing;
    }
}
