namespace Game.Project.Global.Popup;

/// <summary>Shows web pages inside the game.</summary>
public interface IWebPageViewer
{
    bool IsShowing { get; }

    /// <summary><paramref name="closed"/> runs when the player closes the page, but not when the page closes itself.</summary>
    void Show(string url, Action? closed);
}
