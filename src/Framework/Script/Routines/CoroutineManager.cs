namespace BrimLua;

/// <summary>Runs routines that belong to no node, across scene loads, and reports how each one ended.</summary>
public sealed class CoroutineManager : Component
{
    private const int max_delay = 3;

    private static CoroutineManager? s_CroutMgr;

    private readonly List<CoroutineEx> _crouts = [];
    private double _elapse;
    private float _fpsgap;
    private float _maxcost;
    private bool _execadj;

    public static CoroutineManager Singleton
    {
        get
        {
            if (s_CroutMgr == null)
                s_CroutMgr = new Node(nameof(CoroutineManager)).Add<CoroutineManager>();

            return s_CroutMgr;
        }
    }

    public static int CoroutineCount => Singleton._crouts.Count;

    /// <summary>Runs the first step inside this call.</summary>
    /// <param name="timeout">Seconds of game time after which it is ended; 0 for no limit.</param>
    public static CoroutineEx StartCoroutineEx(
        IEnumerator enumtor, CoroutineResNotify? notify = null, object? custom = null, float timeout = 0)
    {
        var manager = Singleton;
        var routine = new CoroutineEx(enumtor, notify, custom, timeout);
        manager._crouts.Add(routine);
        routine.coroutine = manager.StartRoutine(manager.Drive(routine));
        return routine;
    }

    public static bool IsExists(CoroutineEx routine) => Singleton._crouts.Contains(routine);

    public static void StopAllCoroutineEx() => Singleton._crouts.ForEach(routine => routine.Stop());

    public static void StopAllCustomCoroutineEx(object? custom)
    {
        foreach (var routine in Singleton._crouts)
        {
            if (custom is not null && ReferenceEquals(routine.CustomObj, custom))
                routine.Stop();
        }
    }

    /// <summary>While the game runs below a frame rate, spreads out the steps that exceed a time per frame.</summary>
    public static void SetCostTimeLimit(int fps, float maxcost) =>
        (Singleton._fpsgap, Singleton._maxcost) = fps > 0 && maxcost > 0 ? (1f / fps, maxcost) : (0, 0);

    /// <summary>Ends every routine without notice.</summary>
    public static void DoDestroy()
    {
        s_CroutMgr.OrNull()?.Node.DestroyNow();
        s_CroutMgr = null;
    }

    protected override void OnCreate() => Node.Persist();

    protected override void OnFrame()
    {
        _elapse = Clock.Real;
        _execadj = _fpsgap > 0 && Clock.Delta > _fpsgap;
    }

    [StaticReset]
    internal static void ResetStatics() => s_CroutMgr = null;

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
        _crouts.Remove(routine);
    }

    // The longer a routine has waited, the likelier it is to run.
    private bool Postpone(CoroutineEx routine)
    {
        if (!_execadj || Clock.Real - _elapse <= _maxcost)
            return false;

        if (routine.Delay >= max_delay)
        {
            routine.Delay = 0;
            return false;
        }

        if (routine.Delay > 0 && Chance.Range(0, max_delay + 1) <= routine.Delay)
            return false;

        routine.Delay++;
        return true;
    }
}
