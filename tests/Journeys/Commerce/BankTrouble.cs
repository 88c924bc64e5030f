/*
 * Walks one player through the bank's refusals in an order where each step leaves what the next
 * needs. An unqualified visit comes first, then Qualify restarts the client and the bank stays
 * open for the bad forms and the late refusal. PayAndForgetThePayee sends the form that
 * BeRefusedLate left filled and closes the bank, so AnswerALostTransfer can reopen it on a new
 * incoming transfer. LetTheCodeLapse comes last, as it outwaits the pass that spared the earlier
 * transfer a phone code.
 */
using Game.Core.Scene;
using House.Phones;

namespace Journeys.Commerce;

/// <summary>Refusals at the bank: each is told, none passes for a success, and none leaves the input locked.</summary>
public sealed class BankTrouble : Journey
{
    /// <summary>
    /// Units are 10,000 gold, tried against a balance of 1,200,000. Several rows break more than
    /// one rule, so they also pin which message wins: 121 units exceed both the balance and the
    /// day's 1,000,000, and the balance is told. 91 units would leave 290,000 and are refused,
    /// while 90 leave 300,000 and get as far as the check on the payee.
    /// </summary>
    private static readonly (string Payee, string Units, string Message)[] BadForms =
    [
        ("a b", "20", "Enter the payee's nickname"),
        ("OldChen", "0", "Enter the amount"),
        ("OldChen", "300000", "more than one transfer may carry"),
        ("OldChen", "121", "don't have that much"),
        ("OldChen", "19", "smallest transfer"),
        ("OldChen", "101", "today's limit"),
        ("OldChen", "91", "must keep at least"),
        ("MEI", "90", "to yourself"),
        ("Nobody", "20", "No player has that nickname"),
    ];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        rig.Resize(960, 720);
        VisitUnqualified(player);
        player.Qualify(rig, gold: 1_200_000);
        player.EnterMahjongLobby();
        player.OpenBank();
        foreach (var (payee, units, message) in BadForms)
        {
            player.FillTransfer(payee, units);
            player.Acknowledge(message);
        }

        BeRefusedLate(rig, player);
        PayAndForgetThePayee(rig, player);
        AnswerALostTransfer(rig, player);
        LetTheCodeLapse(player);

        // Closed from outside with a popup open, as on a lost connection.
        player.Click("Rules");
        SceneGlobal.Instance.CloseAllSystemPanel();
    }

    private static void VisitUnqualified(Player player)
    {
        player.OpenBank();
        player.Click("Continue");
        player.Acknowledge("before you send gold");
        player.Click("HistoryTab");
        player.ExpectText("not sent or received any gold");
        player.Click("TransferTab");
        player.Click("BecomeVip");
        player.Click("panel_deposit/Close");
        player.Click("LinkPhone");
        player.Click("panel_phone_identify/Close");
    }

    /// <summary>
    /// The form passes with enough gold, then the balance drops while the confirmation is open, so
    /// the refusal comes only on sending. Sending 200,000 from 499,999 would leave 299,999, one
    /// short of what must stay; the 500,000 set at the end leaves exactly 300,000 for the next
    /// step.
    /// </summary>
    private static void BeRefusedLate(Rig rig, Player player)
    {
        player.FillTransfer("OldChen", "20");
        player.Expect("Send Gold");
        rig.Command("gold 499999");
        player.Click("Send Gold");
        player.Acknowledge("(Code 7)");
        Assert.False(player.Sees("Receipt"));
        rig.Command("gold 500000");
    }

    private static void PayAndForgetThePayee(Rig rig, Player player)
    {
        player.Click("Continue");
        player.Click("Send Gold");
        player.Click("Done");
        player.Click("VipRank");
        player.Click("panel_vip_list/Close");
        player.Click("Recent");
        player.Click("Forget");
        player.ExpectText("Players you have paid");
        player.Click("panel_gold_bank/Window/Close");
        Assert.False(rig.OnHouse((house, _) => house.Db.Exists($"SELECT 1 FROM payees")));
    }

    private static void AnswerALostTransfer(Rig rig, Player player)
    {
        rig.Command("payme");
        player.OpenBank();
        player.Expect("Incoming/Accept");
        // The client still shows the transfer after its row is gone, so both ways of accepting
        // must report the failure.
        rig.OnHouse((house, guest) => house.Db.Execute($"DELETE FROM transfers WHERE payee = {guest}"));
        foreach (var button in (string[])["Incoming/Accept", "Accept All"])
        {
            player.Click(button);
            player.Acknowledge("(Code 14)");
            Assert.False(player.Sees("Accepted"));
        }

        player.Click("Incoming/Close");
        // The earlier payment left too little to send again; this lets the next form reach the
        // phone code.
        rig.Command("gold 900000");
    }

    private static void LetTheCodeLapse(Player player)
    {
        player.Wait(PhonesFeature.PassLifetime.TotalSeconds);
        player.FillTransfer("OldChen", "20");
        player.Click("Get Phone Code");
        player.Expect("PhoneCode/Code");
        player.Wait(PhonesFeature.CodeLifetime.TotalSeconds);
        // No code is entered: the message has to appear by itself once the lifetime has passed.
        player.Acknowledge("no longer valid");
    }
}
