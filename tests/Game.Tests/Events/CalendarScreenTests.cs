/*
 * Opens the daily reward calendar from the lobby over claim data written straight into PlayerData,
 * and checks its day slots, its popup and its lock. A test sets the claim count, the next reward
 * time and the claimed days before Open, which fixes the month to January 2027 and switches the
 * scene. To change a day later, a test alters the data, dispatches DAILY_REWARD itself and lets a
 * second of frames pass.
 */
namespace Game.Tests.Events;

/// <summary>The calendar redraws its days from scratch, and claims nothing past the month's last day.</summary>
public sealed class CalendarScreenTests : SubSceneScreenTest
{
    private const int VipDay = 5;

    private static DailyReward Calendar => PlayerData.Instance.DailyReward;

    [Fact]
    public void ADayThatIsDrawnAgainShowsItsGroundAndItsVipShineOnceMore()
    {
        Calendar.RewardCount = VipDay;
        // A next reward time that is never reached keeps a claim from falling due while the test
        // draws the days.
        Calendar.NextGetRewardTime = int.MaxValue;
        // With getAll true the VIP share is taken as well, so the shine is off.
        Calendar.DailyRewardDic[VipDay] = new DailyRewardData(VipDay, 2, 1500, 1, getAll: true);
        var panel = Open();
        Assert.False(DayPart(panel, VipDay, "Gift/VipBonus/Shine").ActiveInTree);

        Calendar.DailyRewardDic[VipDay] = new DailyRewardData(VipDay, 2, 1500, 1, getAll: false);
        Calendar.Event.Dispatch(DailyRewardEventType.DAILY_REWARD, new DailyRewardEvent([0, VipDay]));
        RunFor(1);
        Assert.False(DayPart(panel, VipDay, "Gift/IconGround").ActiveInTree);

        // The ground was hidden by the draw before, with getAll false; it has to come back now
        // that getAll is true again.
        Calendar.DailyRewardDic[VipDay] = new DailyRewardData(VipDay, 2, 1500, 1, getAll: true);
        Calendar.DailyRewardDic[VipDay + 1] = new DailyRewardData(VipDay + 1, 2, 1500, 0, getAll: true);
        Calendar.Event.Dispatch(DailyRewardEventType.DAILY_REWARD, new DailyRewardEvent([0, VipDay + 1]));
        RunFor(1);
        Assert.True(DayPart(panel, VipDay, "Gift/IconGround").ActiveInTree);
        Assert.False(DayPart(panel, VipDay, "Gift/VipBonus/Shine").ActiveInTree);
        // Without its entry the day is unclaimed, so the shine that earlier draws switched off
        // must be on again.
        Calendar.DailyRewardDic.Remove(VipDay);
        Calendar.Event.Dispatch(DailyRewardEventType.DAILY_REWARD, new DailyRewardEvent([0, VipDay + 1]));
        RunFor(1);
        Assert.True(DayPart(panel, VipDay, "Gift/VipBonus/Shine").ActiveInTree);
        Popups.GetOneItem.Hide();
    }

    [Fact]
    public void AMonthWhollyClaimedOpensWithoutAClaim()
    {
        // January has 31 days, so all are claimed, and a reward time of 0 makes a claim due all
        // the same. Only the end of the month can stop it.
        Calendar.RewardCount = 31;
        Calendar.NextGetRewardTime = 0;
        var panel = Open();
        Assert.True(panel.IsActive);
        Assert.DoesNotContain(Locks, key => key.Contains("GetOneItemPopup"));
    }

    [Fact]
    public void LeavingTheSceneWhileTheCalendarIsOpenLeavesNoLockBehind()
    {
        Calendar.RewardCount = 31;
        Calendar.NextGetRewardTime = 0;
        Open();
        // Checked first, so that its absence at the end proves a release and not that the lock was
        // never taken.
        Assert.Contains(LockKey.DAILY_REWARD, Locks);

        SceneManager.Instance.SwitchScene("platformlobby", showLoading: false);
        RunUntil(() => Scenes.CurrentName == "platformlobby");
        // The test completes the new scene's progress itself; the wait below is for the loading to
        // end.
        SceneManager.Instance.CurScene!.Progress = 1;
        RunUntil(() => !SceneManager.Instance.isLoading);
        RunFor(1);

        Assert.DoesNotContain(LockKey.DAILY_REWARD, Locks);
    }

    /// <summary>
    /// Slots are found by their scroll index, which starts at 0: day 5 is index 4. Single throws if
    /// the day has no slot or more than one.
    /// </summary>
    private static Node DayPart(PanelDailyReward panel, int day, string part) =>
        panel.Node.GetAllInChildren<GridItemDailyReward>(includeInactive: true)
            .Single(slot => slot.Node.Get<UICustomScrollViewItem>()!.Index == day - 1).Node.Find(part)!;

    private PanelDailyReward Open()
    {
        (Calendar.Year, Calendar.Month) = (2027, 1);
        var (lobby, calendar) = EnterLobbyWith<SubSceneDailyReward>();
        lobby.SwitchSubScene(SceneNameDefine.SUB_SCENE_DAILY_REWARD, showLoading: false);
        RunFor(1);
        return calendar.Panel!;
    }
}
