namespace Game.Gui.Component;

/// <summary>A row of the event centre's list: the event's icon and title, its red dot and whether it is over.</summary>
public sealed class GridItemEvent : Engine.Component
{
    [Bind] private Node _select = null!;
    [Bind] private Node _normal = null!;
    [Bind] private Node _eventBtn = null!;
    [Bind] private Label _titleText = null!;
    [Bind] private Label _titleTextSelect = null!;
    [Bind] private Sprite _eventIcon = null!;
    [Bind] private Sprite _remindSprite = null!;
    [Bind] private List<Widget> _inProgressIcon = [];
    [Bind] private List<Widget> _overIcon = [];

    public int Idx { get; set; }

    public Node EventBtn => _eventBtn;

    public Sprite RemindSprite => _remindSprite;

    public void Show(EventDesignData row, bool remind, bool finish)
    {
        _eventIcon.SpriteName = row.titleIcon;
        _titleText.Text = row.titleText;
        _titleTextSelect.Text = row.titleText;
        _remindSprite.Node.SetActive(remind);
        SetStatuesInProgress(finish);
    }

    /// <summary>False shows the event as running, true as over.</summary>
    public void SetStatuesInProgress(bool isIn)
    {
        _inProgressIcon.ForEach(icon => icon.Node.SetActive(!isIn));
        _overIcon.ForEach(icon => icon.Node.SetActive(isIn));
    }

    public void SetSelected(bool isSelected)
    {
        _select.SetActive(isSelected);
        _titleTextSelect.Node.SetActive(isSelected);
        _normal.SetActive(!isSelected);
        _titleText.Node.SetActive(!isSelected);
    }
}
