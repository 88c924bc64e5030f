/*
 * Binds script tables to nodes through BLuaBehaviour and checks which hooks run, what is left
 * after a failed or ended binding, and how descriptors turn into nodes and widgets. The
 * constructor starts the host with the script classes below and makes a node that scripts know as
 * the global "node". The hooks append words to the script list "heard"; a test moves the frames
 * on, then reads that list once through Heard, which also empties it.
 */
namespace Game.Tests.Script;

public sealed class BehaviourTests : ScriptHostTest
{
    /// <summary>
    /// Lamp.New keeps only the first extra argument, as its colour. Broken has a New that raises an
    /// error and Bare has no New at all, which gives the two ways in which a constructor can let a
    /// binding down.
    /// </summary>
    private const string Classes = """
        heard = {}
        local function noting(word) return function() heard[#heard + 1] = word end end
        note = noting("note")

        Lamp = { Awake = noting("awake"), Update = noting("update"), OnDestroy = noting("destroy") }
        Lamp.__index = Lamp
        function Lamp.New(class, behaviour, list)
            local colour = list and list[1]
            return setmetatable({ name = "Lamp", Colour = function() return { colour } end }, class)
        end

        Broken = { New = function() error("no wick") end }
        Bare = {}
        function describe(name, tp, idx) return setmetatable({ name = name, tp = tp, idx = idx }, EngineObjGetterInfo) end
        """;

    private readonly Node _node;

    public BehaviourTests()
    {
        Start(Classes);
        // Set after Start, since the global has to be in the Lua state that Start brings up.
        Lua.Globals["node"] = _node = new Node("lamp");
    }

    private static string Heard => (string)Run("local all = table.concat(heard, ' ') heard = {} return all")[0]!;

    [Fact]
    public void An_entity_is_constructed_once_and_hears_the_moments_of_its_node()
    {
        var lamp = BLuaBehaviour.Create(_node, "Lamp", "", "red")!;
        // The second call passes no colour, so "red" below also shows that New was not run again
        // over the first entity.
        Assert.Same(lamp, BLuaBehaviour.Create(_node, "Lamp"));
        Assert.Equal(["red"], lamp.CallMethod("Colour", []));

        Step();
        _node.DestroyNow();

        Assert.Equal("awake update destroy", Heard);
    }

    [Fact]
    public void An_entity_bound_on_a_node_that_was_never_shown_hears_its_end_and_is_let_go()
    {
        // The node is inactive before the binding and stays so: the step brings no "update", yet
        // "awake" and "destroy" are both still heard.
        _node.SetActive(false);
        var lamp = BLuaBehaviour.Create(_node, "Lamp")!;
        Step();

        _node.DestroyNow();

        Assert.Equal("awake destroy", Heard);
        Assert.True(lamp.Deleted);
        Assert.Null(lamp.FEntityTable);
    }

    [Fact]
    public void A_failed_binding_leaves_nothing_on_the_node()
    {
        // A missing class and a class without New give null, while an error inside New reaches the
        // caller. In each case no half-bound component may stay behind.
        Assert.Null(BLuaBehaviour.Create(_node, "Unknown"));
        Assert.Null(BLuaBehaviour.Create(_node, "Bare", "Entity"));
        Assert.Throws<LuaException>(() => BLuaBehaviour.Create(_node, "Broken"));

        Assert.Empty(_node.Components);
    }

    [Fact]
    public void A_failing_hook_is_dropped_and_one_added_in_mid_frame_is_not_lost()
    {
        // The hook adds "note" to the behaviour, list[1], and then fails. Over three frames that
        // makes one error, as the failed hook is not run again, and two notes, from the second and
        // third frames.
        Run("""
            BLuaBehaviour.CreateWithEntity(node, { name = "Fuse", Update = function(_, list)
                list[1]:AddOneFuncHook(16, "note", note)
                error("blown")
            end })
            """);

        Step(3);

        Assert.Contains("Fuse執行常態Update(方法名=Update)", Assert.Single(TakeErrors()));
        Assert.Equal("note note", Heard);
    }

    [Fact]
    public void A_restart_destroys_what_scripts_added_and_frees_what_was_placed_in_advance()
    {
        var placed = new Node("placed").Add<BLuaBehaviour>();
        placed.TableName = "Lamp";
        Lua.Globals["placed"] = placed.Node;
        Run("BLuaBehaviour.Create(node, 'Lamp') assert(BLuaBehaviour.DoGetAndBind(placed, Lamp:New()))");

        // The second Start ends the first run: the node that a script bound with Create is
        // destroyed, but the component placed from C# lives on and can be bound to a new Lamp. Its
        // global has to be set again for the new state.
        Start(Classes);
        Lua.Globals["placed"] = placed.Node;

        Assert.True(_node.IsDestroyed);
        Assert.Equal([placed], Run("return BLuaBehaviour.DoGetAndBind(placed, Lamp:New())"));
    }

    [Fact]
    public void Descriptors_become_the_objects_that_they_name()
    {
        var row = new Node("Row", _node);
        Label[] labels = [new Node("A", row).Add<Label>(), new Node("B", row).Add<Label>()];

        // Index 0 gives one widget, 255 the list of both labels, and no type with -1 the node
        // itself. A name that is not found becomes nil. The view also refers to itself through
        // inner.outer, so the walk must not follow a table for ever.
        var found = Run("""
            local behaviour = BLuaBehaviour.Create(node, "Lamp")
            local view = { row = describe("Row", nil, -1), gone = describe("C", "Label", 0), inner = {
                b = describe("B", "Label", 0), all = describe("Row", "Label", 255) } }
            view.inner.outer = view
            behaviour:DoTransObjInfoToObj(view, true)
            return view.row, view.gone, view.inner.b, #view.inner.all, behaviour.FEntityTable.row
            """);

        Assert.Equal([row, null, labels[1], 2L, row], found);
        var stray = Assert.Throws<LuaException>(() =>
            Run("BrimLua.ToEngineHook.HookerFuncs.TransUOItoObj({ describe('A', 'Label', 0) }, node, nil, 0)"));
        Assert.Contains(" PATH=A, Type=Label", stray.Message);
    }

    [Fact]
    public void A_table_of_descriptors_cannot_overflow_the_stack()
    {
        Start();

        // The nesting is built by a loop, so only the conversion can go deep. It has to end in a
        // LuaException, because a real stack overflow would end the whole test process.
        var failure = Assert.Throws<LuaException>(() => Run("""
            local deep = {}
            for _ = 1, 200000 do deep = { inner = deep } end
            BrimLua.ToEngineHook.HookerFuncs.TransUOItoObj(deep, Engine.Node("parent"), nil, 0)
            """));

        Assert.Contains("stack", failure.Message);
    }
}
