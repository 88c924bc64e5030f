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
        Click("Back");

        Assert.Equal(1, runs);
    }

    [Fact]
    public void AHeaderThatIsShownWhileLeavingStays()
    {
        Header.Show();
        RunFor(1);
        Header.Hide(immediate: false);
        Step();
        Header.Show();
        RunFor(1);

        Assert.True(Header.IsActive);
        Assert.False(Header.IsPlayingTween);
        Assert.Empty(Locks);
    }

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
        PlayerData.Instance.Info.SetMoneyInfo(MoneyType.BONUS, 33, 0, 0);
        RunFor(1);

        Assert.True(Sees("700"));
    }

    [Fact]
    public void TheTitleBarCountsAVerificationCodeDown()
    {
        const string CodeWith65SecondsLeft = "0###0###65###0###0###0";
        TelephoneVerifyPlatform.Instance().DoMessageProcess("1", CodeWith65SecondsLeft.Split("###"));
        Load<PanelTitleBar>(PanelNameDefine.GLOBAL_PANEL_TITLE_BAR).SlideIn(0, null);

        RunFor(0.5);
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
        Assert.Equal((key != "transfer", key != "phoneIdentify", true), (Shows("transfer"), Shows("phone"), Shows("store")));
    }

    [Fact]
    public void WaitingMailLightsOnlyTheMailBadge()
    {
        var bar = Load<PanelTitleBar>(PanelNameDefine.GLOBAL_PANEL_TITLE_BAR);
        var badge = new Node("Badge").Add<Sprite>();
        string[] reminders = ["RemindMail", "RemindChat", "RemindMenu", "RemindEvent"];
        bool Lights(string reminder) => bar.Call(reminder, badge) && badge.Node.Active;
        Assert.DoesNotContain(reminders, Lights);

        PlayerData.Instance.Message.Count = 2;

        Assert.Equal(["RemindMail"], reminders.Where(Lights));
    }

    [Theory]
    [InlineData("facebook=false,openWeb=false", 370)]
    [InlineData("facebook=false,openWeb=false,menuGetTreasure=false", 210)]
    public void TheReliefWidgetCountsAsAButtonForTheMenusWidth(string switches, float width)
    {
        GameRuntime.SetEnableList(switches);

        Global.PanelMenu!.Show();

        Assert.Equal(width, Global.PanelMenu.Node.Subtree().Single(node => node.Name == "Background").Get<Sprite>()!.Width);
    }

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

        Assert.True(Sees("Settings"));
        Assert.False(Sees(button));
    }

    [Theory]
    [InlineData("News")]
    [InlineData("Treasure Hunt")]
    public void AMenuPageOpensWithASound(string button)
    {
        ConfigManager.Instance.LoadAllConfigs();
        RunUntil(() => !ConfigManager.Instance.IsLoading);
        var sounds = HearSounds();
        Global.PanelMenu!.Show();
        RunFor(1);
        sounds.Clear();

        Click(button);

        Assert.Equal([SoundName.GAME_CLICK, SoundName.SYS_UI], sounds);
    }

    [Fact]
    public void TheMenusHomeButtonRunsTheHeadersBackAction()
    {
        int runs = 0;
        Header.Show();
        Header.leftBtnCb = () => runs++;

        Click("Menu");
        Click("Home");
        RunFor(1);

        Assert.Equal(1, runs);
        Assert.False(Global.PanelMenu!.IsActive);
        Assert.Empty(Locks);
    }

    [Fact]
    public void AStoredVolumeStaysUntilItsSwitchIsMoved()
    {
        ClientPrefs.VolumeBgm = 0.3f;
        var music = Load<PanelConfig>(PanelNameDefine.PANEL_CONFIG).Node.Subtree().Single(node => node.Name == "bgm");
        var slider = music.Find("Switch")!.Get<Slider>()!;
        Assert.True(music.Find("Prohibit")!.Active);
        Assert.Equal(0.3f, ClientPrefs.VolumeBgm);

        slider.Value = 0.6f;

        Assert.Equal((1, 1), (slider.Value, ClientPrefs.VolumeBgm));
        Assert.False(music.Find("Prohibit")!.Active);
    }
}
