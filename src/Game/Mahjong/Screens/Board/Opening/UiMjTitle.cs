namespace Game.Gui.Component;

/// <summary>A title that plays once over the board and reports its end.</summary>
public abstract class UiMjTitle : Engine.Component
{
    protected Action? ShowDoneCb { get; private set; }

    public void SetShowDoneCb(Action? showDoneCb) => ShowDoneCb = showDoneCb;

    public abstract void Play();

    public virtual void Reset() => Node.SetActive(false);
}
