namespace BrimLua.Framework;

/// <summary>The script framework's one facade: starts the managers, and replaces those that own the Lua state.</summary>
public sealed class AppFacade : Facade
{
    private const int FrameEndsBeforeRestart = 2;

    private static AppFacade? _instance;

    private int miWillReset;

    private AppFacade() => InitFramework();

    /// <summary>Made on first use; null while shutting down.</summary>
    public static AppFacade? Instance
    {
        get
        {
            if (_instance == null && !BLUA.IsShuttingDown)
                _instance = new AppFacade();

            return _instance.OrNull();
        }
    }

    /// <summary>Closes the Lua state now, and starts over shortly after.</summary>
    public static void ResetLuaManager()
    {
        if (_instance == null)
            return;

        _instance.RemoveManager(ManagerName.Starter, bImmediate: true);
        _instance.RemoveManager(ManagerName.Lua, bImmediate: true);
        CoroutineManager.StopAllCustomCoroutineEx(_instance);
        CoroutineManager.StartCoroutineEx(_instance.Recreate(), custom: _instance);
    }

    public static void DoDestroy() => _instance?.DestroyNow();

    /// <summary>Adds the managers; only the first call does anything.</summary>
    public void StartUp()
    {
        SendMessageCommand(NotiConst.START_UP);
        RemoveCommand(NotiConst.START_UP);
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;

    private void InitFramework() => RegisterCommand(NotiConst.START_UP, typeof(StartUpCommand));

    private IEnumerator Recreate()
    {
        for (miWillReset = FrameEndsBeforeRestart; miWillReset > 0; miWillReset--)
            yield return Wait.EndOfFrame;

        AddManager<LuaManager>(ManagerName.Lua).Flag_IsReseted = true;
        AddManager<FrameworkStarter>(ManagerName.Starter);
    }
}
