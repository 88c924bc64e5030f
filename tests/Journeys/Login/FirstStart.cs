using Game.Core;

namespace Journeys.Login;

/// <summary>From an empty data folder to the lobby, and back in after a restart.</summary>
public sealed class FirstStart : Journey
{
    public override void Play(Rig rig, Player player)
    {
        rig.Start();
        player.ExpectScene("prelogin");
        player.Wait(1);
        player.Shot("loading");

        player.Click("Terms of use");
        Assert.EndsWith("/loader/agreenment.html", Assert.Single(rig.Outside.Pages));

        // Where no browser answers, the game shows the terms itself, and Escape closes them.
        rig.Outside.HasBrowser = false;
        player.Click("Terms of use");
        player.ExpectText("Terms of use", within: 10);
        player.Expect("panel_webView");
        player.Press(Key.Escape);
        player.ExpectGone("panel_webView");
        rig.Outside.HasBrowser = true;

        player.Click("Play as guest");
        var account = player.Read("AccountView/Number");
        Assert.Matches("^[0-9]{9}$", account);

        // The number comes from the server, and must not lead a file out of its folder.
        ClientPrefs.LoginAcc = $"../{account}";
        player.Click("Save picture");
        var picture = Assert.Single(
            Directory.GetFiles(rig.DataFolder, $"Jade Lantern account {account}.png", SearchOption.AllDirectories));
        player.ExpectText(picture);
        ClientPrefs.LoginAcc = account;
        player.Click("AccountView/Confirm");

        player.Click("Suggest");
        player.Fill("Nickname", "Mei");
        player.Press(Key.Enter);
        player.ExpectScene("platformlobby");
        player.DismissPopups();
        player.ExpectText("Mei");

        var password = ClientPrefs.LoginPwd!;
        rig.RestartClient();
        player.ExpectText($"Account {account}");
        player.SignInAgain();
        player.ExpectText("Mei");

        Assert.DoesNotContain(rig.Log.Lines, line => line.Contains(password));
        var preferences = Directory.GetFiles(rig.DataFolder, "preferences.json", SearchOption.AllDirectories);
        Assert.DoesNotContain(password, File.ReadAllText(Assert.Single(preferences)));
    }
}
