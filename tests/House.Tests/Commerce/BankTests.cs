/*
 * Sends transfer requests through test clients and checks each reply's code, along with the gold
 * the players are left with. MemberAsync makes a player fit to pay: signed in, vouched for, ranked
 * and given gold. PayAsync and AnswerAsync each send one request and read the reply as a
 * BankResult. The tests move the house's clock to end a pass, a freeze or the time for an answer,
 * and vouch again where a later payment needs a fresh pass.
 */
using House.Commerce;
using House.Phones;

namespace House.Tests.Commerce;

/// <summary>The rules of transfers between two people.</summary>
public sealed class BankTests : HouseTest
{
    /// <summary>
    /// The rows sit on both sides of the limits: 199,999 is too small and 200,000 is enough;
    /// 1,000,000 fits the quota and 1,000,001 does not. Paying 200,000 out of 500,000 leaves
    /// 300,000 and passes, while 499,999 would leave 299,999 and is refused. MING is refused as
    /// Ming, so nicknames match without regard to case.
    /// </summary>
    [Theory]
    [InlineData("Mei", 200_000, 500_000, BankResult.Done)]
    [InlineData("Mei", 1_000_000, 5_000_000, BankResult.Done)]
    [InlineData("Mei", 0, 5_000_000, BankResult.TooSmall)]
    [InlineData("Mei", -200_000, 5_000_000, BankResult.TooSmall)]
    [InlineData("Mei", 199_999, 5_000_000, BankResult.TooSmall)]
    [InlineData("Mei", int.MaxValue, 5_000_000_000, BankResult.TooLarge)]
    [InlineData("Mei", 1_000_001, 5_000_000, BankResult.OverQuota)]
    [InlineData("Mei", 200_000, 199_999, BankResult.TooLittleGold)]
    [InlineData("Mei", 200_000, 499_999, BankResult.TooLittleLeft)]
    [InlineData("MING", 200_000, 5_000_000, BankResult.ToSelf)]
    [InlineData("Nobody", 200_000, 5_000_000, BankResult.UnknownNickname)]
    [InlineData("Newcomer", 200_000, 5_000_000, BankResult.PayeeNoPhone)]
    public async Task OnlyASoundTransferMovesGold(string payee, int amount, long gold, BankResult expected)
    {
        var ming = await MemberAsync("Ming", gold);
        await MemberAsync("Mei", 0);
        await SignInAsync("Newcomer");

        Assert.Equal(expected, await PayAsync(ming, payee, amount));
        // The payer's gold falls when the transfer is sent, before Mei answers; a refusal must
        // leave it untouched.
        Assert.Equal(expected == BankResult.Done ? gold - amount : gold, ming.Gold);
    }

    [Fact]
    public async Task ThePayerNeedsAPhoneARankAFreshCodeAndAGoodName()
    {
        var ming = await SignInAsync("Ming");
        // Enough for the default 200,000 with 700,000 left over, so the refusals below are not
        // about gold.
        await CommandAsync(ming, "gold 900000");
        Assert.Equal(BankResult.NoPhone, await PayAsync(ming, "OldChen"));

        await VouchAsync(ming, rank: 0);
        Assert.Equal(BankResult.NotVip, await PayAsync(ming, "OldChen"));

        await VouchAsync(ming);
        await CommandAsync(ming, "credit 9999");
        Assert.Equal(BankResult.Barred, await PayAsync(ming, "OldChen"));

        await AdvanceAsync(PhonesFeature.PassLifetime);
        // The credit has not been set back, so this also shows that an ended pass is reported
        // ahead of the bar.
        Assert.Equal(BankResult.PassOver, await PayAsync(ming, "OldChen"));
    }

    [Fact]
    public async Task OnlyThePayeeAccepts_Once_AndTheGoldIsFrozenForADay()
    {
        var (ming, mei) = (await MemberAsync("Ming", 2_000_000), await MemberAsync("Mei", 0));
        await PayAsync(ming, "Mei", 1_000_000);

        Assert.Equal(BankResult.NoSuchTransfer, await AnswerAsync(ming, TransferStatus.Accepted));
        Assert.Equal(BankResult.Done, await AnswerAsync(mei, TransferStatus.Accepted));
        Assert.Equal(BankResult.NotAnswerable, await AnswerAsync(mei, TransferStatus.Accepted));
        Assert.Equal(BankResult.NotAnswerable, await AnswerAsync(mei, TransferStatus.Declined));
        // The payer bears the whole 1,000,000; the payee gets it less a fee of 50,000.
        Assert.Equal((1_000_000, 950_000), (ming.Gold, mei.Gold));
        Assert.Equal(BankResult.Frozen, await PayAsync(mei, "Ming"));
        // The first transfer has used up the quota of 1,000,000, so even the smallest amount is
        // refused.
        Assert.Equal(BankResult.OverQuota, await PayAsync(ming, "Mei"));

        await AdvanceAsync(BankFeature.FreezeTime);
        await VouchAsync(mei);
        await VouchAsync(ming);
        Assert.Equal(BankResult.Done, await PayAsync(mei, "Ming"));
        Assert.Equal(BankResult.Done, await PayAsync(ming, "Mei"));
    }

    [Fact]
    public async Task AnUnansweredTransferComesBackWhole_AlsoAcrossARestart()
    {
        var ming = await MemberAsync("Ming", 2_000_000);
        await MemberAsync("Mei", 0);
        await PayAsync(ming, "Mei");
        await RestartAsync();

        await AdvanceAsync(BankFeature.AnswerTime);
        // At exactly AnswerTime the transfer is still open; one second later the 200,000 is back,
        // with no fee taken.
        Assert.Equal(1_800_000, await RunAsync(ming, (_, player) => player.Gold));

        await AdvanceAsync(TimeSpan.FromSeconds(1));
        Assert.Equal(2_000_000, await RunAsync(ming, (_, player) => player.Gold));
    }

    private static async Task<BankResult> PayAsync(TestClient payer, string payee, int amount = 200_000)
    {
        await payer.SendAsync(ServerCalls.BankTransfer(payee, amount));
        return (BankResult)payer.Take(ClientCalls.ReadReplyBankTransfer);
    }

    /// <summary>Answers the first transfer that the house has seen.</summary>
    private static async Task<BankResult> AnswerAsync(TestClient payee, TransferStatus answer)
    {
        await payee.SendAsync(ServerCalls.BankUpdateTransfer("1", (int)answer));
        return (BankResult)payee.Take(ClientCalls.ReadReplyBankUpdateTransfer).code;
    }

    private async Task<TestClient> MemberAsync(string nickname, long gold)
    {
        var client = await SignInAsync(nickname);
        await VouchAsync(client);
        await CommandAsync(client, $"gold {gold}");
        return client;
    }

    /// <summary>
    /// Calling this again renews the pass after the clock has moved, and sets the rank anew; rank 0
    /// gives a player with a phone but no VIP standing.
    /// </summary>
    private Task VouchAsync(TestClient client, int rank = 1) => RunAsync(client, (house, player) =>
    {
        house.Get<PhonesFeature>().Vouch(player);
        player.VipRank = rank;
    });
}
