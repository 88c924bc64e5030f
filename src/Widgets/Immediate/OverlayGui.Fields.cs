namespace Widgets;

public sealed partial class OverlayGui
{
    private const float CaretWidth = 2;

    /// <summary>The name of the field that holds the keys, or null.</summary>
    public string? FocusedControl => _focus;

    /// <summary>Whether Enter ended the typing in a field in this pass.</summary>
    public bool Submitted { get; private set; }

    /// <summary>Gives the keys to the field of that name; a name that no field has takes them away from all.</summary>
    public void FocusControl(string? name)
    {
        if (name == _focus)
            return;

        _focus = name;
        if (name == null)
            Input.EndTextEntry();
    }

    /// <summary>
    /// A field of one line. A click gives it the keys, a click elsewhere or Enter takes them away.
    /// </summary>
    /// <param name="maxLength">At most this many characters are kept; 0 for no limit.</param>
    /// <param name="mask">Shown for every character, for a password; the null character shows the text.</param>
    /// <param name="name">Names the field for <see cref="FocusControl"/>.</param>
    /// <returns>The text after this pass's typing.</returns>
    public string TextField(Rect area, string? text, int maxLength = 0, char mask = '\0', string? name = null)
    {
        text ??= "";
        int id = NextId();
        string key = name ?? $"#{id}";
        var style = Skin.TextField;
        Cover(area);
        if (name != null)
            _controls.Add((name, ToScreen(area)));

        var absolute = ToScreen(area);
        if (TakeDown(absolute))
        {
            if (_focus != key)
                Input.BeginTextEntry(absolute with { Y = Screen.Height - absolute.Y - absolute.Height });

            (_focus, _focusTaken) = (key, true);
        }

        bool focused = _focus == key;
        if (focused)
            text = Edit(text, maxLength, ref focused);

        StyledBox(area, style, focused ? style.Pressed : style.Fill);
        string shown = mask == '\0' ? text : new string(mask, text.Length);
        float size = MathF.Min(style.FontSize, area.Height - 4);
        float width = MeasureText(shown, size);
        float room = area.Width - (2 * style.Padding);
        float scroll = MathF.Max(0, width - room + CaretWidth);
        BeginArea(area);
        Text(new Vector2(style.Padding - scroll, (area.Height - size) / 2), shown, style.Text, size);
        if (focused)
            Fill(new Rect(style.Padding - scroll + width, (area.Height - size) / 2, CaretWidth, size), Skin.Accent);

        EndArea();
        return text;
    }

    private string Edit(string text, int maxLength, ref bool focused)
    {
        Submitted = false;
        foreach (var typing in _input.Typing)
        {
            if (typing.Kind == InputKind.Text)
                text += typing.Text.Replace("\r", "").Replace("\n", "");
            else if (typing.Key == Key.Backspace && text.Length > 0)
                text = text[..^(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1)];
            else if (typing.Key == Key.Enter && !_input.Composing)
            {
                (focused, Submitted) = (false, true);
                FocusControl(null);
                break;
            }
        }

        if (maxLength > 0 && text.Length > maxLength)
            text = text[..maxLength];

        return text;
    }
}
