namespace Game.Core;

public sealed partial class TracePointer
{
    public const string TRACE_POINTER_PPDATA1 = "tracePointerPPData0";
    public const string TRACE_POINTER_PPDATA2 = "tracePointerPPData1";
    public const string TRACE_POINTER_PPDATA3 = "tracePointerPPData2";
    public const string TRACE_POINTER_SETTING = "tracePointerSetting";

    // Only the server's preference overwrites set these two.
    public const string TEACE_POINTER_BEYOND_DESIGN_SETTING = "tracePointerBeyondDesignSetting";
    public const string TEACE_POINTER_DEFAULT_VALUE = "tracePointerDefineValue";

    private const string DEFAULT_DEFAULT_VALUE = "300,300,100,10,60,600";

    // Point, enable mode and time mode of the points that occur before the design tables are loaded.
    private const string DEFAULT_BEYOND_DESIGN_SETTING =
        "1#1#1@2#1#1@3#1#0@4#1#0@5#1#0@6#1#1@7#1#1@8#1#0@9#1#0@10#1#0@11#1#0@12#1#1@13#1#1@14#1#1@15#1#1"
        + "@201#2#0@202#2#0@203#2#0@204#2#0";

    private Dictionary<int, TraceMode> _beyondDesignSetting = [];
    private int _DEFINE_SEND_LOG_CD = 300;
    private int _DEFINE_MAX_LENGTH = 300;
    private int _DEFINE_MAX_COUNTER = 100;
    private int _DEFINE_AUTO_SAVE_INTERVAL = 10;
    private int _DEFINE_RESEND_INTERVAL = 60;
    private int _DEFINE_SEND_FAIL_RETRY_TIMES = 600;

    /// <summary>Seconds between regular sends.</summary>
    public int DEFAULT_SEND_CD => _DEFINE_SEND_LOG_CD;

    /// <summary>A buffer of this many characters is full.</summary>
    public int DEFAULT_MAX_LENGTH => _DEFINE_MAX_LENGTH;

    /// <summary>This many waiting records force a send.</summary>
    public int DEFAULT_MAX_COUNTER => _DEFINE_MAX_COUNTER;

    public int DEFAULT_AUTO_SAVE_INTERVAL => _DEFINE_AUTO_SAVE_INTERVAL;

    public int DEFAULT_RESEND_INTERVAL => _DEFINE_RESEND_INTERVAL;

    /// <summary>After this many failed tries a buffer goes by web request.</summary>
    public int DEFAULT_SEND_FAIL_RETRY_TIMES => _DEFINE_SEND_FAIL_RETRY_TIMES;

    /// <summary>Replaces the six tunable values, unless they add up to 0.</summary>
    public void SetDefineValues(int sendCd, int maxLength, int maxCounter, int saveInterval, int resendInterval, int tries)
    {
        if (sendCd + maxLength + maxCounter + saveInterval + resendInterval + tries != 0)
            Tune([sendCd, maxLength, maxCounter, saveInterval, resendInterval, tries]);
    }

    /// <summary>Runs the parsing of a stored text; damage is logged, and collection goes on.</summary>
    internal static void Guard(Action parse)
    {
        try
        {
            parse();
        }
        catch (Exception error) when (error is FormatException or OverflowException or IndexOutOfRangeException)
        {
            LogError("{0}\nstack= {1}", error.Message, error.StackTrace);
        }
    }

    private static int[] ParseNumbers(string text, char separator) => Array.ConvertAll(text.Split(separator), int.Parse);

    private void Tune(int[] values)
    {
        if (values is not [var sendCd, var maxLength, var maxCounter, var save, var resend, var tries, ..])
            throw new FormatException("Six tunable values are needed.");

        _DEFINE_SEND_LOG_CD = sendCd;
        _DEFINE_MAX_LENGTH = maxLength;
        _DEFINE_MAX_COUNTER = maxCounter;
        _DEFINE_AUTO_SAVE_INTERVAL = save;
        _DEFINE_RESEND_INTERVAL = resend;
        _DEFINE_SEND_FAIL_RETRY_TIMES = tries;
    }

    private void LoadPointModes()
    {
        _beyondDesignSetting = [];
        string stored = Preferences.GetText(TEACE_POINTER_BEYOND_DESIGN_SETTING) ?? DEFAULT_BEYOND_DESIGN_SETTING;
        if (stored.Length == 0)
            return;

        Guard(() =>
        {
            Dictionary<int, TraceMode> modes = [];
            foreach (int[] point in stored.Split('@').Select(entry => ParseNumbers(entry, '#')))
                modes[point[0]] = TraceMode.From(point[1], point[2]);

            _beyondDesignSetting = modes;
        });
    }

    private void LoadDefineValues()
    {
        string stored = Preferences.GetText(TEACE_POINTER_DEFAULT_VALUE) ?? DEFAULT_DEFAULT_VALUE;
        if (stored.Length > 0)
            Guard(() => Tune(ParseNumbers(stored, ',')));
    }

    private void SaveToStoredPrefs()
    {
        if (!isReady)
            return;

        bool wrote = ppSetting.Store();
        foreach (var buffer in ppData)
            wrote |= buffer.Store();
        if (!wrote)
            return;

        LogDebug("write data to StoredPrefs!!");
        Preferences.Save();
    }
}
