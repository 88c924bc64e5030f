/*
 * Goes through the sign-up step by step, because the journey needs the account number shown there
 * and the picture saved there. That picture is then picked as the portrait, looked for on disk
 * under the account number, and looked for again in a restarted client. The client's iconCache is
 * the state followed throughout: it is checked for size after the pick and for being a new object
 * after the restart.
 */
using Game.Core;
using Game.Project.Player;

namespace Journeys.Showcase;

/// <summary>
/// A new player saves the picture of their account, opens the profile, chooses that picture in the album for their
/// portrait, and finds it again after a restart: the house kept it under the account's name.
/// </summary>
public sealed class ProfilePicture : Journey
{
    public override void Play(Rig rig, Player player)
    {
        rig.Start();
        player.Click("panel_login/Start", within: 120);
        // The number has to be read before the view is confirmed away. It names the expected file
        // further down and is compared with the login after the restart.
        var account = player.Read("AccountView/Number");
        player.Click("Save picture");
        player.ExpectText("Jade Lantern account");
        player.Click("AccountView/Confirm");
        player.Fill("NicknameView/Nickname", "Mei");
        player.Click("NicknameView/Confirm");
        player.ExpectScene("platformlobby");
        player.DismissPopups();

        player.Click("Player/Portrait");
        player.Expect("GridItemPersonalInfo/Details/Nickname/Value");
        // No frame before the choice, so the frame seen later is the result of the pick.
        Assert.False(player.Sees("Body/Portrait/Frame"));
        player.Click("Body/Portrait");
        player.Expect("sdk_album/Pick0");
        // Pick0 without Pick1 means the album holds a single picture, so the click below can't
        // take a wrong one.
        Assert.False(player.Sees("sdk_album/Pick1"));
        player.Shot("the album");

        player.Click("sdk_album/Pick0");
        player.ExpectGone("sdk_album/Pick0");
        player.Expect("Body/Portrait/Frame/Picture");
        // For account 123 the file must end in 123.jpg inside a pictures folder. Only the end of
        // the path is compared, so it doesn't matter where under the data folder it lies.
        var kept = Path.Combine("pictures", $"{account}.jpg");
        player.WaitUntil(
            () =>
                Directory.GetFiles(rig.DataFolder, "*.jpg", SearchOption.AllDirectories).Any(
                    path => path.EndsWith(kept, StringComparison.Ordinal)),
            "the house keeps the picture");
        Assert.Equal((512, 512), (PlayerData.Instance.iconCache!.Width, PlayerData.Instance.iconCache.Height));
        player.Shot("chosen");

        // Held across the restart so that the NotSame check can tell a newly loaded picture from
        // the old object left in memory.
        var chosen = PlayerData.Instance.iconCache;
        rig.RestartClient();
        player.SignInAgain();
        player.Click("Player/Portrait");
        player.WaitUntil(() => PlayerData.Instance.iconCache != null, "the picture comes from the house");
        Assert.NotSame(chosen, PlayerData.Instance.iconCache);
        player.Expect("Body/Portrait/Frame/Picture");
        Assert.Equal(account, ClientPrefs.LoginAcc);
        player.Shot("after a restart");

        // Without a choice nothing changes.
        player.Click("Body/Portrait");
        player.Click("sdk_album/Cancel");
        player.ExpectGone("sdk_album/Cancel");
        player.Expect("Body/Portrait/Frame/Picture");
    }
}
