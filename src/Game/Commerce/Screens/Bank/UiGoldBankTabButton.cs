namespace Game.Gui.Component;

/// <summary>A tab of the bank. The panel lights it, since a page may have to wait for the server.</summary>
public sealed class UiGoldBankTabButton : Engine.Component
{
    [Bind] private Node _onObj = null!;

    public void SetTabEnabled() => _onObj.SetActive(true);

    public void SetTabDisabled() => _onObj.SetActive(false);
}
