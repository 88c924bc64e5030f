namespace Game.Project.Global.Popup;

/// <summary>Opens the product list. Screens go through <see cref="DepositManager.RequestDeposit"/>.</summary>
public sealed class Deposit(SceneGlobal sceneGlobal)
{
    public void Show()
    {
        sceneGlobal.PlaySound(SoundName.SYS_UI);
        sceneGlobal.PanelDeposit?.Show(null);
    }

    public void Hide() => sceneGlobal.PanelDeposit?.Hide();
}
