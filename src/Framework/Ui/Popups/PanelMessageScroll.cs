namespace Game.Gui.Panel;

/// <summary>A message too long for the box, with at most one button and a close button.</summary>
public sealed class PanelMessageScroll()
    : QueuedPopup(LockKey.MSG_BOX_TWEEN, LockKey.MESSAGE_SCROLL, LockScope.BehindPopup)
{
    [Bind] private ScrollView _messageScrollView = null!;

    protected override bool AnswersAtOnce => true;

    protected override void Present(QueryData request)
    {
        base.Present(request);
        _messageScrollView.ResetPosition();
    }

    protected override Slot[] SlotsFor(int count) => count == 1 ? [Slot.Middle] : [];
}
