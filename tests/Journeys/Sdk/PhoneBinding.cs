using System.Text.RegularExpressions;
using Game.Project.Player;
using House.Phones;

namespace Journeys.Sdk;

/// <summary>Binds a phone: a bad number, the code and its countdown, a wrong code, the right one.</summary>
public sealed class PhoneBinding : Journey
{
    private const string Panel = "panel_phone_identify";

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Click("phone");
        player.Fill($"{Panel}/Number", "0812345678");
        player.ExpectText("must begin with 09");
        Assert.False(player.CanClick("Send Code"));

        // The SDK would drop a longer number without an answer, so the field takes no more than ten digits.
        player.Fill($"{Panel}/Number", "091234567890");
        Assert.True(player.CanClick("Send Code"));

        var code = AskForCode(player);
        player.ExpectText("02:50");

        // The code outlives the panel.
        player.Click($"{Panel}/Close");
        player.Click("phone");
        Enter(player, code == "000000" ? "111111" : "000000");
        player.ExpectText("not right");
        player.Click("Panel_popup/Confirm");

        Enter(player, code);
        player.ExpectText("now linked");
        player.Click("Panel_popup/Confirm");
        player.ExpectGone(Panel);
        player.Wait(1);
        Assert.False(player.Sees("phone") || player.Sees("sdk_notice"));
        Assert.True(rig.OnHouse((house, bound) => house.Get<PhonesFeature>().IsBound(bound)));

        rig.RestartClient();
        player.SignInAgain();
        Assert.True(PlayerData.Instance.Info.TelephoneIdentifyIsBind);
        Assert.False(player.Sees("phone"));
        Assert.DoesNotContain(rig.Log.Lines, line => line.Contains("0912345678"));
    }

    /// <summary>Sends a good number from the open panel, and reads the code off the notice.</summary>
    internal static string AskForCode(Player player)
    {
        player.Fill($"{Panel}/Number", "0912345678");
        player.Click("Send Code");
        player.Expect($"{Panel}/Code");
        return Regex.Match(player.Read("sdk_notice/Text"), @"\d{6}").Value;
    }

    internal static void Enter(Player player, string code)
    {
        player.Fill($"{Panel}/Code", code);
        player.Press(Key.Enter);
    }
}
