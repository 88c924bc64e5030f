namespace Game.Gui.Component;

/// <summary>A player whom the house suggests or a search found, with a button to invite them.</summary>
public sealed class GridItemFriendRecmd : Engine.Component
{
    [Bind] private Button _inviteBtn = null!;
    [Bind] private Sprite _iconSprite = null!;
    [Bind] private Picture? _iconTexture;
    [Bind] private Label _nicknameLabel = null!;
    [Bind] private Label _levelLabel = null!;

    private FriendRecmdData? _data;

    public void UpdateItem(FriendRecmdData? data)
    {
        StopRoutines();
        _data = data;
        if (data == null)
            SetEmpty();
        else
            SetItem();
    }

    public void SetEmpty()
    {
        FriendRows.Draw(_iconSprite, _iconTexture, _nicknameLabel, _levelLabel, null);
        QVUIEventListener.Get(_inviteBtn.Node).onClick = null;
    }

    public void SetItem()
    {
        FriendRows.Draw(_iconSprite, _iconTexture, _nicknameLabel, _levelLabel, _data);
        QVUIEventListener.Get(_inviteBtn.Node).onClick = OnBtnInviteClick;
    }

    /// <summary>Invites the player, who is then no longer suggested, also when a search found them.</summary>
    public void OnBtnInviteClick(Node? clicked)
    {
        if (_data is not { } player)
            return;

        RpcSender.FriendsServerCmd(
            FriendPpcCmdDefine.SendInvitation, Json.Write(new JsonObject { ["friend_uid"] = player.player_uid }));
        var ignored = PlayerData.Instance.PlayerFriend.GetIgnoreRecmdList;
        if (!ignored.Contains(player.acc_id))
            ignored.Add(player.acc_id);
    }
}
