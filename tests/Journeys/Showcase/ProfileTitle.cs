/*
 * Follows one title from the profile's pane to the other places that show it, and back off again.
 * A command sets up title 3 first, then the journey passes through the personal page, the credit
 * history and the statistics before it puts the title on. The id in PlayerData is checked after
 * each change, while the title bar's icon and the chat line's sprite show that the change reached
 * the screen.
 */
using Game.Project.Player;

namespace Journeys.Showcase;

/// <summary>
/// The portrait opens the profile, whose credit opens its history, and whose title pane puts a title on and takes it
/// off; the title bar and the player's
/// lines on the message board wear it.
/// </summary>
public sealed class ProfileTitle : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        // The Use button clicked below, the id 3 and the sprite title_3_s all rest on this
        // command, so the number must change in all of them together.
        rig.Command("title 3");
        player.Click("Player/Portrait");
        player.Expect("GridItemPersonalInfo/Details/Nickname/Value");
        Assert.Equal("Mei", player.Read("Details/Nickname/Value"));
        player.Shot("personal");
        player.Click("GridItemPersonalInfo/Credit");
        player.Expect("panel_credit_history/Name");
        Assert.Equal("Mei", player.Read("panel_credit_history/Name"));
        player.Shot("credit history");
        player.Click("panel_credit_history/Close");
        player.ExpectGone("panel_credit_history/Name");
        // Closing the history must leave the profile open beneath it, as the tabs are clicked
        // next.
        player.Expect("Left/Back");

        player.Click("StatisticsTab");
        player.Expect("GridItemPersonalInfoStatistics/MjStats");
        player.Shot("statistics");

        player.Click("TitleTab");
        player.Click("Titles/List/Use");
        // The button's text turns over once the title is worn, so waiting for it keeps the id from
        // being read too early.
        player.ExpectText("Take Off");
        Assert.Equal(3, PlayerData.Instance.TitleInfo.GetInUseTitleId());
        player.Shot("worn");

        player.Click("Left/Back");
        player.Expect("Player/Title/Icon");
        player.Shot("in the title bar");

        player.Click("panel_title_bar/messageboard");
        player.Fill("board/Field", "Look at my new title!");
        player.Click("board/Send");
        player.ExpectText("Look at my new title!");
        player.Expect(Target.Sprite("title_3_s"));
        player.Shot("on a chat line");
        player.Click("panel_platform_messageboard/Close");
        player.ExpectGone("panel_platform_messageboard/Frame");

        player.Click("Player/Portrait");
        player.Click("TitleTab");
        player.Click("Take Off");
        player.ExpectText("Use");
        // An id of 0 means that no title is worn.
        Assert.Equal(0, PlayerData.Instance.TitleInfo.GetInUseTitleId());
        player.Click("Left/Back");
        player.ExpectGone("Player/Title/Icon");
    }
}
