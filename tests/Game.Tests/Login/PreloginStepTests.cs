using Game.Scene;

namespace Game.Tests.Login;

/// <summary>How the steps of prelogin follow one another.</summary>
public sealed class PreloginStepTests : GameTest
{
    private readonly List<int> _begun = [];
    private Action? _callBack;
    private int _frame;

    private static LoginManager Host => LoginManager.Instance;

    // A step's work is mostly a routine of its own, which runs after the pipeline in a frame; waiting for the next frame
    // to notice its callback would add a frame to every step.
    [Fact]
    public void The_next_step_begins_in_the_frame_in_which_the_one_before_called_back()
    {
        Host.StartRoutine(Pipeline());
        Host.StartRoutine(CallBackInTheFirstFrame());

        for (_frame = 1; _frame <= 3; _frame++)
            Step();

        Assert.Equal([1, 1], _begun);
    }

    [Fact]
    public void A_step_waits_as_long_as_it_has_not_called_back()
    {
        Host.StartRoutine(Pipeline());

        for (_frame = 1; _frame <= 3; _frame++)
            Step();
        _callBack!();
        Step();

        Assert.Equal([4, 4], _begun);
    }

    private IEnumerator Pipeline()
    {
        yield return ScenePrelogin.Step(done => _callBack = done);
        _begun.Add(_frame);

        // Called back inside the call: on at once.
        yield return ScenePrelogin.Step(done => done());
        _begun.Add(_frame);
    }

    private IEnumerator CallBackInTheFirstFrame()
    {
        yield return null;
        _callBack!();
    }
}
