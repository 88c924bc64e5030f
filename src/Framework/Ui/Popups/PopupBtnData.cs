namespace Game.Project.Global.Popup;

/// <summary>One button of a popup. Without a callback it only closes the popup.</summary>
public sealed class PopupBtnData(string content, Action? callback)
{
    public PopupBtnData(string content)
        : this(content, null)
    {
    }

    public string Content { get; } = content;

    public Action? Callback { get; } = callback;
}
