namespace Game.Core.Gui.Panel;

/// <summary>
/// A panel that shows and hides itself in its own way, with its tween, its locks or its requests, where another panel is
/// only switched on and off. The sub-scene that owns it calls these.
/// </summary>
public interface IShownPanel
{
    void Show();

    void Hide();
}
