/*
 * Switches the music off, restarts the client to see that the choice was kept, and then tries the
 * quit box over the lobby. OpenSettings leads to the page both times, and MusicVolume reads the
 * audio itself rather than the switch.
 */
using Game.Core;

namespace Journeys.Lobby;

/// <summary>Music that is switched off stays off, back restores the lobby, and the quit box is modal.</summary>
public sealed class Settings : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        Assert.True(MusicVolume() > 0);
        OpenSettings(player);
        Assert.False(player.Sees("Mahjong"));
        // The saved password must not stand readable on the settings page.
        Assert.False(player.Reads(ClientPrefs.LoginPwd!));

        player.Drag("bgm/Switch", new Vector2(-40, 0));
        player.Expect("bgm/Prohibit");
        player.Click("Back");
        player.Expect("Mahjong");
        player.Expect("Nickname");

        rig.RestartClient();
        player.SignInAgain();
        Assert.Equal(0, MusicVolume());
        OpenSettings(player);
        player.Expect("bgm/Prohibit");
        // Only the music was switched off, so the sound effects must not have been silenced with
        // it.
        Assert.False(player.Sees("sound/Prohibit"));
        player.Click("Menu");
        player.Click("Home");
        player.Expect("Nickname");

        player.Wait(1);
        player.Press(Key.Escape);
        player.Expect("Cancel");
        // The lobby's buttons must refuse clicks while the box is open, whether or not they can
        // still be seen.
        Assert.False(player.CanClick("menu"));
        Assert.False(player.CanClick("Mahjong"));
        player.Click("Cancel");
        player.WaitUntil(() => player.CanClick("menu"), "the lobby takes clicks");
    }

    /// <summary>
    /// Single also demands that exactly one audio control plays background music; none or two would
    /// throw.
    /// </summary>
    private static float MusicVolume() =>
        World.FindAll<AudioCtrl>().Single(audio => audio.AudioType == AudioType.Bgm).Volume;

    private static void OpenSettings(Player player)
    {
        player.Click("menu");
        player.Click("Settings");
        player.Expect("Sound effects");
    }
}
