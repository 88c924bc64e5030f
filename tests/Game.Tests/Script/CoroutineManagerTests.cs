/*
 * Ends a routine that waits for another in four ways, and checks that its callback gets one
 * fitting kind and that CoroutineManager counts no routine afterwards. In the failing case the
 * error comes from the inner routine, so it has to pass through the outer one's yield.
 */
namespace Game.Tests.Script;

public sealed class CoroutineManagerTests : GameTest
{
    [Theory]
    [InlineData("finish", CrNotifyKind.nkOk)]
    [InlineData("throw", CrNotifyKind.nkError)]
    [InlineData("stop", CrNotifyKind.nkBreak)]
    [InlineData("overrun", CrNotifyKind.nkTimeOut)]
    public void A_nested_routine_reports_how_it_ended_once(string fate, CrNotifyKind expected)
    {
        var endings = new List<CrNotifyKind>();
        bool resumed = false;
        // Half a second runs out before the inner wait of one second; zero sets no limit.
        float timeout = fate == "overrun" ? 0.5f : 0;
        var routine = CoroutineManager.StartCoroutineEx(Outer(), (_, kind) => endings.Add(kind), this, timeout);

        // The routine was started with this test as its owner. Passing null leaves it running, as
        // the other three cases need.
        CoroutineManager.StopAllCustomCoroutineEx(fate == "stop" ? this : null);
        RunFor(2);

        Assert.Equal([expected], endings);
        Assert.Equal(fate == "finish", resumed);
        Assert.Equal(fate == "throw" ? "snapped" : null, routine.error);
        Assert.Equal(0, CoroutineManager.CoroutineCount);

        IEnumerator Outer()
        {
            yield return Inner();
            resumed = true;
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(1);
            if (fate == "throw")
                throw new InvalidOperationException("snapped");
        }
    }
}
