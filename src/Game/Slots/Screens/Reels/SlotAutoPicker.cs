namespace Game.Gui.Component;

/// <summary>
/// The auto-spin picker: a count from its buttons, and whether spins are quick. The auto-spin script opens it and hears
/// what was picked; the buttons are bound in its layout.
/// </summary>
public sealed class SlotAutoPicker : Engine.Component
{
    [Bind] private Toggle? _quick;

    private Action<double, bool>? _picked;
    private Action? _closed;

    /// <summary>The count of each button, in the order of <see cref="OnPick"/>'s argument.</summary>
    public int[] Counts { get; set; } = [999999999, 50, 100, 200];

    public void Open(bool quick, Action<double, bool> picked, Action closed)
    {
        (_picked, _closed) = (picked, closed);
        _quick?.SetQuietly(quick);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public void OnPick(int index)
    {
        if (index >= 0 && index < Counts.Length)
            _picked?.Invoke(Counts[index], _quick?.IsOn ?? false);

        Close();
    }

    public void OnClose()
    {
        _picked?.Invoke(0, _quick?.IsOn ?? false);
        Close();
    }

    private void Close()
    {
        Hide();
        var closed = _closed;
        (_picked, _closed) = (null, null);
        closed?.Invoke();
    }
}
