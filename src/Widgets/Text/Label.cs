namespace Widgets;

/// <summary>
/// Shows a text. With no size it is as large as the text; with a width alone it wraps and takes the text's height.
/// Its size is right as soon as the text is set.
/// </summary>
public partial class Label : Widget
{
    private readonly TextLayout _layout = new();
    private string? _laidText;
    private TextStyle _laidStyle;

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    public float FontSize { get; set; } = 22;

    public bool Bold { get; set; }

    /// <summary>A face that takes the place of <see cref="Bold"/>.</summary>
    public Font? Font { get; set; }

    public TextAlign Align { get; set; }

    public TextOverflow Overflow { get; set; }

    /// <summary>The most lines that it may have; 0 for as many as fit.</summary>
    public int MaxLines { get; set; }

    /// <summary>The distance from one line to the next, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.35f;

    public float LetterSpacing { get; set; }

    /// <summary>Whether colour tags are obeyed or shown as they are.</summary>
    public bool Markup { get; set; } = true;

    /// <summary>Pictures that replace their own names in the text, at the height of the font.</summary>
    public Atlas? Symbols { get; set; }

    /// <summary>
    /// What the names of the symbols begin with and the text leaves out: with "gold_", 7 shows "gold_7".
    /// </summary>
    public string SymbolPrefix { get; set; } = "";

    /// <summary>The width of the outline; 0 for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the shadow is cast; nowhere for none.</summary>
    public Vector2 Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Multiplies the colour at the top of each line.</summary>
    public Color GradientTop { get; set; } = Color.White;

    /// <summary>Multiplies the colour at the bottom of each line.</summary>
    public Color GradientBottom { get; set; } = Color.White;

    /// <summary>The extent of the text itself, whatever the size of the label.</summary>
    public Vector2 TextSize => Layout.Size;

    public int LineCount => Layout.LineCount;

    /// <summary>The font size after any shrinking.</summary>
    public float FittedFontSize => Layout.FontSize;

    /// <summary>Whether some of the text gave way to an ellipsis.</summary>
    public bool IsCut => Layout.IsCut;

    /// <summary>The text as a player reads it.</summary>
    public string PlainText => Markup ? Widgets.Markup.Strip(Text) : Text;

    /// <summary>The field that edits this label's text, and scrolls it instead of letting it shrink.</summary>
    internal TextField? Editor { get; set; }

    /// <summary>Takes the place of the colour while a control is in some state.</summary>
    internal Color? StateColor { get; set; }

    /// <summary>Takes the place of the colour while a toggle is on.</summary>
    internal Color? ToggledColor { get; set; }

    private TextLayout Layout
    {
        get
        {
            var style = CurrentStyle();
            if (_laidText != Text || _laidStyle != style)
            {
                _laidText = Text;
                _laidStyle = style;
                _layout.Set(Text, style);
                _inked = null;
            }

            return _layout;
        }
    }

    protected override Vector2 Measure(Vector2 given)
    {
        var text = Layout.Size;
        var box = _laidStyle.Box;
        return new Vector2(box.X > 0 ? box.X : text.X, box.Y > 0 ? box.Y : text.Y);
    }

    private TextStyle CurrentStyle()
    {
        var box = Overflow switch
        {
            TextOverflow.Grow => Vector2.Zero,
            TextOverflow.GrowHeight => GivenSize with { Y = 0 },
            _ => GivenSize,
        };
        var align = Align != TextAlign.Auto ? Align : Pivot.Fraction().X switch
        {
            0 => TextAlign.Left,
            1 => TextAlign.Right,
            _ => TextAlign.Center,
        };
        bool scrolls = Editor is { IsShowingPlaceholder: false };
        bool shrinks = Overflow == TextOverflow.Shrink && !scrolls && (box.Y > 0 || MaxLines > 0);
        return new TextStyle(
            FontSize, Font?.Bold ?? Bold, LetterSpacing, LineSpacing, Markup, Symbols, SymbolPrefix, box, MaxLines,
            align, shrinks, scrolls);
    }
}
