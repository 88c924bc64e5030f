namespace Game.Project.Derby;

/// <summary>
/// The race director: it plays back the race that the server decided. It counts down, sets the pace targets to the
/// story's offsets at a fixed interval, keeps a live ranking, calls the commentary, carries the camera, shows the
/// server's ranking at the line, plays a slow replay of the finish and then opens the settlement.
/// </summary>
public sealed partial class RacingMgr : Engine.Component
{
    public const int DiffRangeForLeadingPack = 50;
    public const int DiffRangeForHindGroup = 20;

    private readonly Dictionary<int, Bait> _baitsForRabbit = [];
    private ReplayData _replayData = new();
    private bool _settedReplay;
    private bool _startReplay;
    private int _replayCutTime;
    private bool _isEnableCheckPause;
    private bool _isChangeToFinalDiffZ;
    private bool _isCorner;
    private bool _finish;
    private bool _settle;
    private RacingFuncBase? _gameTypeFunc;
    // How fast the camera's carrier turns after the pace group, a share of the remaining turn each second.
    private const float CameraTurnRate = 1.2f;

    private readonly int[] _order = new int[DerbyDefine.MAX_HORSE_COUNT];
    private Node? _camFollowPoint;
    private Quaternion _cameraEndRotation = Quaternion.Identity;
    private Dictionary<int, float>? _horseDistance;
    private readonly Node?[] _horseTransform = new Node?[7];
    private readonly Node?[] _distanceCubeTransform = new Node?[7];
    private int order;
    private int _smoothChangeCount;
    private float _fdamp;
    private Vector3 _camSmoothDamp;
    private bool _isCameraEnd;
    private bool _shouldLeaveRacing;

    public delegate void ReplayReady();

    [Bind] public Node? _roadMain { get; set; }

    [Bind] public Node? _horseMain { get; set; }

    [Bind] public RabbitCtrl? _rabbitCtrl { get; set; }

    [Bind] public CameraEvent? _camEvent { get; set; }

    [Bind] public Template? godHorse { get; set; }

    /// <summary>Where the commentary's and the start's random draws come from.</summary>
    [Transient]
    public Random Draws { get; set; } = Random.Shared;

    public int maxLeadingPackDiff { get; set; } = 60;

    public float changeAniSpeedRate { get; set; } = 0.05f;

    public bool _isNeedRankingHorse { get; set; } = true;

    public float _followSpeed { get; set; } = 0.5f;

    public float _Horsetimer { get; set; } = 0.5f;

    public int rabbitCtrlSpeed { get; set; } = 25;

    public int aniSpeedSplit { get; set; } = 10;

    public int aniSpeedRange { get; private set; }

    public Vector3 _CamaerEndPlace { get; set; } = new(53.11672f, 0, 75.37926f);

    public int horseAniState { get; set; } = 1;

    public int _smoothChangeCountMax { get; set; } = 6;

    public int theFirstOdds { get; private set; }

    public int theHotHorseNumber { get; private set; }

    public int myfollowHorseFristRank { get; set; }

    public int myfollowHorseNumber { get; set; }

    public bool IsNeedShowFianlRank { get; private set; } = true;

    public Dictionary<int, HorseCtrl> _horses { get; } = [];

    public Dictionary<int, float> _finalDiffZ { get; private set; } = [];

    public List<int> ranking { get; internal set; } = [];

    public int minLeadingPackDiff => maxLeadingPackDiff - DiffRangeForLeadingPack;

    public int minHindGroupDiff => maxLeadingPackDiff - DiffRangeForLeadingPack - DiffRangeForHindGroup;

    internal PanelDerbyPlay? Display => PanelManager.Instance.GetPanel<PanelDerbyPlay>(PanelDerbyPlay.PanelName);

    private float _newfollowSpeed;
    private float _newHorsetimer;

    private static DerbyIngameData Race => DerbyData.Current.IngameData;

    private static DerbyRacingData Story => Race.racingData;

    /// <summary>The number after the first "_" of a name: "road_12" is 12, "rider_03" is 3.</summary>
    public static int? NumberAfterUnderscore(string name) =>
        name.IndexOf('_') is >= 0 and var at && int.TryParse(name[(at + 1)..], out int number) ? number : null;

    /// <summary>For each key in turn, equal values are nudged apart by 0.01; then place (from 1) to key, smallest first.</summary>
    public static Dictionary<int, int> RankByValue(Dictionary<int, float> values)
    {
        var keys = values.Keys.Order().ToList();
        foreach (int key in keys)
        {
            while (keys.Any(other => other < key && values[other] == values[key]))
                values[key] += 0.01f;
        }

        var places = new Dictionary<int, int>();
        int place = 1;
        foreach (int key in keys.OrderBy(key => values[key]).ThenBy(key => key))
            places[place++] = key;
        return places;
    }

    /// <summary>The animation speed that a forward offset gives.</summary>
    public float AniSpeedOf(int offset)
    {
        int factor = 1;
        int bound = maxLeadingPackDiff - 70;
        for (int i = 0; i < aniSpeedSplit; i++)
        {
            bound += aniSpeedRange;
            if (offset < bound)
            {
                factor = i;
                break;
            }
        }

        return (factor * changeAniSpeedRate) + 1;
    }

    /// <summary>A horse's offset on the final stretch, after that many updates of it.</summary>
    public int GetSmoothChangeFinalDiffZ(int horse, int count) =>
        SmoothChange(Story.GetLastNomalDiffZ(horse), Story.GetFinalDiffZ(horse), count, _smoothChangeCountMax);

    /// <summary>The offset on the final stretch: from the last story offset to the final one, in six updates.</summary>
    public static int SmoothChange(int last, int final, int count, int countMax)
    {
        if (count >= countMax)
            return final;

        float share = (float)Math.Abs(final - last) / countMax * count;
        int moved = (int)MathF.Round(share, MidpointRounding.ToEven);
        return final < last ? last - moved : last + moved;
    }

    public void StartGame()
    {
        _isEnableCheckPause = true;
        StartRoutine(CountToRacing());
        SceneGlobal.Instance.PlaySound("derby_startFiveSec");
    }

    public Bait? GetNextBaitForRabbit(Bait? current)
    {
        if (current == null)
            return _baitsForRabbit.GetValueOrDefault(0);

        if (!_baitsForRabbit.TryGetValue(current.ID + 1, out var next))
            return current;

        PassTheSpecialPoint(next);
        return next;
    }

    public Bait? GetNextBaitForHorse(int horseId, Bait? point) => _rabbitCtrl?.GetBaitOnRabbit(horseId);

    protected override void OnStart()
    {
        _newfollowSpeed = _followSpeed;
        _newHorsetimer = _Horsetimer;
        _replayData = new ReplayData();
        SetMaxAndMinOdds();
    }

    protected override void OnPause(bool paused)
    {
        Log.Debug("RacingMgr pause {0}", paused);
        if (paused && DerbyData.Current.TimeState == DerbyData.TimeStateIngameStart)
            _shouldLeaveRacing = true;
    }

    protected override void OnLateFrame()
    {
        if (Display == null)
            return;

        // The camera keeps its side of the pack round the bends: its carrier turns with the pace group, a little late.
        if (_camFollowPoint != null && _rabbitCtrl != null)
        {
            var rabbit = _rabbitCtrl.Node;
            _camFollowPoint.WorldPosition = Smoothing.Damp(_camFollowPoint.WorldPosition, rabbit.WorldPosition, ref _camSmoothDamp, _followSpeed, Clock.Delta);
            _camFollowPoint.WorldRotation = Rotations.Slerp(_camFollowPoint.WorldRotation, rabbit.WorldRotation, Math.Min(1, Clock.Delta * CameraTurnRate));
        }

        // At the line the camera leaves the pack for its end place, from where it watches the finish and the replay.
        if (_isCameraEnd && _camEvent != null)
        {
            _camEvent.Node.WorldPosition = Smoothing.Slerp(_camEvent.Node.WorldPosition, _CamaerEndPlace, 0.02f);
            _camEvent.Node.WorldRotation = Rotations.Slerp(_camEvent.Node.WorldRotation, _cameraEndRotation, 0.02f);
        }

        _followSpeed = Smoothing.Damp(_followSpeed, _newfollowSpeed, ref _fdamp, 2, Clock.Delta);
        _Horsetimer = _newHorsetimer;
        if (_finish && !_settle)
        {
            OpenSettlement(SceneManager.Instance.CurScene);
            _settle = true;
        }

        if (_shouldLeaveRacing && _isEnableCheckPause)
        {
            _shouldLeaveRacing = false;
            SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_DERBY_BET);
        }
    }

    /// <summary>
    /// Opens the settlement over the finished race. One whose panel could not be loaded would be the race's end for
    /// good, as the race has no other way out: then it goes back to the board.
    /// </summary>
    internal static void OpenSettlement(SceneBase? scene)
    {
        if (scene?.GetSubScene<SubSceneDerbySettle>() is { IsPreloading: false, Panel: null })
            SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_DERBY_BET);
        else
            scene?.CheckQueueAndSwitchSubScene("derbySettle", false);
    }

    private void SetMaxAndMinOdds()
    {
        var bets = DerbyData.Current.BetData;
        var values = new Dictionary<int, float>();
        for (int horse = 1; horse <= DerbyDefine.MAX_HORSE_COUNT; horse++)
            values[horse] = bets.BetKey2PlayerBet.ContainsKey($"{horse}") ? bets.BetKey2Odds.GetValueOrDefault($"{horse}") : 0;

        theFirstOdds = RankByValue(values)[DerbyDefine.MAX_HORSE_COUNT];
        theHotHorseNumber = RankByValue(values)[1];
    }

    private void PassTheSpecialPoint(Bait bait)
    {
        _isCorner = bait.isCorner;
        if (bait.settingPoint)
        {
            if (bait._horseTimer != 0)
                _newHorsetimer = bait._horseTimer;
            if (bait._followTimer != 0)
                _newfollowSpeed = bait._followTimer;
        }

        if (bait.isFinalRoad || (bait.isFianlRoadForDoubleLine && Race.racingType == DerbyRacingType.DoubleLine))
            _isChangeToFinalDiffZ = true;
    }
}
