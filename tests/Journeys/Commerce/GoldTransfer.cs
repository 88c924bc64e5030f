/*
 * Follows gold out of the account and back in, with each sum checked against the ones before. Send
 * pays 400,000 from 2,000,000, and after the computer's answer time the payee must hold 380,000
 * more. Receive then takes in gifts, and ReadCredit looks at the record that both directions have
 * left. The steps share one bank account, so their order fixes the figures expected later.
 */
using House.Commerce;
using House.Phones;
using Journeys.Ui;

namespace Journeys.Commerce;

/// <summary>
/// Sends gold with a phone code, follows it through the history, and receives some. The bank's popups grow with a taller
/// window, and its lists of incoming gold and of credit take the room.
/// </summary>
public sealed class GoldTransfer : Journey
{
    private const string Payee = "AuntieMei";

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Qualify(rig, gold: 2_000_000);
        // Outwaits the pass that Qualify gave, so that sending asks for a phone code.
        player.Wait(PhonesFeature.PassLifetime.TotalSeconds);
        var payeeHad = PayeeGold(rig);

        Send(rig, player);
        player.Click("HistoryTab");
        player.ExpectText("Awaiting the payee");
        player.ExpectText("-400,000");

        player.Wait(BankFeature.ComputerAnswerTime.TotalSeconds);
        Assert.Equal(payeeHad + 380_000, PayeeGold(rig));
        player.Click("TransferTab");
        player.Click("Recent");
        player.Click($"Payees/{Payee}");
        player.Click("Rules");
        player.ExpectText("Unlimited");
        WindowShapes.LookAtDialog(rig, player, "bank-rules", "Directions", 570, 680);
        player.Click("Directions/Close");
        player.Click("panel_gold_bank/Window/Close");

        Receive(rig, player);
        player.Click("HistoryTab");
        player.ExpectText("1,980,000");
        player.ExpectText("You declined");
        player.ExpectText("1,600,000");
        player.Click("TransferTab");

        ReadCredit(rig, player);
        player.Click("panel_gold_bank/Window/Close");
        player.ExpectGone("panel_gold_bank");
        Assert.Equal(1_980_000, rig.OnHouse((_, guest) => guest.Gold));
    }

    /// <summary>
    /// Reads the house's own figure, as the client does not hold another player's gold; the payee
    /// must exist there.
    /// </summary>
    private static long PayeeGold(Rig rig) => rig.OnHouse((house, _) => house.Players.FindByNickname(Payee)!.Gold);

    private static void Send(Rig rig, Player player)
    {
        player.OpenBank();
        player.FillTransfer(Payee, "40");
        // 40 units are 400,000 gold. The fee of 20,000 comes out of that sum, so the sender loses
        // 400,000 and the payee gains 380,000.
        player.ExpectFigures("Confirmation", ("Amount", "400,000"), ("Fee", "20,000"), ("GoldAfter", "1,600,000"));
        WindowShapes.LookAtDialog(rig, player, "transfer-confirmation", "Confirmation", 480, 575);
        player.Click("Get Phone Code");
        player.Expect("PhoneCode/Code");
        WindowShapes.LookAtDialog(rig, player, "phone-code", "PhoneCode", 370, 440);

        var code = player.ReadCode();
        // Picks a code sure to be wrong, even if the real one is 000000. The real code must still
        // work after one failed try.
        player.EnterCode(code == "000000" ? "111111" : "000000");
        player.ExpectText("not right");
        player.EnterCode(code);
        player.Click("Send Gold");

        player.ExpectText("Gold on its way!");
        player.ExpectFigures(
            "Receipt", ("Obtained", "380,000"), ("GoldBefore", "2,000,000"), ("GoldAfter", "1,600,000"));
    }

    private static void Receive(Rig rig, Player player)
    {
        // The givers pay the first rank's fee.
        rig.OnHouse(house => house.Db.Execute($"UPDATE players SET vip_rank = 1"));
        // Three gifts let one be declined and still leave two for Accept All.
        for (var gift = 0; gift < 3; gift++)
            rig.Command("payme");

        player.OpenBank();
        // The text stops at the tens of seconds, so any countdown from 23:59:50 to 23:59:59 will
        // do.
        player.ExpectText("23:59:5");
        WindowShapes.LookAtDialog(rig, player, "incoming", "Incoming", 540, 775);
        player.Click("Incoming/Decline");
        player.Click("Accept All");
        player.Acknowledge("All the gold has been accepted.");
        // Accepted gold is frozen at first: 1,600,000 available and 380,000 frozen make the
        // 1,980,000 that the house counts at the end. The quota is the day's 1,000,000 less the
        // 400,000 sent, so receiving uses none of it.
        player.ExpectFigures("Account", ("Available", "1,600,000"), ("Frozen", "380,000"), ("QuotaLeft", "600,000"));
    }

    private static void ReadCredit(Rig rig, Player player)
    {
        player.Click("My Credit");
        player.ExpectText("(3)");
        player.Click("btn_in");
        // Incoming credit must hide the sent list; the other button then has to show the payee
        // from Send.
        Assert.False(player.Sees("panel_credit_history/Sent"));
        player.Click("btn_out");
        player.Expect($"panel_credit_history/{Payee}");
        WindowShapes.LookAtDialog(rig, player, "credit-history", "panel_credit_history/Main", 590, 825);
        player.Click("panel_credit_history/Info");
        player.Expect("About/Confirm");
        WindowShapes.LookAtDialog(rig, player, "credit-about", "About", 430, 515);
        player.Click("About/Confirm");
        player.Click("panel_credit_history/Close");
    }
}
