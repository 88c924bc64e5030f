namespace Game.Gui.Component;

/// <summary>Binds an atlas, and a sprite of it, to the sprite of its node.</summary>
public class AssignAtlasCtrl : AssignCtrl
{
    private const int LoadFailed = 4;
    private const int NotAnAtlas = 5;
    private const int PreloadFailed = 6;

    [Bind] private Sprite? _uiSprite;

    /// <summary>Keeps the name that the widget has when the atlas arrives, instead of the request's.</summary>
    [Bind] private bool _emptySprite;
    private bool _setted;

    public delegate void CompleteCallback(bool success, object?[] args);

    /// <summary>The atlas that is bound at creation.</summary>
    public string usingAtlas { get; set; } = "";

    /// <summary>The sprite that is shown at creation if the widget names none.</summary>
    public string usingSprite { get; set; } = "";

    /// <summary>Whether a panel has nothing to wait for here.</summary>
    [Transient]
    public bool Setted
    {
        get => IgnoreAwakeAssign || usingAtlas.Length == 0 || _setted;
        set => _setted = value;
    }

    [Transient]
    public Atlas? Atlas
    {
        get => Target?.Atlas;
        set => ReadyTarget?.Atlas = value;
    }

    [Transient]
    public string SpriteName
    {
        get => Target?.SpriteName ?? "";
        set => ReadyTarget?.SpriteName = value;
    }

    private protected override Sprite? Target => _uiSprite ??= Node.Get<Sprite>();

    private protected override string? ShownName => Atlas.OrNull()?.Name;

    private protected override AssignData? LayoutRequest => usingAtlas.Length == 0
        ? null
        : new AssignAtlasData(GuiPathDefine.ATLASROOT, usingAtlas, SpriteName.Length > 0 ? SpriteName : usingSprite);

    private Sprite? ReadyTarget => Ready ? Target : null;

    /// <summary>Fetches an atlas without binding it. It then stays in the cache for good.</summary>
    public static void PreloadAtlas(AssignAtlasData data) => Preload(data, PreloadFailed);

    public void SetAtlas(AssignAtlasData data) => Bind(data);

    public void RemoveAtlas() => Remove();

    public void EnforceDeleteAtlas() => EnforceDelete();

    protected override void OnDestroy() => Remove();

    private protected override void ShowAgain(AssignData request)
    {
        if (!_emptySprite)
            SpriteName = ((AssignAtlasData)request).spriteName;
    }

    private protected override bool TryShow(AssignData request, Asset? asset)
    {
        if (asset is not Atlas atlas)
            return false;

        Atlas = atlas;
        if (!_emptySprite)
            SpriteName = ((AssignAtlasData)request).spriteName;

        Node.Get<Flipbook>()?.Rebuild();
        _setted = true;
        return true;
    }

    private protected override void ClearWidget() => (Atlas, SpriteName) = (null, "");

    private protected override void Fail(AssignData request, AssetException? error) =>
        RaiseFatal(error is null ? NotAnAtlas : LoadFailed, error?.Message ?? request.Uri.AssetPath);
}
