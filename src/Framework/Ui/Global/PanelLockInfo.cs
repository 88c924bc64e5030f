namespace Game.Gui.Panel;

/// <summary>A developer's badge that shows while input is locked, and can unfold the list of keys.</summary>
public sealed class PanelLockInfo : PanelBase
{
    [Bind] private Sprite _sprite = null!;
    [Bind] private Label _label = null!;
    private bool _enableClick;

    public void Show()
    {
        _label.Node.SetActive(false);
        SetActive(true);
    }

    public void Hide() => SetActive(false);

    public void SetLabel(string text) => _label.Text = text;

    public void EnableClick(bool value) => _enableClick = value;

    protected override void OnPanelAwake()
    {
        QVUIEventListener.Get(_sprite).onClick = OnClickLockBtn;
        Hide();
    }

    private void OnClickLockBtn(Node go)
    {
        if (_enableClick)
            _label.Node.SetActive(!_label.Node.Active);
    }
}
