namespace Game.Project.Global.Popup;

/// <summary>Shows a list of items: with its title when received, with descriptions as a preview.</summary>
public sealed class GetItem(SceneGlobal sceneGlobal)
{
    public void Show(List<ItemDetail> itemDetailList, Action? btnCb, bool showTitle, bool showDescription)
    {
        sceneGlobal.PlaySound(SoundName.SYS_GETREWARD);
        sceneGlobal.PanelGetItem?.Show(itemDetailList, btnCb, showTitle, showDescription);
    }

    /// <summary>Shows a reward in the popup that suits its length. For an empty one only the callback runs.</summary>
    public void ShowReceived(List<ItemDetail> items, Action? btnCb = null)
    {
        if (items.Count > 1)
            Show(items, btnCb, showTitle: true, showDescription: false);
        else if (items.Count == 1)
            sceneGlobal.PopupWndMgr.GetOneItem.Show(items[0], null, btnCb);
        else
            btnCb?.Invoke();
    }

    public void Hide() => sceneGlobal.PanelGetItem?.Hide();
}
