/*
 * Checks the friend panel's invite page, its rewards page and the wording of a friend's last
 * visit. Tests fill PlayerFriend with missions and guests before Init, because the page is built
 * from that shared data. No house answers here: tests dispatch the friend and backpack replies
 * themselves, and TakeFirstOpenReward plays one complete claim. Card and Road boil a part of the
 * page down to a short string, so that one comparison covers several widgets.
 */
namespace Game.Tests.Social;

public sealed class FriendScreenTests : ScreenTest
{
    private const string Panel = "gui/templates/process/panel_friend";

    /// <summary>
    /// The loading cover and the reward popups that tests read through Global must exist before a
    /// page uses them.
    /// </summary>
    public FriendScreenTests() => LoadSystemPanels();

    private const uint Gold = 2;
    /// <summary>
    /// A reward shown as a companion figure: its card leaves the icon empty.
    /// </summary>
    private const uint FoxStamp = 5002;

    private static BackpackData Backpack => PlayerData.Instance.Backpack;

    private static PlayerFriend Friends => PlayerData.Instance.PlayerFriend;

    [Fact]
    public void TheInvitePageShowsEachStepsReward_AStampAsItsCompanion_AndAnEmptyCardForAMissingStep()
    {
        Friends.SetMissionData(Mission(11, 1, Gold, 5000));
        Friends.SetMissionData(Mission(12, 2, FoxStamp, 1));
        var page = Load<UiFriendFacebookInvite>();
        page.Init();

        // Each string is step sprite, icon, amount and whether the companion shows. An empty part
        // leaves its blanks behind, so step 2 has two in a row (no icon) and step 3 has three (no
        // icon, no amount).
        Assert.Equal(
            ["gloze_1 gold_pile 5000 False", "gloze_2  1 True", "gloze_3   False"],
            new[] { 1, 2, 3 }.Select(step => Card(page, step)));
        Assert.Equal("Mission 1", Part<Label>(page, "Mission1/Title").Text);
        Assert.Equal("", Part<Label>(page, "Mission3/Title").Text);
    }

    /// <summary>
    /// 1_802_592_000 is 2_592_000 seconds, or 30 days, after the start, hence 15 January to 14
    /// February. A zero at either end counts as unknown and gives the text for no activity.
    /// </summary>
    [Theory]
    [InlineData(0, 1_800_000_000, false)]
    [InlineData(1_800_000_000, 0, false)]
    [InlineData(1_800_000_000, 1_802_592_000, true)]
    public void ThePeriodNeedsBothEnds(long start, long end, bool isKnown)
    {
        (Friends.FriendActivityStartTime, Friends.FriendActivityEndTime) = (start, end);
        var page = Load<UiFriendFacebookInvite>();
        page.Init();

        var shown = Part<Label>(page, "FromTop/Period/Dates").Text;
        Assert.Equal(isKnown ? "2027-01-15 ~ 2027-02-14" : DefString.GetString(TextId.FriendNoActivity), shown);
    }

    [Fact]
    public void InvitingWithoutTheSocialNetworkSaysSo()
    {
        var page = Load<UiFriendFacebookInvite>();
        page.Init();
        page.OnInviteBtnClick(null);
        RunFor(1);

        Assert.True(Sees(DefString.GetString(TextId.FriendNotBound)));
    }

    [Fact]
    public void EachGuestsRoadShowsWhatIsReachedToTakeAndTaken_WithOpenRewardsFirst()
    {
        // Missions are set before the guests' pages are built, as the roads are drawn from both.
        GiveMissions();
        Friends.MaxFriendActivityNum = 10;
        AddGuest("Nothing");
        AddGuest("AllTaken", (1, true), (2, true), (3, true));
        AddGuest("Reached", (1, false));
        var page = Load<UiFriendActivity>();
        page.Init();
        RunFor(1);

        // "Reached" was added last but comes first, being the only guest with a reward left to
        // take.
        Assert.Equal("Reached", UiFriendActivity.SortedFriends()[0].nickname);
        // Step 1 can be claimed, step 2 is the one under way and step 3 lies ahead. A guest with
        // nothing reached has step 1 under way instead.
        Assert.Equal("arrow_receive+ arrow_carriedout arrow_task", Road(page, "Reached"));
        Assert.Equal("arrow_carriedout arrow_task arrow_task", Road(page, "Nothing"));
        Assert.Equal("x x x", Road(page, "AllTaken"));
        Assert.Equal("3/10", Part<Label>(page, "FromTop/Tally/Count").Text);
    }

    [Fact]
    public void GetAllClaimsOneRewardAfterTheOther_AndEndsWithOnePopupOfAll()
    {
        GiveMissions();
        AddGuest("A", (1, false));
        // B's first step is already taken, so the run has three claims: A's step 1, B's step 2 and
        // C's step 1.
        AddGuest("B", (1, true), (2, false));
        AddGuest("C", (1, false));
        var page = Load<UiFriendActivity>();
        page.Init();

        page.OnGetAllBtnClick(null);
        // The cover and the lock must hold before every claim, not just the first, so the player
        // cannot act between two of them.
        for (int claim = 0; claim < 3; claim++)
        {
            Assert.True(Global.Loading!.IsActive);
            Assert.Contains(Locks, key => key.EndsWith(LockKey.FRIEND_GET_ITEM));
            TakeFirstOpenReward(Gold, 100);
        }

        RunFor(1);
        Assert.False(Global.Loading!.IsActive);
        Assert.DoesNotContain(Locks, key => key.EndsWith(LockKey.FRIEND_GET_ITEM));
        // The three rewards are gathered into a single popup, one visible slot for each claim.
        Assert.Equal(3, Global.PanelGetItem!.Node.GetAllInChildren<UiItemSlot>().Count(slot => slot.Node.ActiveInTree));
    }

    [Fact]
    public void AFullBackpackInARunShowsWhatCameAndOffersRoom()
    {
        GiveMissions();
        AddGuest("A", (1, false));
        AddGuest("B", (1, false));
        var page = Load<UiFriendActivity>();
        page.Init();

        page.OnGetAllBtnClick(null);
        TakeFirstOpenReward(Gold, 100);
        // The second claim fails with the error code alone, in the place where a good reply has 0.
        // The run must end there, release the cover and the lock, and still show the gold from the
        // first claim.
        Friends.Event.Dispatch(FriendEventType.GET_REWARD_REPLY, new FriendEvent([FriendActivityRpcErrorDefine.backpackSpaceNotEnough]));
        RunFor(1);

        Assert.False(Global.Loading!.IsActive);
        Assert.DoesNotContain(Locks, key => key.EndsWith(LockKey.FRIEND_GET_ITEM));
        Assert.True(Global.PanelGetOneItem!.IsActive);
        Assert.True(Sees(DefString.GetString(TextId.BackpackFullAsk)));
    }

    [Fact]
    public void TheRewardsPageAnswersOnlyTheExpansionThatItOffered()
    {
        var page = Load<UiFriendActivity>();
        page.Init();
        // The expected text is built before any reply is sent, from the present capacity and the
        // 30 in the reply.
        var expanded = DefString.Format(TextId.BackpackExpanded, Backpack.Capacity, 30u);

        // Nothing on this page asked for this expansion, so its reply must pass without a message.
        Backpack.Event.Dispatch(BackpackEventType.ReplyBackpackExtends, new BackpackEvent { paramsList = [0u, 30u] });
        RunFor(1);
        Assert.False(Sees(expanded));

        // Once the page has made its offer, the same reply is announced, even though Cancel was
        // clicked in the prompt in between.
        page.ItemBoxIsFull();
        RunFor(1);
        Click("Cancel");
        Backpack.Event.Dispatch(BackpackEventType.ReplyBackpackExtends, new BackpackEvent { paramsList = [0u, 30u] });
        RunFor(1);
        Assert.True(Sees(expanded));
    }

    /// <summary>
    /// Units are cut, not rounded: 86399 seconds are 23 hours, one second short of a day. Below 60
    /// seconds there is no number at all.
    /// </summary>
    [Theory]
    [InlineData(59, TextId.FriendJustNow, "")]
    [InlineData(60, TextId.FriendMinutesAgo, "1")]
    [InlineData(86399, TextId.FriendHoursAgo, "23")]
    [InlineData(86400 * 3, TextId.FriendDaysAgo, "3")]
    public void AFriendsLastVisitIsToldInItsLargestWholeUnit(long seconds, int textId, string count) =>
        Assert.Equal(DefString.Format(textId, count), GridItemFriendList.Elapsed(seconds));

    private static FriendActivityMissionData Mission(int id, int step, uint reward, uint amount) =>
        new() { id = id, step = step, rewardid = reward, rewardnum = amount, title = $"Mission {step}", describe = "" };

    /// <summary>
    /// The ids 11 to 13 must match those that AddGuest writes into a guest's rewards.
    /// </summary>
    private static void GiveMissions()
    {
        for (int step = 1; step <= 3; step++)
            Friends.SetMissionData(Mission(10 + step, step, Gold, 100));
    }

    /// <summary>
    /// A step listed with false is reached but not taken; a step left out is not reached.
    /// </summary>
    private static void AddGuest(string name, params (int Step, bool Taken)[] rewards)
    {
        var guest = new FriendActivityData { nickname = name, player_uid = name };
        foreach (var (step, taken) in rewards)
            guest.missionGettingDataDic[step] = new FriendActivityRewardData(10 + step, taken);

        Friends.GetFriendActivityDataDic[name] = guest;
    }

    // The reply to a claim, the house marking it taken, and the refreshed list that moves a run on.
    private void TakeFirstOpenReward(uint item, uint amount)
    {
        var guest = Friends.GetFriendActivityDataList.First(friend => friend.CanGetRewardId != 0);
        Friends.Event.Dispatch(FriendEventType.GET_REWARD_REPLY, new FriendEvent([0, item, amount]));
        // The reward must be marked before the refreshed list is announced. Otherwise the guest
        // would still have an open reward and the run would claim it again.
        guest.missionGettingDataDic.Values.First(reward => !reward.getted).getted = true;
        Friends.Event.Dispatch(FriendEventType.GET_REWARD_DATA_REPLY, new FriendEvent([]));
        // Gives the run time to send its next claim before the caller looks at the cover and the
        // lock.
        RunFor(0.2);
    }

    private static string Card(Component page, int step)
    {
        string Sprite(string path) => Part<Sprite>(page, $"Mission{step}/{path}").SpriteName;
        return $"{Sprite("Step")} {Sprite("Reward/Icon")} {Part<Label>(page, $"Mission{step}/Reward/Amount").Text} " +
            $"{Part<Sprite>(page, $"Mission{step}/Reward/Companion").Node.Active}";
    }

    // Each mission as its state, "+" where it can be claimed, or "x" where it was taken.
    private static string Road(Component page, string guest)
    {
        var row = page.Node.GetAllInChildren<GridItemFriendActivity>().Single(item => Part<Label>(item, "Name").Text == guest);
        return string.Join(' ', Enumerable.Range(1, 3).Select(step =>
        {
            var state = Part<Sprite>(row, $"Mission{step}/State");
            // The taken mark decides first; the state sprite beneath it is then of no interest.
            if (row.Node.Find($"Mission{step}/TakenMark")!.Active)
                return "x";

            // A mission counts as claimable when a click handler is attached to its state sprite.
            return state.SpriteName + (QVUIEventListener.Get(state.Node).onClick != null ? "+" : "");
        }));
    }

    /// <summary>
    /// Looks up by path from the owner, since names such as "Title" occur once in each mission
    /// card. A wrong path ends in a null reference and fails the test.
    /// </summary>
    private static T Part<T>(Component owner, string path)
        where T : Engine.Component =>
        owner.Node.Find(path)!.Get<T>()!;

    private static T Load<T>()
        where T : Engine.Component
    {
        var root = GlobalFunc.LoadGameObj(AssetLibrary.Current.Find<Template>(Panel)!, null)!;
        root.SetActive(true);
        // The pages share one panel layout and may be inactive in it, so hidden nodes are searched
        // as well.
        return root.GetAllInChildren<T>(includeInactive: true)[0];
    }
}
