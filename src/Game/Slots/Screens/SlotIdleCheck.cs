namespace Game.Scene;

/// <summary>The house asks whether the player is still at the machine; only the box's button answers, its own end does not.</summary>
public static class SlotIdleCheck
{
    public static void Ask(object? seconds)
    {
        var wait = Convert.ToInt32(seconds, CultureInfo.InvariantCulture);
        var text = DefString.Format(TextId.SlotIdleCheck, wait);
        var query = QueryData.Of(text, [new PopupBtnData(DefString.Close, RpcSender.MachineNoticeReply)], null, wait);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(TextId.SlotIdleCheck, query);
    }
}
