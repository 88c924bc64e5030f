/*
 * Walks a new player's friend count from 0 to 2 and back to 1 through the friends panel, then
 * looks up the remaining friend from the message board's private chat. The names are not fixed:
 * the inviter's comes from the client's store and the stranger's from the house, and later steps
 * reuse both. The steps therefore depend on their order, as each count rests on the friends made
 * or dropped before it.
 */
using Game.Form;
using Game.Project.Player;
using ComputersFeature = House.Players.ComputersFeature;

namespace Journeys.Social;

/// <summary>
/// Accepts a computer player's invitation, finds and invites another, sees a friend's card and parts with one.
/// </summary>
public sealed class Friends : Journey
{
    private static PlayerFriend Store => PlayerData.Instance.PlayerFriend;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Click("panel_title_bar/friend");
        player.Expect("panel_friend/FriendList");
        Assert.Equal("0/30", player.Read("FriendList/Count"));
        player.Shot("only me");

        player.Click("panel_friend/InviteTab");
        player.Expect("Requests/Accept");
        // Read before accepting, while the invitation is still in the list; Single fails unless
        // exactly one is waiting.
        var inviter = Store.GetFriendInvitationList.Single().nickname;
        player.Shot("invitations");
        player.Click("Requests/Accept");
        player.ExpectText(DefString.GetString(TextId.FriendNoInvitations));

        player.Fill("Invitations/Search", "Nobody42");
        player.Click("Invitations/Find");
        player.ExpectText(DefString.GetString(TextId.FriendNobodyByName));

        // Passes over the inviter, who is a friend by now, so that this invitation brings the
        // count to 2.
        var stranger = rig.OnHouse(
            (house, _) => house.Get<ComputersFeature>().All.First(computer => computer.Nickname != inviter).Nickname);
        player.Fill("Invitations/Search", stranger);
        player.Click("Invitations/Find");
        player.Expect("Suggestions/" + stranger);
        player.Click("Suggestions/Invite");
        player.ExpectText(DefString.GetString(TextId.FriendInvitationSent));
        player.Click("Confirm");

        player.Click("panel_friend/ListTab");
        player.ExpectText(stranger);
        player.ExpectText(inviter);
        Assert.Equal("2/30", player.Read("FriendList/Count"));
        player.Shot("two friends");

        // Both friends are listed, so Delete is looked up beside the inviter's name; its own name
        // would not tell which friend goes.
        player.Click(player.Expect(inviter).Parent!.Find("Delete")!);
        player.Click("Confirm");
        player.ExpectGone(inviter);
        Assert.Equal("1/30", player.Read("FriendList/Count"));

        player.Click("panel_Title/Back");
        player.ExpectGone("panel_friend/FriendList");
        player.Click("panel_title_bar/messageboard");
        player.Click("Private Chat");
        player.Fill("playerlist/Search", stranger);
        player.Press(Key.Enter);
        player.Expect("searchfriend/Card");
        player.ExpectText(stranger);
        player.Shot("player card");
        player.Click("searchfriend/Close");
        player.ExpectGone("searchfriend/Card");
        player.Click("panel_platform_messageboard/Close");
        player.ExpectGone("panel_platform_messageboard/Frame");
    }
}
