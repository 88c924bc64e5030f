/*
 * Turns presses, keys and typed text into caret moves and edits. The caret and the mark span the
 * selection, and both are indices into the stored text. Edits go through Replace, which swaps the
 * selection for what Admit lets through and hands the result to Store. Unfinished input method
 * text stays apart in the composition, which the drawing code underlines at the caret.
 */
namespace Widgets;

public partial class TextField
{
    private int _caret;

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    private int _mark;

    /// <summary>What an input method has not yet committed; it is shown at the caret.</summary>
    private string _composition = "";

    private int SelectionStart => Math.Min(_caret, _mark);

    private int SelectionEnd => Math.Max(_caret, _mark);

    public void SelectAll() => (_mark, _caret) = (0, _text.Length);

    public void OnPress(bool isPressed)
    {
        if (isPressed && Pointer.Current.Id >= Pointer.Primary)
            MoveCaret(IndexAtPointer(), extend: false);
    }

    /// <summary>
    /// The mark stays where the press put it, so the selection grows from there.
    /// </summary>
    public void OnDrag(Vector2 delta) => MoveCaret(IndexAtPointer(), extend: true);

    public void OnDoubleClick() => SelectAll();

    public void OnKey(Key key)
    {
        // While an input method is composing, the keys are its own.
        if (_composition.Length > 0)
            return;

        var held = InputRouter.Current.Modifiers;
        bool shift = held.HasFlag(KeyModifiers.Shift);
        // A Control combination that is no shortcut goes on to the switch, so Control+Left moves
        // like Left.
        if (held.HasFlag(KeyModifiers.Control) && RunShortcut(key))
            return;

        switch (key)
        {
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring character is selected first and then
                // removed. At the end of the text Beside returns the caret itself, and nothing
                // goes.
                if (_caret == _mark)
                    _mark = Beside(key == Key.Delete ? 1 : -1);

                Replace("");
                break;
            case Key.Enter when Multiline:
                Replace("\n");
                break;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
            case var _ when TargetOf(key, shift) is { } target:
                MoveCaret(target, extend: shift);
                break;
        }
    }

    /// <summary>Takes typed characters, or the unfinished text of an input method.</summary>
    internal void Receive(InputEvent input)
    {
        bool composing = input.Kind == InputKind.Composition;
        // Without this, an empty composition event would reach Replace and delete the selection.
        if (composing && input.Text.Length == 0 && _composition.Length == 0)
            return;

        _composition = composing ? input.Text : "";
        Replace(composing ? "" : input.Text);
    }

    /// <summary>
    /// Without Shift, Left and Right collapse a selection to its near end instead of stepping. Null
    /// means that the key moves nothing.
    /// </summary>
    private int? TargetOf(Key key, bool extend) => key switch
    {
        Key.Left => _caret != _mark && !extend ? SelectionStart : Beside(-1),
        Key.Right => _caret != _mark && !extend ? SelectionEnd : Beside(1),
        Key.Up or Key.Down when Multiline && Display != null => IndexAt(
            Display.CaretAt(_caret).Center + new Vector2(0, Display.FontSize * (key == Key.Up ? 1 : -1))),
        Key.Home => 0,
        Key.End => _text.Length,
        _ => null,
    };

    private bool RunShortcut(Key key)
    {
        // An empty selection leaves the clipboard as it is, and masked text is not copied to it.
        if (key is Key.C or Key.X && !Masked && _caret != _mark)
            Input.Clipboard = _text[SelectionStart..SelectionEnd];

        if (key == Key.A)
            SelectAll();
        else if (key is Key.X or Key.V)
            Replace(key == Key.V ? Input.Clipboard : "");

        return key is Key.A or Key.C or Key.X or Key.V;
    }

    /// <summary>Puts a text in the place of the selection.</summary>
    private void Replace(string text)
    {
        string rest = _text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        // With "bc" selected in "abcd", typing an admitted "x" leaves "ad", then stores "axd" with
        // the caret at 2. If nothing of a non-empty text is admitted, text and selection stay.
        string admitted = Admit(text, rest.Length);
        if (text.Length == 0 || admitted.Length > 0)
            Store(rest.Insert(SelectionStart, admitted), SelectionStart + admitted.Length);
        else
            Show();
    }

    private void MoveCaret(int index, bool extend)
    {
        _caret = index;
        _mark = extend ? _mark : index;
        // Restarts the blink, so that the caret is visible right after a move.
        _blinkingSince = Clock.Real;
    }

    /// <summary>The place one character before or after the caret, never inside a surrogate pair.</summary>
    private int Beside(int way)
    {
        int index = Math.Clamp(_caret + way, 0, _text.Length);
        // Goes one further in the same direction: from 0, before a surrogate pair, 1 is inside it
        // and the result is 2.
        return IsInsidePair(index) ? index + way : index;
    }

    private bool IsInsidePair(int index) => index > 0 && index < _text.Length && char.IsLowSurrogate(_text[index]);

    /// <summary>
    /// During a composition the shown text has characters that the stored one lacks, so the caret
    /// stays put. The scroll is subtracted because drawing adds it.
    /// </summary>
    private int IndexAtPointer() =>
        Display == null || _composition.Length > 0 ? _caret : IndexAt(Pointer.Current.PointIn(Display.Node) - _scroll);

    /// <summary>
    /// Compares height first and sideways distance second, so the nearest line wins before the
    /// nearest place on it. The range includes the place after the last character.
    /// </summary>
    private int IndexAt(Vector2 point) => Enumerable.Range(0, _text.Length + 1)
        .Where(index => !IsInsidePair(index))
        .MinBy(index =>
        {
            var away = Vector2.Abs(Display!.CaretAt(index).Center - point);
            return (away.Y, away.X);
        });

    private void FocusNeighbour(int way)
    {
        var fields = Survey.Reachables().ConvertAll(target => target.Node);
        fields.RemoveAll(node => node.Get<TextField>() == null);
        if (fields.Count < 2)
            return;

        // Adding the count keeps the remainder from being negative: back from 0 among 3 fields
        // gives 2.
        var next = fields[(fields.IndexOf(Node) + way + fields.Count) % fields.Count];
        UiSpace.Focus = next;
        next.Get<TextField>()!.SelectAll();
    }
}
