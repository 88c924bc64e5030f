namespace Game.Project.Global.Popup;

/// <summary>The way from a chosen table to the server's table check: the sign-up, the wait and its cancellation.</summary>
public sealed partial class JoinBoard(SceneGlobal sceneGlobal)
{
    private const string RpcKey = "JoinRpc";
    private const LockScope RpcLocks = LockScope.UI | LockScope.SystemUI;
    private const string InGameAtlas = "inGame";

    /// <summary>Runs once when a sign-up is refused or cannot be sent.</summary>
    public Action? SignUpEnterFailCb { get; set; }

    /// <summary>Runs once when the server confirms a cancellation.</summary>
    public Action? SignUpQuitCb { get; set; }

    /// <summary>The seconds to wait before asking. The next table check clears it.</summary>
    public float DelayTimeToSignUp { get; set; }

    private static EventDispatcher<MjEvent> Events => MjData.Current.Event;

    private MessageBox MsgBox => sceneGlobal.PopupWndMgr.MsgBox;

    /// <summary>Signs up for a table. Input stays locked until the server has answered.</summary>
    public void Show(uint boardId)
    {
        sceneGlobal.PlaySound(SoundName.SYS_UI);
        UnReg();
        Events.AddListener(MjEventType.MJ_ConfirmSignUp, OnReplyConfirmSignUp);
        Events.AddListener(MjEventType.MJ_TableCheckage, OnReplyTableCheckage);
        BoardManager.Instance.StartUp();
        RpcLocks.Lock(RpcKey);
        PreLoadInGameAtlas((success, _) => OnAtlasPreloaded(boardId, success));
    }

    public void UnReg()
    {
        Events.RemoveListener(MjEventType.MJ_ConfirmSignUp, OnReplyConfirmSignUp);
        Events.RemoveListener(MjEventType.MJ_TableCheckage, OnReplyTableCheckage);
    }

    private static void PreLoadInGameAtlas(AssignAtlasCtrl.CompleteCallback done)
    {
        Log.Info("Start PreLoad InGame Atlas.[{0}]", Clock.Time);
        AssignAtlasCtrl.PreloadAtlas(new AssignAtlasData(GuiPathDefine.ATLASROOT, InGameAtlas, cb: (success, args) =>
        {
            Log.Info("PreLoadInGameAtlas Done {0}", Clock.Time);
            done(success, args);
        }));
    }

    private static IEnumerator WaitForSecondToDo(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void OnAtlasPreloaded(uint boardId, bool success)
    {
        if (!success)
        {
            Log.Error("PreLoad InGame Atlas Fail.");
            GiveUp();
            RpcLocks.Unlock(RpcKey);
            return;
        }

        // The delay runs on the player's data, which outlives a change of scene.
        if (DelayTimeToSignUp == 0)
            Ask();
        else
            PlayerData.Instance.StartRoutine(WaitForSecondToDo(DelayTimeToSignUp, Ask));

        void Ask() => RpcSender.MJ_SignUp(boardId, MjDefine.SignUpType.TYPE_ENTER_SIGN_UP);
    }

    private void GiveUp()
    {
        var failed = SignUpEnterFailCb;
        SignUpEnterFailCb = null;
        failed?.Invoke();
        BoardManager.Instance.ShutDown();
    }
}
