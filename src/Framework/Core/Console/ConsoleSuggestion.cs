namespace OrvexConsole;

/// <summary>A hint beside the console's input line.</summary>
public sealed class ConsoleSuggestion : Component
{
    [Bind] private Label _label = null!;

    /// <summary>An empty text hides the hint.</summary>
    public void ShowSuggestion(string? text)
    {
        Node.SetActive(!string.IsNullOrEmpty(text));
        _label.Text = text ?? "";
    }
}
