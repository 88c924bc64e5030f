/*
 * Links the input field and the text list to the static Console: a submitted line goes to
 * Console.Eval, and whatever is printed returns through OnOutput. The subscription runs from
 * OnCreate to OnDestroy rather than following OnEnable, so hiding the view does not end it.
 */
namespace OrvexConsole;

/// <summary>Shows what the <see cref="Console"/> prints, and feeds it the lines that are typed.</summary>
public sealed class ConsoleView : Component
{
    [Bind] private TextList textList = null!;
    [Bind] private TextField input = null!;

    public bool clearOnSubmit { get; set; } = true;

    public void OnInput()
    {
        var line = input.Text;
        if (line == "")
            return;

        Console.Eval(line);
        Console.AddHistory(line);
        if (clearOnSubmit)
            input.Text = "";
    }

    protected override void OnCreate() => Console.OnOutput += textList.Add;

    /// <summary>
    /// The event is static and outlives this view, so it would go on holding the list and calling
    /// it.
    /// </summary>
    protected override void OnDestroy() => Console.OnOutput -= textList.Add;

    protected override void OnEnable()
    {
        // Each time the view is shown, it starts with an empty line and with browsing at the
        // newest entry.
        input.Text = "";
        Console.resetHistoryPosition();
    }

    protected override void OnFrame()
    {
        if (!input.HasFocus)
            return;

        if (Input.WasPressed(Key.Up))
            input.Text = Console.GetPreviousHistory();
        else if (Input.WasPressed(Key.Down))
            input.Text = Console.GetNextHistory();
        else if (Input.WasPressed(Key.Escape))
            input.HasFocus = false;
    }
}
