/*
 * Exercises the lobby's header, title bar and drawer menu as a player meets them: panels are
 * loaded or shown, frames run so that tweens can end, and then texts, badges and clicks are
 * examined. Player data, server switches and missions live in shared stores, which the tests fill
 * before or while a panel is open. Several tests end by asserting that no input lock is left,
 * because a lock that outlives its tween would keep the player from clicking.
 */
namespace Game.Tests.Lobby;

public sealed class BarTests : LobbyScreenTest
{
    private static PanelTitle Header => Global.PanelTitle!;

    [Fact]
    public void TheHeaderCapsGoldButNotBonus()
    {
        Header.Show();
        SetGold(1_000_000_000);
        PlayerData.Instance.Info.SetMoneyInfo(MoneyType.BONUS, 1_000_000_000, 0, 0);
        RunFor(1);

        // Both amounts are 1,000,000,000: gold stops at nine digits with a plus sign, while the
        // bonus is written out in full.
        Assert.True(Sees("999999999+"));
        Assert.True(Sees("1000000000"));
    }

    [Fact]
    public void ABackActionRunsOnce()
    {
        int runs = 0;
        Header.Show();
        Header.leftBtnCb = () => runs++;

        Click("Back");
        // The first click uses the action up, so this one must find nothing to run.
        Click("Back");

        Assert.Equal(1, runs);
    }

    [Fact]
    public void AHeaderThatIsShownWhileLeavingStays()
    {
        Header.Show();
        RunFor(1);
        Header.Hide(immediate: false);
        // One frame puts the hiding tween under way, so that Show has to overtake it rather than
        // start from rest.
        Step();
        Header.Show();
        RunFor(1);

        Assert.True(Header.IsActive);
        Assert.False(Header.IsPlayingTween);
        Assert.Empty(Locks);
    }

    /// <summary>
    /// Calls follow one frame apart, so each interrupts the one before. In "late out" the slide-in
    /// is still waiting out its half second when the bar is sent away, and it must not bring the
    /// bar back afterwards.
    /// </summary>
    [Theory]
    [InlineData("out", false)]
    [InlineData("in out", false)]
    [InlineData("in out out", false)]
    [InlineData("in out in", true)]
    [InlineData("late out", false)]
    public void TheTitleBarAnswersEveryCallAndObeysTheLast(string calls, bool endsShown)
    {
        var bar = Load<PanelTitleBar>(PanelNameDefine.GLOBAL_PANEL_TITLE_BAR);
        List<string> answered = [];
        foreach (string call in calls.Split(' '))
        {
            if (call == "out")
                bar.SlideOut(() => answered.Add(call));
            else
                bar.SlideIn(call == "late" ? 0.5f : 0, () => answered.Add(call));

            Step();
        }

        RunFor(2);

        // Both sides are sorted because just the number of answers matters: an overtaken call may
        // answer earlier or later, but a caller waiting for its callback must not be left hanging.
        Assert.Equal(calls.Split(' ').Order(), answered.Order());
        Assert.Equal(endsShown, Sees("VIP"));
        Assert.Empty(Locks);
    }

    [Fact]
    public void TheTitleBarKeepsShowingGoldWhenTheBonusChanges()
    {
        var bar = Load<PanelTitleBar>(PanelNameDefine.GLOBAL_PANEL_TITLE_BAR);
        bar.SlideIn(0, null);
        bar.Watch();
        SetGold(700);
        // The bonus change reaches the watching bar as well; its 33 must not take the place of the
        // 700 gold.
        PlayerData.Instance.Info.SetMoneyInfo(MoneyType.BONUS, 33, 0, 0);
        RunFor(1);

        Assert.True(Sees("700"));
    }

    [Fact]
    public void TheTitleBarCountsAVerificationCodeDown()
    {
        // The third field holds the seconds left.
        const string CodeWith65SecondsLeft = "0###0###65###0###0###0";
        TelephoneVerifyPlatform.Instance().DoMessageProcess("1", CodeWith65SecondsLeft.Split("###"));
        Load<PanelTitleBar>(PanelNameDefine.GLOBAL_PANEL_TITLE_BAR).SlideIn(0, null);

        RunFor(0.5);
        // After half a second 64.5 remain, shown rounded down as 01:04. Another 64 seconds leave
        // 0.5, shown as 00:00, and one more second ends the countdown and removes the text.
        Assert.True(Sees("01:04"));
        RunFor(64);
        Assert.True(Sees("00:00"));
        RunFor(1);
        Assert.False(Sees("00:00"));
    }

    [Theory]
    [InlineData("transfer")]
    [InlineData("phoneIdentify")]
    public void AServerSwitchHidesItsButtonOfTheTitleBar(string key)
    {
        GameRuntime.SetEnableList($"{key}=false");
        var bar = Load<PanelTitleBar>(PanelNameDefine.GLOBAL_PANEL_TITLE_BAR);

        bar.SlideIn(0, null);

        bool Shows(string name) => bar.Node.Subtree().Single(node => node.Name == name).Active;
        // The third value stands for a button that neither switch names, which shows that a switch
        // takes away its own button alone.
        Assert.Equal((key != "transfer", key != "phoneIdentify", true), (Shows("transfer"), Shows("phone"), Shows("store")));
    }

    [Fact]
    public void WaitingMailLightsOnlyTheMailBadge()
    {
        var bar = Load<PanelTitleBar>(PanelNameDefine.GLOBAL_PANEL_TITLE_BAR);
        var badge = new Node("Badge").Add<Sprite>();
        string[] reminders = ["RemindMail", "RemindChat", "RemindMenu", "RemindEvent"];
        // The reminder method is called by its name. It counts as lit when the call succeeds and
        // leaves the badge active; all four share one badge, so what the mail reminder lit must
        // not be counted for those after it.
        bool Lights(string reminder) => bar.Call(reminder, badge) && badge.Node.Active;
        Assert.DoesNotContain(reminders, Lights);

        PlayerData.Instance.Message.Count = 2;

        Assert.Equal(["RemindMail"], reminders.Where(Lights));
    }

    // The claim may come from the mahjong lobby's own list of missions, which the bar does not see close.
    [Fact]
    public void TheTitleBarsMissionsBadgeGoesOutWithTheClaimOfTheLastFinishedMission()
    {
        var missions = PlayerData.Instance.DailyMission;
        // Progress is 5 of 5 and the last argument, claimed, is false, so the badge has a reason
        // to be lit.
        missions.SetData(new Dictionary<uint, DailyMissionData> { [7] = new(7, 1, 5, 5, 2, 500, false) });
        var bar = Load<PanelTitleBar>(PanelNameDefine.GLOBAL_PANEL_TITLE_BAR);
        bar.SlideIn(0, null);
        bar.Watch();
        bar.RefreshReminders();
        var badge = bar.Node.Subtree()
            .Single(node => node.Name == "mission")
            .Subtree()
            .Single(node => node.Name == "Badge");
        Assert.True(badge.ActiveInTree);

        var claimed = new DailyMissionData(7, 1, 5, 5, 2, 500, true);
        // The store is updated before the event goes out, so that a listener which looks at the
        // missions finds the claim already made.
        missions.SetData(7, claimed);
        missions.Event.Dispatch(DailyMissionEventType.GET_DAILY_MISSION_REWARD, new DailyMissionEvent([0u, claimed]));

        // No frame runs in between: the badge has to go out during the dispatch itself.
        Assert.False(badge.ActiveInTree);
    }

    /// <summary>
    /// The switches vary the number of buttons and the sizes vary the screen's shape, since the
    /// background's height has to follow both.
    /// </summary>
    [Theory]
    [InlineData("", 1280, 720)]
    [InlineData("", 1024, 768)]
    [InlineData("facebook=false,openWeb=false", 1280, 720)]
    [InlineData("facebook=false,openWeb=false,menuGetTreasure=false", 1024, 768)]
    public void TheMenusBackgroundClosesUpAroundItsButtonsBelowTheTitleBar(string switches, int width, int height)
    {
        Screen.Resize(width, height);
        GameRuntime.SetEnableList(switches);
        var bar = Load<PanelTitleBar>(PanelNameDefine.GLOBAL_PANEL_TITLE_BAR);
        bar.SlideIn(0, null);
        Global.PanelMenu!.Show();
        RunFor(1);

        var drawer = Global.PanelMenu!.Node.Subtree();
        var background = drawer.Single(node => node.Name == "Background");
        var box = OnScreen(background);
        var shown = drawer.Where(node => node.ActiveInTree && node.Name is "Icon" or "Caption").Select(OnScreen).ToList();
        // Half the height of a button's cell, converted from layout units to screen pixels to
        // match the rectangles.
        float halfRow = drawer.Single(node => node.Name == "Buttons").Get<Grid>()!.CellSize.Y * Screen.PixelsPerUnit / 2;

        Assert.Equal(370, background.Get<Sprite>()!.Width);
        Assert.True(Holds(new Rect(0, 0, Screen.Width, Screen.Height), box));
        Assert.False(box.Overlaps(OnScreen(bar.Node.Subtree().Single(node => node.Name == "Bar"))));
        Assert.All(shown, item => Assert.True(Holds(box, item)));
        // The gap between the background's edge and the first icon or caption may be at most half
        // a row; space kept for a removed row of buttons would exceed it.
        Assert.InRange(shown.Min(item => item.Y) - box.Y, 0, halfRow);
    }

    /// <summary>
    /// A dev host decides before the path does: the third root also has test in its path and still
    /// gets the dev page.
    /// </summary>
    [Theory]
    [InlineData("https://patch.example/live/", "game_id=jadelantern")]
    [InlineData("https://patch.example/test/", "stage=test")]
    [InlineData("https://dev.example/test/", "stage=dev")]
    public void ThePatchRootChoosesTheTreasurePage(string patchRoot, string ending) =>
        Assert.EndsWith(ending, WebPages.TreasureEventFor(patchRoot));

    [Theory]
    [InlineData("facebook", "Link Account")]
    [InlineData("openWeb", "News")]
    [InlineData("menuGetTreasure", "Treasure Hunt")]
    public void AServerSwitchRemovesAMenuButton(string key, string button)
    {
        GameRuntime.SetEnableList($"{key}=false");
        Global.PanelMenu!.Show();
        RunFor(1);

        // Settings proves that the menu is open, so the other button is missing because of its
        // switch.
        Assert.True(Sees("Settings"));
        Assert.False(Sees(button));
    }

    [Theory]
    [InlineData("News")]
    [InlineData("Treasure Hunt")]
    public void AMenuPageOpensWithASound(string button)
    {
        LoadConfigs();
        var sounds = HearSounds();
        Global.PanelMenu!.Show();
        RunFor(1);
        // Forgets the sounds made by opening the menu, leaving the click and the page's own sound
        // to compare.
        sounds.Clear();

        Click(button);

        Assert.Equal([SoundName.GAME_CLICK, SoundName.SYS_UI], sounds);
    }

    [Fact]
    public void TheMenusHomeButtonRunsTheHeadersBackAction()
    {
        int runs = 0;
        Header.Show();
        // The action is given to the header, yet it is the menu's Home button that has to run it,
        // once, and close the menu.
        Header.leftBtnCb = () => runs++;

        Click("Menu");
        Click("Home");
        RunFor(1);

        Assert.Equal(1, runs);
        Assert.False(Global.PanelMenu!.IsActive);
        Assert.Empty(Locks);
    }

    [Theory]
    [InlineData("Daily Reward", "dailyReward", false)]
    [InlineData("Missions", "mission", false)]
    [InlineData("Daily Reward", "dailyReward", true)]
    [InlineData("Missions", "mission", true)]
    public void ADailyButtonOpensItsScreen_OrGoesHomeOnceWhereTheSceneHasNone(string button, string screen, bool offered)
    {
        var lobby = new Node("Lobby").Add<Lobby>();
        lobby.AnchorCenter = Global.AnchorCenter;
        // With the screen preloaded the lobby can open it as a sub scene; without it the button
        // falls back on the home action.
        if (offered)
        {
            SceneBase sub = screen == SceneNameDefine.SUB_SCENE_MISSION
                ? lobby.PreloadSubScene<MissionScreen>()
                : lobby.PreloadSubScene<DailyRewardScreen>();
            RunUntil(() => sub.IsPreloadDone);
        }

        int homes = 0;
        var menu = Global.PanelMenu!;
        menu.Show();
        menu.OnHomeBtnClickDo = () => homes++;

        Click(button);
        RunFor(1);
        (int byButton, bool stayedOpen, string? opened) = (homes, menu.IsActive, lobby.CurSubScene?.SceneName);
        // The button's effect was noted before this cleanup. Home is then clicked as well: if the
        // button already went home, the action is used up and the count stays 1; if it opened a
        // screen, this click raises the count from 0 to 1. Either way the total is 1.
        lobby.CloseCurSubScene();
        menu.Show();
        Click("Home");
        RunFor(1);

        Assert.Equal((offered ? 0 : 1, false, offered ? screen : null), (byButton, stayedOpen, opened));
        Assert.Equal(1, homes);
        Assert.Empty(Locks);
    }

    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    [InlineData(5, true, false)]
    public void TheMissionsBadgeShowsWhileAFinishedMissionWaitsToBeClaimed(uint done, bool claimed, bool lit)
    {
        var missions = PlayerData.Instance.DailyMission;
        // Progress starts at 0 of 5 so that no badge is lit at first; the row's value is set
        // afterwards.
        missions.SetData(new Dictionary<uint, DailyMissionData> { [7] = new(7, 1, 0, 5, 2, 500, claimed) });
        var menu = Global.PanelMenu!;
        menu.Show();
        RunFor(1);
        Assert.Empty(LitBadges());

        missions.UpdateMissionNowValue(7, done);
        // The menu is closed and opened again so that the badge is judged with the new progress.
        menu.Hide();
        RunFor(1);
        menu.Show();
        RunFor(1);

        Assert.Equal(lit ? ["btn_daily_mission"] : [], LitBadges());
    }

    [Fact]
    public void AStoredVolumeStaysUntilItsSwitchIsMoved()
    {
        ClientPrefs.VolumeBgm = 0.3f;
        var music = Load<PanelConfig>(PanelNameDefine.PANEL_CONFIG).Node.Subtree().Single(node => node.Name == "bgm");
        var slider = music.Find("Switch")!.Get<Slider>()!;
        Assert.True(music.Find("Prohibit")!.Active);
        // Showing the stored 0.3 as switched off must not write anything back to the preference.
        Assert.Equal(0.3f, ClientPrefs.VolumeBgm);

        slider.Value = 0.6f;

        // The slider works as a switch: 0.6 snaps to 1, and that is what gets stored.
        Assert.Equal((1, 1), (slider.Value, ClientPrefs.VolumeBgm));
        Assert.False(music.Find("Prohibit")!.Active);
    }

    // The companions' badge follows the download reward, whatever the missions do.
    private static IEnumerable<string> LitBadges() =>
        Global.PanelMenu!.Node.Subtree()
            .Where(node => node.Name == "Badge" && node.ActiveInTree && node.Parent!.Name != "btn_download")
            .Select(node => node.Parent!.Name);

    /// <summary>
    /// A bare scene of the main type, enough to host sub scenes without a real lobby around it.
    /// </summary>
    private sealed class Lobby : SceneBase
    {
        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;
    }

    /// <summary>
    /// The two screens borrow the same popup panel, since the test compares scene names and not
    /// content.
    /// </summary>
    private sealed class DailyRewardScreen()
        : PanelSubScene<PanelCoinPopup>(SceneNameDefine.SUB_SCENE_DAILY_REWARD, PanelNameDefine.GLOBAL_PANEL_COIN_POPUP);

    private sealed class MissionScreen()
        : PanelSubScene<PanelCoinPopup>(SceneNameDefine.SUB_SCENE_MISSION, PanelNameDefine.GLOBAL_PANEL_COIN_POPUP);
}
