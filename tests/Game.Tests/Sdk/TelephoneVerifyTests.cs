/*
 * Tests the binding of a telephone number and the pass code that a bound player can request.
 * Status sets the starting state through a message from the SDK, a test then calls
 * TelephoneVerifyPlatform or delivers a result, and Outcome sums up the events fired and the
 * native calls made. Time matters as well: codes run out as the game clock advances, and the day's
 * count of expired codes ends at midnight.
 */
namespace Game.Tests.Sdk;

public sealed class TelephoneVerifyTests : GameTest
{
    private readonly List<string> _events = [];

    public TelephoneVerifyTests()
    {
        TelephoneVerifyPlatform.doEventHasBinded = () => _events.Add("bound");
        TelephoneVerifyPlatform.doEventBindFailLock = () => _events.Add("locked");
        TelephoneVerifyPlatform.doEventVerifyCodeTimeout = () => _events.Add("timeout");
    }

    private static TelephoneVerifyPlatform Phone => TelephoneVerifyPlatform.Instance();

    /// <summary>
    /// Events come first and then one "sent" for each native call, whatever their real order. An
    /// empty text means that the request was silently dropped.
    /// </summary>
    private string Outcome => string.Join(' ', [.. _events, .. Sdk.Calls.Select(_ => "sent")]);

    /// <summary>
    /// A number has ten digits and starts with 09. Being bound is reported even while a lock runs.
    /// A lock of 30 seconds holds only together with three failures: with two, or with no time
    /// left, the request is sent. A code that is still running blocks a new one.
    /// </summary>
    [Theory]
    [InlineData("0912345678", "0 0 0 0 0", "sent")]
    [InlineData("09123456789", "0 0 0 0 0", "")]
    [InlineData("1091234567", "0 0 0 0 0", "")]
    [InlineData("0912345678", "1 30 0 0 3", "bound")]
    [InlineData("0912345678", "0 30 0 0 2", "sent")]
    [InlineData("0912345678", "0 30 0 0 3", "locked")]
    [InlineData("0912345678", "0 0 0 0 3", "sent")]
    [InlineData("0912345678", "0 0 60 0 0", "")]
    public void A_binding_starts_only_when_the_status_allows(string number, string status, string outcome)
    {
        Status(status);
        Phone.StartTelephoneBind(number);
        Assert.Equal(outcome, Outcome);
    }

    /// <summary>
    /// A check needs a bound phone, a running code and no pass already in force; without a code it
    /// reports a timeout. A request needs a bound phone with neither code nor pass running, and the
    /// lock for failed bindings does not stop it.
    /// </summary>
    [Theory]
    [InlineData(true, "0 0 60 0 0", "")]
    [InlineData(true, "1 0 60 60 0", "")]
    [InlineData(true, "1 0 0 0 0", "timeout")]
    [InlineData(true, "1 0 60 0 0", "sent")]
    [InlineData(false, "0 0 0 0 0", "")]
    [InlineData(false, "1 0 0 60 0", "")]
    [InlineData(false, "1 0 60 0 0", "")]
    [InlineData(false, "1 30 0 0 3", "sent")]
    public void A_pass_code_is_asked_for_and_checked_only_when_it_can_count(bool isCheck, string status, string outcome)
    {
        Status(status);
        if (isCheck)
            Phone.DoTelephoneVerifyPass("123456");
        else
            Phone.RequestTelephoneVerifyPass();

        Assert.Equal(outcome, Outcome);
    }

    [Theory]
    [InlineData(2.5)]
    [InlineData(3.5)]
    public void An_expired_code_counts_as_one_failure(double seconds)
    {
        // The code has two seconds left and one failure is on record, so both waits outlast it.
        Status("0 0 2 0 1");
        RunFor(seconds);
        Phone.DoTelephoneBind("123456");
        // More time passes to show that the expiry is not counted again: failures go from 1 to 2,
        // the timeout is heard once, and the late code is not sent.
        RunFor(2);

        Assert.Equal((0, 2, "timeout"), (Phone.GetVerifyCodeExpiryTime(), Phone.GetBindFailCount(), Outcome));
    }

    /// <summary>
    /// Of the rows, only code results 1 and 2 end the wait. Unknown values are ignored for a code
    /// or a binding (3 and 5), but a pass result of 2 counts as not passed.
    /// </summary>
    [Theory]
    [InlineData("4@@@0", "ready", true)]
    [InlineData("4@@@1", "not sent", false)]
    [InlineData("4@@@2", "taken", false)]
    [InlineData("4@@@3", "", true)]
    [InlineData("2@@@1", "bound", true)]
    [InlineData("2@@@0", "not bound", true)]
    [InlineData("2@@@5", "", true)]
    [InlineData("3@@@1", "passed", true)]
    [InlineData("3@@@0", "not passed", true)]
    [InlineData("3@@@2", "not passed", true)]
    public void A_result_fires_its_event_and_only_a_code_result_touches_the_wait(
        string message, string outcome, bool isWaiting)
    {
        TelephoneVerifyPlatform.doEventVerifyCodeReady = () => _events.Add("ready");
        TelephoneVerifyPlatform.doEventVerifyCodeSendFailed = () => _events.Add("not sent");
        TelephoneVerifyPlatform.doEventTelephoneNumberRepeat = () => _events.Add("taken");
        TelephoneVerifyPlatform.doEventBindSucceeded = () => _events.Add("bound");
        TelephoneVerifyPlatform.doEventBindFailed = () => _events.Add("not bound");
        TelephoneVerifyPlatform.doEventRequestPassSucceeded = () => _events.Add("passed");
        TelephoneVerifyPlatform.doEventRequestPassFailed = () => _events.Add("not passed");
        // Starts unbound with a code running, so IsWaitToVerify is true until a result ends it.
        Status("0 0 60 0 0");

        Sdk.Say($"7@@@{message}");

        // IsBind stays false even after a successful binding result; that result only fires its
        // event.
        Assert.Equal((outcome, isWaiting, false), (Outcome, Phone.IsWaitToVerify(), Phone.IsBind()));
    }

    [Fact]
    public void The_days_expired_codes_are_kept_until_midnight()
    {
        var tally = new ExpiredCodeTally();
        tally.Today();
        tally.Add();
        Time.Advance(TimeSpan.FromHours(11));
        Step();
        // A new tally reads the count, so it has to be stored outside the object that added it.
        Assert.Equal(1, new ExpiredCodeTally().Today());

        // Eleven hours stay within the day and twelve reach the next, so the test clock must start
        // between noon and one o'clock.
        Time.Advance(TimeSpan.FromHours(1));
        Step();
        Assert.Equal(0, new ExpiredCodeTally().Today());
    }

    /// <param name="values">Bound, the seconds left of lock, code and pass, and the failures.</param>
    private void Status(string values)
    {
        Sdk.Say($"7@@@1@@@{values.Replace(" ", "###")}###0");
        // Drops the calls made so far, so that Outcome counts only those of the step under test.
        Sdk.Calls.Clear();
    }
}
