/*
 * Runs the mission rows for the view that owns it. Init finds the slots and wires their taps, Fill
 * loads the sorted missions into them, and OnDragChangeItem refills a slot for the index that the
 * grid passes. A tap on an unclaimed finished row sends the claim under a full lock; the view
 * receives the reply, unlocks and calls ShowReward, which fills the list again. Slots and missions
 * are matched by index into _dailyMissionList, so Init has to run before Fill.
 */
namespace Game.Gui.Component;

/// <summary>
/// What the two views of the daily missions share: their rows, the claim of a finished mission, the tip of a reward
/// and the reward popup. The views differ in their locks, in how they show a refusal and in what closing does.
/// </summary>
public sealed class MissionList(UICustomScrollView scrollView, UICustomGrid grid, string showName)
{
    private readonly BackpackRoom _room = new(showName);
    private List<UICustomScrollViewItem> _uiCustomScrollViewItem = [];
    private List<DailyMissionData> _dailyMissionList = [];

    public BackpackRoom Room => _room;

    private static DailyMission Missions => PlayerData.Instance.DailyMission;

    private static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    /// <summary>
    /// May run more than once: the handlers are assigned, not added, so a tap is not handled twice.
    /// It hides the slots it finds, so a Fill has to follow before anything is seen.
    /// </summary>
    public void Init()
    {
        _uiCustomScrollViewItem = grid.Node.GetAllInChildren<UICustomScrollViewItem>(includeInactive: true);
        grid.onDragChangeItem = OnDragChangeItem;
        foreach (var slot in _uiCustomScrollViewItem)
        {
            if (slot.Node.Get<GridItemDailyMission>() is { } row)
            {
                QVUIEventListener.Get(slot.Node).onClick = OnRowClick;
                QVUIEventListener.Get(row.Item).onClick = OnTipClick;
            }

            slot.Node.SetActive(false);
        }
    }

    /// <summary>Reads the missions anew and draws them, sorted.</summary>
    public void Fill(Node? emptyState)
    {
        _dailyMissionList = Missions.GetSortedList();
        // With 12 missions and 8 slots the first 8 are drawn here, and the rest come in through
        // OnDragChangeItem. With 3 missions the loop below hides the other 5 slots.
        for (int i = 0; i < _dailyMissionList.Count && i < _uiCustomScrollViewItem.Count; i++)
        {
            _uiCustomScrollViewItem[i].Node.Get<GridItemDailyMission>()?.SetGridItem(_dailyMissionList[i]);
            _uiCustomScrollViewItem[i].Node.SetActive(true);
        }

        for (int i = _dailyMissionList.Count; i < _uiCustomScrollViewItem.Count; i++)
            _uiCustomScrollViewItem[i].Node.SetActive(false);

        emptyState?.SetActive(_dailyMissionList.Count == 0);
        grid.Reposition();
        scrollView.ResetPosition();
    }

    /// <summary>Shows the reward of a claim, then the list anew.</summary>
    public void ShowReward(DailyMissionData mission, Node? emptyState)
    {
        if (mission.Item is { } item)
        {
            LockManager.Instance.LockUIDepth1(LockKey.GET_ONE_ITEM_POPUP);
            // Falls back on the mission's own item when no detail can be created for its id.
            var reward = ItemManager.CreateItemDetail(item.Id, item.Amount) ?? item;
            Popups.GetOneItem.Show(reward, null, () => LockManager.Instance.UnlockUIDepth1(LockKey.GET_ONE_ITEM_POPUP));
        }

        Fill(emptyState);
    }

    /// <summary>
    /// Answers false for an index outside the list and leaves the slot as it was.
    /// </summary>
    private bool OnDragChangeItem(int index, UICustomScrollViewItem slot)
    {
        if (index < 0 || index >= _dailyMissionList.Count)
            return false;

        slot.Node.Get<GridItemDailyMission>()?.SetGridItem(_dailyMissionList[index]);
        return true;
    }

    private void OnRowClick(Node row)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (row.Get<UICustomScrollViewItem>() is not { Index: >= 0 } slot || slot.Index >= _dailyMissionList.Count)
            return;

        var mission = _dailyMissionList[slot.Index];
        if (!mission.IsFinishAndNotGot)
            return;

        // Asked before anything is sent, so a full backpack leads to the expansion question and
        // the mission stays unclaimed.
        if (BackpackRoom.LacksRoomFor(mission.Item?.Type ?? 0))
        {
            _room.Ask();
            return;
        }

        // Held until the view's ReplyGetReward unlocks the same key, so the view has to be
        // listening when the reply comes.
        LockManager.Instance.LockAll(LockKey.DAILY_MISSION_RPC);
        RpcSender.GetDailyMissisonReward(mission.Id);
    }

    private static void OnTipClick(Node button)
    {
        if (button.GetInParents<GridItemDailyMission>()?.Data?.Item is { } item)
            Popups.ItemTipInfo.Show(item);
    }
}
