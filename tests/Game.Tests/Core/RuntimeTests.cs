/*
 * Checks the runtime that the game's code stands on: managers made on demand and tied to a world,
 * event dispatch, the life of controllers and their copies, the server's enable list and the
 * player's balances and level. GameTest supplies the world, and some tests end it themselves to
 * see what is left or called. The private classes at the end are minimal game data and controllers
 * that record the calls made on them.
 */
using System.Runtime.CompilerServices;

namespace Game.Tests.Core;

public sealed class RuntimeTests : GameTest
{
    [Fact]
    public void A_destroyed_manager_is_made_anew()
    {
        // GetInstance only looks, while Instance creates, so this line must come before any use of
        // Instance.
        Assert.Null(WndTypeManager.GetInstance());
        var first = WndTypeManager.Instance;
        Assert.Same(first, WndTypeManager.Instance);

        first.Node.DestroyNow();

        Assert.Null(WndTypeManager.GetInstance());
        Assert.NotSame(first, WndTypeManager.Instance);
        Assert.True(WndTypeManager.Instance.Node is { Name: "WndTypeManager", IsPersistent: true });
    }

    [Fact]
    public void A_world_that_ended_is_not_kept_by_the_managers_it_made()
    {
        // Only a weak reference comes back. Should a static field still lead to a manager, its
        // node would hold the world and IsAlive would stay true.
        var ended = EndWorldWithManagers();
        // The test waits for what a collection frees; the game never does.
#pragma warning disable RS0030
        GC.Collect();
        // An object with a finalizer outlives the first collection, and so does what it refers to;
        // the second frees them once the finalizers have run.
        GC.WaitForPendingFinalizers();
        GC.Collect();
#pragma warning restore RS0030

        Assert.False(ended.IsAlive);
    }

    [Fact]
    public void The_games_data_share_one_node_named_after_the_last_asked_for()
    {
        var first = PlayerData.Instance.GetPlatformGameData<FirstGame>();
        var second = PlayerData.Instance.GetPlatformGameData<SecondGame>();

        Assert.Same(first.Node, second.Node);
        Assert.Same(second, IPlatfomGameData.Instance);
        Assert.Same(first, PlayerData.Instance.GetPlatformGameData<FirstGame>());
        // Name belongs to the shared node, and asking for FirstGame again has just renamed it, so
        // the second component shows the first one's name.
        Assert.Equal(nameof(FirstGame), second.Name);
    }

    [Fact]
    public void A_dispatch_calls_the_listeners_as_they_stood_when_it_began()
    {
        var events = new EventDispatcher<InfoEvent>();
        var calls = "";
        void Late(InfoEvent _) => calls += "L";
        void Added(EventBase _) => calls += "A";
        // Action is contravariant, so a listener for the base type can be added for InfoEvent, and
        // the same delegate is found again by HasListener.
        Action<EventBase> added = Added;
        // Each round this listener removes one Late and adds one Added, which takes effect in the
        // next round. The lists at the start are therefore two Late, then one of each, then two
        // Added: "LL LA AA ".
        events.AddListener(1, _ =>
        {
            events.RemoveListener(1, Late);
            events.AddListener(1, added);
        });
        events.AddListener(1, Late);
        events.AddListener(1, Late);

        for (var i = 0; i < 3; i++)
        {
            events.Dispatch(1);
            calls += " ";
        }

        Assert.Equal("LL LA AA ", calls);
        Assert.False(events.HasListener(1, Late));
        Assert.True(events.HasListener(1, added));
    }

    [Fact]
    public void An_error_whose_text_cannot_be_made_keeps_its_number()
    {
        // The failure to build the text is logged and not thrown, as a second exception here would
        // hide the one being reported.
        Assert.Equal("(0x0002) ", new AsyncOpException(AsyncOpExceptionNo.EXECUTE_OP_ERROR).Message);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_controller_is_initiated_once_and_cleaned_up_once()
    {
        var ctrl = new Node("new") { Position = new Vector3(1, 2, 3), Scale = new Vector3(2) }.Add<Ctrl>();
        // A controller can be copied only between Initiate and Destroy; before and after, Clone
        // gives null.
        Assert.Null(CtrlBase.Clone(ctrl));
        ctrl.Initiate();
        ctrl.Initiate();
        var copy = CtrlBase.Clone(ctrl)!;
        // OnCtrlClone below makes a bare node, so Clone itself must carry over the position and
        // scale.
        Assert.Equal((ctrl.Node.WorldPosition, ctrl.Node.Scale), (copy.Node.WorldPosition, copy.Node.Scale));

        ctrl.Destroy();
        ctrl.Destroy();
        Assert.Null(CtrlBase.Clone(ctrl));
        Step();
        copy.Initiate();
        // Ending the world does not call OnCtrlDestroy: the copy, initiated but never destroyed by
        // hand, records "initiate " alone.
        World.Dispose();

        Assert.Equal(("named", "initiate destroy "), (ctrl.Name, ctrl.Calls));
        Assert.Equal("initiate ", ((Ctrl)copy).Calls);
    }

    [Fact]
    public void A_copy_whose_build_throws_lets_its_files_go_and_passes_the_error_on()
    {
        var ctrl = new Node("broken").Add<CopyThatFails>();
        ctrl.Initiate();

        // BuildCopy gets the building step and the releasing step. When the first throws, the
        // second runs once and the same exception goes on to the caller.
        var failure = Assert.Throws<InvalidDataException>(() => CtrlBase.Clone(ctrl));

        Assert.Equal(("no template", 1), (failure.Message, ctrl.Released));
    }

    [Fact]
    public void The_enable_list_skips_what_it_cannot_read_and_survives_an_empty_one()
    {
        GameRuntime.SetEnableList("old=true");
        // A list replaces the one before it, so "old" is gone, but an empty list is ignored. Only
        // a name with exactly one true or false counts, in any case and with spaces around it. For
        // a repeated name the last entry wins: e is known but false, even when the value for a
        // missing name is true.
        GameRuntime.SetEnableList("a= TRUE ,b,=true,c=true=x,d=maybe,e=true,e=false");
        GameRuntime.SetEnableList("");

        Assert.Equal(["a", "e"], new[] { "old", "a", "b", "", "c", "d", "e" }.Where(GameRuntime.ContainServerEnable));
        Assert.True(GameRuntime.GetServerEnable("a"));
        Assert.False(GameRuntime.GetServerEnable("e", whenMissing: true));
    }

    [Fact]
    public void Only_a_changed_balance_is_stored_and_announced()
    {
        var info = PlayerData.Instance.Info;
        var heard = new List<(int, object?)>();
        info.Event.AddListener(InfoEventType.RefreshGold, e => heard.Add((e.EventType, e.paramsList[0])));
        info.Event.AddListener(InfoEventType.RefreshBonus, e => heard.Add((e.EventType, e.paramsList[0])));

        info.SetMoneyInfo(MoneyType.GOLD, 999_999_999, 5, changeCode: 7);
        // The balance is the same, so nothing is announced and PrepaidGold stays 5 although 6 was
        // sent.
        info.SetMoneyInfo(MoneyType.GOLD, 999_999_999, 6, changeCode: 8);
        info.SetMoneyInfo(MoneyType.BONUS, 1_000_000_000, 0, changeCode: 9);
        info.SetMoneyInfo("3", 1, 0, changeCode: 10);

        Assert.Equal([(1, 7), (6, 9)], heard);
        // More than nine digits are shown as 999999999 with a plus sign.
        Assert.Equal((5, "999999999", "999999999+"), (info.PrepaidGold, info.GetMoneyString(), info.GetMoneyString(info.Bonus)));
    }

    /// <summary>
    /// The value comes from the row of the next level: level 0 reads row 1, level 1 reads row 2.
    /// Level 2 has no row 3 and stays at the last, 25.
    /// </summary>
    [Theory]
    [InlineData(0u, 10)]
    [InlineData(1u, 25)]
    [InlineData(2u, 25)]
    public void The_next_experience_stops_at_the_highest_level(uint level, double expected)
    {
        LoadTables(("level_exp", """{"1":{"id":"1","lv_exp":"10"},"2":{"id":"2","lv_exp":"25"}}"""));

        Assert.Equal(expected, new Info { Level = level }.NextExperience);
    }

    // Apart, so that no local of the test's own frame holds the world.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference EndWorldWithManagers()
    {
        // The managers must exist before the world ends, or there would be no static reference to
        // test.
        WndTypeManager.Touch();
        PlayerData.Instance.GetPlatformGameData<FirstGame>();
        var ended = new WeakReference(World);
        World.Dispose();
        return ended;
    }

    private sealed class FirstGame : IPlatfomGameData;

    private sealed class SecondGame : IPlatfomGameData;

    private sealed class Ctrl : CtrlBase
    {
        public string Calls { get; private set; } = "";

        protected override void OnCtrlInitiate(object?[] args) => Calls += "initiate ";

        protected override void OnCtrlDestroy() => Calls += "destroy ";

        protected override CtrlBase OnCtrlClone() => new Node("copy").Add<Ctrl>();

        /// <summary>
        /// The node is made as "new", and the test finds this name on it in the end.
        /// </summary>
        protected override string ToCtrlName() => "named";
    }

    private sealed class CopyThatFails : CtrlBase
    {
        public int Released { get; private set; }

        protected override void OnCtrlInitiate(object?[] args)
        {
        }

        protected override void OnCtrlDestroy()
        {
        }

        protected override CtrlBase OnCtrlClone() =>
            BuildCopy(() => throw new InvalidDataException("no template"), () => Released++);

        protected override string ToCtrlName() => "broken";
    }
}
