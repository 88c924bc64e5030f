namespace Game.Gui.Component;

/// <summary>A button of the title bar, as its layout describes it.</summary>
public class UITitleBarBtn
{
    private const string BadgeName = "Badge";

    [Bind] private string _btnName = "";
    [Bind] private bool _enable = true;
    [Bind] private Node? _btnObject;
    [Bind] private MethodCall? _onClick;

    /// <summary>Switches the reminder; it is given the sprite of the button's child "Badge".</summary>
    [Bind] private MethodCall? _onRemind;

    public virtual string BtnName => _btnName;

    [Transient]
    public bool Enable
    {
        get => _enable;
        set => _enable = value;
    }

    public Node? BtnObject => _btnObject;

    public QVUIEventListener.VoidDelegate OnClick => _ => _onClick?.Invoke();

    public void OnRemind()
    {
        if (_enable)
            _onRemind?.Invoke(_btnObject?.Find(BadgeName)?.Get<Sprite>());
    }

    /// <summary>Shows the button and lets it take clicks, or neither.</summary>
    public void Present(bool shown)
    {
        if (_btnObject == null)
            return;

        _btnObject.SetActive(shown);
        QVUIEventListener.Get(_btnObject).onClick = shown ? OnClick : null;
    }
}
