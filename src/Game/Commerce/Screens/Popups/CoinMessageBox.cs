namespace Game.Project.Global.Popup;

/// <summary>A message box that also shows gold. A button's callback runs at the click.</summary>
public sealed class CoinMessageBox(SceneGlobal sceneGlobal)
{
    private PanelCoinPopup? Panel => sceneGlobal.PanelCoinPopup;

    /// <summary>Shows the player's gold above a price.</summary>
    public void Show(string content, List<PopupBtnData>? btns, double useGold)
    {
        Panel?.SetNowGold(PlayerData.Instance.Info.Gold);
        Panel?.SetUseGold(useGold);
        Show(QueryData.Of(content, btns));
    }

    /// <summary>Shows gold received, in the lower row.</summary>
    public void ShowWithoutUpGold(string content, List<PopupBtnData>? btns, double getGold)
    {
        Panel?.SetWithoutUpGold(getGold);
        Show(QueryData.Of(content, btns));
    }

    /// <summary>Shows gold received, in the upper row.</summary>
    public void ShowWithoutDownGold(string content, List<PopupBtnData>? btns, double getGold)
    {
        Panel?.SetWithoutDownGold(getGold);
        Show(QueryData.Of(content, btns));
    }

    public void Show(QueryData data)
    {
        sceneGlobal.PlaySound(SoundName.SYS_UI);
        Panel?.Show(data);
    }

    public void Hide() => Panel?.Hide();
}
