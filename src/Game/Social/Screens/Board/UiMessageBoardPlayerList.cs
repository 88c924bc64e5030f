/*
 * Shows the private-chat partners that ChatManager holds and turns row clicks and name searches
 * into a chosen conversation. Showing the list subscribes it to search answers and draws it;
 * hiding it drops the subscription. A clicked row and a searched name that is already listed both
 * go through ChangeChatPlayer, while an unlisted name is sent to the server under a lock that
 * OnLookupAnswer releases. Drawing copies the list and the choice from ChatManager, so the choice
 * has to be stored there before a redraw.
 */
namespace Game.Gui.Component;

/// <summary>The private-chat partners: the chosen one on top, the others below, and a search by name.</summary>
public sealed class UiMessageBoardPlayerList : Engine.Component
{
    private const string ChosenRowName = "choose";

    [Bind] private Button _searchBtn = null!;
    [Bind] private TextField _searchInput = null!;
    [Bind] private QvScrollView _playerListScrollView = null!;

    /// <summary>What the list shows while the player has nobody to talk to.</summary>
    [Bind] private Node _empty = null!;

    /// <summary>The headings over the chosen partner's row and over the others, each shown only over someone.</summary>
    [Bind] private Node _chosenHeading = null!;
    [Bind] private Node _othersHeading = null!;

    private readonly Subscriptions _listeners = new();
    private ChatPlayerInfo? _choosePlayerInfo;
    /// <summary>
    /// The list as of the last draw. DrawRow indexes into it and the search looks through it, so
    /// both agree with what is on screen.
    /// </summary>
    private List<ChatPlayerInfo> _playerInfoList = [];
    /// <summary>
    /// Null when the layout has no row of that name, hence the null-conditional calls on it.
    /// </summary>
    private GridItemMessageBoardPlayerList? nowTalkPlayerInfo;
    private Action? _searchBtnCB;
    private Action? _playerListBtnCB;

    private static ChatManager Chat => ChatManager.Instance;

    public void SetSearchBtnCB(Action action) => _searchBtnCB = action;

    public void SetPlayerListBtnCB(Action action) => _playerListBtnCB = action;

    public void ShowMessageBoardPlayerList()
    {
        // Clearing first keeps a second Show without a Hide between from handling one answer
        // twice.
        _listeners.Clear();
        _listeners.Add(Chat.Event, ChatEventType.GetSearchPlayerInfo, OnLookupAnswer);
        Node.SetActive(true);
        _searchBtn.Text = DefString.GetString(TextId.ChatSearch);
        _searchInput.Placeholder = DefString.GetString(TextId.ChatSearchHint);
        SetPlayerListScrollView();
    }

    public void HideMessageBoardPlayerList()
    {
        _listeners.Clear();
        Node.SetActive(false);
    }

    public void RefreshMessageBoardPlayerList()
    {
        // A hidden list skips the work, since showing it draws it afresh.
        if (Node.ActiveInTree)
            SetPlayerListScrollView();
    }

    public void SearchBtnOnClick(Node? button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        var name = _searchInput.Text;
        if (name.Length == 0)
            return;

        // Local checks come first: a malformed name, the player's own name and a listed partner
        // are all settled without a request.
        if (!GameFunc.CheckName(name))
        {
            Refuse(TextId.ChatNameLength);
        }
        else if (GameFunc.IsNameEqual(name, PlayerData.Instance.Info.Nickname))
        {
            Refuse(TextId.ChatNameIsOwn);
        }
        else if (_playerInfoList.Find(partner => GameFunc.IsNameEqual(partner.NickName, name)) is { } partner)
        {
            ChangeChatPlayer(partner);
            _searchInput.Text = "";
        }
        else
        {
            LockManager.Instance.LockAll(LockKey.PLATFORM_MESSAGE_BOARD_RPC);
            RpcSender.GetChatPlayerInfo(name);
        }
    }

    public void PlayerListBtnOnClick(GridItemMessageBoardPlayerList row)
    {
        if (row.PlayerInfo is { } partner)
            ChangeChatPlayer(partner);
    }

    /// <summary>
    /// Opens a conversation. One with unread lines is first reported read, and drawn when the house answers.
    /// </summary>
    public void ChangeChatPlayer(ChatPlayerInfo playerInfo)
    {
        // Stored before either path below, because the redraw reads the choice back from
        // ChatManager.
        Chat.ChoosePlayerInfo = playerInfo;
        if (!playerInfo.IsRead)
        {
            RpcSender.UpdateChatPlayerList(playerInfo.NickName);
            // On this path neither the redraw nor the callback happens here.
            return;
        }

        SetPlayerListScrollView();
        _playerListBtnCB?.Invoke();
    }

    protected override void OnCreate()
    {
        QVUIEventListener.Get(_searchBtn.Node).onClick = SearchBtnOnClick;
        // Submitting the field acts as a press of the button; the handler ignores its argument, so
        // null will do.
        _searchInput.Submitted.Set(() => SearchBtnOnClick(null));

        // Wherever the layout puts it: a row that no code fills shows the layout's sample partner.
        nowTalkPlayerInfo = Node.GetAllInChildren<GridItemMessageBoardPlayerList>(includeInactive: true)
            .FirstOrDefault(row => row.Node.Name == ChosenRowName);
    }

    protected override void OnDestroy() => _listeners.Clear();

    private void Refuse(int textId)
    {
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(textId, DefString.GetString(textId));
        _searchInput.Text = "";
    }

    private void SetPlayerListScrollView()
    {
        // Replaced before the view is touched, because DrawRow reads this field.
        _playerInfoList = Chat.ChatPlayerList();
        _playerListScrollView.Reposition(null);
        _playerListScrollView.SetContent<GridItemMessageBoardPlayerList>(_playerInfoList.Count, DrawRow);

        _choosePlayerInfo = Chat.ChoosePlayerInfo;
        // A choice with an empty name or a role id of 0 counts as none, as does null. With such a
        // choice and two partners listed, the top row and its heading are hidden, the others'
        // heading shows, and the empty notice stays hidden.
        var isChosenShown = _choosePlayerInfo is { NickName.Length: > 0, RoleId: not 0 };
        nowTalkPlayerInfo?.Node.SetActive(isChosenShown);
        _chosenHeading.SetActive(isChosenShown);
        _othersHeading.SetActive(_playerInfoList.Count > 0);
        _empty.SetActive(!isChosenShown && _playerInfoList.Count == 0);
        if (!isChosenShown)
            return;

        nowTalkPlayerInfo?.SetPlayerInfo(_choosePlayerInfo!);
        // Here the row is drawn first and the unread lines reported after, without waiting for an
        // answer.
        if (!_choosePlayerInfo!.IsRead)
            RpcSender.UpdateChatPlayerList(_choosePlayerInfo.NickName);
    }

    private void DrawRow(GridItemMessageBoardPlayerList row, int index)
    {
        // Resetting the view hands every row -1.
        if (_playerInfoList.ElementAtOrDefault(index) is not { } partner)
        {
            row.Node.SetActive(false);
            return;
        }

        // Needed because a reused row may have been hidden by the branch above.
        row.Node.SetActive(true);
        row.Idx = index;
        row.SetPlayerInfo(partner);
        // The handler holds the row and not the partner, so a reused row opens whoever it shows
        // when clicked.
        QVUIEventListener.Get(row.Node).onClick = _ => PlayerListBtnOnClick(row);
    }

    private void OnLookupAnswer(ChatEvent e)
    {
        // Unlocks whatever the result, so a failed search does not leave the lock held.
        LockManager.Instance.UnlockAll(LockKey.PLATFORM_MESSAGE_BOARD_RPC);
        // Success needs a first parameter that is a uint equal to the success code; a missing
        // list, an empty one or another type counts as failure, and then the field is just
        // cleared.
        if (e.ParamsList is [uint code, ..] && code == PlayerChatClientCmd.RESULT_CODE_SUCCESS)
            _searchBtnCB?.Invoke();

        _searchInput.Text = "";
    }
}
