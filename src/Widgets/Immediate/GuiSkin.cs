namespace Widgets;

/// <summary>
/// The styles of the immediate-mode GUI, in the colours of the game's kit: dark jade panels trimmed with gold,
/// lacquer-red buttons and cream text. A style is also found by its name, as a tool that names styles expects.
/// </summary>
public sealed record GuiSkin
{
    private static readonly Color Jade = Color.Parse("#0E3A2DF8");
    private static readonly Color JadeLight = Color.Parse("#1A5A45F2");
    private static readonly Color Gold = Color.Parse("#D8AE55");
    private static readonly Color Cream = Color.Parse("#F7E9C6");
    private static readonly Color Lacquer = Color.Parse("#8C1F1C");
    private static readonly Color LacquerLight = Color.Parse("#B0302A");
    private static readonly Color LacquerDark = Color.Parse("#5E1210");

    public static GuiSkin Default { get; } = new();

    public GuiStyle Box { get; init; } = new() { Fill = Jade, Border = Gold, Text = Cream, BorderWidth = 2 };

    public GuiStyle Window { get; init; } = new() { Fill = Jade, Border = Gold, Text = Gold, BorderWidth = 2 };

    public GuiStyle Button { get; init; } = new()
    {
        Fill = Lacquer,
        Hover = LacquerLight,
        Pressed = LacquerDark,
        Border = Gold,
        Text = Cream,
        Align = GuiAlign.Center,
    };

    public GuiStyle Toggle { get; init; } = new()
    {
        Fill = JadeLight,
        Hover = Color.Parse("#237057"),
        Pressed = Gold,
        Border = Gold,
        Text = Cream,
    };

    public GuiStyle Label { get; init; } = new() { Text = Cream, Padding = 0 };

    public GuiStyle TextField { get; init; } = new()
    {
        Fill = Color.Parse("#061A14F2"),
        Hover = Color.Parse("#0A261DF2"),
        Pressed = Color.Parse("#0A261DF2"),
        Border = Color.Parse("#8F7440"),
        Text = Color.White,
    };

    public GuiStyle Toast { get; init; } = new()
    {
        Fill = Color.Parse("#000000CC"),
        Border = Gold,
        Text = Cream,
        FontSize = 18,
        Padding = 12,
        Align = GuiAlign.Center,
    };

    /// <summary>The same skin with buttons, boxes, labels, toggles and fields in one font size.</summary>
    public GuiSkin WithFontSize(float size) => this with
    {
        Box = Box with { FontSize = size },
        Button = Button with { FontSize = size },
        Toggle = Toggle with { FontSize = size },
        Label = Label with { FontSize = size },
        TextField = TextField with { FontSize = size },
    };

    /// <summary>The gold of the frames, for a tool's own lines.</summary>
    public Color Accent => Gold;

    /// <summary>The style of a name such as "button" or "box"; the box's for one it does not know.</summary>
    public GuiStyle this[string? name] => name?.ToLowerInvariant() switch
    {
        "button" => Button,
        "toggle" => Toggle,
        "label" => Label,
        "textfield" => TextField,
        "window" => Window,
        _ => Box,
    };
}
