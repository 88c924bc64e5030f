namespace Game.Gui.Panel;

/// <summary>The rules of the derby: the drawer's fourth page. Its close button closes the drawer.</summary>
public sealed class PanelDerbyTip : PanelBase
{
    [Bind] private Node? _btnClose;

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    /// <summary>Closes what the current scene has open over it: in the drawer, the drawer.</summary>
    public void OnBtnCloseClick(Node _) => SceneManager.Instance.CurScene?.CloseCurSubScene();

    protected override void OnPanelEnable() => ListenClick(_btnClose, OnBtnCloseClick);
}
