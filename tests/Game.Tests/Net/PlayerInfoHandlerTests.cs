/*
 * Calls PlayerInfoClientCmd directly, without a connection, and checks what each numbered command
 * does to the player data, the clock, the raised events and the logs. Handle passes the command
 * number with its integer and text arguments. The constructor subscribes to three info event
 * types, and _events keeps them in the order raised. Player data carries over between Handle
 * calls, so tests with several calls depend on their order.
 */
namespace Game.Tests.Net;

public sealed class PlayerInfoHandlerTests : GameTest
{
    private readonly List<int> _events = [];

    public PlayerInfoHandlerTests()
    {
        foreach (var type in new[] { InfoEventType.RefreshGold, InfoEventType.ReplyBattleRecord, InfoEventType.RefreshVip })
            Info.Event.AddListener(type, raised => _events.Add(raised.EventType));
    }

    private static Info Info => PlayerData.Instance.Info;

    [Fact]
    public void The_login_info_sets_the_clock_and_the_profile_and_logs_no_password()
    {
        var log = new List<string>();
        void Note(JournalEntry entry) => log.Add(entry.Message);
        // Values come quoted or bare and must be converted to the field's type: "2":"12" becomes
        // level 12, while 23, sent as a number, becomes the text "100200".
        const string profile = """{"1":"Mei","2":"12","3":4.5,"5":3,"18":1,"19":true,"22":"hunter2","23":100200}""";

        Journal.Written += Note;
        Handle(6, [50, 1_900_000_000], [profile, "[]", "[]"]);
        Journal.Written -= Note;

        Assert.Equal(("Mei", "100200"), (Info.Nickname, Info.PlayerUid));
        Assert.Equal((12u, 4.5, 3), (Info.Level, Info.Experience, Info.VipRank));
        Assert.True(Info.StoreDiscountStatue && Info.TelephoneIdentifyIsBind);
        Assert.Equal((50u, 1_900_000_000), (Info.LastLoginTime, GameTime.instance.GetAdjustTime()));
        Assert.Equal([InfoEventType.RefreshVip, InfoEventType.ReplyBattleRecord], _events);
        // Finding the nickname proves that the profile was logged at all; otherwise the missing
        // password would prove nothing.
        Assert.Contains(log, line => line.Contains("Mei"));
        Assert.DoesNotContain(log, line => line.Contains("hunter2"));
    }

    /// <summary>
    /// An empty array means "no value", for the whole profile or for one field. In the second case
    /// key 5 is present, so RefreshVip is raised although the rank stays 2.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{"1":[],"5":[]}""", InfoEventType.RefreshVip)]
    public void Missing_and_empty_values_leave_their_fields(string profile, params int[] events)
    {
        (Info.Nickname, Info.VipRank) = ("Mei", 2);
        // Drops whatever was recorded while the starting values were set, so that only the events
        // of Handle are compared.
        _events.Clear();

        Handle(1, [], [profile]);

        Assert.Equal(("Mei", 2), (Info.Nickname, Info.VipRank));
        Assert.Equal(events, _events);
    }

    [Theory]
    [InlineData(null, "sent")]
    [InlineData("", "sent")]
    [InlineData("known", "known")]
    public void The_profile_fills_in_only_a_missing_password(string? held, string expected)
    {
        PlayerData.Instance.Account.Pwd = held;

        Handle(1, [], ["""{"22":"sent"}"""]);

        Assert.Equal(expected, PlayerData.Instance.Account.Pwd);
    }

    [Fact]
    public void A_title_object_replaces_the_titles_and_none_leaves_them()
    {
        var titles = PlayerData.Instance.TitleInfo;

        Handle(4, [], ["[]", "", """{"in_use_id":3,"list":{"3":0,"5":99},"new_titles":{"5":1}}"""]);
        // A bare empty array in the third text is no title object, so the titles of the call
        // before must survive.
        Handle(4, [], ["[]", "", "[]"]);
        Assert.Equal((3, 99, 5), (titles.InUseTitleId, titles.PlayerTitleList[5], Assert.Single(titles.PlayerNewTitles)));

        // This is an object, so it replaces everything: the absent in_use_id becomes 0, and both
        // title collections end up empty.
        Handle(4, [], ["[]", "", """{"list":[]}"""]);
        Assert.Equal((0, 0, 0), (titles.InUseTitleId, titles.PlayerTitleList.Count, titles.PlayerNewTitles.Count));
    }

    [Fact]
    public void The_credit_is_taken_whole_or_not_at_all()
    {
        Handle(8, [2, 5, 7], []);
        // One number too few. The type must still be 2 and not 3, so nothing may be stored before
        // all the numbers have been read.
        Assert.ThrowsAny<Exception>(() => Handle(8, [3, 1], []));

        Assert.Equal((2, 12), (Info.Credit.Type, Info.Credit.GetCredit()));
    }

    [Fact]
    public void Money_is_applied_entry_by_entry_up_to_a_bad_one()
    {
        // Entry 2 is complete and sets gold to 15 and prepaid gold to 2. Entry 1 lacks "p" and
        // throws, which leaves the bonus at 0 but does not undo the gold or its event.
        Assert.ThrowsAny<Exception>(() => Handle(2, [7], ["""{"2":{"u":15,"p":2},"1":{"u":9}}"""]));

        Assert.Equal((15d, 2d, 0d), (Info.Gold, Info.PrepaidGold, Info.Bonus));
        Assert.Equal([InfoEventType.RefreshGold], _events);
    }

    /// <summary>
    /// Each command gets three integers and one text. The first three cases expect a count error;
    /// command 3 instead gets a dump of everything it was sent.
    /// </summary>
    [Theory]
    [InlineData(2u, "int args count error, excepted 1 but 3 ")]
    [InlineData(7u, "DoMusicSetting() args Error , need 2 but 3 ")]
    [InlineData(16u, "DoErrorNo() args Error , need 1 but 3 ")]
    [InlineData(3u, "contents:p1[cmd]=3\np2[intargs]={arg0:4 , arg1:5 , arg2:6}\np3[strargs]={arg0:x}.")]
    public void A_command_that_cannot_be_handled_is_logged(uint cmd, string error)
    {
        Handle(cmd, [4, 5, 6], ["x"]);

        Assert.EndsWith(error, Assert.Single(TakeErrors()));
        Assert.Empty(_events);
    }

    private static void Handle(uint cmd, List<uint> numbers, List<string> texts) =>
        new PlayerInfoClientCmd().Invoke(cmd, numbers, texts);
}
