namespace Game.Gui.Component;

/// <summary>One game of the lobby, as the layout describes it. Any tile of the list may come to show it.</summary>
public sealed class BtnPlatformGame
{
    [Bind] private uint _gameID;
    [Bind] private uint _sortArg;
    [Bind] private MethodCall? _onClick;
    [Bind] private string _card = "";
    [Bind] private string _title = "";
    [Bind] private string _kind = "";

    /// <summary>A <see cref="GamePlatformEnum"/>.</summary>
    public uint GameID => _gameID;

    /// <summary>The games stand in the order of these names.</summary>
    public string BtnName => $"{_sortArg:00}_{_gameID}";

    /// <summary>The name of the tile's picture.</summary>
    public string Card => _card;

    public string Title => DefString.GetNamed(_title);

    /// <summary>A few words on what sort of game it is.</summary>
    public string Kind => DefString.GetNamed(_kind);

    public QVUIEventListener.VoidDelegate Onclick => _ => _onClick?.Invoke();
}
