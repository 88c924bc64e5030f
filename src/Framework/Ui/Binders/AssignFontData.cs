namespace Game.Gui.Component;

/// <summary>A request to set a label in a font.</summary>
public class AssignFontData : AssignData
{
    public string fontName { get; set; } = "";

    /// <summary>Whether the font is an atlas of symbols rather than a <see cref="Widgets.Font"/>.</summary>
    public bool isUIFont { get; set; }

    public AssignFontCtrl.CompleteCallback? cb { get; set; }

    internal override AssetUri Uri => new(path, fontName, isUIFont ? typeof(Atlas) : typeof(DataAsset));

    private protected override object Subject => (fontName, isUIFont);

    internal override void Report(bool success) => cb?.Invoke(success, args);
}
