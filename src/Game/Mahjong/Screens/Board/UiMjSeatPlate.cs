namespace Game.Gui.Component;

/// <summary>The name of a seat's player, and the seat's wind on the dial. An empty seat shows no plate.</summary>
public sealed class UiMjSeatPlate : Engine.Component
{
    [Bind] private Label _nickname = null!;
    [Bind] private Sprite _compass = null!;

    /// <summary>The own seat's wind mark is one of the board's figures.</summary>
    [Bind] private Sprite? _windMark;

    /// <summary>Only the own seat has one; the others' companions are there in person.</summary>
    [Bind] private Sprite? _portrait;

    public UiMjBoardControl.Pos Seat { get; set; }

    public void Show(string nickname, uint wind, int roleId)
    {
        Node.SetActive(true);
        _nickname.Text = nickname;
        _compass.SpriteName = WindSprites.Compass(wind);
        _windMark?.SpriteName = WindSprites.Icon(wind);
        if (_portrait != null)
            GameFunc.SetMMIconAtlas(_portrait, roleId, 0);
    }

    /// <summary>Empties the seat, until it is shown again.</summary>
    public void Hide() => Node.SetActive(false);
}
