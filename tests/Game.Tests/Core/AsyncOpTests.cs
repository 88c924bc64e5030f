/*
 * Checks managed operations with deadlines and errors, and two runners that work through routines
 * or tasks by priority. The operation tests create an Op through the manager, let simulated time
 * pass, and compare the operation's state with the errors collected in _reported. The runner tests
 * write letters or words into a trace string, so that the order of work can be read from it.
 */
namespace Game.Tests.Core;

public sealed class AsyncOpTests : GameTest
{
    private readonly List<AsyncOpErrorCapturedEventArgs> _reported = [];

    public AsyncOpTests() => Manager.Event.AddListener(
        AsyncOpEventType.ERROR_CAPTURED, e => _reported.Add((AsyncOpErrorCapturedEventArgs)e.EventArgs!));

    private static AsyncOpManager Manager => AsyncOpManager.Instance;

    [Fact]
    public void A_passed_deadline_ends_an_operation_and_is_reported_once()
    {
        var limited = Manager.CreateManagedAsyncOp<Op>(1);
        var unlimited = Manager.CreateManagedAsyncOp<Op>(AsyncOpDefine.WITHOUT_TIMEOUT);
        var finished = Manager.CreateManagedAsyncOp<Op>(1);
        finished.Done(null);

        RunFor(0.9);
        Assert.False(limited.IsDone);
        RunFor(2);
        // Finishing an operation after its deadline must not undo the timeout.
        limited.Done(null);

        Assert.True(limited.TimeOut);
        Assert.Equal("(0x0004) Async operation timeout", limited.Error!.Message);
        Assert.Same(limited, Assert.Single(_reported).Op);
        // Both ended operations have left the manager, the one that finished as well as the one
        // that timed out.
        Assert.Equal([unlimited], new[] { limited, unlimited, finished }.Where(op => Manager.HasManagedAsyncOp(op.Id)));
    }

    [Fact]
    public void An_operation_ticks_once_a_frame_however_often_it_is_polled()
    {
        var ticks = 0;
        var op = Manager.CreateManagedAsyncOp<Op>();
        op.Work = () => ticks++;

        for (var frame = 0; frame < 10; frame++)
        {
            Step();
            // The first IsDone is false, so the second is read as well: two polls in a frame that
            // must not add ticks.
            Assert.False(op.IsDone || op.IsDone);
        }

        Assert.Equal(10, ticks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_the_work_throws_becomes_the_operations_error(bool inExecute)
    {
        var op = Manager.CreateManagedAsyncOp<Op>();
        op.Work = () => throw new InvalidOperationException("broken");

        // Work runs in OnExecute and in OnTick, so the two cases cover both callers. After Execute
        // has failed, a later tick must not report a second error.
        if (inExecute)
            op.Execute();

        RunFor(0.3);

        Assert.Equal(AsyncOpExceptionNo.EXECUTE_OP_ERROR, Assert.Single(_reported).Error.No);
        Assert.Contains("broken", op.Error!.Message);
    }

    [Fact]
    public void Without_room_or_an_id_an_operation_is_born_failed()
    {
        var ops = Enumerable.Range(0, 4097).Select(_ => Manager.CreateManagedAsyncOp<Op>()).ToArray();
        ops[1024].Execute();

        // Operations 0 to 1023 fit. From index 1024 there is no room, which gives error 3, and
        // index 4096 gets no id, which gives error 1.
        Assert.Equal([null, 3, 3, 1], new[] { 1023, 1024, 4095, 4096 }.Select(index => ops[index].Error?.No));
        Assert.False(ops[1024].IsExecuted || Manager.HasManagedAsyncOp(ops[1024].Id));
        RunFor(1);
        // After a second ids are available again, and the next one is 4096 above the first.
        Assert.Equal(ops[0].Id + 4096, Manager.GenerateUniqueId());
        // Failures at creation are found on the operation itself and are not raised as events.
        Assert.Empty(_reported);
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_time_outs()
    {
        Manager.Event.AddListener(AsyncOpEventType.ERROR_CAPTURED, _ => throw new InvalidOperationException());
        Manager.CreateManagedAsyncOp<Op>(0.1f);
        var later = Manager.CreateManagedAsyncOp<Op>(1);

        RunFor(2);

        Assert.True(later.TimeOut);
        // One error for each of the two timeouts, as the listener throws both times.
        Assert.Equal(2, TakeErrors().Count);
    }

    [Fact]
    public void Routines_run_by_priority_and_their_waits_are_not_waited_for()
    {
        var trace = "";
        IEnumerator Steps(char name, int count)
        {
            // Writes the name count times and yields between them, so a count of 1 finishes
            // without a yield.
            for (trace += name; --count > 0; trace += name)
                yield return Wait.Seconds(3);
        }

        var routines = new RoutineAggregator();
        routines.AddRoutine(Steps('z', 1), 5);
        routines.AddRoutine(Steps('a', 1), -1);
        routines.AddRoutine(Steps('b', 3), -1);
        // x is added while the run is under way and never appears in the trace. Progress is 0.3 at
        // both stops because a is done and b and z are not, one of three.
        for (var run = routines.ExecuteAll(); run.MoveNext(); trace += $" {routines.Progress:0.0} ")
            routines.AddRoutine(Steps('x', 1), 9);

        Assert.Equal(("ab 0.3 b 0.3 bz", 1, true), (trace, routines.Progress, routines.IsExecuted));
    }

    [Fact]
    public void Tasks_of_a_priority_start_when_all_before_them_have_reported()
    {
        var trace = "";
        TaskHandle? slow = null;
        var tasks = new TaskAggregator();
        void Quick(TaskHandle handle, object?[] args)
        {
            trace += args[0];
            // The second Done must not count: priority 1 has two tasks, and two reports from this
            // one would start priority 2 while slow is still open.
            handle.Done();
            handle.Done();
        }

        tasks.AddTaskToExecute(Quick, 2, "last ");
        tasks.AddTaskToExecute(Quick, 1, "first ");
        tasks.AddTaskToExecute((handle, _) => slow = handle, 1);
        tasks.ExecuteAll(args => trace += args[0], "end");
        Assert.Equal("first ", trace);

        // The last open report of priority 1 runs priority 2 and then the final callback, all
        // within this call.
        slow!.Done();
        Assert.Equal("first last end", trace);
    }

    /// <summary>
    /// Without Work it does nothing and stays open until Done is called or its deadline passes.
    /// </summary>
    private sealed class Op(ulong id, float timeout) : AsyncOpBase(id, timeout)
    {
        public Action? Work { get; set; }

        protected override void OnExecute(object?[] args) => Work?.Invoke();

        protected override void OnTick() => Work?.Invoke();
    }
}
