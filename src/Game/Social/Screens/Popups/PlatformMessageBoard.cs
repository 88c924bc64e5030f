namespace Game.Project.Global.Popup;

/// <summary>Opens and closes the message board of the global scene.</summary>
public sealed class PlatformMessageBoard(SceneGlobal sceneGlobal)
{
    public void Show() => sceneGlobal.PanelPlatformMessageBoard?.Show();

    public void Hide() => sceneGlobal.PanelPlatformMessageBoard?.Hide(null);
}
