namespace Game.Features;

/// <summary>The title bar above the lobbies and the header above full-screen pages.</summary>
public sealed class TitleBarFeature : ClientFeature
{
    public override void Register()
    {
        SceneGlobal.AddSystemPanel<PanelTitle>(PanelNameDefine.GLOBAL_PANEL_TITLE, "Don't have title panel.");
        SceneGlobal.AddSystemPanel<PanelTitleBar>(LoadTitleBar, "Don't have title bar panel.");
        SceneGlobal.AddScreenPopupCloser(global =>
        {
            if (global.PanelTitle is not { } header)
                return;

            (header.leftBtnCb, header.rightBtnCb) = (null, null);
            if (header.IsActive)
                header.Hide(true);
        });
    }

    // The scripts load the title bar, and say when it is ready. Both are asked once a frame, at its end, so that a bar
    // made and ready in a frame is seen in it.
    private static IEnumerator LoadTitleBar(SceneGlobal global)
    {
        string name = PanelNameDefine.GLOBAL_PANEL_TITLE_BAR;
        ProjLuaCalls.LuaLoadPanelAndTable(name, global.AnchorCenter, "QOR/panel/PanelTitleBar", "PanelTitleBar");
        PanelTitleBar? bar = null;
        yield return Wait.UntilEndOfFrame(() => (bar = ProjLuaCalls.LuaGetPanelComp<PanelTitleBar>(name)) != null);

        global.KeepPanel(bar);
        yield return Wait.UntilEndOfFrame(
            () => bar!.Node.Get<BLuaBehaviour>()?.CallMethod("IsReady", []) is [true, ..]);
    }
}
