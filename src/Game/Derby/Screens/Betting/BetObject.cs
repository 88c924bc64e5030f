namespace Game.Gui.Panel;

/// <summary>One bet button of the board: its key, with the labels of its odds and of the player's bet.</summary>
public sealed class BetObject
{
    [Bind] private Node _btn = null!;
    [Bind] private Label _oddLabel = null!;
    [Bind] private Label _betLabel = null!;
    [Bind] private List<Sprite> _horseNumberSprites = [];
    private Action<string>? _onClick;

    private string _betKey = "";

    public string betKey => _betKey;

    public Node btn => _btn;

    public Label oddLabel => _oddLabel;

    public Label betLabel => _betLabel;

    public IReadOnlyList<Sprite> horseNumberSprites => _horseNumberSprites;

    /// <summary>Takes its key, and names the horse sprites after its numbers; one beyond the other is skipped.</summary>
    public void SetKey(string key)
    {
        _betKey = key;
        var pieces = DerbyData.SplitBetKey(_betKey);
        for (int i = 0; i < Math.Min(pieces.Length, _horseNumberSprites.Count); i++)
            _horseNumberSprites[i].SpriteName = $"number_{pieces[i]}";
    }

    /// <summary>A click on the button calls back with the key.</summary>
    public void InitBtnClick(Action<string> callback)
    {
        _onClick = callback;
        QVUIEventListener.Get(_btn).onClick = _ => _onClick?.Invoke(_betKey);
    }
}
