/*
 * Sets up the lobby's panel: its buttons, its listeners and what it shows on entering.
 * OnPanelAwake wires the buttons. An enabling before the first disabling does nothing; each later
 * one listens and then runs PlayEnteringTweenAndStart, which refreshes the display, queues the
 * popups and asks for the lobby's data. _quickTableId links the quick-play text to the table that
 * DoQuickPlay joins.
 */
namespace Game.Gui.Panel;

/// <summary>The mahjong lobby's four ways to play, beside the player's companion.</summary>
public sealed partial class PanelLobby : PanelBase
{
    [Bind] private Button _quickPlayBtn = null!;
    [Bind] private Button _rewardPlayBtn = null!;
    [Bind] private Button _pickingPlayBtn = null!;
    [Bind] private Button _superPlayBtn = null!;
    [Bind] private Sprite _role = null!;
    [Bind] private Label _quickPlayInfo = null!;
    [Bind] private TweenPlayer _uiPlayTween = null!;
    [Bind] private Node _raceRemind = null!;

    private uint _quickTableId;

    /// <summary>False during the activation that is part of loading.</summary>
    private bool _enteringTweenReady;

    private static PlayerData Player => PlayerData.Instance;

    private static TableListsData Tables => MjData.Current.TableListsData;

    public void SetRole(int roleId, int clothId) => GameFunc.SetMMHalfAtlas(_role, roleId, clothId);

    public void SetRaceRemind() => _raceRemind.SetActive(Player.Race.IsRaceStart);

    /// <summary>
    /// The beginner table shows its own money text, another table its stakes and length, and an id
    /// without a table shows nothing.
    /// </summary>
    public void SetQuickPlayInfo(uint tableId) => _quickPlayInfo.Text = Tables.GetTableInfo(tableId) switch
    {
        { id: TableInfo.BeginnerId } beginner => beginner.tableStringInfo?.money_text ?? "",
        { } table => TableTexts.Terms(table),
        null => "",
    };

    protected override void OnPanelAwake()
    {
        QVUIEventListener.Get(_quickPlayBtn).onClick = _ => DoQuickPlay();
        QVUIEventListener.Get(_rewardPlayBtn).onClick = _ => DoRewardPlay();
        QVUIEventListener.Get(_pickingPlayBtn).onClick = _ => DoPickingPlay();
        QVUIEventListener.Get(_superPlayBtn).onClick = _ => DoSuperPlay();
        QVUIEventListener.Get(_momthlyCardBtn).onClick = _ => DoMonthlyCard();
    }

    protected override void OnPanelEnable()
    {
        if (!_enteringTweenReady)
            return;

        Listen(Player.Info.Event, InfoEventType.RefreshGold, RefreshQuickPlayInfo);
        // Listening has to come before InitPopup, because a popup that cannot open may dispatch
        // PopupClosed at once, and the queue would then stop.
        Listen(Popups.Event, MjLobbyPopupEventType.PopupClosed, OnPopupClosed);
        Listen(Player.Race.Event, RaceEventType.ReplyRaceList, _ => ReplyRaceList());
        ListenToDailyReminders();
        LoginManager.Instance.LoginResultCb = ReloginResultCb;
        PlayEnteringTweenAndStart();
    }

    protected override void OnPanelDisable()
    {
        // Set here and not cleared again, so only enablings before the first disabling are
        // skipped.
        _enteringTweenReady = true;
        LoginManager.Instance.LoginResultCb -= ReloginResultCb;
    }

    private void PlayEnteringTweenAndStart()
    {
        // Drops a list asked for earlier: OpenRequestedList opens nothing while this says Lobby.
        WndTypeManager.Instance.NowWndType = WndType.Lobby;
        SetRole(Player.Role.CharNo, Player.Role.ClothNo);
        SetRaceRemind();
        RefreshQuickPlayInfo(null);
        _uiPlayTween.PlayGroup(0);
        if (SceneGlobal.Instance.PanelTitle is { IsActive: true, IsPlayingTween: false } header)
            header.Hide(true);

        InitPopup();
        OnEnterLobby();
    }

    private void RefreshQuickPlayInfo(InfoEvent? e)
    {
        // The id and the text change together, on entering and on each gold refresh, so the button
        // joins the table that it describes.
        _quickTableId = Tables.GetTableIdOfQuickPlay();
        SetQuickPlayInfo(_quickTableId);
    }
}
