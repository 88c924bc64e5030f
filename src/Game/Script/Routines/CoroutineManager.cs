namespace BrimLua;

/// <summary>Runs routines that belong to no node, across scene loads, and reports how each one ended.</summary>
public sealed class CoroutineManager : Component
{
    private const int MaxDelay = 3;

    private static CoroutineManager? _instance;

    private readonly List<CoroutineEx> _routines = [];
    private double _frameStart;
    private float _targetFrameTime;
    private float _maxCost;
    private bool _isFrameSlow;

    public static CoroutineManager Singleton
    {
        get
        {
            if (_instance == null)
                _instance = new Node(nameof(CoroutineManager)).Add<CoroutineManager>();

            return _instance;
        }
    }

    public static int CoroutineCount => Singleton._routines.Count;

    /// <summary>Runs the first step inside this call.</summary>
    /// <param name="timeout">Seconds of game time after which it is ended; 0 for no limit.</param>
    public static CoroutineEx StartCoroutineEx(
        IEnumerator enumtor, CoroutineResNotify? notify = null, object? custom = null, float timeout = 0)
    {
        var manager = Singleton;
        var routine = new CoroutineEx(enumtor, notify, custom, timeout);
        manager._routines.Add(routine);
        routine.coroutine = manager.StartRoutine(manager.Drive(routine));
        return routine;
    }

    public static bool IsExists(CoroutineEx routine) => Singleton._routines.Contains(routine);

    public static void StopAllCoroutineEx() => Singleton._routines.ForEach(routine => routine.Stop());

    public static void StopAllCustomCoroutineEx(object? custom)
    {
        foreach (var routine in Singleton._routines)
        {
            if (custom is not null && ReferenceEquals(routine.CustomObj, custom))
                routine.Stop();
        }
    }

    /// <summary>While the game runs below a frame rate, spreads out the steps that exceed a time per frame.</summary>
    public static void SetCostTimeLimit(int fps, float maxcost) =>
        (Singleton._targetFrameTime, Singleton._maxCost) = fps > 0 && maxcost > 0 ? (1f / fps, maxcost) : (0, 0);

    /// <summary>Ends every routine without notice.</summary>
    public static void DoDestroy()
    {
        _instance.OrNull()?.Node.DestroyNow();
        _instance = null;
    }

    protected override void OnCreate() => Node.Persist();

    protected override void OnFrame()
    {
        _frameStart = Clock.Real;
        _isFrameSlow = _targetFrameTime > 0 && Clock.Delta > _targetFrameTime;
    }

    [StaticReset]
    private static void ResetStatics() => _instance = null;

    private IEnumerator Drive(CoroutineEx routine)
    {
        var ending = CrNotifyKind.nkNone;
        while (ending == CrNotifyKind.nkNone)
        {
            if (routine.IsStopped || routine.IsOverdue)
            {
                ending = routine.IsStopped ? CrNotifyKind.nkBreak : CrNotifyKind.nkTimeOut;
                continue;
            }

            var (yielded, kind) = Postpone(routine) ? new CrExecRes(null, CrExecKind.resContinue) : routine.Step();
            if (kind == CrExecKind.resContinue)
                yield return yielded;
            else
                ending = kind == CrExecKind.resBreak ? CrNotifyKind.nkOk : CrNotifyKind.nkError;
        }

        routine.End(ending);
        _routines.Remove(routine);
    }

    // The longer a routine has waited, the likelier it is to run.
    private bool Postpone(CoroutineEx routine)
    {
        if (!_isFrameSlow || Clock.Real - _frameStart <= _maxCost)
            return false;

        if (routine.Delay >= MaxDelay)
        {
            routine.Delay = 0;
            return false;
        }

        if (routine.Delay > 0 && Chance.Range(0, MaxDelay + 1) <= routine.Delay)
            return false;

        routine.Delay++;
        return true;
    }
}
