/*
 * Registers one nickname, wipes the client's stored data so that it must register again, and tries
 * each refused name in the same open window. A valid name at the end shows that the refusals did
 * no lasting harm.
 */
using Journeys.Ui;

namespace Journeys.Login;

/// <summary>
/// Every refused nickname says why, and leaves the player free to try the next. The nickname's window grows with a
/// taller window.
/// </summary>
public sealed class BadNicknames : Journey
{
    /// <summary>
    /// "MEI" clashes with "Mei", so case does not set names apart. "Elevenchars" is one letter over
    /// the limit of 10, while six Chinese characters are already too long, so each counts for more
    /// than one letter.
    /// </summary>
    private static readonly (string Nickname, string Warning)[] Refused =
    [
        ("", "Enter a nickname"),
        ("MEI", "already goes by that name"),
        ("M", "2 to 10 letters long"),
        ("Elevenchars", "2 to 10 letters long"),
        ("玉燈茶館玉燈", "2 to 10 letters long"),
        ("Mei🏮", "use only letters"),
        ("{0}{1}", "use only letters"),
        ("[FF0000]a", "use only letters"),
    ];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer("Mei");
        rig.StopClient();
        // The client is stopped before its folder goes and started after, so it comes up without
        // the saved account, while the house still knows "Mei".
        Directory.Delete(Path.Combine(rig.DataFolder, "client"), recursive: true);
        rig.StartClient();
        player.Click("Play as guest");
        player.Click("AccountView/Confirm");
        player.Expect("NicknameView/Nickname");
        WindowShapes.LookAtDialog(rig, player, "nickname", "NicknameView", 400, 480);

        foreach (var (nickname, warning) in Refused)
        {
            player.Fill("Nickname", nickname);
            player.Click("NicknameView/Confirm");
            Assert.Contains(warning, player.Read("NicknameView/Warning"));
        }

        player.Fill("Nickname", "玉燈_8");
        player.Click("NicknameView/Confirm");
        player.ExpectScene("platformlobby");
        player.DismissPopups();
        player.ExpectText("玉燈_8");
    }
}
