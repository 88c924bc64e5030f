using Game.Core;
using Journeys.Ui;

namespace Journeys.Login;

/// <summary>
/// Leaves the saved account, and returns to it by its number and password. The account's window, the sign-in window
/// and the message box grow with a taller window.
/// </summary>
public sealed class ChangeAccount : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer("Mei");
        var (account, password) = (ClientPrefs.LoginAcc!, ClientPrefs.LoginPwd!);
        rig.RestartClient();

        player.Click("Change account");
        player.Click("Account number");
        Assert.Equal(account, player.Read("AccountView/Number"));
        WindowShapes.LookAtDialog(rig, player, "account", "AccountView", 400, 480);

        var pictures = Device.Get<IGallery>().Folder;
        if (Directory.Exists(pictures))
            Directory.Delete(pictures);

        File.WriteAllText(pictures, "in the way");
        player.Click("Save picture");
        player.ExpectText("could not be saved");
        player.Click("Switch");
        player.Click("PasswordView/Cancel");
        player.Click("Back");
        player.Expect("Play as guest");

        player.Click("I have an account");
        player.Click("Account number");
        player.Expect("PasswordView/Field_account");
        WindowShapes.LookAtDialog(rig, player, "sign-in", "PasswordView", 400, 480);
        Submit(player, "12345678", password);
        player.ExpectText("at least 9 digits");

        // A mistyped number or password is the player's slip: a warning, and no error in the log.
        Submit(player, "999999999999", password);
        player.ExpectText("no account with this number");
        WindowShapes.LookAtDialog(rig, player, "message-box", "Panel_popup", 380, 450);
        player.Click("Panel_popup/Confirm");
        Submit(player, account, "wrong1234");
        player.ExpectText("password is not right");

        // A box that only tells something is answered by Enter, once it has had a moment to be read.
        player.Wait(1);
        player.Press(Key.Enter);
        player.ExpectGone("Panel_popup");

        player.Fill("PasswordView/Field_password", password);
        Assert.False(player.Reads(password));
        player.Click("PasswordView/Confirm");
        player.ExpectScene("platformlobby");
        player.DismissPopups();
        player.ExpectText("Mei");
        Assert.DoesNotContain(rig.Log.Lines, line => line.Contains(password) || line.Contains("wrong1234"));
    }

    private static void Submit(Player player, string account, string password)
    {
        player.Fill("PasswordView/Field_account", account);
        player.Press(Key.Enter);
        player.Fill("PasswordView/Field_password", password);
        player.Press(Key.Enter);
    }
}
