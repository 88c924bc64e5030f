/*
 * Starts the script host against the in-memory patch server and follows it through good starts,
 * resets and starts that cannot finish. Start offers a package with its index, creates the host
 * and runs frames until the scripts are ready. Tests that need a bad index, a stale package or a
 * second thread call OfferScripts, Offer and Create themselves and choose what to wait for.
 * Results are read from Lua globals, from called functions and from the logged warnings and
 * errors.
 */
using BrimLua.Framework;

namespace Game.Tests.Script;

public sealed class StartTests : ScriptHostTest
{
    [Fact]
    public void A_reset_closes_the_state_and_restarts_from_the_packages_that_are_offered_then()
    {
        Start("Shop = { price = function() return 1 end } function OnLuaStateClose() BLUA.LogWarning('closing') end");
        // The function can be named by table and name, as here, or by a dotted path with no table,
        // as after the reset.
        Assert.Equal((1, "Main"), (BLUA.CallMethod<int>(null, "Shop", "price"), Lua.Globals["entry"]));

        Start("Shop = { price = function() return 2 end }");

        // Price 2 shows that the newly offered package was loaded, and "OnResetMain" that a
        // restart enters by a different function than the first start does.
        Assert.Equal((2, "OnResetMain"), (BLUA.CallMethod<int>(null, null, "Shop.price"), Lua.Globals["entry"]));
        Assert.Contains("closing", Warnings);
    }

    // The client's first frames run on a thread of their own until its window has opened, and the rest on the
    // window's: a host woken on the first answers the scripts' calls made on the second.
    [Fact]
    public void The_host_answers_on_the_thread_that_runs_the_frames_once_they_have_moved_to_another()
    {
        OfferScripts("Shop = { price = function() return 3 end }");
        Create();
        // One frame runs on this thread, so the host has been awake here before the new thread
        // takes over.
        Step();

        var (price, failure) = (0, (Exception?)null);
        var window = new Thread(() =>
        {
            // An exception that escapes a thread ends the whole test process, so it is carried out
            // and asserted on after Join.
            try
            {
                RunUntil(() => BLUA.IsLuaReady);
                price = BLUA.CallMethod<int>(null, "Shop", "price");
            }
            catch (Exception thrown)
            {
                failure = thrown;
            }
        });
        window.Start();
        window.Join();

        Assert.Null(failure);
        Assert.Equal(3, price);
    }

    [Fact]
    public void A_failing_function_is_logged_and_a_missing_one_is_not()
    {
        Start("function fail() error('boom') end");

        // Both calls return 0, the default of int, so the log is what tells a missing function
        // from a failing one.
        Assert.Equal(0, BLUA.CallMethod<int>("No/Such.lua", "Such", "function"));
        Assert.Equal(0, BLUA.CallMethod<int>(null, null, "fail"));

        Assert.Matches(@"(?s)Main.lua:4: boom.*traceback", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The first three lines point outside the data folder, by a relative path, by a path that
    /// climbs out of lua/, and by the absolute path that replaces {0}. The last one lacks the
    /// digest.
    /// </summary>
    [Theory]
    [InlineData("../victim.bundle|0")]
    [InlineData("lua/../../victim.bundle|0")]
    [InlineData("{0}|0")]
    [InlineData("lua/no_digest.bundle")]
    public void A_bad_index_line_is_skipped(string line)
    {
        string victim = Path.GetFullPath(Util.DataPath + "../victim.bundle");
        // A file is placed where the bad paths lead, so that a write or a deletion there would
        // show.
        AtomicFile.Write(victim, [1]);

        Start(moreIndexLines: string.Format(line, victim));

        Assert.Contains("is skipped", Assert.Single(TakeErrors()));
        Assert.Equal([1], File.ReadAllBytes(victim));
        // Three files are on offer: the versions, the index and lua.bundle. A fourth request would
        // mean that the bad line had been followed.
        Assert.Equal(3, Host.Requests.Count);
    }

    [Fact]
    public void A_package_that_is_missing_or_not_genuine_is_left_out_and_the_start_goes_on()
    {
        // This content does not hash to the 0123 that the index gives, while missing.bundle is not
        // on the server at all.
        Offer(Base + "PatchAssets/lua/forged.bundle", "not what the index promises");

        Start(moreIndexLines: "lua/forged.bundle|0123\nlua/missing.bundle|0123");

        Assert.Equal(["lua.bundle"], Directory.GetFiles(Util.DataPath + "lua").Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("no digest")]
    [InlineData("other/lua.bundle|{0}")]
    public void A_local_package_that_the_index_does_not_vouch_for_is_not_run(string line)
    {
        // The stale package leaves a trace in has_run if it is ever run.
        byte[] stale = BundleFile.Write([new BundleEntry("Main.lua.bytes", "has_run = true"u8.ToArray())]);
        AtomicFile.Write(Util.DataPath + "lua/lua.bundle", stale);
        AtomicFile.Write(Util.DataPath + "other/lua.bundle", [1]);
        // In the second case {0} becomes the true digest of other/lua.bundle. The index then
        // vouches for a file of the same name in another folder, which must not count for
        // lua/lua.bundle.
        Offer(Index, string.Format(line, Util.md5file(Util.DataPath + "other/lua.bundle")));
        LoginManager.Instance.IsOffLineMode = true;

        Create();
        RunUntil(() => Warnings.Any(warning => warning.Contains("No script package")));

        Assert.Null(Lua.Globals["has_run"]);
        TakeErrors();
    }

    [Theory]
    [InlineData(null, "", "The script index could not be downloaded")]
    [InlineData(@"<p>no class Ctrl\\main\\main</p>", "", "The script index could not be downloaded")]
    [InlineData("", "error('boom')", "The scripts could not be started")]
    public void A_start_that_cannot_end_raises_the_fatal_box(string? index, string definitions, string problem)
    {
        LoginManager.Instance.IsOffLineMode = true;
        OfferScripts(definitions);
        // A null index is missing from the server, an empty string keeps the good index so that
        // the script itself fails, and other text stands in the index's place.
        if (index is null)
            Host.Files.TryRemove(Index, out _);
        else if (index != "")
            Offer(Index, index);

        Create();
        // A failed download and a failing script both end in the same fatal error, so the test
        // waits for that and tells them apart by the problem text.
        RunUntil(() => Warnings.Any(warning => warning.Contains("ErrorHandle() : errorNo=8,")));

        Assert.Contains(Warnings, warning => warning.Contains(problem));
        Assert.False(BLUA.IsLuaReady);
        TakeErrors();
    }

    [Fact]
    public void A_script_reads_what_it_has_downloaded()
    {
        Offer(Base + "news.txt", "月");
        Start();

        Run("BLUA.CallDownload('news.txt', function(name, request) news = name .. request.Text end)");
        // The callback runs during later frames, so the global is read only after the download is
        // no longer being handled.
        RunUntil(() => !BLUA.DownloadMgr!.IsHandling("news.txt"));

        Assert.Equal("news.txt月", Lua.Globals["news"]);
    }

    [Fact]
    public void A_script_scene_adds_no_sub_scene_of_an_unlisted_class()
    {
        Start();
        var dormant = new Node("scene");
        dormant.SetActive(false);
        Lua.Globals["scene"] = dormant.Add<LuaCommScene>();

        // The class is named by a string, so the scene has to check it against the script list
        // before creating it.
        var failure = Assert.Throws<LuaException>(() => Run("scene:AddSubSceneAndPreload('Game.Scene.SubSceneConfig')"));

        Assert.Contains("not available to scripts", failure.Message);
    }
}
