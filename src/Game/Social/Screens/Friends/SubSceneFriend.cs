namespace Game.Scene;

/// <summary>The friend panel over a lobby, below the header, whose back button and the back key close it.</summary>
public sealed class SubSceneFriend() : PanelSubScene<PanelFriend>(
    SceneNameDefine.SUB_SCENE_FRIEND, PanelNameDefine.PANEL_FRIEND)
{
    protected override void ShowPanel(PanelFriend panel)
    {
        panel.Show();
        if (SceneGlobal.Instance.PanelTitle is not { } header)
            return;

        header.Show();
        header.leftBtnCb = CloseIfOpen;
    }

    protected override void HidePanel(PanelFriend panel)
    {
        panel.Hide();
        SceneGlobal.Instance.PanelTitle?.Hide(true);
    }

    protected override void OnSceneUpdate()
    {
        if (Input.Take(Key.Escape))
            CloseIfOpen();
    }

    private void CloseIfOpen()
    {
        if (Parent?.CurSubScene is { SceneName: var name } && name == SceneNameDefine.SUB_SCENE_FRIEND)
            Parent.CloseCurSubScene();
    }
}
