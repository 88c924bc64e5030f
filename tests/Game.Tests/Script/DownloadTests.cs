/*
 * Drives the download manager against the test host, and checks what is requested, how each
 * download ends and what the version list yields. A test puts its answers in place with Offer or
 * Host.Files, calls Open, asks for files through Register and lets frames run until the end is
 * reported. OnDone and OnFailed record that end in _outcomes. The version list is requested ahead
 * of the files, so its answer has to be there before Open, unless its absence is the point.
 */
using System.Text;

namespace Game.Tests.Script;

public sealed class DownloadTests : ScriptHostTest
{
    private readonly List<string> _outcomes = [];

    private static CDownloadMgr Downloads => BLUA.DownloadMgr!;

    /// <summary>
    /// A name without an extension is requested as a bundle. A missing file, or a page that says
    /// 404 in its text, fails after one request, while an empty body or a picture that cannot be
    /// decoded is asked for four times before it is given up.
    /// </summary>
    [Theory]
    [InlineData("a/notes.txt", "a/notes.txt", "hello", "done", 1)]
    [InlineData("a/b/pack", "a/b/pack.bundle", "bytes", "done", 1)]
    [InlineData("gone.txt", "gone.txt", null, "failed", 1)]
    [InlineData("soft.txt", "soft.txt", "<h1>404 Not Found</h1>", "failed", 1)]
    [InlineData("empty.txt", "empty.txt", "", "failed", 4)]
    [InlineData("broken.png", "broken.png", "no picture", "failed", 4)]
    public void A_file_asked_for_twice_is_answered_once(string name, string address, string? body, string outcome, int sent)
    {
        World.Provide<IImageCodec>(new NoPictures());
        if (body is not null)
            Offer(Base + address, body);

        Open();
        // Both calls come before any answer, and both are accepted, yet they share one download
        // and one outcome.
        Assert.True(Register(name) && Register(name));
        RunUntil(() => !Downloads.IsHandling(name));

        Assert.Equal([outcome], _outcomes);
        Assert.Equal([Versions, .. Enumerable.Repeat(Base + address, sent)], Host.Requests);
        // A finished file may be asked for again, but one that failed is refused. This comes after
        // the check of _outcomes, as the call could add to them.
        Assert.Equal(outcome == "done", Register(name));
    }

    [Fact]
    public void A_server_that_stops_answering_does_not_hold_a_download_for_ever()
    {
        Open();
        RunUntil(Downloads.IsVerHndReady);
        Host.Throttle(Base + "slow.txt");
        Register("slow.txt");
        Step(2);
        // Waits in real time until the host has both requests, the version list and the slow file,
        // so that the game time that follows runs out on a request already sent.
        Assert.True(Arrivals.WaitFor(() => Host.Requests.Count == 2, Patience));

        RunFor(AssetDefine.loadingFileMaxTime + 1);
        RunUntil(() => _outcomes.Count > 0);

        Assert.Equal(["failed"], _outcomes);
    }

    /// <summary>
    /// Text after // is ignored, and lines without a name or a number do no harm. In the second
    /// list a lone \r ends a line, blanks and a plus sign are allowed, and the later entry wins, so
    /// 1 becomes 2. A path counts by its file name if it lies in the android folder but not in the
    /// iphone one. -1 means that no version is known.
    /// </summary>
    [Theory]
    [InlineData("a;5 // raised\r\n// b;1\nb\nb;x\n;3", "a", 5)]
    [InlineData("a;1\ra ; +2", "a.bundle", 2)]
    [InlineData(@"out\android53\a.bundle;4", "a", 4)]
    [InlineData(@"out\iphone53\a.bundle;4", "a", -1)]
    [InlineData(@"a;1 no class Ctrl\\main\\main", "a", -1)]
    [InlineData("", "a", -1)]
    public void The_version_list_is_read_or_given_up(string list, string name, int version)
    {
        Offer(Versions, list);
        Open();
        Assert.Equal(-1, Downloads.GetVer(name));

        RunUntil(Downloads.IsVerHndReady);

        Assert.Equal(version, Downloads.GetVer(name));
        // The text with "Ctrl" is refused as a whole, along with its entry a;1, and logs an error;
        // an empty list is given up silently.
        Assert.Equal(list.Contains("Ctrl") ? 1 : 0, TakeErrors().Count);
    }

    [Fact]
    public void A_reset_gives_what_failed_another_chance()
    {
        // With nothing on the host, the version list is missing as well, and late.txt fails for
        // good until the reset.
        Host.Files.Clear();
        Open();
        Register("late.txt");
        RunUntil(() => _outcomes.Count == 1);
        Offer(Versions, "late.txt;1");
        Offer(Base + "late.txt", "here");

        // The file is asked for in the callback, when the reset is over; before that its earlier
        // failure would still count.
        Downloads.DoResetVerCtrl(() => Register("late.txt"));
        RunUntil(() => _outcomes.Count == 2);

        Assert.Equal(["failed", "done"], _outcomes);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(@"lua;8 no class Ctrl\\main\\main")]
    [InlineData("")]
    public void A_reset_goes_on_when_the_version_list_is_refused(string? list)
    {
        Open();
        RunUntil(Downloads.IsVerHndReady);
        Host.Files.Clear();
        if (list is not null)
            Offer(Versions, list);

        bool isReset = false;
        Downloads.DoResetVerCtrl(() => isReset = true);
        RunUntil(() => isReset);

        Assert.True(Downloads.IsVerHndReady());
        // The refused list does contain lua;8, so -1 shows that no part of it was taken over.
        Assert.Equal(-1, Downloads.GetVer("lua"));
        TakeErrors();
    }

    [Fact]
    public void A_fetched_bundle_is_kept_until_a_scene_load_finds_its_owner_gone()
    {
        // The name "poem" and the folder "data" in the call below lead to this address.
        Host.Files[Base + "data/poem.bundle"] = BundleFile.Write([new BundleEntry("poem.json", Encoding.UTF8.GetBytes("月"))]);
        var owner = new Node("owner");
        TextAsset? poem = null;
        Open();

        BLUA.LoadObj_Cs<TextAsset>("poem", found => poem = found, "data", new RPubGetObjInfo(owner));
        RunUntil(() => poem != null);
        BLUA.DoAfterChangeScene(1);
        // The owner still lives, so the asset outlasts the first scene change. It is found by its
        // bare name, whatever the folder or the extension.
        Assert.Equal("月", BLUA.GetObject<TextAsset>("any/poem.json")?.Text);

        owner.DestroyNow();
        BLUA.DoAfterChangeScene(2);
        // Compared with == because the variable still refers to the object: it is the asset's own
        // operator that reports a destroyed one as null.
        Assert.True(poem == null);
        Assert.Null(BLUA.GetObject<TextAsset>("poem"));
    }

    private void Open()
    {
        Create(scripts: false);
        Step();
    }

    private bool Register(string name) => BLUA.CallDownload(name, OnDone, OnFailed, E_DownloadOption.NoVersionCtrl);

    private bool OnDone(string name, DownloadRequest request)
    {
        _outcomes.Add("done");
        return true;
    }

    private void OnFailed(string name) => _outcomes.Add("failed");
}
