/*
 * Runs a friend page with two lists: the invitations received, and below them either suggested
 * players or the result of a name search. Init draws both from what Friends already holds and
 * subscribes to the replies. The buttons and the input only send commands; the lists change when
 * the matching event comes back. Suggestions and search results share one list through
 * ShowPlayers, so the latest reply decides what it shows. Replies that carry a result code go
 * through Answer, which looks a refusal up in one of two tables.
 */
namespace Game.Gui.Component;

/// <summary>
/// The invitations that the player has received, and the players whom the house suggests or a search found.
/// </summary>
public sealed class UiFriendNormalInvite() : FriendPage("Friend_NormalIvite")
{
    [Bind] private QvScrollView _requestScrollview = null!;
    [Bind] private QvScrollView _recmdScrollview = null!;
    [Bind] private Label _requestCountLabel = null!;
    [Bind] private Label _searchInputLabel = null!;
    [Bind] private Label _noneRequestLabel = null!;
    [Bind] private Button _refreshBtn = null!;
    [Bind] private Button _searchBtn = null!;
    [Bind] private TextField _searchInput = null!;
    [Bind] private Sprite _mdSprite = null!;

    /// <summary>What the lower list shows while it has nobody: a search's answer, or how to find somebody.</summary>
    [Bind] private Node _noneRecmd = null!;
    [Bind] private Label _noneRecmdLabel = null!;

    /// <summary>
    /// Refusals of an invitation that the player sends. Reloads is true where the invitations on
    /// screen may be out of date.
    /// </summary>
    private static readonly Dictionary<int, (int Text, bool Reloads)> InvitationRefusals = new()
    {
        [FriendRpcCmdErrorDefine.InvitationCountOver] = (TextId.FriendTooManyInvitations, false),
        [FriendRpcCmdErrorDefine.MyListCountCountOver] = (TextId.FriendOwnListFull, false),
        [FriendRpcCmdErrorDefine.InvitationNotFound] = (TextId.FriendInvitationGone, true),
    };

    /// <summary>
    /// Refusals of the player's answer to a received invitation. Only this table knows
    /// OtherListCountOver; the same code after a sent invitation is just logged.
    /// </summary>
    private static readonly Dictionary<int, (int Text, bool Reloads)> AnswerRefusals = new()
    {
        [FriendRpcCmdErrorDefine.InvitationCountOver] = (TextId.FriendTooManyInvitations, false),
        [FriendRpcCmdErrorDefine.MyListCountCountOver] = (TextId.FriendOwnListFull, false),
        [FriendRpcCmdErrorDefine.OtherListCountOver] = (TextId.FriendOtherListFull, true),
        [FriendRpcCmdErrorDefine.InvitationNotFound] = (TextId.FriendInvitationGone, true),
    };

    /// <summary>
    /// The name last submitted, empty after a reset. Text still being typed is not in it until
    /// OnInputSubmit reads the field.
    /// </summary>
    private string _searchInputString = "";

    public override void Init()
    {
        InitRequestScrollview();
        InitRecmdScrollview();
        InitSearchInput();
        InitButton();
        InitEvent();
        InitCountLabel();
        ResetSearchInput();
    }

    public void InitRequestScrollview()
    {
        var invitations = Friends.GetFriendInvitationList;
        _requestScrollview.Reposition(null);
        // The row count is fixed by this call, so a changed invitation list needs the method run
        // again.
        _requestScrollview.SetContent<GridItemFriendRequest>(
            invitations.Count, (row, index) => row.UpdateItem(invitations, index));
        ShowIfEmpty(invitations.Count, _mdSprite, _noneRequestLabel, TextId.FriendNoInvitations, withGlow: false);
    }

    public void InitRecmdScrollview() => ShowPlayers(Friends.GetFriendRecmdDataList, TextId.FriendNobodyFound);

    public void InitSearchInput()
    {
        _searchInput.Submitted.Set(OnInputSubmit);
        _searchInput.Placeholder = DefString.GetString(TextId.FriendSearchHint);
    }

    public void InitButton()
    {
        QVUIEventListener.Get(_refreshBtn.Node).onClick = OnBtnRefreshClick;
        QVUIEventListener.Get(_searchBtn.Node).onClick = OnBtnSearchClick;
    }

    public void InitEvent()
    {
        Listen(FriendEventType.GET_RECMD_LIST_REPLY, OnRecmdList);
        Listen(FriendEventType.SEND_INVITATION_REPLY, OnSendInvitationReply);
        Listen(FriendEventType.REPLY_INVITATION_REPLY, OnReplyInvitationReply);
        Listen(FriendEventType.FIND_FRIEND_REPLY, OnFindFriendReply);
        Listen(FriendEventType.GET_INVITATIONS_REPLY, OnGetInvitationReply);
    }

    /// <summary>
    /// With 3 invitations and a limit of 20 it reads 3/20. The list and this label are refreshed
    /// separately, so OnGetInvitationReply calls both methods.
    /// </summary>
    public void InitCountLabel() =>
        _requestCountLabel.Text = $"{Friends.GetFriendInvitationDic.Count}/{Friends.MaxInvitationNum}";

    public void ResetSearchInput()
    {
        _searchInputString = "";
        _searchInputLabel.Text = "";
        _searchInput.Text = "";
        _searchInput.Placeholder = DefString.GetString(TextId.FriendSearchHint);
    }

    public void OnInputSubmit()
    {
        _searchInputString = _searchInput.Text;
        // An empty name is no search: it asks for the suggestions again, which is also a way back
        // from a search result.
        if (_searchInputString.Length == 0)
        {
            ResetSearchInput();
            RpcSender.FriendsServerCmd(FriendPpcCmdDefine.GetRecmdFriends, "");
            return;
        }

        RpcSender.FriendsServerCmd(
            FriendPpcCmdDefine.FindFriend, Json.Write(new JsonObject { ["name"] = _searchInputString }));
    }

    public void OnBtnSearchClick(Node? clicked) => OnInputSubmit();

    public void OnBtnRefreshClick(Node? clicked)
    {
        // The typed name goes first, so that the field does not name a search while the list shows
        // suggestions.
        ResetSearchInput();
        RpcSender.FriendsServerCmd(FriendPpcCmdDefine.GetRecmdFriends, "");
    }

    /// <summary>
    /// The found player takes the place of the suggestions until they come again; nobody found leaves it empty.
    /// </summary>
    public void OnFindFriendReply(FriendEvent e)
    {
        // A missing or empty list, or a first entry of another type, gives null. A record with an
        // empty acc_id or player_uid counts as nobody too, so the list gets one entry or none.
        var found = e.paramsList?.FirstOrDefault() as FriendRecmdData;
        ShowPlayers(found is { acc_id.Length: > 0, player_uid.Length: > 0 } ? [found] : [], TextId.FriendNobodyByName);
    }

    public void OnSendInvitationReply(FriendEvent e) => Answer(e, InvitationRefusals, () =>
    {
        Tell(TextId.FriendInvitationSent);
        // The fresh suggestions replace whatever the lower list shows, a found player included,
        // once OnRecmdList runs.
        RpcSender.FriendsServerCmd(FriendPpcCmdDefine.GetRecmdFriends, "");
    });

    /// <summary>
    /// Success takes no row away by itself: it fetches the invitations, and OnGetInvitationReply
    /// then redraws the rows and the count.
    /// </summary>
    public void OnReplyInvitationReply(FriendEvent e) => Answer(e, AnswerRefusals, ReloadInvitations);

    public void OnGetInvitationReply(FriendEvent e)
    {
        InitRequestScrollview();
        InitCountLabel();
    }

    public void OnRecmdList(FriendEvent e) => InitRecmdScrollview();

    // What a refusal shows, and whether its Confirm fetches the invitations again; other codes show nothing.
    private static void Answer(FriendEvent e, Dictionary<int, (int Text, bool Reloads)> refusals, Action done)
    {
        // The first parameter must be an int; with a null or empty list, or another type, nothing
        // is shown or logged.
        if (e.paramsList is not [int code, ..])
            return;

        if (code == FriendRpcCmdErrorDefine.success)
            done();
        else if (refusals.TryGetValue(code, out var refusal))
            Tell(refusal.Text, refusal.Reloads ? ReloadInvitations : null);
        else
            Log.Warn("The house refused a friend request: {0}", code);
    }

    private static void ReloadInvitations() => RpcSender.FriendsServerCmd(FriendPpcCmdDefine.GetInvitations, "");

    private void ShowPlayers(List<FriendRecmdData> players, int nobodyText)
    {
        _recmdScrollview.Reposition(null);
        // An index outside the list hands the row null instead of throwing.
        _recmdScrollview.SetContent<GridItemFriendRecmd>(
            players.Count, (row, index) => row.UpdateItem(players.ElementAtOrDefault(index)));
        _noneRecmd.SetActive(players.Count == 0);
        // Written on each call, because suggestions and searches explain an empty list with
        // different texts.
        _noneRecmdLabel.Text = DefString.GetString(nobodyText);
    }
}
