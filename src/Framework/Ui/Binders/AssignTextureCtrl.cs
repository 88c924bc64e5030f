namespace Game.Gui.Component;

/// <summary>
/// Binds a texture, out of a bundle or from the web, to the picture of its node. Failures are only logged.
/// </summary>
public class AssignTextureCtrl : AssignCtrl
{
    [Bind] private Picture? _uiTexture;

    public delegate void CompleteCallback(object?[] args);

    /// <summary>The texture that is bound at creation.</summary>
    public string usingTexture { get; set; } = "";

    /// <summary>Whether a panel has nothing to wait for here.</summary>
    public bool Setted => IgnoreAwakeAssign || usingTexture.Length == 0 || ShownName == usingTexture;

    [Transient]
    public Texture? Texture
    {
        get => Target?.Texture;
        set => Target?.Texture = value;
    }

    private protected override Picture? Target => _uiTexture ??= Node.Get<Picture>();

    private protected override string? ShownName => Texture.OrNull()?.Name;

    private protected override AssignData? LayoutRequest => usingTexture.Length == 0
        ? null
        : new AssignTextureData { path = GuiPathDefine.ATLASROOT, textureName = usingTexture };

    /// <summary>Fetches a texture into the cache, without binding it or holding a reference.</summary>
    public static void PreloadTexture(AssignTextureData data) => data.Fetch((_, error, _) =>
    {
        LogFailure(error);
        data.Report(error is null);
    });

    public void SetTexture(AssignTextureData data) => Bind(data);

    public void SetTextureForLua(string path, string textureName, string ext, bool download) =>
        Bind(new AssignTextureData { path = path, textureName = textureName, ext = ext, isDownload = download });

    public void RemoveTexture() => Remove();

    public void EnforceDeleteTexture() => EnforceDelete();

    private protected override bool TryShow(AssignData request, Asset? asset)
    {
        Texture = asset as Texture;
        return asset is Engine.Texture;
    }

    private protected override void ClearWidget() => Texture = null;

    private protected override void Fail(AssignData request, AssetException? error) => LogFailure(error);

    private static void LogFailure(AssetException? error)
    {
        const string Format = "AssignTextureCtrl : load error because exception :\n{0}";
        if (error is not null)
            DebugTracer.Error(DebugTracer.KEY_ERROR, Format, error.Message);
    }
}
