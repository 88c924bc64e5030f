using Game.Core;
using Game.Form;

namespace Journeys.Sdk;

/// <summary>Each way in which a binding fails says so, and leaves the panel usable.</summary>
public sealed class PhoneTrouble : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();

        // As the bank leaves the slot after another account's transfer.
        NuroSDK.Platform.TelephoneVerifyPlatform.doEventVerifyCodeReady = null;
        player.Click("phone");
        PhoneBinding.AskForCode(player);
        player.ExpectText("about to expire", within: 160);
        Confirm(player, "no longer valid", within: 40);
        player.ExpectGone("panel_phone_identify");
        Assert.StartsWith("1,", ClientPrefs.BindPhoneFailInfo);

        // Three wrong codes void the right one, and lock the next request out.
        player.Click("phone");
        var code = PhoneBinding.AskForCode(player);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            PhoneBinding.Enter(player, "WRONG" + attempt);
            Confirm(player, "not right");
        }

        PhoneBinding.Enter(player, code);
        Confirm(player, "no longer valid");
        player.Click("phone");
        Send(player);
        Confirm(player, "Too many wrong codes");

        // A service that has gone.
        player.Wait(601);
        NuroSDK.NuroFunction.SetServiceUrl(rig.House.Origin + "/nowhere");
        Send(player);
        Confirm(player, "could not be sent");
        player.Click("panel_phone_identify/Close");
        player.Expect("phone");

        // The day's limit outlasts a restart, and the account's limit goes before it.
        ClientPrefs.BindPhoneFailInfo = $"99,{int.MaxValue}";
        rig.RestartClient();
        player.SignInAgain();
        player.Click("phone");
        Send(player);
        Confirm(player, DefString.GetString(TextId.PhoneDailyLimit));
        NuroSDK.Nuro.Instance()!.MsgReceiver("7@@@1@@@0###0###0###0###0###99");
        Send(player);
        Confirm(player, DefString.GetString(TextId.PhoneTotalLimit));
        player.Click("panel_phone_identify/Close");
        player.Wait(1);
    }

    private static void Send(Player player)
    {
        player.Fill("panel_phone_identify/Number", "0912345678");
        player.Click("Send Code");
    }

    private static void Confirm(Player player, string text, double within = Player.Patience)
    {
        player.ExpectText(text, within);
        player.Click("Panel_popup/Confirm");
    }
}
