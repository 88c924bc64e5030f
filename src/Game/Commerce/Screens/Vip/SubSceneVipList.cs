namespace Game.Scene;

/// <summary>Opens the VIP list, a system panel, in a scene that reaches all its screens as sub-scenes.</summary>
public sealed class SubSceneVipList : SceneBase
{
    private bool _isOpen;

    protected override void OnPreAwakeDo() => SceneName = SceneNameDefine.SUB_SCENE_VIP_LIST;

    protected override void OnScenePreload() => EndPreload();

    protected override void OnSceneEnabled()
    {
        if (!IsPreloadDone)
            return;

        _isOpen = true;
        ButtonPress.Report(TracePointDesignTable.PANEL_TITLEBAR_VIP_BTN);
        SceneGlobal.Instance.PanelVipList?.Show();
    }

    protected override void OnSceneDisabled()
    {
        if (_isOpen)
            SceneGlobal.Instance.PanelVipList?.Hide();

        _isOpen = false;
    }
}
