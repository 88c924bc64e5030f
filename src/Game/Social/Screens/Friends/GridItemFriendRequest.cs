/*
 * Shows one received invitation and sends the player's answer to it. UpdateItem picks the
 * invitation by index and keeps it in _data; SetItem draws it and connects both buttons, and
 * SetEmpty blanks the row and disconnects them. A click reads _data again through Answer, so it
 * answers whatever the row holds at that moment.
 */
namespace Game.Gui.Component;

/// <summary>An invitation that the player has received, with buttons to accept and refuse it.</summary>
public sealed class GridItemFriendRequest : Engine.Component
{
    [Bind] private Button _acceptBtn = null!;
    [Bind] private Button _refuseBtn = null!;
    [Bind] private Sprite _iconSprite = null!;
    [Bind] private Picture? _iconTexture;
    [Bind] private Label _nicknameLabel = null!;
    [Bind] private Label _levelLabel = null!;

    private FriendInvitationData? _data;

    public void UpdateItem(List<FriendInvitationData> invitations, int idx)
    {
        StopRoutines();
        // With three invitations, index 2 gives the last one, while 3 or -1 gives null and so an
        // empty row.
        _data = idx >= 0 ? invitations.ElementAtOrDefault(idx) : null;
        if (_data == null)
            SetEmpty();
        else
            SetItem();
    }

    public void SetEmpty()
    {
        FriendRows.Draw(_iconSprite, _iconTexture, _nicknameLabel, _levelLabel, null);
        QVUIEventListener.Get(_acceptBtn.Node).onClick = null;
        QVUIEventListener.Get(_refuseBtn.Node).onClick = null;
    }

    public void SetItem()
    {
        FriendRows.Draw(_iconSprite, _iconTexture, _nicknameLabel, _levelLabel, _data);
        QVUIEventListener.Get(_acceptBtn.Node).onClick = OnAcceptBtnClick;
        QVUIEventListener.Get(_refuseBtn.Node).onClick = OnRefuseBtnClick;
    }

    public void OnAcceptBtnClick(Node? clicked) => Answer(1);

    public void OnRefuseBtnClick(Node? clicked) => Answer(0);

    private void Answer(int option)
    {
        if (_data is not { } invitation)
            return;

        // Both buttons send the same command; option is 1 to accept and 0 to refuse.
        var body = new JsonObject { ["friend_uid"] = invitation.player_uid, ["option"] = option };
        RpcSender.FriendsServerCmd(FriendPpcCmdDefine.ReplyInvitation, Json.Write(body));
    }
}
