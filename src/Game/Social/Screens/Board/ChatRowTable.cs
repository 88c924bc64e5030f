namespace Game.Gui.Component;

/// <summary>
/// The lines of the board or of a conversation: a table that stacks a cloned row for each line and hides the rest. When
/// the lines are taller than the view, the newest stays in sight.
/// </summary>
internal sealed class ChatRowTable(ScrollView view, Stack table, float displayHeight)
{
    private readonly List<TableChatMessage> _rows = [];

    /// <summary>Takes the rows that lie under the table, the first of which is copied for more.</summary>
    public void TakeRows()
    {
        _rows.Clear();
        _rows.AddRange(table.Node.Children.Select(child => child.Get<TableChatMessage>()).OfType<TableChatMessage>());
    }

    public void Fill<T>(IReadOnlyList<T> lines, Action<TableChatMessage, T, int> draw)
    {
        while (_rows.Count < lines.Count)
        {
            var copy = _rows[0].Node.Copy(table.Node);
            copy.Scale = Vector3.One;
            _rows.Add(copy.Get<TableChatMessage>()!);
        }

        float height = 0;
        foreach (var (index, row) in _rows.Index())
        {
            var isUsed = index < lines.Count;
            row.Node.SetActive(isUsed);
            if (!isUsed)
                continue;

            draw(row, lines[index], index);
            height += row.UIHeight;
        }

        view.ContentPivot = height > displayHeight ? Side.BottomLeft : Side.TopLeft;
        table.Reposition();
        view.ResetPosition();
    }
}
