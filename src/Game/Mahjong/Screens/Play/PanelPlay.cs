namespace Game.Gui.Panel;

/// <summary>
/// The controller of the mahjong table. The server's messages write the model and raise an event, which this panel
/// turns into calls on its four facades; the player's choices go back as requests and change nothing by themselves.
/// </summary>
public sealed partial class PanelPlay : PanelBase
{
    [Bind] private UiMjTileControl _uiMjTileControl = null!;
    [Bind] private UiMjBoardControl _uiMjBoardControl = null!;
    [Bind] private UiMjInfoControl _uiMjInfoControl = null!;
    [Bind] private UiMjSettlementControl _uiMjSettlementControl = null!;
    [Bind] private UiLobbyCertificate _uiLobbyCertificate = null!;
    [Bind] private UiChatMessage _uiChatMessage = null!;

    private ScenePlay? sPlay;
    private MjData _mjData = null!;

    /// <summary>Whether a rebuilt table has a seat with a ready hand.</summary>
    public bool isReadyHand { get; private set; }

    private GameInfoData Table => _mjData.GameInfoData;

    private TilesData Tiles => _mjData.TilesData;

    private bool IsOwnDeal => Table.DealerWind == Table.UserWind;

    /// <summary>Begins a round whose deal has come.</summary>
    public void StartGame()
    {
        SetTable();
        isFirstTakeTile = true;
        isReadyHand = false;
        _opening = StartRoutine(MjOpen());
        sPlay?.PlayBgm(BgmName.GAME_NORMAL);
    }

    /// <summary>Shows the table as a snapshot has described it, without an opening.</summary>
    public void ReconstructGame(bool isReconnectInTable)
    {
        SetTable();
        WithdrawSettlements();
        foreach (var seat in TableSeat.All)
        {
            ReconstructTile(seat);
            ReconstructReadyHand(seat, isReconnectInTable);
        }

        IndicateTurn();
        isReadyHand = Tiles.GetReadyHandsStatus().Contains(true);
    }

    /// <summary>Clears the table.</summary>
    public void InitUI()
    {
        StopRoutines();
        (isFirstTakeTile, needFirstTakeTileTimeout, isGetReadyHandTile) = (false, false, false);
        _uiMjTileControl.Reset();
        _uiMjBoardControl.Reset();
        _uiMjInfoControl.Reset();
    }

    protected override void OnPanelAwake() => _mjData = MjData.Current;

    protected override void OnParentSetted() => sPlay = SceneParent as ScenePlay;

    protected override void OnPanelEnable()
    {
        (int Type, Action<MjEvent> Handler)[] handlers =
        [
            (MjEventType.MJ_UpdatePlayerInfo, UpdatePlayerInfo),
            (MjEventType.MJ_WhosTurn, WhoseTurn),
            (MjEventType.MJ_Action, ShowActionChoice),
            (MjEventType.MJ_DoDiscard, DoDiscard),
            (MjEventType.MJ_DealOne, TakeTile),
            (MjEventType.MJ_GetFlowerTile, TakeFlowerTile),
            (MjEventType.MJ_ShowActionDiscard, ShowDiscard),
            (MjEventType.MJ_ShowActionChow, ShowChow),
            (MjEventType.MJ_ShowActionPong, ShowPong),
            (MjEventType.MJ_ShowActionExposedKong, ShowExposedKong),
            (MjEventType.MJ_ShowActionConcealedKong, ShowConcealedKong),
            (MjEventType.MJ_ShowActionAddKong, ShowAddKong),
            (MjEventType.MJ_ShowActionReadyHands, ShowReadyHands),
            (MjEventType.MJ_ShowActionWin, ShowWin),
            (MjEventType.MJ_RoundOver, RoundOver),
            (MjEventType.MJ_ShowBigCardEffect, ShowBigCard),
            (MjEventType.MJ_RoundChangePoint, RoundChangePoint),
            (MjEventType.MJ_GameOverAndFinalResult, GameOverAndFinalResult),
            (MjEventType.MJ_ShowChangeCard, ShowChangeCard),
            (MjEventType.MJ_ReplyChangeCard, ReplyChangeCard),
        ];
        foreach (var (type, handler) in handlers)
            Listen(_mjData.Event, type, handler);
    }

    protected override void OnSetActive(bool active)
    {
        Log.Debug("SetActive:{0}", active);
        SetCertificate(active);
        if (active)
        {
            _uiChatMessage.Show();
            InitUI();
            return;
        }

        _uiChatMessage.Hide();

        // The final settlement shows the same pictures, and must let go of them before they are unloaded.
        _uiMjSettlementControl.Node.GetAllInChildren<AssignAtlasCtrl>(includeInactive: true)
            .ForEach(binder => binder.RemoveAtlas());
        _uiMjBoardControl.ReleaseMMAtlas();
        AssetsManager.Instance.ReleaseInGameMMAtlas();
    }

    private static void PlayEffect(string name) => SceneGlobal.Instance.PlaySound(name);

    private void SetCertificate(bool active)
    {
        if (active)
            _uiLobbyCertificate.Show();
        else
            _uiLobbyCertificate.Hide();
    }

    private void ReconstructReadyHand(TableSeat seat, bool isReconnectInTable)
    {
        if (seat.Tiles.isReadyHands)
            _uiMjBoardControl.ShowReadyHands(seat, isReconnectInTable);
    }

    private void ReconstructTile(TableSeat seat)
    {
        // A hand that owes a discard holds two tiles beyond its sets. Kongs do not change that count.
        var tiles = seat.Tiles;
        bool mustDiscard = tiles.open.Count > 0 && tiles.handList.Count % SetSize == 2;
        _uiMjTileControl.ShowHandTilesAtReconnect(seat, tiles.handList, mustDiscard);
        _uiMjTileControl.ShowOpenTilesAtReconnect(seat, tiles.open, tiles.openStatus);
        _uiMjTileControl.ShowSeaTilesAtReconnect(seat, tiles.seabed, tiles.seabedDark);
        _uiMjTileControl.ShowFlowerTilesAtReconnect(seat, tiles.flowerList);
    }
}
