namespace House.Tests;

public sealed class AccountTests : HouseTest
{
    [Fact]
    public async Task TheDirectPathLeadsToALogin()
    {
        var auid = (string)(await Web.CallAsync(WebModule.Login, 1, new { sid = 1, duid = "d" })).Data["auid"]!;
        var created = (await Web.CallAsync(WebModule.Login, 49, new { auid })).Data;
        Assert.Equal(18, (await Web.CallAsync(WebModule.Login, 49, new { auid })).Errno);

        var byPassword = await Web.CallAsync(WebModule.Login, 50, new { acc = created["acc"], pwd = created["pwd"] });
        Assert.Equal(auid, (string?)byPassword.Data["auid"]);

        var client = await ConnectAsync();
        await client.LogInAsync((string)(await Web.CallAsync(WebModule.Login, 2, new { auid })).Data["token"]!);
        Assert.Equal((string?)created["acc"], client.Uid);
    }

    [Fact]
    public async Task ATokenOpensOnlyItsOwnDoorAndOnlyForItsLifetime()
    {
        var sdkToken = (string)(await Web.CallAsync(WebModule.Sdk, 201)).Data["token"]!;
        var gameToken = (string)(await Exchange(sdkToken)).Data["orvex_token"]!;

        Assert.Equal(18, (await Exchange(gameToken)).Errno);
        Assert.Equal((uint)LoginErrno.LoginAuthError, (await (await ConnectAsync()).LogInAsync(sdkToken)).errno);
        Assert.True((await (await ConnectAsync()).LogInAsync(gameToken)).success);

        Time.Advance(AccountsFeature.TokenLifetime);
        Assert.False((await (await ConnectAsync()).LogInAsync(gameToken)).success);
    }

    [Theory]
    [InlineData(WebModule.Login, 2)]
    [InlineData(WebModule.Login, 49)]
    [InlineData(WebModule.Login, 50)]
    [InlineData(WebModule.Sdk, 202)]
    public async Task AnUnknownAccountIsRefused(WebModule module, int call)
    {
        var stranger = new { auid = "' OR 1=1 --", acc = "123456789", pwd = "x" };
        Assert.Equal(17, (await Web.CallAsync(module, call, stranger)).Errno);
    }

    [Fact]
    public async Task WrongPasswordsBlockTheAccountForAWhile()
    {
        var guest = (await Web.CallAsync(WebModule.Sdk, 201)).Data;
        var right = new { acc = guest["acc"], pwd = guest["pwd"] };
        for (var i = 0; i < AccountsFeature.MaxWrongPasswords; i++)
            Assert.Equal(18, (await Web.CallAsync(WebModule.Sdk, 202, new { right.acc, pwd = "wrong" })).Errno);

        Assert.Equal(20, (await Web.CallAsync(WebModule.Sdk, 202, right)).Errno);
        Time.Advance(AccountsFeature.BlockTime);
        Assert.Equal(0, (await Web.CallAsync(WebModule.Sdk, 202, right)).Errno);
    }

    [Fact]
    public async Task NeitherTheLogNorTheDatabaseHoldsAPasswordOrAToken()
    {
        var guest = (await Web.CallAsync(WebModule.Sdk, 201)).Data;
        var (password, sdkToken) = ((string)guest["pwd"]!, (string)guest["token"]!);
        var gameToken = (string)(await Exchange(sdkToken)).Data["orvex_token"]!;
        await Web.CallAsync(WebModule.Login, 50, new { acc = guest["acc"], pwd = password }, key: "wrong");
        await (await ConnectAsync()).LogInAsync(sdkToken);
        await (await ConnectAsync()).LogInAsync(gameToken);
        await Server.DisposeAsync();

        var stored = Directory.GetFiles(Server.Options.DataFolder).Select(File.ReadAllText);
        var everything = string.Concat(LogLines.Concat(stored));
        Assert.Contains((string)guest["acc"]!, everything, StringComparison.Ordinal);
        foreach (var secret in new[] { password, sdkToken, gameToken })
            Assert.DoesNotContain(secret, everything, StringComparison.Ordinal);
    }

    private Task<WebReply> Exchange(string token) =>
        Web.CallAsync(WebModule.Login, 65, new { sid = 1, duid = "d", nuro_token = token });
}
