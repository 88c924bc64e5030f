namespace Game.Project.Player;

/// <summary>
/// The client's whole picture of the shared horse race: the server's four stamps and the time state derived from
/// them once a frame, the bets, the coming race, the settlement and the horses. It lives only while a derby scene is
/// loaded: in the first frame in which neither is current it removes itself, and the next use starts afresh.
/// </summary>
public sealed class DerbyData : IPlatfomGameData
{
    public static readonly int TimeStateNoRace = 0;
    public static readonly int TimesStateBet = 1;
    public static readonly int TimeStateCountdown = 3;
    public static readonly int TimeStateIngameStart = 5;
    public static readonly int TimeStateNextGame = 6;
    public static readonly int defaultTicketCount = 99999999;

    private int _timeStampBetStart;
    private int _timeStampBetEnd;
    private int _timeStampCountdownEnd;
    private int _timeStampNextGame;
    private int _timeState;

    public DerbyData()
    {
        Event = new EventDispatcher<DerbyDataEvent>();
        BetData = new DerbyBetData(this);
        IngameData = new DerbyIngameData();
        SettleData = new DerbySettleData();
        horseInfoData = new DerbyHorseInfoData();
    }

    /// <summary>The derby's data, made on first use.</summary>
    public static DerbyData Current => PlayerData.Instance.GetPlatformGameData<DerbyData>();

    /// <summary>The derby's data if there is any; never makes it.</summary>
    public static DerbyData? Existing => World.Find<DerbyData>();

    public DerbyBetData BetData { get; }

    public DerbyIngameData IngameData { get; }

    public DerbySettleData SettleData { get; }

    public DerbyHorseInfoData horseInfoData { get; }

    public EventDispatcher<DerbyDataEvent> Event { get; }

    public int TimeStampBetStart => _timeStampBetStart;

    public int TimeStampBetEnd => _timeStampBetEnd;

    public int TimeStampCountdownEnd => _timeStampCountdownEnd;

    public int TimeStampIngameEnd => _timeStampNextGame;

    /// <summary>Raises event 5 on every change, and on every write while there is no race or the next is due.</summary>
    public int TimeState
    {
        get => _timeState;
        set
        {
            if (value == _timeState && value != TimeStateNextGame && value != TimeStateNoRace)
                return;

            _timeState = value;
            Raise(DerbyDataEventType.OnStateChange);
        }
    }

    /// <summary>The quinella key of two horses: "a|b", the smaller first.</summary>
    public static string CombineKey(int front, int back) => $"{Math.Min(front, back)}|{Math.Max(front, back)}";

    public static string[] SplitBetKey(string key) => key.Split('|');

    public void Raise(int eventType) => Event.Dispatch(eventType, new DerbyDataEvent());

    /// <summary>Keys are time states (1, 3, 5, 6); all four stamps are cleared first, and other keys are ignored.</summary>
    public void SetTimeStamp(IReadOnlyDictionary<int, int> stamps)
    {
        _timeStampBetStart = stamps.GetValueOrDefault(TimesStateBet);
        _timeStampBetEnd = stamps.GetValueOrDefault(TimeStateCountdown);
        _timeStampCountdownEnd = stamps.GetValueOrDefault(TimeStateIngameStart);
        _timeStampNextGame = stamps.GetValueOrDefault(TimeStateNextGame);
    }

    /// <summary>Derives the time state from the stamps and the server's clock; nothing until all four are known.</summary>
    public void CheckTimesState()
    {
        if (_timeStampCountdownEnd == 0 || _timeStampBetEnd == 0 || _timeStampBetStart == 0 || _timeStampNextGame == 0)
            return;

        var time = GameTime.instance;
        TimeState = time.GetAdjustTime() > _timeStampNextGame ? TimeStateNextGame
            : time.GetAdjustTime() > _timeStampCountdownEnd ? TimeStateIngameStart
            : time.GetAdjustTime() > _timeStampBetEnd ? TimeStateCountdown
            : time.GetAdjustTime() > _timeStampBetStart ? TimesStateBet
            : TimeStateNoRace;
    }

    protected override void OnFrame()
    {
        var scene = SceneManager.Instance.CurScene;
        if (scene == null || (scene.SceneName != SceneNameDefine.MAIN_SCENE_DERBY_BET && scene.SceneName != SceneNameDefine.MAIN_SCENE_DERBY_PLAY))
        {
            Destroy();
            return;
        }

        CheckTimesState();
    }
}
