/*
 * Fills a row of the private chat's partner list and opens that partner's credit history when the
 * credit is tapped. SetPlayerInfo stores the partner, draws the row and sets or removes the tap
 * handler; OnCreitClick later reads the stored partner. The unread mark and the credit exclude
 * each other, so one flag decides text, sprite and handler.
 */
namespace Game.Gui.Component;

/// <summary>
/// One partner of the private chat: companion, name, and either their credit or the mark of unread lines.
/// </summary>
public sealed class GridItemMessageBoardPlayerList : Engine.Component
{
    [Bind] private Label _nameLabel = null!;
    [Bind] private Sprite _iconSprite = null!;
    [Bind] private Sprite? _remindIcon;
    [Bind] private Sprite _creditIcon = null!;
    [Bind] private Label _creditText = null!;

    public int Idx { get; set; }

    public ChatPlayerInfo? PlayerInfo { get; private set; }

    public void SetPlayerInfo(ChatPlayerInfo playerInfo)
    {
        PlayerInfo = playerInfo;
        GameFunc.SetMMIconAtlas(_iconSprite, playerInfo.RoleId, 0);
        _nameLabel.Text = playerInfo.NickName;
        // A row with no bound remind icon counts as read, so it shows the credit even when lines
        // are unread.
        var hasUnread = _remindIcon != null && !playerInfo.IsRead;
        _remindIcon?.Node.SetActive(hasUnread);

        var credit = playerInfo.Credit;
        _creditText.Text = hasUnread || credit.Type != CreditType.None ? "" : $"({credit.GetCredit()})";
        _creditIcon.SpriteName = hasUnread ? "" : CreditType.GetSpriteName(credit.Type) ?? "";
        // Null removes the handler of an earlier fill, so an unread partner's row ignores taps
        // here.
        QVUIEventListener.VoidDelegate? open = hasUnread ? null : OnCreitClick;
        QVUIEventListener.Get(_creditText.Node).onClick = open;
        QVUIEventListener.Get(_creditIcon.Node).onClick = open;
    }

    public void OnCreitClick(Node? clicked)
    {
        if (PlayerInfo is not { } partner)
            return;

        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        SceneGlobal.Instance.PanelCreditHistory?.Show(partner.NickName, partner.Uid, false);
    }
}
