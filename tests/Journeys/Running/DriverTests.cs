/*
 * Tests the journey driver from both sides: faults planted on the kit layout must come back in the
 * report, and sound play must yield none. Each test hands a delegate to PlayOnKit, which wraps it
 * in an OnKit journey and has JourneyRunner play it; the result is null for a pass, otherwise the
 * report's text. PassesOnKit turns a report into a failed assertion.
 */
using Game.Project.Manager;
using Game.Project.Player;
using Game.RpcImplement;
using House.Accounts;
using OrvexStack;
using Tools.Packing;
using Tools.Shots;
using Widgets;

namespace Journeys.Running;

/// <summary>The driver itself: a journey that passes must mean that the game works.</summary>
public sealed class DriverTests
{
    /// <summary>
    /// Each key serves twice, as the theory's row and as the text the report must contain, so
    /// rewording a complaint in the driver means changing its key here.
    /// </summary>
    private static readonly Dictionary<string, Action<Rig, Player>> Faults = new()
    {
        ["An error was logged. Error: broken"] = (_, _) => Journal.Error("broken"),
        ["has no sprite \"nothing\""] = (_, _) => World.Find<Button>()!.Node.Get<Sprite>()!.SpriteName = "nothing",
        ["shows a missing text"] = (_, _) => World.Find<Label>()!.Text = "? id=7",
        ["until no input lock is left"] = (_, _) => LockManager.Instance.LockAll("Forgotten"),
        ["in vain until \"Elsewhere/Stay\" takes a click"] = (_, player) => player.Click("Elsewhere/Stay", within: 1),
        ["in vain until \"Stay\" takes a click"] = (_, player) =>
        {
            // The button stays on the screen, but the camera no longer passes clicks to it.
            World.Find<StageCamera>()!.EventMask = 0;
            player.Click("Stay", within: 1);
        },
    };

    /// <summary>
    /// xUnit constructs the class anew for each test, so content is packed before every one, and
    /// anything Pack returns fails the test before play begins.
    /// </summary>
    public DriverTests() => Assert.Empty(Packer.ForCheckout().Pack());

    public static TheoryData<string> Complaints => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void A_fault_fails_the_journey_and_the_report_lists_the_screen(string complaint)
    {
        string? report = PlayOnKit((rig, player) =>
        {
            Faults[complaint](rig, player);
            player.Shot("end");
        });

        Assert.Contains(complaint, report);
        // This text belongs to the kit, not to a fault, so finding it shows that the screen was
        // listed.
        Assert.Contains("\"Leave table?\"", report);
    }

    [Fact]
    public void No_heartbeat_is_lost_on_the_fake_clock_until_the_link_really_breaks() => PassesOnKit((rig, player) =>
    {
        rig.StartHouse();
        Connect(rig, player);
        // At the 30 frames a second that the waiting test below counts, this is 3600 frames.
        player.Wait(120);
        Assert.True(PlayerData.Instance.Session.IsSessionEstablished);

        rig.Log.Allow("");
        rig.CutLink();
        player.WaitUntil(() => !PlayerData.Instance.Session.IsSessionEstablished, within: 1);

        // The second break comes from the other end: the house stops instead of the link being
        // cut.
        rig.StartEmptyClient();
        Connect(rig, player);
        rig.StopHouse();
        player.WaitUntil(() => !PlayerData.Instance.Session.IsSessionEstablished, within: 1);

        rig.StartHouse();
        rig.StartEmptyClient();
        Connect(rig, player);
    });

    // The settling after a frame moves the clock by a microsecond for each frame that delivers messages, as many as the
    // background work's real pace makes; here, five after every frame.
    [Fact]
    public void A_wait_takes_as_many_frames_however_far_the_settling_moved_the_clock() => PassesOnKit((rig, player) =>
    {
        long from = rig.Frames;
        player.Wait(4);
        long still = rig.Frames - from;

        void Settled() => rig.Time.Advance(TimeSpan.FromMicroseconds(5));
        rig.Client.World.DrawDue += Settled;
        from = rig.Frames;
        player.Wait(4);
        rig.Client.World.DrawDue -= Settled;

        // Four seconds make 120 frames. The second wait's clock ran about 120 × 5 = 600
        // microseconds further, and the count must not change.
        Assert.Equal((120, 120), (still, rig.Frames - from));
    });

    [Fact]
    public void Edited_content_reaches_the_next_start() => PassesOnKit((rig, player) =>
    {
        rig.StopClient();
        rig.EditContent("layouts/kit/kit.xml", layout => layout.Replace("\"Stay\"", "\"Linger\""));
        // Shows the kit again after the edit; a click on the new name can only succeed if the
        // changed layout was loaded.
        new LayoutStudio(rig).Show(["kit"]);
        player.Click("Linger");
    });

    [Fact]
    public void The_monkey_finds_nothing_wrong_with_the_kit_until_its_input_is_dead()
    {
        // The start action is empty because OnKit has already shown the kit.
        PassesOnKit((rig, player) => new Monkey(seed: 1, clicks: 200, start: (_, _) => { }).Play(rig, player));

        var locked = new Monkey(seed: 1, clicks: 1, start: (_, _) => World.Find<StageCamera>()!.EventMask = 0);
        Assert.Contains("in vain until anything takes a click", PlayOnKit(locked.Play));
    }

    /// <summary>
    /// Skips the sign-in screens by taking a token straight from the house, which must be running.
    /// Each call creates a new account, so it also needs a name.
    /// </summary>
    private static void Connect(Rig rig, Player player)
    {
        string token = rig.House.RunAsync(house =>
        {
            var accounts = house.Get<AccountsFeature>();
            return accounts.IssueToken(accounts.Create(), TokenKind.Game);
        }).GetAwaiter().GetResult();
        var session = PlayerData.Instance.Session;
        session.Establish("127.0.0.1", rig.House.Options.GamePort, token, "", SessionDefine.DEFAULT_ESTABLISH_TIMEOUT);
        player.WaitUntil(() => session.IsSessionEstablished);
        // The name is the fake clock's minutes, seconds and tenths: 12:03:04.5 gives Guest03045.
        RpcSender.CreateName($"Guest{rig.Time.GetUtcNow():mmssf}");
        player.Wait(1);
    }

    private static void PassesOnKit(Action<Rig, Player> play)
    {
        string? report = PlayOnKit(play);
        Assert.True(report == null, report);
    }

    private static string? PlayOnKit(Action<Rig, Player> play) => JourneyRunner.Run(new OnKit(play));

    private sealed class OnKit(Action<Rig, Player> play) : Journey
    {
        public override void Play(Rig rig, Player player)
        {
            new LayoutStudio(rig).Show(["kit"]);
            play(rig, player);
        }
    }
}
