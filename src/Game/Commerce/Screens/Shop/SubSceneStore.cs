/*
 * Loads the shop's offers for its panel. RequestList attaches the handlers for success and for an
 * unreadable list before it sends the request, so no answer can precede its listener.
 */
namespace Game.Scene;

/// <summary>The shop screen.</summary>
public sealed class SubSceneStore() : ItemScreenSubScene<PanelStore>(
    ButtonNameDefine.BTN_STORE, "panel_store", "LobbyToStore")
{
    protected override void RequestList()
    {
        var events = PlayerData.Instance.StoreManager.Event;
        Listen(events, StoreEventType.ReplyLoadStore, _ => OnListArrived());
        Listen(events, StoreEventType.ListUnreadable, _ => OnListFailed(ItemResultCode.Unreadable));
        RpcSender.LoadStore();
    }
}
