namespace Game.Project.Global.Popup;

public sealed partial class JoinBoard
{
    private const int OtherSeats = 3;

    public void OnReplyConfirmSignUp(MjEvent answer)
    {
        RpcLocks.Unlock(RpcKey);
        if (answer.Argument<uint>(0) == MjDefine.SignUpType.TYPE_ENTER_SIGN_UP)
            SignUpEnter(gid: answer.Argument<uint>(1), eventId: answer.Argument<uint>(2), time: answer.Argument<uint>(4));
        else
            SignUpQuit(eventId: answer.Argument<uint>(2));
    }

    public void OnReplyTableCheckage(MjEvent check)
    {
        sceneGlobal.PanelJoinBoard?.Hide();
        DelayTimeToSignUp = 0;
        if (check.Argument<uint>(0) != MjDefine.BoardCheckType.IN_BOARD)
            return;

        // A cancellation may have crossed the check on its way, and has then shut the session down.
        BoardManager.Instance.StartUp();
        (SignUpEnterFailCb, SignUpQuitCb) = (null, null);
    }

    private static void Cancel()
    {
        RpcSender.MJ_SignUp(PlayerData.Instance.SignUpInfo.LatestSignUpTableId, MjDefine.SignUpType.TYPE_QUIT_SIGN_UP);
        BoardManager.Instance.ShutDown();
    }

    // After "play again" the refusal finds the player at an empty table, which has no way out of its own.
    private static void ReturnToLobby()
    {
        if (GameRuntime.LoadedSceneName != SceneNameDefine.MAIN_SCENE_LOBBY)
            SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_LOBBY, true);
    }

    private void SignUpEnter(uint gid, uint eventId, uint time)
    {
        if ((Answer)eventId != Answer.Accepted)
        {
            ShowRefusal(eventId, time);
            GiveUp();
            return;
        }

        // The server does not say how many are missing; the figure only tells the player that seats are filling.
        uint awaited = (uint)Chance.Range(1, OtherSeats + 1);

        // A player who reconnected into a game and plays again may never have been sent the list.
        var rules = (MjData.Current.TableListsData.GetTableInfo(gid) ?? new TableInfo(gid)).boardRuleInfo;
        sceneGlobal.PanelJoinBoard?.Show(
            awaited, rules?.bet ?? 0, rules?.tai ?? 0, rules?.round ?? 0, rules?.round_type ?? 0, Cancel);
    }

    private void ShowRefusal(uint eventId, uint secondsLeft)
    {
        List<PopupBtnData> buttons = [new(DefString.Confirm, ReturnToLobby)];
        switch ((Answer)eventId)
        {
            case Answer.WrongMoney:
                Say(TextId.JoinWrongMoney, eventId);
                break;
            case Answer.ShuttingDown:
                Log.Warn("in preshutdown : left second::{0}", secondsLeft);
                Say(TextId.JoinShuttingDown, secondsLeft / TimeSpan.SecondsPerMinute + 1);
                break;
            case Answer.AlreadySeated:
                Say(TextId.JoinAlreadySeated, eventId);
                break;
            case >= Answer.FirstUnavailable and <= Answer.LastUnavailable:
                Say(TextId.JoinUnavailable, eventId);
                break;
            default:
                MsgBox.Show($"Error: Sign up enter[eventId:{eventId}]", buttons, null);
                break;
        }

        void Say(int textId, long figure) => MsgBox.ShowWithLogId(textId, DefString.Format(textId, figure), buttons, null);
    }

    private void SignUpQuit(uint eventId)
    {
        if ((Answer)eventId == Answer.Failed)
            MsgBox.Show($"Error: Sign up quit[eventId:{eventId}]");

        if ((Answer)eventId != Answer.Accepted)
            return;

        var quit = SignUpQuitCb;
        SignUpQuitCb = null;
        quit?.Invoke();
    }
}
