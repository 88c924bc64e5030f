/*
 * Fills one row of the ranked friend list and lets the player delete the friend in it.
 * OnUpdateItem turns the index into a rank and picks between SetData and SetEmpty, which pass the
 * values on to the small update methods. The player's own row takes its values from PlayerData
 * instead of the list entry, and has neither a last-seen time nor a delete button. Deleting goes
 * through a confirmation box before the command is sent.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>
/// One row of the friend list: rank, companion, name, level, gold, and when the friend was last seen.
/// </summary>
public sealed class GridItemFriendList : Engine.Component
{
    [Bind] private Label _nickNameLabel = null!;
    [Bind] private Label _rankLabel = null!;
    [Bind] private Label _levelLabel = null!;
    [Bind] private Label _ownMoneyLabel = null!;
    [Bind] private Label _lastLoginTitleLabel = null!;
    [Bind] private Label _lastLoginTimeLabel = null!;
    [Bind] private Node _titleSprite = null!;
    [Bind] private Node _deleteSprite = null!;
    [Bind] private Node _mineSprite = null!;
    [Bind] private Sprite _iconSprite = null!;
    [Bind] private Picture? _iconTexture;

    /// <summary>
    /// The friend now in the row, or null while it is empty; AskToDelete reads it at the click.
    /// </summary>
    private FriendListData? _data;

    /// <summary>
    /// The list must already be in rank order, because the rank is just the index plus one: index 0
    /// is drawn as rank 1.
    /// </summary>
    public void OnUpdateItem(List<FriendListData> ranked, int idx)
    {
        // Resetting the list hands every row -1.
        if (ranked.ElementAtOrDefault(idx) is { } row && idx >= 0)
            SetData(row, idx + 1);
        else
            SetEmpty();
    }

    public void SetEmpty()
    {
        _data = null;
        OnUpdateNickName("");
        OnUpdateRank(0);
        OnUpdateLevel(0);
        OnUpdateOwnMoney(0);
        // A timestamp of 0 blanks both last-seen labels.
        OnUpdateLastLoginTime(0, false);
        OnUpdateTitle(0);
        OnUpdateDeleteBtn(true, null);
        OnUpdateIsMe(false);
    }

    public void SetData(FriendListData data, int rank)
    {
        _data = data;
        var info = PlayerData.Instance.Info;
        OnUpdateRank(rank);
        OnUpdateIsMe(data.isMe);
        // Own values come from the live player data, so the row follows the player's current name,
        // level and gold even where the list entry differs.
        if (data.isMe)
        {
            OnUpdateNickName(info.Nickname);
            OnUpdateLevel((int)info.Level);
            OnUpdateOwnMoney((long)info.Gold);
            OnUpdateLastLoginTime(0, false);
            OnUpdateTitle(0);
            OnUpdateDeleteBtn(true, null);
            OnUpdateIcon(PlayerData.Instance.Role.CharNo, data.uid);
            return;
        }

        OnUpdateNickName(data.nickName);
        OnUpdateLevel(data.level);
        OnUpdateOwnMoney(data.ownMoney);
        OnUpdateLastLoginTime(data.lastLoginTimestamp, data.online);
        OnUpdateTitle(data.title_no);
        OnUpdateDeleteBtn(false, AskToDelete);
        OnUpdateIcon(data.charNo, data.uid);
    }

    public void OnUpdateNickName(string text) => _nickNameLabel.Text = text;

    public void OnUpdateRank(int rank) => _rankLabel.Text = rank.ToString(CultureInfo.InvariantCulture);

    public void OnUpdateLevel(int level) => _levelLabel.Text = $"LV.{level}";

    public void OnUpdateOwnMoney(long money) => _ownMoneyLabel.Text = money.ToString(CultureInfo.InvariantCulture);

    public void OnUpdateLastLoginTime(long timestamp, bool online)
    {
        // Tested before the online flag, so a friend without a timestamp shows nothing even when
        // online.
        if (timestamp == 0)
        {
            (_lastLoginTitleLabel.Text, _lastLoginTimeLabel.Text) = ("", "");
            return;
        }

        _lastLoginTitleLabel.Text = DefString.GetString(TextId.FriendLastSeen);
        // Both times are in seconds. A gap of 7300 gives 7300 / 3600 = 2 whole hours; a negative
        // gap, from a timestamp ahead of the adjusted time, falls under the first case and reads
        // as just now.
        _lastLoginTimeLabel.Text = online ? DefString.GetString(TextId.FriendOnline) : Elapsed(
            GameTime.instance.GetAdjustTime() - timestamp);
    }

    /// <summary>Hides the mark for no title; which title's icon the mark should show is left open.</summary>
    public void OnUpdateTitle(int titleNo)
    {
        if (titleNo == 0)
            _titleSprite.SetActive(false);
    }

    /// <summary>
    /// Empty rows pass true for isSelf as well; here it simply means that the button is hidden.
    /// </summary>
    public void OnUpdateDeleteBtn(bool isSelf, QVUIEventListener.VoidDelegate? action)
    {
        _deleteSprite.SetActive(!isSelf);
        // Assigned even when null, so a reused row drops the handler of the friend it showed
        // before.
        QVUIEventListener.Get(_deleteSprite).onClick = action;
    }

    public void OnUpdateIsMe(bool isMe) => _mineSprite.SetActive(isMe);

    public void OnUpdateIcon(int charNo, string uid)
    {
        GameFunc.SetMMIconAtlas(_iconSprite, charNo, 0);
        _iconTexture?.Node.SetActive(false);
    }

    /// <summary>The time since a friend was last online, in the largest whole unit.</summary>
    public static string Elapsed(long seconds) => seconds switch
    {
        < 60 => DefString.GetString(TextId.FriendJustNow),
        < 3600 => DefString.Format(TextId.FriendMinutesAgo, seconds / 60),
        < 86400 => DefString.Format(TextId.FriendHoursAgo, seconds / 3600),
        _ => DefString.Format(TextId.FriendDaysAgo, seconds / 86400),
    };

    private void AskToDelete(Node? clicked)
    {
        if (_data is not { } friend)
            return;

        // The id is fixed before the box opens, so the command names the friend who was clicked
        // even if the row is given another one meanwhile.
        var uid = friend.uid;
        var body = Json.Write(new JsonObject { ["friend_uid"] = uid });
        // Confirm sends the command and Cancel carries no action. The row itself is not changed
        // here.
        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(
            DefString.GetString(TextId.FriendDeleteAsk),
            [new(DefString.Confirm, () => RpcSender.FriendsServerCmd(FriendPpcCmdDefine.DeleteFriend, body)), new(DefString.Cancel)],
            null);
    }
}
