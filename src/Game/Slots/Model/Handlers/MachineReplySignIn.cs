/*
 * Handles the reply to a sit-down request, taken only in a lobby scene. Invoke picks the game by
 * the loaded scene, and that game's reader frees its lock, lets Refused judge errno, then fills
 * the player's slot data. The sign-in event comes last, so its listeners find the machine, bets
 * and ticket already set.
 */
namespace OrvexStack;

/// <summary>The answer to a sit-down: the machine with its bets, or a refusal.</summary>
public partial class MachineReplySignIn
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        // Parsing waits inside the lambdas, so a message dropped for its scene is never parsed.
        SlotScenes.InLobby(
            p1, text => Slot1Process(JsonNode.Parse(text)), text => Slot2Process(JsonNode.Parse(text)));
    }

    public static void ShowNotice() => ShowWithLogId(TextId.SlotSignInNotice);

    public static void NoVacancy() => ShowWithLogId(TextId.SlotNoVacancy);

    public static void Occupied() => ShowWithLogId(TextId.SlotMachineOccupied);

    public static void ShowMsg(string text) =>
        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(text, [new PopupBtnData(DefString.Confirm)], null);

    private static void Slot1Process(JsonNode? map)
    {
        // Released before anything is read, so that no reply leaves the lobby locked.
        LockManager.Instance.UnlockAll(LockKey.SLOT1_WAIT_REPLYSIGNIN);
        if (Refused(map.Required("errno").ToInt()))
            return;

        var data = Slot1Data.Current;
        data.CanChooseLine = !map.Required("bet_full_line").ToBool();
        data.PlayingMachineID = map.Required("no").ToInt();
        data.ParseBetList(map.Required("bet_list").ToJsonString());
        // Without free_play the held free spins stay as they were, whereas a missing ticket clears
        // the held one.
        if (map.Has("free_play"))
            data.ParseFreePlayData(map.Required("free_play").ToJsonString());

        if (map.Has("ticket"))
            data.ParseTicketData(map.Required("ticket").ToJsonString());
        else
            data.Ticket = null;

        data.Raise(Slot1EventType.OnReplySignIn);
    }

    static partial void Slot2Process(JsonNode? map);

    /// <summary>Shows why a sit-down was refused; 0 and below seat the player.</summary>
    private static bool Refused(int errno)
    {
        switch ((Answer)errno)
        {
            case Answer.Notice:
                ShowNotice();
                return true;
            case Answer.NoVacancy:
                NoVacancy();
                return true;
            case Answer.Occupied:
                Occupied();
                return true;
            // A positive number without a case of its own still refuses, but shows no message.
            default:
                return errno > 0;
        }
    }

    private static void ShowWithLogId(int text) => SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
        text, DefString.GetString(text), [new PopupBtnData(DefString.Confirm)], null);
}
