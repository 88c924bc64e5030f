/*
 * Checks the rules about a player's name, profile, experience and the computer players against a
 * house whose tables Configure replaces with a few rows. The client tests speak in calls: they
 * send one through ServerCalls and then read the reply from what the client has received. The
 * experience and computer player tests step inside the house with RunAsync and ask its features
 * directly. Two tests restart the house midway, so what they compare afterwards must have been
 * stored.
 */
namespace House.Tests;

public sealed class PlayerTests : HouseTest
{
    /// <summary>
    /// The expectations below rest on these rows: "admin" is the banned word, level 2 begins at 100
    /// experience, level 3 at 300, and there is no level above it.
    /// </summary>
    protected override HouseOptions Configure(HouseOptions options) => options with
    {
        Tables = TablesWith(
            ("name_filter", [new { id = 1, name = "admin" }]),
            ("level_exp", [new { id = 1, lv_exp = 0 }, new { id = 2, lv_exp = 100 }, new { id = 3, lv_exp = 300 }])),
    };

    /// <summary>
    /// Five Chinese characters fit but one Latin letter more does not, while six Latin characters
    /// do, so the length is weighed by width and not by count. "TheAdmin" shows that the banned
    /// word is found inside a name and in another case.
    /// </summary>
    [Theory]
    [InlineData("abc_12", NameVerdict.Accepted)]
    [InlineData("一二三四五", NameVerdict.Accepted)]
    [InlineData("一二三四五a", NameVerdict.WrongLength)]
    [InlineData("", NameVerdict.WrongLength)]
    [InlineData("a b", NameVerdict.BadCharacter)]
    [InlineData("[FF0000]x", NameVerdict.BadCharacter)]
    [InlineData("{0}", NameVerdict.BadCharacter)]
    [InlineData("hi😀", NameVerdict.BadCharacter)]
    [InlineData("TheAdmin", NameVerdict.BannedWord)]
    [InlineData("auntiemei", NameVerdict.Taken)]
    public async Task OnlyAGoodNicknameLetsAPlayerIn(string nickname, NameVerdict verdict)
    {
        var client = await ConnectAsync();
        await client.LogInAsync(await NewTokenAsync());
        await client.SendAsync(ServerCalls.CreateName(nickname));

        Assert.Equal(verdict, (NameVerdict)client.Take(ClientCalls.ReadReplyCreateName).code);
        Assert.Equal(verdict == NameVerdict.Accepted, client.Calls.Contains(ClientCall.PlayerSceneClientCmd));
    }

    [Fact]
    public async Task ANicknameIsForGoodAndTheNextLoginTellsOfTheLastOne()
    {
        var firstLogin = (uint)Time.GetUtcNow().ToUnixTimeSeconds();
        var client = await SignInAsync("Ming");
        await client.SendAsync(ServerCalls.CreateName("Other"));
        Assert.Equal(NameVerdict.AlreadyNamed, (NameVerdict)client.Take(ClientCalls.ReadReplyCreateName).code);

        Time.Advance(TimeSpan.FromSeconds(10));
        await RestartAsync();
        client = await SignInAgainAsync(client);

        Assert.Equal("Ming", (string?)client.Info[PlayerInfoKey.Nickname]);
        // The earlier login comes first and the present one second. Exact equality holds because
        // the test's clock moved just the ten seconds it was advanced.
        Assert.Equal([firstLogin, firstLogin + 10], client.Take(ClientCalls.ReadPlayerInfoClientCmd).intArgs);
        Assert.DoesNotContain(ClientCall.Login_InitName, client.Calls);
    }

    [Theory]
    [InlineData(1, PlayerInfoCommand.Record)]
    [InlineData(8, PlayerInfoCommand.Credit)]
    public async Task AProfileRequestIsAnsweredOnce(uint request, PlayerInfoCommand answer)
    {
        var client = await SignInAsync();
        // Signing in brings a profile message of its own, which would make Assert.Single below
        // count two.
        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.PlayerInfoServerCmd(request, [], []));

        Assert.Equal((uint)answer, Assert.Single(client.TakeAll(ClientCalls.ReadPlayerInfoClientCmd)).cmd);
    }

    [Fact]
    public async Task ExperiencePassesEveryLevelUpToTheLast()
    {
        var client = await SignInAsync();
        var reached = new List<int>();
        await RunAsync(client, (house, player) =>
        {
            house.Events.Subscribe<LevelReached>(level => reached.Add(level.Level));
            // 99 is one short of level 2. The 5000 that follow pass both 100 and 300 in one step,
            // and each level must still be announced, in order.
            house.Get<LevelsFeature>().AddExperience(player, 99);
            Assert.Empty(reached);
            house.Get<LevelsFeature>().AddExperience(player, 5000);
        });

        Assert.Equal([2, 3], reached);
        Assert.Equal(3, (int)client.Info[PlayerInfoKey.Level]!);
    }

    [Fact]
    public async Task TheComputerPlayersOutlastARestartAndCanAllBeSearchedFor()
    {
        var before = await RunAsync(Roster);
        await RestartAsync();

        Assert.Equal(before, await RunAsync(Roster));
        await RunAsync(house => Assert.All(
            before, computer => Assert.Equal(NameVerdict.Taken, house.Get<NamingFeature>().Judge(computer.Nickname))));

        // Pairs compare by value, so the two rosters are equal only if names, gold and order all
        // survived the restart.
        static List<(string Nickname, long Gold)> Roster(HouseState house) =>
            [.. house.Get<ComputersFeature>().All.Select(computer => (computer.Nickname, computer.Gold))];
    }
}
