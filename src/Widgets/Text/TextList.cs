namespace Widgets;

/// <summary>
/// Shows the newest of many lines in a label, which should grow upwards inside a clipping sheet. The wheel scrolls
/// back through the older ones.
/// </summary>
public sealed class TextList : Component, IInputReceiver
{
    private const int LinesPerNotch = 3;

    private readonly List<string> _lines = [];
    private int _scrolledBack;
    private bool _isStale;

    [Bind] private Label _label = null!;

    /// <summary>How many lines are kept.</summary>
    public int Capacity { get; set; } = 500;

    /// <summary>How many lines the label is given: enough to fill its window.</summary>
    public int PageSize { get; set; } = 30;

    /// <summary>Appends a text. A list that is scrolled back stays where it is.</summary>
    public void Add(string text)
    {
        var added = text.Split('\n');
        _lines.AddRange(added);
        _lines.RemoveRange(0, Math.Max(0, _lines.Count - Capacity));
        ScrollBack(_scrolledBack > 0 ? added.Length : 0);
    }

    public void OnScroll(float notches) => ScrollBack((int)(notches * LinesPerNotch));

    protected override void OnLateFrame()
    {
        if (!_isStale)
            return;

        _isStale = false;
        _label.Text = string.Join('\n', _lines.SkipLast(_scrolledBack).TakeLast(PageSize));
    }

    private void ScrollBack(int lines)
    {
        _scrolledBack = Math.Clamp(_scrolledBack + lines, 0, Math.Max(0, _lines.Count - 1));
        _isStale = true;
    }
}
