namespace Game.Core;

/// <summary>The bookkeeping of <see cref="TracePointer"/> that is kept across runs.</summary>
internal sealed class PPSetting
{
    public const int BufferCount = 3;

    private const string Default = "0,0,0,0,0,0";

    private readonly int[] _values = new int[6];
    private bool _isDirty;

    /// <summary>Reads the stored setting. Of a damaged one, the values before the damage are kept.</summary>
    public PPSetting()
    {
        data = Preferences.GetText(TracePointer.TRACE_POINTER_SETTING) ?? Default;
        TracePointer.Guard(() =>
        {
            string[] stored = data.Split(',');
            for (int i = 0; i < _values.Length; i++)
                _values[i] = int.Parse(stored[i]);
        });

        foreach (var index in (Slot[])[Slot.SendId, Slot.LogId])
        {
            if (this[index] is < 0 or >= BufferCount)
                _values[(int)index] = 0;
        }
    }

    // In the order of the stored text.
    private enum Slot
    {
        ForceEnableStatus,
        NowCounter,
        NextSendTime,
        SendId,
        LogId,
        SendFailCounter,
    }

    public string data { get; private set; }

    /// <summary>Changed since it was last stored. Setting it rebuilds <see cref="data"/> from the present values.</summary>
    public bool isDirty
    {
        get => _isDirty;
        set
        {
            _isDirty = value;
            if (value)
                data = string.Join(',', _values);
        }
    }

    /// <summary>1 is force-enabled, -1 force-disabled, 0 neither.</summary>
    public int forceEnableStatus
    {
        get => this[Slot.ForceEnableStatus];
        set => this[Slot.ForceEnableStatus] = value;
    }

    /// <summary>The records since the last hand-off.</summary>
    public int nowCounter
    {
        get => this[Slot.NowCounter];
        set => this[Slot.NowCounter] = value;
    }

    public int nextSendTime
    {
        get => this[Slot.NextSendTime];
        set => this[Slot.NextSendTime] = value;
    }

    /// <summary>The buffer to send next.</summary>
    public int sendId
    {
        get => this[Slot.SendId];
        set => this[Slot.SendId] = value;
    }

    /// <summary>The buffer that is being filled.</summary>
    public int logId
    {
        get => this[Slot.LogId];
        set => this[Slot.LogId] = value;
    }

    public int sendFailCounter
    {
        get => this[Slot.SendFailCounter];
        set => this[Slot.SendFailCounter] = value;
    }

    private int this[Slot slot]
    {
        get => _values[(int)slot];
        set
        {
            if (this[slot] == value)
                return;

            // The text is built before the change. That keeps a force-disable out of the stored setting, where
            // nothing could ever lift it again.
            isDirty = true;
            _values[(int)slot] = value;
        }
    }

    /// <summary>Writes the text to its preference if a value has changed, and says whether one had.</summary>
    public bool Store()
    {
        if (!_isDirty)
            return false;

        Preferences.SetText(TracePointer.TRACE_POINTER_SETTING, data);
        _isDirty = false;
        return true;
    }
}
