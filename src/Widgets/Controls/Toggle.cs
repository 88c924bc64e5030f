namespace Widgets;

/// <summary>A check box, or with a <see cref="Group"/> one of several tabs or choices.</summary>
public class Toggle : Component, IInputReceiver
{
    private bool _isOn;
    private bool _created;

    /// <summary>
    /// Of the toggles of this group within one sheet only one is on, and a click cannot switch it off.
    /// </summary>
    public string Group { get; set; } = "";

    /// <summary>Shown while it is on; by default the child "On".</summary>
    public Node? OnView { get; set; }

    /// <summary>Shown while it is off; by default the child "Off".</summary>
    public Node? OffView { get; set; }

    /// <summary>A node elsewhere that is shown while it is on, such as the page of a tab.</summary>
    public Node? Page { get; set; }

    /// <summary>The colour that the labels below it have while it is on.</summary>
    public Color? OnTextColor { get; set; }

    /// <summary>The method that the layout binds; it runs before <see cref="Changed"/>.</summary>
    public MethodCall? Change { get; set; }

    /// <summary>Runs after every change, whether a click or code made it.</summary>
    public ActionList Changed { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>Switches it, and the others of its group, without telling anyone.</summary>
    public void SetQuietly(bool isOn) => Switch(isOn, notify: false);

    public void OnClick() => IsOn = !IsOn || Group.Length > 0;

    protected override void OnCreate()
    {
        _created = true;
        HitArea.For(Node);
        Show();
    }

    private void Switch(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;

        _isOn = isOn;
        if (isOn && Group.Length > 0)
        {
            var scope = Node.GetInParents<Sheet>()?.Node ?? Node.Root;
            foreach (var other in scope.GetAllInChildren<Toggle>(includeInactive: true))
            {
                if (other != this && other.Group == Group)
                    other.Switch(false, notify);
            }
        }

        Show();
        if (!notify || !_created)
            return;

        Change?.Invoke(isOn);
        Changed.Run();
    }

    private void Show()
    {
        (OnView ?? Node.Find("On"))?.SetActive(_isOn);
        (OffView ?? Node.Find("Off"))?.SetActive(!_isOn);
        Page.OrNull()?.SetActive(_isOn);
        if (OnTextColor == null)
            return;

        foreach (var label in Node.GetAllInChildren<Label>(includeInactive: true))
            label.ToggledColor = _isOn ? OnTextColor : null;
    }
}
