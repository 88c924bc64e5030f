using Game.Form;
using Game.Project.Manager;

namespace Journeys.Login;

/// <summary>Signs in through the social network, at the second try, and reconnects the same way without being asked.</summary>
public sealed class SocialSignIn : Journey
{
    public override void Play(Rig rig, Player player)
    {
        rig.Start();
        player.Expect("Play as guest");
        var network = DefString.GetString(TextId.LoginWithFacebook);
        player.Click(network);
        player.Click("sdk_social/Cancel");
        player.Click(network);
        player.Click("sdk_social/Continue");
        player.Click("AccountView/Confirm");
        player.Click("Suggest");
        player.Click("NicknameView/Confirm");
        player.ExpectScene("platformlobby");
        player.DismissPopups();

        rig.CutLink();
        player.Wait(2);
        Assert.False(LoginManager.Instance.IsOffLineMode || player.Sees("sdk_social"));
    }
}
