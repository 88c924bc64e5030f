namespace Game.Gui.Component;

/// <summary>A title that plays once over the board and reports its end.</summary>
public abstract class UiMjTitle : Engine.Component
{
    private Action? _showDoneCb;

    protected Action? ShowDoneCb => _showDoneCb;

    public void SetShowDoneCb(Action? showDoneCb) => _showDoneCb = showDoneCb;

    public abstract void Play();

    public virtual void Reset() => Node.SetActive(false);
}
