using Game.Core;
using Widgets;

namespace Desktop.Sdk;

/// <summary>
/// One of the SDK's own screens, shown from the moment it is made. It has a camera above the game's, which neither a
/// change of scene nor an input lock reaches. Its parts are named as in its layout.
/// </summary>
internal sealed class SdkView
{
    private const string Folder = "gui/sdk";

    private readonly Node _root;

    public SdkView(string layout)
    {
        _root = GlobalFunc.LoadResourceTemplate($"{Folder}/{layout}", null)!;
        _root.Persist();
        _root.GetInChildren<TweenPlayer>()?.PlayGroup(0);
    }

    /// <summary>Sets the first label in a part, and shows the part.</summary>
    public SdkView Write(string part, string text)
    {
        var node = Part(part);
        node.SetActive(true);
        node.GetInChildren<Label>()!.Text = text;
        return this;
    }

    /// <summary>Shows a picture in a part, and shows the part.</summary>
    public SdkView Show(string part, Texture picture)
    {
        var node = Part(part);
        node.SetActive(true);
        var shown = node.GetInChildren<Picture>()!;
        shown.Texture = picture;
        shown.UseNaturalSize();
        return this;
    }

    /// <summary>Has a button close the view, and then do its work.</summary>
    public SdkView On(string button, Action? chosen = null)
    {
        Part(button).Get<Button>()!.Clicked.Set(() =>
        {
            Close();
            chosen?.Invoke();
        });
        return this;
    }

    /// <summary>Has the back key press a button of a dialog, or, without one, do nothing while the dialog is up.</summary>
    public SdkView OnBack(string? button = null)
    {
        _root.Add<SdkBackKey>().Pressed = button == null ? null : Part(button).Get<Button>()!.Clicked.Run;
        return this;
    }

    /// <summary>Runs once the view has closed.</summary>
    public Action? Closed { get; set; }

    public void Close()
    {
        if (_root == null)
            return;

        // Hidden at once: a second click in this frame must not choose again.
        _root.SetActive(false);
        _root.Destroy();
        Closed?.Invoke();
        Closed = null;
    }

    private Node Part(string name) => _root.Subtree().First(node => node.Name == name);
}
