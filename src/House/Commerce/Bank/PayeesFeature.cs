/*
 * Keeps a short list, for each player, of those they have paid, with the row id as the measure of
 * how recent an entry is. BankFeature calls Remember after each opened transfer, which adds the
 * payee and trims the list. The client reads the list through Send and removes names through
 * Forget.
 */
using System.Text.Json;

namespace House.Commerce;

/// <summary>The players whom each player has paid lately.</summary>
public sealed class PayeesFeature : Feature
{
    protected override string[] Schema =>
    [
        """
        CREATE TABLE payees (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            player INTEGER NOT NULL REFERENCES players,
            payee INTEGER NOT NULL REFERENCES players,
            UNIQUE (player, payee));
        """,
    ];

    internal void Remember(Player player, Player payee)
    {
        // For a known pair, REPLACE deletes the old row and inserts one with a higher id, so
        // paying someone again makes them the newest.
        Db.Execute($"INSERT OR REPLACE INTO payees (player, payee) VALUES ({player}, {payee})");
        // Drops the oldest beyond the limit: with a limit of 3 and ids 4, 5, 7 and 9, row 4 goes.
        Db.Execute($"""
            DELETE FROM payees WHERE player = {player} AND id NOT IN (
                SELECT id FROM payees WHERE player = {player}
                ORDER BY id DESC LIMIT {Tables.Tunable("transfer_payee_list_max")})
            """);
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnBankGetTransferPayeeList(Send);
        on.Call.OnBankUpdateTransferPayeeList(Forget);
    }

    /// <summary>
    /// The JSON text null gives an empty array, and single null elements are left for Forget to
    /// drop.
    /// </summary>
    private static string?[] ReadNames(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<string?[]>(json) ?? [];
        }
        catch (JsonException)
        {
            // The request has no reply in which to refuse it.
            return [];
        }
    }

    private void Send(Player player)
    {
        var payees = Players.Query($"SELECT payee FROM payees WHERE player = {player} ORDER BY id");
        var names = JsonSerializer.Serialize(payees.Select(payee => payee.Nickname));
        player.Send(ClientCalls.ReplyBankGetTransferPayeeList(names));
    }

    private void Forget(Player player, string json)
    {
        // Nulls and unknown nicknames fall out at the two OfType steps, so the other names are
        // still removed.
        foreach (var payee in ReadNames(json).OfType<string>().Select(Players.FindByNickname).OfType<Player>())
            Db.Execute($"DELETE FROM payees WHERE player = {player} AND payee = {payee}");
    }
}
