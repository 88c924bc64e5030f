using Game.Form;
using Game.Project.Manager;

namespace Journeys.Social;

/// <summary>
/// Writes on the board, meets its pause, sees the line pass in the ticker, and talks with a player found there.
/// </summary>
public sealed class MessageBoard : Journey
{
    private const string Remark = "Anyone for a quick game?";

    private static ChatManager Chat => ChatManager.Instance;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        rig.Command("chat " + Remark);
        player.Click("panel_title_bar/messageboard");
        player.ExpectText(Remark);
        var writer = Chat.PublicChatList.Single(line => line.Message == Remark).From;

        // Enter sends a line as the button does.
        player.Fill("board/Field", "Hello, tea house! 🀄 [FF0000]red?");
        player.Press(Key.Enter);
        player.ExpectText("Hello, tea house! 🀄 [FF0000]red?");
        player.Fill("board/Field", "And once more");
        player.Click("board/Send");
        player.ExpectText(DefString.GetString(TextId.BoardTooSoon));
        Assert.Equal("And once more", player.Read("board/Field"));
        player.Shot("board");

        player.Click("panel_platform_messageboard/Close");
        player.ExpectText("Mei：Hello, tea house!");
        player.Shot("ticker");
        player.Click("panel_title_bar/messageboard");

        player.Click("board/" + writer);
        player.Expect("searchfriend/Card");
        player.Shot("player card");
        player.Click("searchfriend/Chat");
        player.Expect("panel_platform_messageboard/chat");
        player.Fill("chat/Field", "Good evening!");
        player.Press(Key.Enter);
        player.ExpectText("Good evening!");
        player.WaitUntil(() => Chat.PrivateChatList(writer).Exists(line => line.From == writer), "an answer");
        player.Shot("conversation");
        rig.Resize(960, 720);
        player.Click("panel_platform_messageboard/BoardTab");
        player.ExpectText("Hello, tea house! 🀄 [FF0000]red?");
        player.Shot("board at 4 to 3");

        player.Press(Key.Escape);
        player.ExpectGone("panel_platform_messageboard/Frame");
        player.ExpectGone(DefString.GetString(TextId.QuitQuestion));

        // The board's bank tab opens the bank in its place; closing the bank leaves the lobby with its bars, not bare.
        player.Click("panel_title_bar/messageboard");
        player.Click("panel_platform_messageboard/bank");
        player.Expect("panel_gold_bank/Form/Rules");
        player.Click("panel_gold_bank/Window/Close");
        player.ExpectGone("panel_gold_bank/Window");
        player.Click("panel_title_bar/messageboard");
        player.Expect("board/Field");
        player.Click("panel_platform_messageboard/Close");
        player.ExpectGone("panel_platform_messageboard/Frame");
    }
}
