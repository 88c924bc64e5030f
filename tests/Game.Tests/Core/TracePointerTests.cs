/*
 * Checks when trace records are sent, in what shape and by which route. Start connects a recording
 * channel to the tracer and runs one frame; a test then adds records, lets time pass and compares
 * what the channel got. Settings that a test stores are in place before Start is called.
 */
namespace Game.Tests;

public sealed class TracePointerTests : GameTest
{
    private const int Plain = 3;
    private const int Urgent = TracePointDesignTable.SCENEGLOBAL_ERROR_HANDLE;

    private readonly Channel _channel = new();

    private static TracePointer Tracer => TracePointer.Instance;

    /// <summary>
    /// The last number shapes the record: 1 adds the time, 2 drops the text, 3 does both. A middle
    /// number of 0, or a setting for another point only, leaves point 7 unrecorded. In the text ":"
    /// becomes "_" and "," becomes "__", since those signs divide the records themselves.
    /// </summary>
    [Theory]
    [InlineData("7#2#0", "7:a_b__c")]
    [InlineData("7#2#1", "7:NOW@a_b__c")]
    [InlineData("7#2#2", "7")]
    [InlineData("7#2#3", "7:NOW")]
    [InlineData("7#0#0", null)]
    [InlineData("8#2#0", null)]
    public void ThePointsModeShapesItsRecord(string modes, string? record)
    {
        Preferences.SetText(TracePointer.TEACE_POINTER_BEYOND_DESIGN_SETTING, modes);
        Start(connected: true);

        Tracer.AddLog(7, "a:b,c");

        Assert.Equal(record?.Replace("NOW", $"{GameTime.instance.GetAdjustTime()}"), _channel.Sent.SingleOrDefault());
    }

    [Fact]
    public void RecordsWaitForTheSendInterval()
    {
        Start(connected: true);
        Tracer.AddLog(Plain);
        Tracer.AddLog(Plain, "x");

        // Nothing is sent by 298 seconds, and by 301 both records go out as one batch.
        RunFor(298);
        Assert.Empty(_channel.Sent);
        RunFor(3);
        Assert.Equal(["3,3:x"], _channel.Sent);
    }

    [Fact]
    public void FullBuffersRotateAndAreDrainedInOrderOnceConnected()
    {
        Start(connected: false);
        Tracer.SetDefineValues(300, 6, 100, 10, 60, 600);
        // Five records come out as batches of two, two and one, oldest first.
        foreach (char letter in "abcde")
            Tracer.AddLog(Plain, $"{letter}");

        _channel.IsConnected = true;
        RunFor(61);

        Assert.Equal(["3:a,3:b", "3:c,3:d", "3:e"], _channel.Sent);
    }

    [Fact]
    public void WithoutAConnectionRecordsGoByWebWhenUrgentOrOutOfTries()
    {
        Start(connected: false);
        Tracer.SetDefineValues(300, 300, 1, 10, 60, 3);

        Tracer.AddLog(Urgent);
        Tracer.AddLog(Plain);
        Tracer.AddLog(Plain);
        // The urgent record goes by web at once, while the two plain ones wait.
        Assert.Equal(["web 201"], _channel.Sent);

        // The third plain record without a connection sends all three together.
        Tracer.AddLog(Plain);
        Assert.Equal(["web 201", "web 3,3,3"], _channel.Sent);
    }

    [Fact]
    public void RecordsSurviveARestartAndAForceDisableDoesNot()
    {
        Start(connected: true);
        Tracer.AddLog(Plain, "kept");
        // Twelve seconds is far short of the send interval, so "kept" can reach the channel only
        // from storage after the restart.
        RunFor(12);
        Tracer.SetForceEnableStatus(-1);
        Tracer.AddLog(Urgent, "dropped");

        Tracer.Node.DestroyNow();
        Start(connected: true);
        Tracer.AddLog(Urgent);

        // Joining the batches leaves open whether the two records were sent together or apart.
        Assert.Equal("3:kept,201", string.Join(',', _channel.Sent));
    }

    /// <summary>
    /// Settings that are too short or not numeric do not stop the collecting. In the last row the
    /// incomplete second entry keeps point 201 from being sent, although its own entry is whole.
    /// </summary>
    [Theory]
    [InlineData(TracePointer.TRACE_POINTER_SETTING, "-1,0,0,0,0,0", false)]
    [InlineData(TracePointer.TRACE_POINTER_SETTING, "0,0,0,7,-1,0", true)]
    [InlineData(TracePointer.TRACE_POINTER_SETTING, "0,x", true)]
    [InlineData(TracePointer.TEACE_POINTER_DEFAULT_VALUE, "1,2", true)]
    [InlineData(TracePointer.TEACE_POINTER_BEYOND_DESIGN_SETTING, "201#2#0@202#2", false)]
    public void StoredSettingsAreObeyedOrSurvived(string key, string stored, bool collects)
    {
        Preferences.SetText(key, stored);
        Start(connected: true);

        Tracer.AddLog(Urgent);

        Assert.Equal(collects, _channel.Sent.Contains("201"));
    }

    private void Start(bool connected)
    {
        _channel.IsConnected = connected;
        Tracer.Channel = _channel;
        Tracer.TraceStart();
        Step();
    }

    private sealed class Channel : ITraceChannel
    {
        public List<string> Sent { get; } = [];

        public bool IsConnected { get; set; }

        public void SendByConnection(string records) => Sent.Add(records);

        /// <summary>
        /// The prefix lets a test tell the two routes apart in one list.
        /// </summary>
        public void SendByWeb(string records) => Sent.Add($"web {records}");
    }
}
