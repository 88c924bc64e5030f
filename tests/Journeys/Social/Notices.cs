using Game.Form;
using House.Social;

namespace Journeys.Social;

/// <summary>
/// Everything that the lobby tells unasked: a new title, a notice, a chat line, a win and a message box.
/// </summary>
public sealed class Notices : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        rig.Command("title 1");
        rig.Command("chat Tea [FF0000]is {0} ready 🀄");
        rig.RestartClient();
        player.SignInAgain(dismissPopups: false);

        // The line comes from the stored history, and its brackets are not taken for a colour.
        player.ExpectText("：Tea [FF0000]is {0} ready 🀄");

        player.DeclineWelcomeOffer();
        player.CloseEventCentre();
        player.ExpectText("New Title");
        player.Click("panel_gettitle/Confirm");
        player.DismissPopups();

        rig.Command("notice The Lotus Pavilion opens at eight.");
        player.ExpectText("The Lotus Pavilion opens at eight.");

        rig.Command("certificate 8 4800");
        rig.Command("certificate 16 96000");
        rig.Command("chat Well played, Mei!");
        player.ExpectText("Mei won 4,800 gold with a big hand!");
        player.Expect(Target.Sprite("congrats_bg"));
        player.ExpectText("Mei won 96,000 gold with a legendary hand!");
        player.Expect(Target.Sprite("congrats_bg02"));
        player.Wait(1);
        player.Shot("certificate");
        player.ExpectGone("Certificate/Banner");

        rig.Command("chat Anyone for a quick game?");
        player.ExpectText("：Anyone for a quick game?");
        player.Wait(4);
        player.Shot("ticker");

        var now = rig.Time.GetUtcNow();
        var box = ChatRecord.Worded(ChatChannel.MessageBox, now, TextId.CertificateWin, "Bao", "luck", "5%");
        rig.OnHouse(house => house.Sessions.Broadcast(ChatRecord.Push(box)));
        player.ExpectText("Bao won 5% gold with luck!");
        player.Click("Confirm");
        player.ExpectGone("Confirm");
    }
}
