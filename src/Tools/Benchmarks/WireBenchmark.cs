using System.Collections;
using Game.Core;
using Game.Project.Player;
using House.Accounts;
using OrvexStack;
using OrvexUtil;
using Tools.Driving;

namespace Tools.Benchmarks;

/// <summary>
/// A heartbeat's way from the sender through the house to its handler: with the pump run in a loop, and as a screen
/// receives the reply, through the frames that the game runs in real time at the lobby.
/// </summary>
public sealed class WireBenchmark : Benchmark
{
    // Together they stay below the size of the pool of operations, which only frames empty.
    private const int WarmUpBeats = 200;
    private const int MeasuredBeats = 500;

    private const int FramedBeats = 120;
    private const double FrameMs = 1000.0 / 60;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public override void Measure(Bench bench)
    {
        using (var rig = bench.NewRig())
        {
            rig.StartHouse();
            rig.StartEmptyClient();
            Log.ShowDebug = false;
            var session = LogIn(rig);

            void Beat() => Pump(session.SendHeartbeatRpcRequest(SessionDefine.DEFAULT_HEARTBEAT_TIMEOUT));

            double[] times =
                [.. Enumerable.Range(0, WarmUpBeats + MeasuredBeats).Select(_ => Bench.Milliseconds(Beat))];
            bench.Report("wire.roundtrip_ms", times[WarmUpBeats..].Order().ElementAt(MeasuredBeats / 2), atMost: 2);
        }

        // At a screen that the player reaches and that draws its pictures, by the session that the game signed in with.
        using (var rig = bench.NewRig())
        {
            new Player(rig).StartAsNewPlayer();
            Log.ShowDebug = false;
            var session = PlayerData.Instance.Session;
            double[] framed = [.. Enumerable.Range(0, FramedBeats).Select(_ => ThroughFrames(bench, rig, session))];
            bench.Report("wire.frame_ms", framed.Order().ElementAt(FramedBeats / 2), atMost: FrameMs);
        }
    }

    /// <summary>
    /// From a screen's request to the frame in which the routine that waits for it, as screens wait, sees the reply;
    /// the frames run as the game's loop runs them, waits included, and those on time draw their picture as the
    /// window's do, with the driver's work finished in place of the swap.
    /// </summary>
    private static double ThroughFrames(Bench bench, Rig rig, PlayerSession session)
    {
        long sent = 0;
        double? received = null;
        string? failure = null;
        var world = rig.Client.World;
        world.Post(() => PlayerData.Instance.StartRoutine(Await()));
        world.DrawDue += Draw;
        try
        {
            long last = TimeProvider.System.GetTimestamp();
            while (received == null)
            {
                // The game's clocks follow the real one, as they do for the player.
                long now = TimeProvider.System.GetTimestamp();
                rig.Time.Advance(TimeProvider.System.GetElapsedTime(last, now));
                last = now;
                rig.Client.RunFrame();
                if (sent != 0 && TimeProvider.System.GetElapsedTime(sent) > Patience)
                    throw new JourneyException("The house did not answer.");
            }
        }
        finally
        {
            world.DrawDue -= Draw;
            bench.Window.IsDrawing = true;
        }

        return failure != null ? throw new JourneyException(failure) : received.Value;

        // After the window's own handler, which gathers the picture of a frame that draws.
        void Draw()
        {
            var renderer = bench.Window.Renderer;
            if (bench.Window.IsDrawing)
                renderer.DrawToCompletion(() => renderer.Refresh());
        }

        IEnumerator Await()
        {
            sent = TimeProvider.System.GetTimestamp();
            var request = session.SendHeartbeatRpcRequest(SessionDefine.DEFAULT_HEARTBEAT_TIMEOUT);
            while (!request.IsDone)
                yield return null;

            failure = request.Error?.Message;
            received = TimeProvider.System.GetElapsedTime(sent).TotalMilliseconds;
        }
    }

    private static PlayerSession LogIn(Rig rig)
    {
        var issuing = rig.House.RunAsync(house =>
        {
            var accounts = house.Get<AccountsFeature>();
            return accounts.IssueToken(accounts.Create(), TokenKind.Game);
        });
        string token = issuing.GetAwaiter().GetResult();

        var session = PlayerData.Instance.Session;
        int port = rig.House.Options.GamePort;
        Pump(session.Establish("127.0.0.1", port, token, "", SessionDefine.DEFAULT_ESTABLISH_TIMEOUT));
        return session;
    }

    private static void Pump(AsyncOpBase request)
    {
        long start = TimeProvider.System.GetTimestamp();
        while (!request.IsDone)
        {
            if (TimeProvider.System.GetElapsedTime(start) > Patience)
                throw new JourneyException("The house did not answer.");

            StackCore.Instance.poll();
            Thread.Yield();
        }

        if (request.Error is { } error)
            throw new JourneyException(error.Message);
    }
}
