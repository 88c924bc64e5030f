/*
 * Names an atlas and one of its sprites for AssignAtlasCtrl, which fetches the atlas through Uri,
 * shows the sprite and answers through Report.
 */
namespace Game.Gui.Component;

/// <summary>A request to show a sprite of an atlas.</summary>
public class AssignAtlasData : AssignData
{
    public AssignAtlasData()
    {
    }

    public AssignAtlasData(
        string path, string atlasName, string spriteName = "", AssignAtlasCtrl.CompleteCallback? cb = null,
        params object?[] args)
    {
        (this.path, this.atlasName, this.spriteName, this.cb, this.args) = (path, atlasName, spriteName, cb, args);
    }

    public string atlasName { get; set; } = "";

    public string spriteName { get; set; } = "";

    public AssignAtlasCtrl.CompleteCallback? cb { get; set; }

    internal override AssetUri Uri => new(path, atlasName, typeof(Atlas));

    /// <summary>
    /// Callback and args take no part in equality, so asking again for the sprite already shown is
    /// answered without a new load.
    /// </summary>
    private protected override object Subject => (atlasName, spriteName);

    internal override void Report(bool success) => cb?.Invoke(success, args);
}
