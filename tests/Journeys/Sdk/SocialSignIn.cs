using Game.Core;
using Game.Project.Player;

namespace Journeys.Sdk;

/// <summary>Signs in through the social network after declining once, and comes back to the same account.</summary>
public sealed class SocialSignIn : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer("Mei");
        var account = ClientPrefs.LoginAcc;
        player.Click("panel_title_bar/menu");
        player.Click("Link Account");
        player.Press(Key.Escape);
        player.ExpectGone("sdk_social");
        Assert.False(player.Reads("Leave Jade Lantern"));
        player.Click("Link Account");
        player.Click("sdk_social/Continue");
        player.ExpectText("now linked");

        // The lobby tells the server of the link by itself.
        player.Wait(15);
        Assert.NotEqual("", PlayerData.Instance.Info.FbUID);

        // A reconnect signs in the same way, and must not ask.
        rig.CutLink();
        player.Wait(30);
        Assert.False(player.Sees("sdk_social"));
        Assert.True(rig.OnHouse((_, linked) => linked.IsOnline));

        rig.RestartClient();
        player.Click("Change account");
        player.Click("Teahouse");
        player.Click("Use Teahouse");
        player.Click("sdk_social/Cancel");
        player.Click("Teahouse");
        player.Click("sdk_social/Continue");
        player.ExpectScene("platformlobby");
        player.DismissPopups();
        Assert.Equal(account, ClientPrefs.LoginAcc);
    }
}
