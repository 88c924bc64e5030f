namespace Widgets;

/// <summary>
/// A drop-down list for the immediate-mode GUI: a button that shows the chosen entry and opens a scrolled list of them
/// all. Opening one box closes any other on its next draw.
/// </summary>
public sealed class GuiComboBox
{
    private const float ListHeight = 200;

    private Vector2 _scroll;
    private int _selected;

    public GuiComboBox(IReadOnlyList<string> items, Action<int>? changed = null)
    {
        Items = items;
        Changed = changed;
        ButtonText = items.Count > 0 ? items[0] : "";
    }

    public IReadOnlyList<string> Items { get; }

    /// <summary>Told the new index when the choice changes.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>What the button shows: the chosen entry, unless a caller has put something else there.</summary>
    public string ButtonText { get; set; }

    /// <summary>Whether the list is open.</summary>
    public bool IsOpen { get; private set; }

    public int Selected
    {
        get => _selected;
        set
        {
            if (value == _selected)
                return;

            _selected = value;
            if (value >= 0 && value < Items.Count)
                ButtonText = Items[value];

            Changed?.Invoke(value);
        }
    }

    /// <summary>The chosen entry, or null for a box without entries.</summary>
    public string? SelectedItem => _selected >= 0 && _selected < Items.Count ? Items[_selected] : null;

    /// <summary>The index of the first entry with this text; 0 for an empty text or one that is not listed.</summary>
    public int IndexOf(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return 0;

        if (Items.Count == 0)
            return -1;

        int index = Items.ToList().IndexOf(text);
        return index < 0 ? 0 : index;
    }

    /// <summary>Draws the box, and its list while open; the chosen index.</summary>
    public int Show(OverlayGui gui, Rect area)
    {
        if (gui.Button(area, ButtonText))
        {
            gui.OpenList = this;
            IsOpen = !IsOpen;
            if (!IsOpen)
                return _selected;
        }

        if (!ReferenceEquals(gui.OpenList, this))
            IsOpen = false;

        if (!IsOpen || Items.Count == 0)
            return _selected;

        float rowHeight = area.Height;
        var view = new Rect(area.X, area.Y + area.Height, area.Width * 1.2f, MathF.Min(ListHeight, rowHeight * Items.Count));
        gui.Box(view);
        gui.BeginScrollView(view, ref _scroll, new Vector2(view.Width, rowHeight * Items.Count));
        int chosen = gui.SelectionGrid(new Rect(0, 0, view.Width, rowHeight * Items.Count), _selected, Items, 1);
        gui.EndScrollView();
        if (chosen != _selected)
        {
            Selected = chosen;
            IsOpen = false;
        }

        return _selected;
    }
}
