namespace Game.Gui.Component;

/// <summary>A request to show a texture out of a bundle or from the web.</summary>
public class AssignTextureData : AssignData
{
    public string textureName { get; set; } = "";

    /// <summary>The extension with its dot; empty stands for that of textures.</summary>
    public string ext { get; set; } = "";

    /// <summary>Whether <see cref="AssignData.path"/> is a web address.</summary>
    public bool isDownload { get; set; }

    /// <summary>Called on success only.</summary>
    public AssignTextureCtrl.CompleteCallback? cb { get; set; }

    internal override AssetUri Uri
    {
        get
        {
            var file = new AssetUri(path, textureName, typeof(Texture), ext);
            return isDownload ? new AssetUri(file.AssetPath, textureName, typeof(Texture)) : file;
        }
    }

    private protected override object Subject => (textureName, ext);

    internal override void Fetch(CbGetObjectOrGetFile answer)
    {
        if (isDownload)
            AssetsManager.Instance.GetDownloadFile(Uri, answer);
        else
            base.Fetch(answer);
    }

    internal override void Report(bool success)
    {
        if (success)
            cb?.Invoke(args);
    }
}
