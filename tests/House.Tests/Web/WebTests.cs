/*
 * Checks the house's web side, from patch files and the checks on incoming calls to how a house
 * starts, fails to start and comes back. Configure lays out a patch folder with a file beside it
 * that must not be reachable, and every test begins with a house running on it. The tests of
 * starting use that house as the one that holds the ports, and start a second one with a data
 * folder of its own.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.NetworkInformation;

namespace House.Tests;

public sealed class WebTests : HouseTest
{
    protected override HouseOptions Configure(HouseOptions options)
    {
        // CreateDirectory returns the innermost folder, "sub", so its parent is the patch folder.
        var patch = Directory.CreateDirectory(Path.Combine(Folder, "patch", "sub")).Parent!.FullName;
        File.WriteAllText(Path.Combine(patch, "sub", "a.bundle"), "inside");
        File.WriteAllText(Path.Combine(Folder, "secret.txt"), "outside");
        // The link leads from the patch folder back to the one that holds secret.txt. On Windows
        // it is not made, and the path through it is then simply a missing file.
        if (!OperatingSystem.IsWindows())
            Directory.CreateSymbolicLink(Path.Combine(patch, "link"), Folder);

        return options with { PatchFolder = patch };
    }

    [Fact]
    public async Task APatchFileIsServedWhateverTheQuery()
    {
        using var response = await Web.GetAsync("/patch/sub/a.bundle?v=7");
        Assert.Equal("inside", await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
    }

    [Fact]
    public async Task NoPathReachesOutsideThePatchFolder()
    {
        // Covers a missing file, a folder with and without its slash, and ways out by dots that
        // are plain, encoded once or encoded twice, by an encoded backslash, by a full path and by
        // the link. The last is a name of 5000 characters, which must also end in 404 and not in
        // another error.
        string[] paths =
        [
            "missing.bundle", "sub", "sub/", "../secret.txt", "sub/../../secret.txt", "%2e%2e/secret.txt",
            "..%2fsecret.txt", "%252e%252e/secret.txt", "..%5csecret.txt", $"{Folder}/secret.txt", "link/secret.txt",
            new string('x', 5000),
        ];
        foreach (var path in paths)
        {
            using var response = await Web.GetAsync("/patch/" + path);
            Assert.True(response.StatusCode == HttpStatusCode.NotFound, $"{path}: {response.StatusCode}");
        }
    }

    /// <summary>
    /// The first row is a sound call under a wrong key. The others keep the usual key and spoil
    /// something else: the module, the JSON, its outer type, or the auid, which is missing, a
    /// number or given twice. The last two hold half of a surrogate pair, in a value and in a name,
    /// which is valid JSON syntax but no valid text.
    /// </summary>
    [Theory]
    [InlineData(WebModule.Game, 102, "{}", "local-104")]
    [InlineData(WebModule.Login, 102, "{}", null)]
    [InlineData(WebModule.Game, 102, "{", null)]
    [InlineData(WebModule.Game, 102, "[]", null)]
    [InlineData(WebModule.Login, 2, "{}", null)]
    [InlineData(WebModule.Login, 2, """{"auid":5}""", null)]
    [InlineData(WebModule.Login, 2, """{"auid":"a","auid":"b"}""", null)]
    [InlineData(WebModule.Login, 2, """{"auid":"\ud800"}""", null)]
    [InlineData(WebModule.Login, 2, """{"\ud800":1}""", null)]
    public async Task AWrongChecksumOrBadDataIsBadInput(WebModule module, int call, string data, string? key) =>
        Assert.Equal(2, (await Web.CallAsync(module, call, data, key)).Errno);

    /// <summary>
    /// In turn: a charset that is not accepted, an encoded null character, and a multipart type
    /// without the boundary needed to split it.
    /// </summary>
    [Theory]
    [InlineData("application/x-www-form-urlencoded; charset=utf-7", "id=102")]
    [InlineData("application/x-www-form-urlencoded", "id=%00")]
    [InlineData("multipart/form-data", "id=102")]
    public async Task AnUnreadableFormIsBadInput(string type, string body)
    {
        var cancellation = TestContext.Current.CancellationToken;
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var content = new StringContent(body, MediaTypeHeaderValue.Parse(type));
        using var response = await http.PostAsync(Server.AskUrl, content, cancellation);
        Assert.Equal("""{"errno":2,"data":{}}""", await response.Content.ReadAsStringAsync(cancellation));
    }

    /// <summary>
    /// The key "unknown" makes the checksum wrong in each row, yet 1.11.0 passes. Two parts or a
    /// word give 16, not the 2 of a bad checksum.
    /// </summary>
    [Theory]
    [InlineData("1.11.0", 0)]
    [InlineData("1.11", 16)]
    [InlineData("latest", 16)]
    public async Task TheVersionCheckNeedsAVersionButNoChecksum(string version, int errno) =>
        Assert.Equal(errno, (await Web.CallAsync(WebModule.Game, 101, new { key = version }, key: "unknown")).Errno);

    [Fact]
    public async Task TheVersionCheckLetsTheConsoleShowOnlyWithTheDeveloperSetting()
    {
        async Task<bool> ConsoleAsync() =>
            (bool)(await Web.CallAsync(WebModule.Game, 101, new { key = "1.11.0" }, key: "unknown")).Data["orvexConsole"]!;

        Assert.False(await ConsoleAsync());
        await RestartAsync(options => options with { Developer = true });
        Assert.True(await ConsoleAsync());
    }

    [Fact]
    public async Task TakenPortsFailTheStartUnlessFreeOnesMayBeUsed()
    {
        // Only the data folder differs from the running house, so both ports are already taken.
        var second = Server.Options with { DataFolder = Path.Combine(Folder, "second") };
        await Assert.ThrowsAsync<IOException>(() => HouseServer.StartAsync(second));

        await using var moved = await HouseServer.StartAsync(second with { UseFreePortsIfTaken = true });
        // Asks the moved house for its server list: the address given to clients must follow the
        // port really in use, not the one configured.
        var servers = (await new TestWebClient(moved.Origin).CallAsync(WebModule.Game, 102)).Data;
        Assert.NotEqual(second.GamePort, moved.Options.GamePort);
        Assert.Equal(moved.Options.GamePort, (int)servers[0]!["Addresses"]![0]!["Port"]!);
    }

    // The game thread waits for the game port while the web port opens: a game port that cannot be taken fails the
    // start with its own error, and leaves no failed work behind for the finalizer to find once the house is gone.
    [Fact]
    public async Task ATakenGamePortFailsTheStartAndLeavesNoFailureUnobserved()
    {
        // The colons on both sides keep a port from matching as part of a longer number, as 1847
        // would within 18470.
        var taken = $":{Server.Options.GamePort}:";
        var unobserved = new ConcurrentQueue<Exception>();
        // The event belongs to the whole process, so the handler is removed in the finally block
        // even when a check fails.
        TaskScheduler.UnobservedTaskException += Note;
        try
        {
            // Only a weak reference comes back, so nothing in this method keeps the failed house
            // alive.
            var (failure, house) = await FailToStartAsync();
            Assert.Contains(taken, failure.Message);

            // The test waits for what a collection finds, and for the threads that held the house last to let it go;
            // the house never does.
#pragma warning disable RS0030
            for (var round = 0; house.IsAlive && round < 3000; round++)
            {
                // A failed task reports its unobserved exception only when it is finalized, so
                // each round collects and then waits for the finalizers. With 10 ms between
                // rounds, 3000 of them give up after at least half a minute.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                await Task.Delay(10, TestContext.Current.CancellationToken);
            }

            // Once more after the house has gone, for tasks that became free only with the last
            // round.
            GC.Collect();
            GC.WaitForPendingFinalizers();
#pragma warning restore RS0030
            // Checked before the queue: while the house is still held, its tasks may be too, and
            // an empty queue would prove nothing.
            Assert.False(house.IsAlive, "The house that failed to start is still held.");
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= Note;
        }

        Assert.Empty(unobserved);

        // Other tests run beside this one: only the failures of this start count.
        void Note(object? sender, UnobservedTaskExceptionEventArgs found)
        {
            if (found.Exception.Flatten().InnerExceptions.Any(failure => failure.Message.Contains(taken)))
                unobserved.Enqueue(found.Exception);
        }
    }

    // The house's log outlives nothing of the house: once it is collected, so is all that the start left.
    private async Task<(IOException Failure, WeakReference House)> FailToStartAsync()
    {
        var log = new List<string>();
        // Web port 0 lets the system choose a free one, so the game port, kept from the running
        // house, is the only one that can fail.
        var options = Server.Options with
        {
            DataFolder = Path.Combine(Folder, "second"),
            WebPort = 0,
            Log = (_, line) => log.Add(line),
        };
        // The log stands for the house: the Log delegate in the options holds the list, so the
        // list lives as long as anything keeps those options.
        var house = new WeakReference(log);
        return (await Assert.ThrowsAsync<IOException>(() => HouseServer.StartAsync(options)), house);
    }

    [Fact]
    public async Task ACallMadeAsSoonAsTheHouseListensIsAnsweredOnceItHasOpened()
    {
        string? told = null;
        // Started inside the Listening callback, while StartAsync is still at work, and awaited
        // only after it returns. The call must therefore wait for the house to open instead of
        // failing.
        Task<WebReply>? early = null;
        await using var house = await HouseServer.StartAsync(Server.Options with
        {
            DataFolder = Path.Combine(Folder, "second"),
            UseFreePortsIfTaken = true,
            Listening = address =>
            {
                told = address;
                // Cuts the address down to scheme, host and port, since the client is given an
                // origin and not the full address of the calls.
                early = new TestWebClient(new Uri(address).GetLeftPart(UriPartial.Authority))
                    .CallAsync(WebModule.Login, 1, new { sid = 1, duid = "early" });
            },
        });

        Assert.Equal(house.AskUrl, told);
        var reply = await early!;
        Assert.Equal(0, reply.Errno);
        Assert.False(string.IsNullOrEmpty((string?)reply.Data["auid"]));
    }

    // The database opens on the game thread while the ports open, so that the client learns the address sooner.
    [Fact]
    public async Task AHouseWhoseDatabaseCannotOpenFailsToStartThoughItListenedFirst()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folder, "damaged")).FullName;
        File.WriteAllText(
            Path.Combine(folder, House.Storage.Database.FileName), "not a database, and longer than its header would be");
        string? told = null;

        var failure = await Assert.ThrowsAsync<IOException>(() => HouseServer.StartAsync(Server.Options with
        {
            DataFolder = folder,
            UseFreePortsIfTaken = true,
            Listening = address => told = address,
        }));

        // Set only by the Listening callback, so a value here shows that the ports were open
        // before the start failed.
        Assert.NotNull(told);
        Assert.StartsWith($"Cannot use the data folder {folder}", failure.Message);
    }

    [Fact]
    public async Task AHouseComesBackOnThePortsThatItJustLeft()
    {
        var port = FreePortPairBelowTheSystemsOwn();
        // Names both ports, so that the second restart asks for the very pair that the first one
        // has just used and left.
        await RestartAsync(options => options with { WebPort = port, GamePort = port + 1 });
        var client = await SignInAsync();
        var before = Server.Options;
        await RestartAsync(_ => before);

        Assert.Equal(client.Uid, (await SignInAgainAsync(client)).Uid);
    }

    // The system hands out ports from 32768 up, to listeners on port 0 and to every connection made, and would give
    // a port that the house has just left to the next that asks. Below that only those who name a port take it. The
    // journeys' houses take pairs from 20000 up, and the game's own is 18470.
    private static int FreePortPairBelowTheSystemsOwn()
    {
        const int first = 12000, pairs = 3000;
        var taken =
            IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Select(end => end.Port).ToHashSet();
        // Tries 3000 pairs, ports 12000 to 17999, beginning at one set by the process id, so that
        // test runs side by side tend to begin apart. Process 7001 begins at pair 1001, port
        // 14002; after pair 2999, port 17998, the remainder leads back to 12000. First throws if
        // no pair is free.
        return Enumerable.Range(Environment.ProcessId % pairs, pairs)
            .Select(pair => first + (2 * (pair % pairs)))
            .First(port => !taken.Contains(port) && !taken.Contains(port + 1));
    }
}
