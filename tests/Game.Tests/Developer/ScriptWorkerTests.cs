/*
 * Checks that an extract request given to the worker is answered by a download notice delivered on
 * the main thread, and that destroying the manager's node ends the worker.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using BrimLua.Framework;

namespace Game.Tests.Developer;

public sealed class ScriptWorkerTests : GameTest
{
    [Fact]
    public void TheWorkersNoticesReachTheMainThreadAndItEndsWithItsManager()
    {
        var worker = new Node("Worker").Add<ThreadManager>();
        Step();
        int mainThread = Environment.CurrentManagedThreadId;
        var notices = new List<(string, int)>();
        worker.AddEvent(new BrimLua.Framework.ThreadEvent { Key = ThreadManager.UpdateExtract }, notice => notices.Add((notice.evName, Environment.CurrentManagedThreadId)));

        PumpUntil(() => notices.Count > 0);
        Assert.Equal([(ThreadManager.UpdateDownload, mainThread)], notices);

        worker.Node.Destroy();
        Step();
        // The worker stops in its own time after the node is gone, so its end is awaited, not
        // asserted at once.
        Assert.True(Arrivals.WaitFor(() => !worker.IsRunning, Patience));
    }
}
