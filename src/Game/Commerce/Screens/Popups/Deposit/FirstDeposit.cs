namespace Game.Project.Global.Popup;

/// <summary>Opens the first-deposit offer.</summary>
public sealed class FirstDeposit(SceneGlobal sceneGlobal)
{
    public void Show() => sceneGlobal.PanelFirstDeposit?.Show();
}
