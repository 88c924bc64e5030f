/*
 * Checks GlobalFunc, a set of static helpers for text, waits, numbers, caller names, counted
 * destruction and walks through the node tree. Several of them return one part of the result and
 * write the other into a ref argument, so the tests read that variable after the call. The tree
 * tests share the chain built by Tree.
 */
namespace Game.Tests.Core;

public sealed class GlobalFuncTests : GameTest
{
    [Theory]
    [InlineData("a,b,c", "a", "b,c")]
    [InlineData("abc", "abc", "")]
    [InlineData("", "", "")]
    public void A_text_is_cut_at_the_first_key(string text, string before, string after)
    {
        var (left, right) = (text, text);

        // Tuple elements are evaluated from left to right, so left is read after the call has
        // shortened it. Each helper returns one side of the comma and leaves the other; without a
        // comma the whole text counts as the part before it.
        Assert.Equal((before, after), (GlobalFunc.CutStrBeforeKey(ref left, ","), left));
        Assert.Equal((after, before), (GlobalFunc.CutStrAfterKey(ref right, ","), right));
    }

    [Fact]
    public void The_first_key_in_the_list_wins_wherever_it_stands()
    {
        var text = "x: y = 1 ";

        // The index is that of the key in the list: "=" is found as number 1 although ":" stands
        // earlier in the text. The second call finds no key, gives -1 and leaves the text alone.
        Assert.Equal((1, "1"), (GlobalFunc.OutKeyInStr(ref text, ["#", "=", ":"]), text));
        Assert.Equal((-1, "1"), (GlobalFunc.OutKeyInStr(ref text, "="), text));
    }

    /// <summary>
    /// An empty word, or one made of the mask's own character, would still be found after each
    /// replacement, so a loop that runs until none is left would not end. Such a word leaves the
    /// text unchanged.
    /// </summary>
    [Theory]
    [InlineData("a bad bad word", "bad", "a *** *** word")]
    [InlineData("a word", "", "a word")]
    [InlineData("a ** word", "**", "a ** word")]
    public void Masking_a_word_always_ends(string text, string word, string expected) =>
        Assert.Equal(expected, GlobalFunc.DoReplaceWord(text, word, "*"));

    [Fact]
    public void A_wait_across_midnight_ends_on_time()
    {
        Time.SetUtcNow(new DateTimeOffset(2027, 1, 4, 23, 59, 59, TimeSpan.Zero));
        var last = GameTime.LocalNow;

        // After 1.5 seconds the date has changed but the wait of 2 is not over. At 2.5 it is, and
        // that success moves last to the present, so the next question starts a new wait.
        RunFor(1.5);
        Assert.False(GlobalFunc.WaitTime(ref last, 2));
        RunFor(1);
        Assert.True(GlobalFunc.WaitTime(ref last, 2));
        Assert.False(GlobalFunc.WaitTime(ref last, 2));
    }

    [Fact]
    public void Numbers_are_converted_as_scripts_expect()
    {
        // Halves go away from zero, unlike the default of Math.Round, which would give 2 and -2.
        // The float just below 2.5 is treated like 2.5.
        Assert.Equal([3, -3, 1, 3], new[] { 2.5f, -2.5f, 1.49f, 2.4999998f }.Select(GlobalFunc.g_Round));
        // Fields of 4 bits are counted from 1 at the low end: the first of 0x1234 is 4, the second
        // 3.
        Assert.Equal((4, 3), (GlobalFunc.AnalyseBit(0x1234, 4, 1), GlobalFunc.AnalyseBit(0x1234, 4, 2)));
        Assert.Equal(270, GlobalFunc.CountAngle(Vector3.Zero, -Vector3.UnitY), 3f);
        Assert.Equal(0xC0A80001, GlobalFunc.IpToLong("192.168.0.1"));
        // Lua's numbers arrive as long or double, and these are converted. The int 7 and the index
        // -1 give the default, 0.
        Assert.Equal([2.5, 0, 9, 0], new[] { 0, 1, 2, -1 }.Select(at => GlobalFunc.AryObjtoT<double>([2.5, 7, 9L], at)));
        Assert.Equal(WndType.Photo, GlobalFunc.AryObjtoEnum([5.0], 0, WndType.None));
    }

    [Fact]
    public void The_call_stack_is_named_from_the_caller_outwards()
    {
        const string Caller = $"{nameof(GlobalFuncTests)}.{nameof(The_call_stack_is_named_from_the_caller_outwards)}";

        // The helpers leave out their own frames, so the nearest name is this test. An index
        // beyond the stack gives an empty text, not an exception.
        Assert.Equal(Caller, GlobalFunc.GetMethodName(GlobalFunc.C_MethodIdx_Current));
        Assert.Equal(Caller + "().", GlobalFunc.GetTraceMethodName(0));
        Assert.Equal("", GlobalFunc.GetMethodName(10_000));
    }

    [Fact]
    public void Every_49th_destruction_collects_memory()
    {
        var nodes = Enumerable.Range(0, 49).Select(_ => new Node("doomed")).ToList();

        nodes[..48].ForEach(node => GlobalFunc.DestroyAndGC(node, false, deferred: false, forceImmediate: false));
        Assert.Equal(48, GlobalFunc.DestroyObjectCount);
        // The request is what counts, not the destruction: this deferred 49th call sets the count
        // back to 0 while its node is still alive.
        GlobalFunc.DestroyAndGC(nodes[48], false, deferred: true, forceImmediate: false);

        Assert.Equal(0, GlobalFunc.DestroyObjectCount);
        Assert.Equal([nodes[48]], nodes.Where(node => !node.IsDestroyed));
    }

    /// <summary>
    /// The master is the last node below the stop name, and the levels are the steps up to that
    /// name, but the path includes the stop itself. With a name that is not there the walk ends at
    /// Root after 3 steps; an empty name gives -1 levels.
    /// </summary>
    [Theory]
    [InlineData("", "Root", -1, "Root/A/B/C")]
    [InlineData("Root", "A", 3, "Root/A/B/C")]
    [InlineData("A", "B", 2, "A/B/C")]
    [InlineData("Z", "Root", 3, "Root/A/B/C")]
    public void A_walk_upwards_ends_at_its_stop_name(string stop, string master, int levels, string path)
    {
        var leaf = Tree().Find("A/B/C");

        Assert.Equal(master, GlobalFunc.GetObjMasterParent(leaf, stop)!.Name);
        Assert.Equal(levels, GlobalFunc.GetMasterParentLv(leaf, stop));
        Assert.Equal(path, GlobalFunc.GetFullParentsRelationPath(leaf, stop, nodeFirst: false));
    }

    [Fact]
    public void Searches_reach_inactive_nodes_and_go_only_as_far_as_asked()
    {
        var root = Tree();
        var leaf = root.Find("A/B/C")!;
        var block = leaf.Add<Block>();

        // B is no direct child of the root, so the path "B/C" only fits when the search may start
        // deeper, at A.
        Assert.Null(GlobalFunc.FindObjChild(root, "B/C", deeper: false));
        Assert.Same(leaf, GlobalFunc.FindObjChild(root, "B/C", deeper: true));
        // Nothing matches "A/Z", so one part is dropped from its end and A is found.
        Assert.Equal("A", GlobalFunc.LocateObjWithModifyPath(root, "A/Z", 1)!.Name);
        Assert.Null(GlobalFunc.GetNameParent(leaf, "Root"));
        // GetChildComponent finds a single name at this depth even without deeper, but does not
        // accept a path.
        Assert.Same(block, GlobalFunc.GetChildComponent("Widgets.Block", root, "C", deeper: false));
        Assert.Null(GlobalFunc.GetChildComponent("Widgets.Block", root, "B/C", deeper: true));
        Assert.Same(block, GlobalFunc.IdxGetOneChildComponent(root, "B", "Widgets.Block", 0, 0));
        Assert.Null(GlobalFunc.GetComponent("System.Object", root, addWhenMissing: true));
    }

    /// <summary>
    /// Only a child whose own layer differs from the parent's is changed, and then with all below
    /// it: the leaf goes from 7 to 3. A child already on layer 3 leaves its leaf on 7.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 7)]
    public void A_child_from_another_layer_takes_its_subtree_to_the_parents(int childLayer, int expected)
    {
        var child = Tree();
        var leaf = child.Find("A/B/C")!;
        (child.Layer, leaf.Layer) = (childLayer, 7);

        new Node("Parent") { Layer = 3 }.AddChild(child);

        Assert.Equal(expected, leaf.Layer);
    }

    /// <summary>
    /// The second argument is the parent, so the chain reads from the leaf outwards: Root/A/B/C. B
    /// is inactive, which also hides C from a search that visits active nodes only.
    /// </summary>
    private static Node Tree() => new Node("C", new Node("B", new Node("A", new Node("Root")), active: false)).Root;
}
