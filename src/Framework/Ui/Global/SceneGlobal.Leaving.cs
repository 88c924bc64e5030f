namespace Game.Core.Scene;

// A main scene may be loaded anew under the player's hands, as after a lost link. What its screens had opened over
// themselves would outlive them, and act for screens that are gone: a sale whose reply nobody hears, a way back into a
// destroyed sub-screen.
public sealed partial class SceneGlobal
{
    /// <summary>Closes the popups that serve the screens of the scene being left, and forgets their actions.</summary>
    public void CloseScreenPopups() => ScreenPopupClosers.ForEach(close => close(this));

    /// <summary>Closes a panel if it is open.</summary>
    public static void Close(PanelBase? panel)
    {
        if (panel is { IsActive: true })
            panel.SetActive(false);
    }
}
