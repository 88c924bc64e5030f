/*
 * Reports on held locks and clears up tween keys left behind. A layer change applied to the
 * cameras ends in NoteChange, which pushes a deadline back and keeps at most one routine waiting
 * for it. Once the deadline passes, ReviewWhenQuiet builds the dump, logs the history and releases
 * the keys that contain the tween mark.
 */
namespace Game.Project.Manager;

public partial class LockManager
{
    private const int DELAY_LOG_SEC = 10;
    private const int LOG_HISTORY_MAX = 10;
    private const string Rule = "==================\n";

    /// <summary>
    /// What the keys of animations contain. Only those are released by force when they are forgotten.
    /// </summary>
    private const string TweenMark = "Tween";

    private static readonly string[] GlobalLayers = [LayerName.SYSTEM, LayerName.SYSTEM_UI, LayerName.SYSTEM_UI2];

    private readonly List<string> _logHistory = [];
    private int _showLogTime;
    private bool _startDealyLogCo;
    private double? _historyStart;
    private string _dumpInfo = "";

    /// <summary>Whether lock operations are recorded. Switching it empties the history.</summary>
    public bool LogHistoryEnable
    {
        get;
        set
        {
            if (field != value)
                _logHistory.Clear();

            field = value;
        }
    }

    private static PanelLockInfo? Overlay => SceneGlobal.GetInstance()?.PanelLockInfo.OrNull();

    public string GetDumpInfo() => _dumpInfo;

    public string GetLockInfo() => $"KeyCount:{_lockKeyList.Count}\n{Lines(_lockKeyList)}{Rule}{_dumpInfo}";

    private static string Lines(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n"));

    private void NoteChange()
    {
        _dumpInfo = $"not ready... will show in {DELAY_LOG_SEC} sec...";
        // Each change moves the deadline of a routine that already waits: changes at seconds 0 and
        // 6 give one review, at 16.
        _showLogTime = GameTime.instance.GetAdjustTime() + DELAY_LOG_SEC;
        if (!_startDealyLogCo && IsLive)
        {
            _startDealyLogCo = true;
            StartRoutine(ReviewWhenQuiet());
        }

        if (_lockKeyList.Count == 0)
        {
            Overlay?.Hide();
        }
        else if (ENABLE_UI_PANEL)
        {
            Overlay?.SetLabel(_dumpInfo);
            Overlay?.Show();
        }
    }

    private IEnumerator ReviewWhenQuiet()
    {
        while (GameTime.instance.GetAdjustTime() < _showLogTime)
            yield return null;

        // Cleared before the releases below, because they lead back to NoteChange, which must be
        // able to start a new review.
        _startDealyLogCo = false;
        Dump();
        ShowHistory();
        ReleaseTweenKeys();
    }

    private void Dump()
    {
        DropMissingCameras();
        var global = _globalCamera is null ? "" : Lines(GlobalLayers.Select(_globalCamera.Describe));
        var scenes = Lines(_cameraList.SelectMany(camera => SceneLayers.Select(camera.Describe)));
        _dumpInfo = $"<Dump Lock Info>\n{Rule}{global}{Rule}{scenes}{Rule}";
        Log.Debug("{0}", _dumpInfo);
        if (ENABLE_UI_PANEL)
            Overlay?.SetLabel(GetLockInfo());
    }

    private void ReleaseTweenKeys()
    {
        // FindAll makes a new list, so Unlock can take keys off the original during the loop. Keys
        // from LockAll match too, as the mark may stand anywhere.
        var forgotten = _lockKeyList.FindAll(key => key.Contains(TweenMark));
        if (forgotten.Count == 0)
            return;

        Log.Warn("[!!] some Tween didn't unlock, unlock it!!\n{0}", Lines(forgotten));
        // The key list does not record which layers a key was taken on, so the release covers
        // AllLayers.
        foreach (var key in forgotten)
            Unlock(key, AllLayers);

        ShowHistory();
    }

    private void AddHistory(string text)
    {
        if (!LogHistoryEnable)
            return;

        // Times count from the first entry ever recorded; emptying the history does not restart
        // them.
        _historyStart ??= Clock.Real;
        _logHistory.Add($"[{_logHistory.Count}]{(long)((Clock.Real - _historyStart) * 1000)}ms > {text}");
    }

    private void ShowHistory()
    {
        if (!LogHistoryEnable)
            return;

        var text = string.Concat(_logHistory.Select(line => "\n" + line));
        _logHistory.Add("------ last show to here ------");
        // The marker counts as an entry, so nine recorded operations and the marker reach the
        // limit of ten and empty the list.
        if (_logHistory.Count >= LOG_HISTORY_MAX)
        {
            _logHistory.Clear();
            text += "\n Clear History!! ";
        }

        Log.Warn("{0}", text);
    }
}
