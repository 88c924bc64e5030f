/*
 * Runs one request while a hook on the database copies the data folder before each statement, then
 * starts the house on every copy in turn. StateAsync turns holdings and transfers into one line of
 * text, so that a copy can be compared with the states before and after the request. The hook must
 * be in place for that request alone.
 */
using House.Commerce;
using House.Phones;

namespace House.Tests.Commerce;

/// <summary>
/// A kill in the middle of a purchase or a transfer. Before each statement the database's files are copied as they
/// stand, which is what a killed process leaves behind; a house started on any copy holds what it held before the
/// step or after it, and nothing between.
/// </summary>
public sealed class KillTests : HouseTest
{
    public enum Step
    {
        Purchase,
        Transfer,
        Acceptance,
    }

    [Theory]
    [InlineData(Step.Purchase)]
    [InlineData(Step.Transfer)]
    [InlineData(Step.Acceptance)]
    public async Task AKillAtAnyStatementLeavesTheStepWholeOrUndone(Step step)
    {
        var (ming, mei) = (await MemberAsync("Ming"), await MemberAsync("Mei"));
        // The uids are kept because the states are read after restarts, when no client has signed
        // in again.
        var (uids, offer) = ((string[])[ming.Uid, mei.Uid], await FirstGoldOfferAsync(ming));
        // An acceptance needs a waiting transfer, which has to be part of the state before the
        // step.
        if (step == Step.Acceptance)
            await ming.SendAsync(ServerCalls.BankTransfer("Mei", 200_000));

        var before = await StateAsync(uids);
        var copies = new List<string>();
        // Count is read before the new copy is added, so the folders are numbered from 0.
        await RunAsync(house => house.Db.BeforeStatement = () => copies.Add(CopyFiles(house, copies.Count)));
        await (step switch
        {
            Step.Purchase => ming.SendAsync(ServerCalls.BuyStoreItem(1, offer)),
            Step.Transfer => ming.SendAsync(ServerCalls.BankTransfer("Mei", 200_000)),
            _ => mei.SendAsync(ServerCalls.BankUpdateTransfer("1", (int)TransferStatus.Accepted)),
        });
        await RunAsync(house => house.Db.BeforeStatement = null);
        var after = await StateAsync(uids);
        // A refused request would change nothing and let every copy pass, so the step must have
        // had an effect and the hook must have run.
        Assert.NotEqual(before, after);
        Assert.NotEmpty(copies);

        foreach (var copy in copies)
        {
            await RestartAsync(options => options with { DataFolder = copy });
            var held = await StateAsync(uids);
            // A transfer takes Ming from 900,000 to 700,000 and adds a row; a copy with the gold
            // gone and no row matches neither state.
            Assert.True(held == before || held == after, $"{copy}: {held}");
        }
    }

    // What the two hold, and every transfer between them.
    private async Task<string> StateAsync(string[] uids)
    {
        var holdings = new List<string>();
        foreach (var uid in uids)
            holdings.Add(string.Join(", ", await HoldingsAsync(uid)));

        // Ordered by id, so that equal contents give equal text.
        var transfers = await RunAsync(house => house.Db.Query(
            $"SELECT id, payer, payee, amount, fee, status FROM transfers ORDER BY id",
            row => $"{row.Long(0)}: {row.Long(1)} to {row.Long(2)}, {row.Long(3)} + {row.Long(4)}, {row.Int(5)}"));
        return string.Join(" | ", [.. holdings, .. transfers]);
    }

    private string CopyFiles(HouseState house, int number)
    {
        // Each copy needs a folder of its own, as File.Copy fails if the target exists.
        var copy = Directory.CreateDirectory(Path.Combine(Folder, $"killed-{number}")).FullName;
        foreach (var file in Directory.GetFiles(house.Options.DataFolder))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));

        return copy;
    }

    private async Task<TestClient> MemberAsync(string nickname)
    {
        var client = await SignInAsync(nickname);
        await RunAsync(client, (house, player) =>
        {
            house.Get<PhonesFeature>().Vouch(player);
            player.VipRank = 1;
        });
        // Paying 200,000 leaves 700,000, so the transfer is not refused for lack of gold.
        await CommandAsync(client, "gold 900000");
        return client;
    }

    private static async Task<uint> FirstGoldOfferAsync(TestClient client)
    {
        // Clears out earlier messages, so that the list read below is the answer to this request.
        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.StoreItemList());
        return uint.Parse(JsonNode.Parse(client.Take(ClientCalls.ReadReplyStoreItemList).p1)!.AsObject().First().Key);
    }
}
