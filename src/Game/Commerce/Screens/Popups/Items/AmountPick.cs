namespace Game.Project.Global.Popup;

/// <summary>Asks how many pieces of a saleable stack are to be sold.</summary>
public sealed class AmountPick(SceneGlobal sceneGlobal)
{
    public void Show(
        ItemDetail itemDetail, string okBtnText, string cancelBtnText, Action<uint>? okBtnCb, Action? cancelBtnnCb) =>
        sceneGlobal.PanelAmountPick?.Show(itemDetail, okBtnText, cancelBtnText, okBtnCb, cancelBtnnCb);

    public void Hide() => sceneGlobal.PanelAmountPick?.Hide();
}
