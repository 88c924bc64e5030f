namespace Game.Scene;

/// <summary>
/// The drawer "derbyHorseInfo": its panel stays active in the betting scene, so that the countdown runs whether the
/// drawer is open or closed; opening the sub-scene asks for the horses and the history and slides the drawer in.
/// </summary>
public sealed class SubSceneDerbyHorseInfo() : PanelSubScene<PanelDerbyHorseInfo>("derbyHorseInfo", "panel_derby_horseinfo")
{
    public void ShowScene()
    {
        if (Panel != null)
            Panel.Node.Scale = Vector3.One;
    }

    public void HideScene()
    {
        if (Panel != null)
            Panel.Node.Scale = Vector3.Zero;
    }

    protected override void OnPanelLoaded(PanelDerbyHorseInfo panel)
    {
        base.OnPanelLoaded(panel);
        panel.SetActive(true);
    }

    protected override void ShowPanel(PanelDerbyHorseInfo panel)
    {
        RpcSender.DerbyServerCmd((int)DerbyRpcCmdDefine.RequestHorseDataAndHistory, "");
        panel.Show();
    }

    protected override void HidePanel(PanelDerbyHorseInfo panel) => panel.Hide();
}
