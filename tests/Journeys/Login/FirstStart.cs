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

        player.Click("Play as guest");
        var account = player.Read("AccountView/Number");
        Assert.Matches("^[0-9]{9}$", account);

        // The number comes from the server, and must not lead a file out of its folder.
        ClientPrefs.LoginAcc = $"../{account}";
        player.Click("Save picture");
        player.ExpectText("now in your pictures folder");
        Assert.Single(Directory.GetFiles(rig.DataFolder, $"QOR_UID_{account}.png", SearchOption.AllDirectories));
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
