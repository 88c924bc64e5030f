namespace OrvexStack;

/// <summary>The answer to a claim of the card's daily gold, which has come in a money message.</summary>
public partial class ReplyGetMonthlyCardReward
{
    public override void Invoke(uint result, uint nextTime)
    {
        MonthlyCard.UnlockRequest();
        if (result != 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "ReplyGetMonthlyCardReward Error!! result={0}", result);
            SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(DefString.GetString(TextId.MonthlyCardNothingDue));
            return;
        }

        var info = PlayerData.Instance.Info;
        info.MonthCardGemDailyTime = (int)nextTime;
        info.Event.Dispatch(InfoEventType.ReplyGetMonthlyCardReward);
    }
}
