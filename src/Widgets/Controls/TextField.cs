using System.Text;

namespace Widgets;

/// <summary>Lets the player edit the text of a label, which needs a size: the text scrolls within it.</summary>
public partial class TextField : Component, IInputReceiver, ILintable
{
    private const char MaskCharacter = '•';

    private string _text = "";
    private bool _created;

    /// <summary>The label that shows the text; by default the first on or below the node.</summary>
    public Label? Display { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public string Placeholder { get; set => Restyle(ref field, value); } = "";

    public Color PlaceholderColor { get; set; } = Color.FromRgb(0x6F8F92);

    public Color CaretColor { get; set; } = Color.FromRgb(0xF3C969);

    /// <summary>Whether dots stand for the characters, which then cannot be copied.</summary>
    public bool Masked { get; set => Restyle(ref field, value); }

    /// <summary>The most characters that it holds; 0 for any number.</summary>
    public int Limit { get; set; }

    public bool DigitsOnly { get; set; }

    /// <summary>Whether the text wraps, and Enter begins a new line instead of submitting.</summary>
    public bool Multiline { get; set; }

    /// <summary>The method that the layout binds; it runs before <see cref="Changed"/>.</summary>
    public MethodCall? Change { get; set; }

    /// <summary>The method that the layout binds; it runs before <see cref="Submitted"/>.</summary>
    public MethodCall? Submit { get; set; }

    /// <summary>Runs after every change of the text, whether the player or code made it.</summary>
    public ActionList Changed { get; } = new();

    public ActionList Submitted { get; } = new();

    public ActionList FocusChanged { get; } = new();

    /// <summary>The text. What is set passes through the same limit and filter as what is typed.</summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            string text = Admit(value ?? "", kept: 0);
            if (text != _text)
                Store(text, text.Length);
        }
    }

    [Transient]
    public bool HasFocus
    {
        get => UiSpace.Focus == Node;
        set
        {
            if (value != HasFocus)
                UiSpace.Focus = value ? Node : null;
        }
    }

    internal bool IsShowingPlaceholder => _text.Length == 0 && _composition.Length == 0;

    public void OnSelect(bool selected)
    {
        _composition = "";
        MoveCaret(_text.Length, extend: false);
        if (!selected)
        {
            _scroll = Vector2.Zero;
            Input.EndTextEntry();
        }
        else if (Display != null && Node.GetInParents<StageCamera>() is { } camera)
        {
            Input.BeginTextEntry(camera.WorldToScreen(Display.WorldRect));
        }

        Show();
        FocusChanged.Run();
    }

    public void OnSubmit()
    {
        if (Multiline || _composition.Length > 0)
            return;

        Submit?.Invoke(_text);
        Submitted.Run();
    }

    public IEnumerable<string> FindFaults()
    {
        if ((Display ?? Node.GetInChildren<Label>(includeInactive: true)) is not { GivenSize: { X: > 0, Y: > 0 } })
            yield return "A text field needs a label with a width and a height.";
    }

    protected override void OnCreate()
    {
        _created = true;
        HitArea.For(Node);
        Display ??= Node.GetInChildren<Label>(includeInactive: true);
        if (Display == null)
            return;

        Display.Editor = this;
        Display.Markup = false;
        Display.MaxLines = Multiline ? 0 : 1;
        Show();
    }

    protected override void OnDisable()
    {
        if (InputRouter.Current.Holds(Node))
        {
            UiSpace.Focus = null;
            Input.EndTextEntry();
        }
    }

    /// <summary>What the field accepts of a text, next to so many characters that it keeps.</summary>
    private string Admit(string text, int kept)
    {
        var admitted = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            bool fits = DigitsOnly
                ? rune.Value is >= '0' and <= '9'
                : !Rune.IsControl(rune) || (Multiline && rune.Value == '\n');
            if (!fits)
                continue;

            if (Limit > 0 && kept + admitted.Length + rune.Utf16SequenceLength > Limit)
                break;

            admitted.Append(rune.ToString());
        }

        return admitted.ToString();
    }

    private void Store(string text, int caret)
    {
        bool changed = text != _text;
        _text = text;
        MoveCaret(caret, extend: false);
        Show();
        if (!changed || !_created)
            return;

        Change?.Invoke(text);
        Changed.Run();
    }

    private void Restyle<T>(ref T setting, T value)
    {
        setting = value;
        Show();
    }

    private void Show()
    {
        if (!_created || Display == null)
            return;

        string shown = _text.Insert(_caret, _composition);
        Display.Text = IsShowingPlaceholder ? Placeholder : Masked ? new string(MaskCharacter, shown.Length) : shown;
        Display.StateColor = IsShowingPlaceholder ? PlaceholderColor : null;
        if (Node.Get<Sprite>() is { } frame)
            frame.StandIn(HasFocus ? frame.Atlas?.Find(frame.SpriteName + "_focus") : null);
    }
}
