/*
 * Shows the progress of the running deposit event as a bar above the product list, and leads to
 * the events sub-scene. SetScrollView asks TryShowAccumulation whether there is a bar to show, and
 * picks the short or the full list to match. Its choice, currnetScrollView, is the list that
 * ShowDeposit fills.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelDeposit
{
    private const string EventsSubScene = "events";

    /// <summary>The list that leaves room for the bar.</summary>
    [Bind] private QvScrollView _shortScrollView = null!;
    [Bind] private Node _accumulation = null!;
    [Bind] private ProgressBar _slider = null!;
    [Bind] private Label _accumulateLabel = null!;
    [Bind] private Label _descriptionLabel = null!;
    [Bind] private Node _rewardHint = null!;

    public void EventRewardBtnOnClick()
    {
        if (SceneGlobal.Instance.PanelGoldBank is { IsActive: true })
            return;

        // Until the window has been closed once by a button, this button only closes it; later
        // presses go on to the events.
        if (isFirstPopup)
        {
            isFirstPopup = false;
            Hide();
            return;
        }

        if (!TakeClick() || LoginManager.Instance.HasNewABHolderAndSwitchToPrelogin())
            return;

        if (SceneManager.Instance.CurScene is { } scene && scene.GetSubScene(EventsSubScene) != null)
        {
            scene.CheckQueueAndSwitchSubScene(EventsSubScene);
            SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        }

        Hide();
    }

    private void SetScrollView()
    {
        bool hasBar = TryShowAccumulation();
        _accumulation.SetActive(hasBar);
        _shortScrollView.Node.SetActive(hasBar);
        _scrollView.Node.SetActive(!hasBar);
        currnetScrollView = hasBar ? _shortScrollView : _scrollView;
    }

    // A purchase moves the event on, and the house sends the new list on its own way: the bar follows it while open.
    private void RefreshAccumulation()
    {
        // Only a switch between the two lists needs ShowDeposit, since the newly shown list has
        // yet to be filled. Otherwise updating the bar is enough.
        var shown = currnetScrollView;
        SetScrollView();
        if (currnetScrollView != shown)
            ShowDeposit();
    }

    private bool TryShowAccumulation()
    {
        var events = PlayerData.Instance.EventInfo;
        if (events.GetDepositEventData() is not { } current)
        {
            Log.Debug("depositEventData is null");
            return false;
        }

        if (!events.PlayerEventList.TryGetValue(current.event_id, out var progress)
            || events.GetStageAccumulateDesignData(current.event_id) is not { } stages)
        {
            return false;
        }

        SetAccumulateBar(stages, progress.value, progress.status, current.progressText);
        return true;
    }

    private void SetAccumulateBar(EventStageAccumulateDesignData stages, long value, int done, string progressText)
    {
        // The status counts the finished stages. With 2 done, stage 3 is next; if its target is
        // 500 and the value 350, the label reads "350/500", the slider stands at 0.7 and 150
        // remain.
        int next = done + 1;
        long target = PlayerData.Instance.EventInfo.GetStageValue(next, stages);
        _rewardHint.SetActive(target > 0 && value >= target);
        // No target means no further stage: the bar is full and the label shows the bare value.
        if (target <= 0)
        {
            _accumulateLabel.Text = $"{value}";
            _slider.Value = 1;
            _descriptionLabel.Text = DefString.GetString(TextId.DepositStagesDone);
            return;
        }

        var reward = new ItemDetail((uint)stages.stage_item1(next), (uint)stages.stage_item_num1(next));
        _accumulateLabel.Text = $"{value}/{target}";
        // The cast avoids an integer division, which would give 0 up to the target. Past the
        // target, the slider stays at 1 and the remainder below at 0.
        _slider.Value = Math.Min((float)value / target, 1);
        _descriptionLabel.Text = string.Format(progressText, Math.Max(target - value, 0), reward.Name);
    }
}
