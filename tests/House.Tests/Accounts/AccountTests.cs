/*
 * Runs the login and token calls against a running server, over the web interface and with game
 * clients. Login call 1 hands a device its secret, the auid; call 49 makes an account for it, call
 * 50 signs in by password and gives a fresh secret, and call 2 turns a secret into a login token.
 * Sdk call 201 makes a guest whose token Exchange swaps for a game token, and call 202 signs in by
 * password. The tests tell refusals apart by Errno, such as 17 for an unknown account or secret
 * and 20 for a blocked account.
 */
namespace House.Tests;

public sealed class AccountTests : HouseTest
{
    [Fact]
    public async Task TheDirectPathLeadsToALogin()
    {
        var auid = (string)(await Web.CallAsync(WebModule.Login, 1, new { sid = 1, duid = "d" })).Data["auid"]!;
        var created = (await Web.CallAsync(WebModule.Login, 49, new { auid })).Data;
        // A secret makes one account only, so asking again with the same one is refused.
        Assert.Equal(18, (await Web.CallAsync(WebModule.Login, 49, new { auid })).Errno);

        // Another device signs in with the password, and gets a secret of its own.
        var byPassword = await Web.CallAsync(WebModule.Login, 50, new { acc = created["acc"], pwd = created["pwd"] });
        var otherAuid = (string)byPassword.Data["auid"]!;
        Assert.NotEqual(auid, otherAuid);

        // Both secrets must lead to the same account, so each client has to get the number in acc
        // as its Uid.
        foreach (var secret in new[] { auid, otherAuid })
        {
            var client = await ConnectAsync();
            await client.LogInAsync(
                (string)(await Web.CallAsync(WebModule.Login, 2, new { auid = secret })).Data["token"]!);
            Assert.Equal((string?)created["acc"], client.Uid);
        }
    }

    [Fact]
    public async Task AnAccountKeepsTheSecretsOfItsLatestDevicesOnly()
    {
        var first = (string)(await Web.CallAsync(WebModule.Login, 1, new { sid = 1, duid = "d" })).Data["auid"]!;
        var created = (await Web.CallAsync(WebModule.Login, 49, new { auid = first })).Data;
        var later = new List<string>();
        // Runs MaxDevices times. With the first device that is one secret over the limit, so the
        // first is dropped and later[0] is the oldest one left.
        for (var device = 1; device < AccountsFeature.MaxDevices + 1; device++)
        {
            var signedIn = await Web.CallAsync(WebModule.Login, 50, new { acc = created["acc"], pwd = created["pwd"] });
            later.Add((string)signedIn.Data["auid"]!);
        }

        Assert.Equal(17, (await Web.CallAsync(WebModule.Login, 2, new { auid = first })).Errno);
        Assert.Equal(0, (await Web.CallAsync(WebModule.Login, 2, new { auid = later[0] })).Errno);
    }

    [Fact]
    public async Task ASecretThatAnOlderHouseKeptInTheClearIsMovedAndStillSignsIn()
    {
        const string OldSecret = "0123456789abcdef0123456789abcdef01234567";
        var auid = (string)(await Web.CallAsync(WebModule.Login, 1, new { sid = 1, duid = "d" })).Data["auid"]!;
        var number = (string)(await Web.CallAsync(WebModule.Login, 49, new { auid })).Data["acc"]!;
        await RunAsync(house =>
        {
            // Rebuilds the old state: no device token, and the secret itself in the account's row.
            // The move happens at the restart, so both edits must come before it.
            house.Db.Execute($"DELETE FROM tokens WHERE kind = {TokenKind.Device}");
            house.Db.Execute($"UPDATE accounts SET auid = {OldSecret} WHERE number = {number}");
        });

        await RestartAsync();

        var token = (await Web.CallAsync(WebModule.Login, 2, new { auid = OldSecret })).Data["token"];
        Assert.True((await (await ConnectAsync()).LogInAsync((string)token!)).success);
        // Refused because the secret has its account already, so the move has kept the two
        // together.
        Assert.Equal(18, (await Web.CallAsync(WebModule.Login, 49, new { auid = OldSecret })).Errno);
        // Stopped first, so that the files are final. The search goes through their raw content,
        // where remains of the old row would be found too.
        await Server.DisposeAsync();
        Assert.DoesNotContain(OldSecret, StoredText(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task TheDataFolderAndTheDatabaseAreTheirOwnersAlone()
    {
        // File.SetUnixFileMode throws on Windows, so the test cannot even set up its start there.
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows gives files no such modes.");
        var folder = Server.Options.DataFolder;
        await Server.DisposeAsync();
        // Opens the folder to 755 and the files to 644, so that the starting server has to narrow
        // them to 700 and 600.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
        foreach (var file in Directory.GetFiles(folder))
            File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100);

        await RestartAsync();
        // A call after the restart puts the database to use, so that files which appear only then
        // are checked as well.
        await Web.CallAsync(WebModule.Login, 1, new { sid = 1, duid = "d" });

        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        Assert.All(
            Directory.GetFiles(folder),
            file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
    }

    [Fact]
    public async Task ATokenOpensOnlyItsOwnDoorAndOnlyForItsLifetime()
    {
        var sdkToken = (string)(await Web.CallAsync(WebModule.Sdk, 201)).Data["token"]!;
        var gameToken = (string)(await Exchange(sdkToken)).Data["orvex_token"]!;

        // The two kinds must not stand in for each other: a game token cannot be exchanged, and an
        // SDK token cannot log a client in.
        Assert.Equal(18, (await Exchange(gameToken)).Errno);
        Assert.Equal((uint)LoginErrno.LoginAuthError, (await (await ConnectAsync()).LogInAsync(sdkToken)).errno);
        Assert.True((await (await ConnectAsync()).LogInAsync(gameToken)).success);

        // The clock moves by the whole lifetime and no further, so a token that has just reached
        // its limit must be refused already.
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
        // One object carries the fields for all four calls. The auid is a piece of SQL, which has
        // to be looked up as plain text and match nothing.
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

        // The block holds for the right password too: wrong ones up to the limit give 18, and from
        // then on the answer is 20 until BlockTime has passed.
        Assert.Equal(20, (await Web.CallAsync(WebModule.Sdk, 202, right)).Errno);
        Time.Advance(AccountsFeature.BlockTime);
        Assert.Equal(0, (await Web.CallAsync(WebModule.Sdk, 202, right)).Errno);
    }

    [Fact]
    public async Task NeitherTheLogNorTheDatabaseHoldsAPasswordOrAToken()
    {
        var guest = (await Web.CallAsync(WebModule.Sdk, 201)).Data;
        var (password, sdkToken) = ((string)guest["pwd"]!, (string)guest["token"]!);
        var exchanged = (await Exchange(sdkToken)).Data;
        var (gameToken, auid) = ((string)exchanged["orvex_token"]!, (string)exchanged["auid"]!);
        var byPassword = await Web.CallAsync(WebModule.Login, 50, new { acc = guest["acc"], pwd = password });
        // The wrong key here, and the SDK token used for a login below, add failing calls, whose
        // log lines must keep the secrets out as well.
        await Web.CallAsync(WebModule.Login, 50, new { acc = guest["acc"], pwd = password }, key: "wrong");
        await (await ConnectAsync()).LogInAsync(sdkToken);
        await (await ConnectAsync()).LogInAsync(gameToken);
        await Server.DisposeAsync();

        var everything = string.Concat(LogLines) + StoredText();
        // Finding the account number proves that there was text to search; with nothing read, the
        // checks below would pass for no reason.
        Assert.Contains((string)guest["acc"]!, everything, StringComparison.Ordinal);
        foreach (var secret in new[] { password, sdkToken, gameToken, auid, (string)byPassword.Data["auid"]! })
            Assert.DoesNotContain(secret, everything, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the files directly in the data folder as text, whatever their format. Both callers
    /// stop the server first.
    /// </summary>
    private string StoredText() =>
        string.Concat(Directory.GetFiles(Server.Options.DataFolder).Select(File.ReadAllText));

    /// <summary>
    /// Leaves Errno unchecked, so that a test can also expect a refusal.
    /// </summary>
    private Task<WebReply> Exchange(string token) =>
        Web.CallAsync(WebModule.Login, 65, new { sid = 1, duid = "d", nuro_token = token });
}
