/*
 * Links a text list and an input field to the console. Output is subscribed from creation to
 * destruction, not just while enabled, so lines printed while the view is disabled still reach the
 * list. OnInput evaluates and records a typed line, and OnFrame walks the history.
 */
namespace OrvexConsole;

/// <summary>Shows what the <see cref="Console"/> prints, and feeds it the lines that are typed.</summary>
public sealed class ConsoleView : Component
{
    [Bind] private TextList _textList = null!;
    [Bind] private TextField _input = null!;

    public bool clearOnSubmit { get; set; } = true;

    public void OnInput()
    {
        var line = _input.Text;
        if (line == "")
            return;

        // Evaluated first, so a line that throws is neither recorded nor cleared.
        Console.Eval(line);
        Console.AddHistory(line);
        if (clearOnSubmit)
            _input.Text = "";
    }

    protected override void OnCreate() => Console.OnOutput += _textList.Add;

    /// <summary>
    /// Without this the static event would keep calling into, and holding on to, the destroyed
    /// view's list.
    /// </summary>
    protected override void OnDestroy() => Console.OnOutput -= _textList.Add;

    protected override void OnEnable()
    {
        _input.Text = "";
        Console.resetHistoryPosition();
    }

    protected override void OnFrame()
    {
        // The keys act only while the field has focus.
        if (!_input.HasFocus)
            return;

        if (Input.WasPressed(Key.Up))
            _input.Text = Console.GetPreviousHistory();
        else if (Input.WasPressed(Key.Down))
            _input.Text = Console.GetNextHistory();
        else if (Input.WasPressed(Key.Escape))
            _input.HasFocus = false;
    }
}
