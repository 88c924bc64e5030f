/*
 * Loads the detail popup along with the mail centre and joins the two, then on enabling locks the
 * input and requests the mailbox. The reply turns the panel on, and that fills its list.
 */
namespace Game.Scene;

/// <summary>
/// The mail centre over a lobby. It asks for the mailbox, and shows its list when the last page has come.
/// </summary>
public sealed class SubSceneMail() : PanelSubScene<PanelMessageCenter>(
    SceneNameDefine.SUB_SCENE_MAIL, PanelNameDefine.PANEL_MESSAGE_CENTER)
{
    private LoadPanelRequest? _detail;

    private static Message Mailbox => PlayerData.Instance.Message;

    protected override void AddLoads(RoutineAggregator loads)
    {
        _detail = PanelManager.Instance.LoadPanel(PanelNameDefine.PANEL_MESSAGE_DETAIL, AnchorCenter);
        loads.AddRoutine(_detail, 0);
    }

    protected override void OnPanelLoaded(PanelMessageCenter panel)
    {
        base.OnPanelLoaded(panel);
        // If the popup did not load, the panel goes without it and its rows open nothing.
        if (_detail?.Panel is PanelMessageDetail detail)
            panel.SetDetail(detail);
    }

    protected override void OnSceneEnabled()
    {
        if (IsPreloading)
            return;

        // Subscribed before the request goes out, so that the reply finds its listener.
        Mailbox.Event.AddListener(MessageEventType.ReplyMessageList, OnMessageList);
        LockManager.Instance.LockAll(LockKey.LOBBY_TO_MESSAGE_CENTER);
        RpcSender.GetMessageList();
    }

    protected override void OnSceneDisabled()
    {
        // Runs before the preloading check, so leaving before the reply cannot keep the input
        // locked.
        Mailbox.Event.RemoveListener(MessageEventType.ReplyMessageList, OnMessageList);
        LockManager.Instance.UnlockAll(LockKey.LOBBY_TO_MESSAGE_CENTER);
        if (IsPreloading)
            return;

        Panel?.SetActive(false);
        SceneGlobal.Instance.PanelTitle?.Hide(true);
    }

    private void OnMessageList(MessageEvent e)
    {
        LockManager.Instance.UnlockAll(LockKey.LOBBY_TO_MESSAGE_CENTER);
        if (Panel != null)
        {
            Panel.SetActive(true);
            SceneGlobal.Instance.PanelTitle?.Show();
        }
        else if (Parent?.CurSubScene == this)
        {
            // Without a panel there is nothing to show, so the scene closes itself, but only while
            // it is still the current one.
            Parent.CloseCurSubScene();
        }
    }
}
