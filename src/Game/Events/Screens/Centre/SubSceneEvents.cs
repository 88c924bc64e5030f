namespace Game.Scene;

/// <summary>
/// The event centre. Opening it asks for the event list at most once a minute; the panel shows when it is in.
/// </summary>
public sealed class SubSceneEvents() : PanelSubScene<PanelEvent>(SceneNameDefine.SUB_SCENE_EVENTS, "panel_event")
{
    private readonly Subscriptions _subscriptions = new();

    private static EventInfo Events => PlayerData.Instance.EventInfo;

    protected override void ShowPanel(PanelEvent panel)
    {
        _subscriptions.Add(Events.Event, EventInfoEventType.ReplyEventList, _ => OnList(panel));
        if (GameTime.instance.GetAdjustTime() >= Events.CDTime)
        {
            RpcSender.EventSystemRequest(EventProtocol.List, 0);
            Events.OpenByButton = true;
        }
        else
        {
            panel.Show();
        }
    }

    protected override void HidePanel(PanelEvent panel)
    {
        _subscriptions.Clear();
        panel.Hide();
    }

    private static void OnList(PanelEvent panel)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.EVENT_UI_OPEN);
        panel.Show();
    }
}
