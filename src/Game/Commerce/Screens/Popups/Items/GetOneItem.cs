/*
 * Plays the reward sound and shows the item in its own popup, unless CheckReplaceFromGetOneItem
 * reports that another has taken its place.
 */
namespace Game.Project.Global.Popup;

/// <summary>Shows one received item, unless the tables replace its popup by another.</summary>
public sealed class GetOneItem(SceneGlobal sceneGlobal)
{
    public void Show(ItemDetail itemDetail, string? contentText, Action? btnCb)
    {
        sceneGlobal.PlaySound(SoundName.SYS_GETREWARD);
        // The check receives the text and the callback too; when it returns true, the replacement
        // is only logged here.
        if (!sceneGlobal.PopupWndMgr.CheckReplaceFromGetOneItem(itemDetail.Id, itemDetail.Amount, contentText, btnCb))
        {
            sceneGlobal.PanelGetOneItem?.Show(itemDetail, contentText, btnCb);
            return;
        }

        DebugTracer.Debug(
            DebugTracer.KEY_POPUP_REPLACE,
            "GetOneItem : [id]={0}, [Amount]={1}, [msg]={2}",
            itemDetail.Id,
            itemDetail.Amount,
            contentText);
    }

    public void Hide() => sceneGlobal.PanelGetOneItem?.Hide();
}
