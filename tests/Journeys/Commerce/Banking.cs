/*
 * Extension methods that drive the bank's window through the player. Qualify prepares the house
 * and signs in again, OpenBank opens the window, and the other steps act on whatever form or popup
 * is then showing.
 */
using System.Text.RegularExpressions;
using House.Phones;

namespace Journeys.Commerce;

/// <summary>Steps that the bank's journeys share.</summary>
internal static class Banking
{
    public static void OpenBank(this Player player) => player.Click("panel_title_bar/transfer");

    /// <summary>Links a phone and grants a VIP rank, with a pass that is still good.</summary>
    public static void Qualify(this Player player, Rig rig, long gold)
    {
        // The house is changed before the restart, so that the client signs in to the new rank,
        // pass and gold.
        rig.OnHouse((house, guest) =>
        {
            house.Get<PhonesFeature>().Vouch(guest);
            guest.VipRank = 1;

            // No gift is drawn today.
            house.Db.Execute($"INSERT INTO gift_days VALUES ({guest}, {int.MaxValue})");
        });
        rig.Command($"gold {gold}");
        rig.RestartClient();
        player.SignInAgain();
    }

    /// <summary>
    /// Stops after Continue without expecting an outcome, because callers use it for refusals as
    /// well as for confirmations.
    /// </summary>
    public static void FillTransfer(this Player player, string payee, string units)
    {
        player.Fill("Form/Fields/Payee", payee);
        player.Fill("Form/Fields/Amount", units);
        player.Click("Continue");
    }

    public static string ReadCode(this Player player) => Regex.Match(player.Read("sdk_notice/Text"), @"\d{6}").Value;

    public static void EnterCode(this Player player, string code)
    {
        player.Fill("PhoneCode/Code", code);
        player.Click("PhoneCode/Confirm");
    }

    /// <summary>
    /// A part of the message is enough, such as "(Code 7)". Confirming removes the popup so that
    /// the journey can go on.
    /// </summary>
    public static void Acknowledge(this Player player, string message)
    {
        player.ExpectText(message);
        player.Click("Panel_popup/Confirm");
    }

    public static void ExpectFigures(this Player player, string view, params (string Name, string Value)[] figures)
    {
        // Comparing name and value together makes a failure say which figure was wrong.
        foreach (var (name, value) in figures)
            Assert.Equal((name, value), (name, player.Read($"{view}/{name}/Value")));
    }
}
