namespace Game.Scene;

/// <summary>The backpack screen. The backpack itself is already known; only the recipes are asked for.</summary>
public sealed class SubSceneItem() : ItemScreenSubScene<PanelItem>(
    ButtonNameDefine.BTN_ITEM, "panel_item", "LobbyToItem")
{
    protected override void RequestList()
    {
        var events = PlayerData.Instance.Backpack.Event;
        Listen(events, BackpackEventType.ReplyItemList, _ => OnListArrived());
        Listen(events, BackpackEventType.RecipeListFailed, failure => OnListFailed(failure.Code));
        RpcSender.ItemCompositeList();
    }
}
