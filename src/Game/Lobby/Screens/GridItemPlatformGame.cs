namespace Game.Gui.Component;

/// <summary>A game's tile: whether it is open, its jackpot or race notice, and the lock for want of gold.</summary>
public sealed class GridItemPlatformGame : Engine.Component
{
    private const double JackpotRollSeconds = 4;

    /// <summary>The limit's text counts in these.</summary>
    private const long LimitUnit = 10_000;

    private const string OpenPlate = "plate";
    private const string ClosedPlate = "plate_closed";

    [Bind] private Sprite _card = null!;
    [Bind] private Label _nameLabel = null!;
    [Bind] private Label _kindLabel = null!;
    [Bind] private Sprite _glow = null!;
    [Bind] private Sprite _plate = null!;
    [Bind] private Button _button = null!;
    [Bind] private TurnScrollValue _jpLabel = null!;
    [Bind] private Label _describeLabel = null!;
    [Bind] private Label _moneyLimitLabel = null!;
    [Bind] private Node _jpGroup = null!;
    [Bind] private Node _qualifiedGroup = null!;
    [Bind] private Sprite _specialIcon = null!;
    [Bind] private Color _closedTint;

    private uint _gameID;
    private PlatformInfo _data;
    private List<Sprite>? _sprites;
    private QVUIEventListener.VoidDelegate? _enter;
    private uint? _resumedJackpot;

    [Transient]
    public QVUIEventListener.VoidDelegate? onMoneyLockClick { get; set; }

    /// <summary>Whether a click enters the game.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>What covers a tile that the player cannot afford.</summary>
    public Node QualifiedGroup => _qualifiedGroup;

    /// <summary>Whether the game's own bundles are on the device.</summary>
    public bool IsDownload => ABDownloadManager.Instance.CheckIsDownloadSplit((GamePlatformEnum)_gameID switch
    {
        GamePlatformEnum.Lobby => SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY,
        GamePlatformEnum.Mahjong => SceneNameDefine.MAIN_SCENE_LOBBY,
        GamePlatformEnum.Slot1 => SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY,
        _ => "",
    });

    /// <summary>Makes this the tile of a game.</summary>
    public void Show(BtnPlatformGame game)
    {
        if (game.GameID != _gameID)
            ForgetGame(game.GameID);

        _card.SpriteName = game.Card;
        _nameLabel.Text = game.Title;
        _kindLabel.Text = game.Kind;
        _enter = game.Onclick;
        UpdateItem(game.GameID);
    }

    public void UpdateItem(uint gameID)
    {
        _gameID = gameID;
        SetItem(PlayerData.Instance.GamePlatform.GetPlatformInfo(gameID));
    }

    public void OnUpdateData(GamePlatformEvent e)
    {
        if (e.paramsList is [var platform, ..] && Convert.ToUInt32(platform) == _gameID)
            UpdateItem(_gameID);
    }

    public void SetItem(PlatformInfo data)
    {
        _data = data;
        switch ((GamePlatformStatusEnum)data.status)
        {
            case GamePlatformStatusEnum.Normal:
                SetNormal();
                break;
            case GamePlatformStatusEnum.Maintain:
                SetMaintain();
                break;
            case GamePlatformStatusEnum.ComingSoon:
                SetComingSoon();
                break;
            case GamePlatformStatusEnum.NewGame:
                SetNewGame();
                break;
            case GamePlatformStatusEnum.HotGame:
                SetHotGame();
                break;
            default:
                SetEmpty();
                break;
        }
    }

    public void SetEmpty()
    {
        SetOpen(false);
        _describeLabel.Node.SetActive(false);
        _jpGroup.SetActive(false);
    }

    public void SetNormal()
    {
        SetOpen(true);
        if (_data.jp != 0)
            ShowJackpot();
        else if (_data.racing is 0 or 1)
            Describe(_data.racing == 0 ? TextId.LobbyTileOpen : TextId.LobbyTileRacing);

        OnUpdateQualified((long)PlayerData.Instance.Info.Gold >= _data.moneyLimit);
    }

    public void SetMaintain()
    {
        Close(TextId.LobbyTileMaintenance);
        OnUpdateQualifiedWhenMaintain();
    }

    public void SetComingSoon() => Close(TextId.LobbyTileComingSoon);

    public void SetNewGame()
    {
        SetNormal();
        _specialIcon.SpriteName = "new";
    }

    public void SetHotGame()
    {
        SetNormal();
        _specialIcon.SpriteName = "hot";
    }

    public void OnUpdateQualified(bool qualified)
    {
        SetMoneyLock(!qualified);
        Tint(qualified ? Color.White : _closedTint);
        if (!qualified)
            _moneyLimitLabel.Text = DefString.Format(TextId.LobbyTileMoneyLimit, _data.moneyLimit / LimitUnit);
    }

    public void OnUpdateQualifiedWhenMaintain() => SetMoneyLock(false);

    // Some states leave parts of the tile as they are, and those must not be another game's; its jackpot is to go on
    // from where the game's tile last left it.
    private void ForgetGame(uint next)
    {
        SetEmpty();
        SetMoneyLock(false);
        _jpLabel.Node.Get<Label>()!.Text = "0";
        _resumedJackpot = PlayerData.Instance.GamePlatform.ShownJackpot(next);
    }

    private void SetMoneyLock(bool locked)
    {
        _qualifiedGroup.SetActive(locked);
        QVUIEventListener.Get(_qualifiedGroup).onClick = locked ? onMoneyLockClick : null;
    }

    private void SetOpen(bool open)
    {
        IsOpen = open;
        QVUIEventListener.Get(this).onClick = open ? _enter : null;
        _specialIcon.SpriteName = "";
        _glow.Node.SetActive(open);
        _plate.SpriteName = open ? OpenPlate : ClosedPlate;

        // A closed tile does not answer the pointer, but the list can still be dragged by it.
        _button.HeldState = open ? null : ButtonState.Normal;
    }

    private void Close(int reasonText)
    {
        SetOpen(false);
        Tint(_closedTint);
        Describe(reasonText);
    }

    private void Describe(int text)
    {
        _jpGroup.SetActive(false);
        _describeLabel.Node.SetActive(true);
        _describeLabel.Text = DefString.GetString(text);
    }

    private void ShowJackpot()
    {
        _jpGroup.SetActive(true);
        _describeLabel.Node.SetActive(false);

        // Written once the group is active: the rolling number sets its label to 0 when it first comes to life.
        if (_resumedJackpot is { } resumed)
            _jpLabel.Node.Get<Label>()!.Text = resumed.ToString("#,0", CultureInfo.InvariantCulture);
        _resumedJackpot = null;
        _jpLabel.PlayScrollValue(_data.jp, JackpotRollSeconds, isNowValueToGoalValue: true);
        PlayerData.Instance.GamePlatform.SetShownJackpot(_gameID, _data.jp);
    }

    private void Tint(Color tint)
    {
        _sprites ??= Node.GetAllInChildren<Sprite>(includeInactive: true);
        _sprites.ForEach(sprite => sprite.Color = tint);
    }
}
