namespace Game.Gui.Panel;

/// <summary>One pay line's picture: its drawn line, shown only while lit, and its number balls, whose tags follow.</summary>
public sealed class winLineCtrl(int no, Node? line, Node[]? balls)
{
    public const int LINE_STATE_NORMAL = 1;
    public const int LINE_STATE_LIGHT = 2;
    public const int LINE_STATE_DARK = 3;
    public const string LINE_TAG_N = "line_tag_back";
    public const string LINE_TAG_L = "line_tag_back_l";
    public const string LINE_TAG_D = "line_tag_back_d";

    private int _state;

    // The balls' tags, found once: the lines change state several times a second while wins are shown.
    private Sprite?[]? _tags;

    public int LineNo { get; set; } = no;

    public Node? LineObject { get; set; } = line;

    public Node[]? BallObjects
    {
        get => balls;
        set => (balls, _tags) = (value, null);
    }

    private bool IsComplete => LineNo != 0 && LineObject != null && BallObjects != null;

    /// <summary>The last state set; 0 while the controller lacks its line or its balls.</summary>
    public int State
    {
        get => IsComplete ? _state : 0;
        set
        {
            _state = value;
            OnUpdateLineState(value);
        }
    }

    public void OnUpdateLineState(int stateNo)
    {
        if (!IsComplete)
            return;

        var tag = stateNo switch
        {
            LINE_STATE_DARK => LINE_TAG_D,
            LINE_STATE_LIGHT => LINE_TAG_L,
            _ => LINE_TAG_N,
        };
        // The ball's own sprite comes first; the second one is its tag.
        _tags ??= Array.ConvertAll(BallObjects!, ball => ball.GetAllInChildren<Sprite>().Skip(1).FirstOrDefault());
        foreach (var back in _tags)
            back?.SpriteName = tag;

        LineObject!.SetActive(stateNo == LINE_STATE_LIGHT);
    }
}
