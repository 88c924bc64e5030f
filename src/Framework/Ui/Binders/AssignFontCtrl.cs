namespace Game.Gui.Component;

/// <summary>Binds a symbol font or a typeface to the label of its node.</summary>
public class AssignFontCtrl : AssignCtrl
{
    private const int FontFailed = 19;

    [Bind] private Label? _uiLabel;

    public delegate void CompleteCallback(bool success, object?[] args);

    /// <summary>Whether <see cref="usingFont"/> names a symbol font.</summary>
    public bool isUsingUIFont { get; set; }

    /// <summary>The font that is bound at creation.</summary>
    public string usingFont { get; set; } = "";

    /// <summary>Whether the label uses a symbol font.</summary>
    public bool IsUIFont { get; private set; }

    /// <summary>Whether a panel has nothing to wait for here.</summary>
    public bool Setted => IgnoreAwakeAssign || usingFont.Length == 0 || UIFont != null || Font != null;

    [Transient]
    public Atlas? UIFont
    {
        get => IsUIFont ? Target?.Symbols : null;
        set
        {
            if (Ready && Target != null)
                (Target.Symbols, IsUIFont) = (value, true);
        }
    }

    [Transient]
    public Font? Font
    {
        get => IsUIFont ? null : Target?.Font;
        set
        {
            if (Ready && Target != null)
                (Target.Font, IsUIFont) = (value, false);
        }
    }

    private protected override Label? Target => _uiLabel ??= Node.Get<Label>();

    private protected override string ShownName => UIFont?.Name ?? Font?.Name ?? "";

    private protected override AssignData? LayoutRequest => usingFont.Length == 0
        ? null
        : new AssignFontData { path = GuiPathDefine.FONTROOT, fontName = usingFont, isUIFont = isUsingUIFont };

    /// <summary>Fetches a font without binding it. It then stays in the cache for good.</summary>
    public static void PreloadFonts(AssignFontData data) => Preload(data, FontFailed);

    public void SetFont(AssignFontData data) => Bind(data);

    /// <summary>Gives the font back.</summary>
    public void RemoveAtlas() => Remove();

    /// <summary>Frees the font, whoever else may hold it.</summary>
    public void EnforceDeleteAtlas() => EnforceDelete();

    protected override void OnDestroy() => Remove();

    private protected override bool TryShow(AssignData request, Asset? asset)
    {
        if (asset is Atlas symbols)
            UIFont = symbols;
        else if (asset is Font font)
            Font = font;

        return asset is Atlas or Widgets.Font;
    }

    private protected override void ClearWidget() => (UIFont, Font) = (null, null);

    private protected override void Fail(AssignData request, AssetException? error) =>
        RaiseFatal(FontFailed, error?.Message ?? request.Uri.AssetPath);
}
