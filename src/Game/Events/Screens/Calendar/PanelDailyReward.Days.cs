/*
 * Fills the strip's reusable slots from _rewardList. Wire collects the scroll items and attaches
 * the tap handlers, and has to run before LayOut, which gives item k the day at position k and
 * chooses the scroll position. During a drag, OnDragChangeItem refills an item for its new index.
 * Both use Fill, which reads the claimed days from Calendar each time, so laying out again after a
 * claim refreshes the marks.
 */
namespace Game.Gui.Panel;

// Laying out the days.
public sealed partial class PanelDailyReward
{
    private const float StripHeight = 120;

    /// <summary>From this many claimed days on, a calendar that opens to a claim starts at its end.</summary>
    private const int LateInMonth = 18;

    // Handlers are set, not added, so that wiring again changes nothing.
    private void Wire()
    {
        // Inactive items are included because the loop below hides them all, and a later Wire has
        // to find them again.
        _scrollViewItems = _grid.Node.GetAllInChildren<UICustomScrollViewItem>(includeInactive: true);
        _grid.onDragChangeItem = OnDragChangeItem;
        foreach (var item in _scrollViewItems)
        {
            // LayOut and OnDragChangeItem fetch this component without a null check, so each item
            // must have it from here on.
            var slot = item.Node.GetOrAdd<GridItemDailyReward>();
            QVUIEventListener.Get(slot.RewardIcon.IconBtn).onClick = OnDayClick;
            item.Node.SetActive(false);
        }

        QVUIEventListener.Get(_descriptionBtn.Node).onClick = OnDescriptionClick;
        QVUIEventListener.Get(_closeBtn.Node).onClick = OnCloseClick;
    }

    private void LayOut()
    {
        for (int k = 0; k < _scrollViewItems.Count; k++)
        {
            var item = _scrollViewItems[k];
            if (k < _rewardList.Count)
                Fill(item.Node.Get<GridItemDailyReward>()!, k);

            item.Node.SetActive(k < _rewardList.Count);
        }

        _emptyState?.SetActive(_rewardList.Count == 0);
        _grid.Reposition();
        _scrollView.ResetPosition();
        // The bounds are counted in days, six to a page of the strip, so that the last page ends with the month.
        if (_scrollViewItems.Count > 0)
        {
            _scrollView.SetBoundsMinMax(_grid, _grid.cellWidth, StripHeight, _rewardList.Count);
            _scrollView.SetDragAmount(0, 0, updateScrollbars: true);
            _scrollBar.Value = 0;
        }

        // With 18 days claimed and the claim open, the strip goes to its end, at 1; with 17, or
        // while the claim is closed, it stays at its start, at 0.
        bool showsEnd = Calendar.RewardCount >= LateInMonth && IsClaimOpen;
        _scrollView.SetDragAmount(showsEnd ? 1 : 0, showsEnd ? 1 : 0, updateScrollbars: !showsEnd);
        _scrollBar.Value = showsEnd ? 1 : 0;
    }

    private bool OnDragChangeItem(int index, UICustomScrollViewItem item)
    {
        // Fill indexes the list unchecked, so an index without a day has to be turned away here.
        if (index < 0 || index >= _rewardList.Count)
            return false;

        Fill(item.Node.Get<GridItemDailyReward>()!, index);
        return true;
    }

    private void Fill(GridItemDailyReward slot, int k)
    {
        var day = _rewardList[k];
        int number = k + 1;
        var icon = slot.RewardIcon;
        // The later steps mostly switch parts on, so they rely on these being off first.
        icon.IconMM.Node.SetActive(false);
        icon.StampMark.Node.SetActive(false);
        icon.TodayGetAniUp.SetActive(false);
        icon.TodayGetAniDown.SetActive(false);
        icon.AwardAni.SetActive(false);
        icon.IsgetObj.SetActive(false);
        icon.Vip.SceneObject.SetActive(false);

        // A refilled slot may have had these hidden by the day that it showed before.
        icon.IconBg.Node.SetActive(true);
        icon.Vip.VipAni.Node.SetActive(true);
        icon.Icon.SpriteName = "";
        icon.Amount.Text = "";

        slot.SetDay(number);
        icon.Amount.Text = DefString.Format(TextId.DailyRewardAmount, day.Amount);
        icon.Icon.SpriteName = day.Icon;
        // A day missing from the dictionary gives null, which matches neither the half-claimed
        // test below nor the wholly claimed one at the end.
        var claimed = Calendar.DailyRewardDic.GetValueOrDefault(day.BoxId);
        if (claimed is { getAll: false })
            icon.IconBg.Node.SetActive(false);

        if (day.isAwards)
            icon.AwardAni.SetActive(true);

        if (day.Type == (int)ItemType.Stamp)
        {
            icon.StampMark.Node.SetActive(true);
            // A stamp is drawn through IconMM from its CaseNo, so the sprite name set above is
            // emptied again.
            icon.Icon.SpriteName = "";
            icon.IconMM.Node.SetActive(true);
            GameFunc.SetMMIconAtlas(icon.IconMM, day.CaseNo, 0);
        }

        if (day.VipBonus > 0)
        {
            icon.Vip.SceneObject.SetActive(true);
            icon.Vip.VipText.Text = DefString.Format(TextId.DailyRewardVip, day.VipBonus);
        }

        // Here days count from 1: after 5 claimed days number 6 is marked, the same day that
        // StateOf calls CAN_GET.
        if (number == Calendar.RewardCount + 1 && IsClaimOpen)
        {
            icon.TodayGetAniUp.SetActive(true);
            icon.TodayGetAniDown.SetActive(true);
        }

        // This has to come last, as it turns off the shine and the today marks that earlier steps
        // may have turned on.
        if (Calendar.RewardCount >= number && claimed is { getAll: true })
        {
            icon.IsgetObj.SetActive(true);
            icon.AwardAni.SetActive(false);
            icon.TodayGetAniUp.SetActive(false);
            icon.TodayGetAniDown.SetActive(false);
            icon.Vip.VipAni.Node.SetActive(false);
        }
    }
}
