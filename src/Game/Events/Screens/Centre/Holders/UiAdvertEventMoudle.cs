namespace Game.Gui.Component;

/// <summary>The area of an advert: its picture, its period and the button of its link.</summary>
public sealed class UiAdvertEventMoudle : Engine.Component
{
    [Bind] private Node _onObj = null!;
    [Bind] private Sprite _sprite = null!;
    [Bind] private Label _label = null!;
    [Bind] private Node _btn = null!;

    public Sprite Picture => _sprite;

    public Label Label => _label;

    public Node Btn => _btn;

    public int _adId { get; set; }

    public int _link { get; set; }

    public string _linkUrl { get; set; } = "";

    public void SetTabEnabled() => _onObj.SetActive(true);

    public void SetTabDisabled() => _onObj.SetActive(false);
}
