using BrimLua.Binding;
using KeraLua;
using NativeFunction = KeraLua.LuaFunction;

namespace BrimLua;

// What sandbox.lua is given to build the scripts' world from. No script ever holds one of these functions.
public sealed partial class LuaState : IWorkBudget
{
    /// <summary>
    /// How long one call into the scripts may run, however it spends the time, also in the host's own code. It counts
    /// the processor time of the thread, so that other programs on a busy machine cannot make an honest call overrun.
    /// The longest honest calls (the start of the scripts, and those that open a panel) took up to 80 ms on a busy
    /// machine of ours; this leaves a slower one room, and still ends a runaway call well before a heartbeat is missed.
    /// </summary>
    public static readonly TimeSpan CallTimeLimit = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// The work of one call: Lua instructions and steps of the pattern functions. About a tenth of a second on this
    /// machine; it also bounds a call when the clock is a test's, which stands still.
    /// </summary>
    public const long CallWorkLimit = 50_000_000;

    // A refused allocation follows a full collection, so a script that goes on asking after it is refused soon runs
    // out of work too.
    private const long RefusalWork = 1_000_000;

    // Native code holds these by address only.
    private readonly List<NativeFunction> _callbacks = [];
    private long _work;
    private bool _overrun;

    // When the call began, on the world's clock, and the thread's processor time then; the latter is read at the call's
    // first note of work, as a call into the system that most calls, which note none, are spared.
    private double _callBegan;
    private double? _callStarted;

    // The thread's processor time at the first call of the frame on that thread. Until a call's first note of work the
    // thread has used no more than it has since then, however long the system has set the thread aside meanwhile.
    private int _readFrame = -1;
    private int _readThread;
    private double _frameProcessor;

    private LuaTable CreateHost()
    {
        _lua.NewTable();
        AddNative("forget", ForgetObject);
        Add("get", args => [ScriptObjects.Get(args[0]!, args[1])]);
        Add("set", args => Do(() => ScriptObjects.Set(args[0]!, args[1], args[2])));
        Add("call", args => ScriptObjects.Call(args[0]!, args[1..]));
        Add("length", args => [ScriptObjects.Length(args[0]!)]);
        Add("entries", args => ScriptObjects.Entries(args[0]!));
        Add("equal", args => [Equals(args[0], args[1])]);
        Add("describe", args => [$"{args[0]}"]);
        Add("exists", args => [args[0] is not (null or EngineObject { IsDestroyed: true })]);
        Add("load", args => [Load((string)args[0]!)]);
        Add("list", args => [_source.ListFolder((string)args[0]!).Order(StringComparer.Ordinal).ToArray()]);
        Add("encode_json", args => [Json.Write(LuaJson.ToNode(args[0]))]);
        Add("decode_json", args => [LuaJson.FromNode(this, Json.Parse((string)args[0]!))]);
        Add("log", args => Do(() => BLUA.Log($"{args[0]}")));
        Add("log_error", args => Do(() => BLUA.LogError($"{args[0]}")));
        Add("now", _ => [Clock.Wall.ToUnixTimeSeconds(), Clock.Real]);
        Add("tick", args => [!TrySpend((long)args[0]!)]);
        AddPatterns();
        return (LuaTable)Pop()!;
    }

    bool IWorkBudget.TrySpend(long work) => TrySpend(work);

    private bool TrySpend(long work)
    {
        _work += work + _memory.TakeRefusals() * RefusalWork;
        double now = Clock.Processor;

        // Until then the thread can have used no more processor time than the time that has passed, nor than it has
        // since the frame's first call.
        _callStarted ??= Math.Max(_frameProcessor, now - (Clock.Real - _callBegan));
        _overrun |= _work > CallWorkLimit || now - _callStarted > CallTimeLimit.TotalSeconds;
        return !_overrun;
    }

    private void StartCall()
    {
        _work = 0;
        _overrun = false;
        _memory.TakeRefusals();
        _callBegan = Clock.Real;
        _callStarted = null;
        int thread = Environment.CurrentManagedThreadId;
        if (Clock.Frame == _readFrame && thread == _readThread)
            return;

        (_readFrame, _readThread) = (Clock.Frame, thread);
        _frameProcessor = Clock.Processor;
    }

    private static object?[] Do(Action action)
    {
        action();
        return [];
    }

    private void Add(string name, Func<object?[], object?[]> body) => AddNative(name, thread => Serve(thread, body));

    private void AddNative(string name, NativeFunction callback)
    {
        NativeFunction hosted = thread =>
        {
            bool refusing = _memory.Refusing;
            _memory.Refusing = false;
            try
            {
                return callback(thread);
            }
            finally
            {
                _memory.Refusing = refusing;
            }
        };
        _callbacks.Add(hosted);
        _lua.PushString(name);
        _lua.PushCFunction(hosted);
        _lua.RawSet(-3);
    }

    /// <summary>Answers a script with true and the results, or with false and what went wrong.</summary>
    private int Serve(nint thread, Func<object?[], object?[]> body)
    {
        var outer = _lua;
        _lua = Lua.FromIntPtr(thread);
        try
        {
            var results = body(ReadFrom(1));
            Reserve(results.Length);
            _lua.PushBoolean(true);
            Array.ForEach(results, Push);
            return results.Length + 1;
        }
        catch (Exception failure)
        {
            _lua.SetTop(0);
            _lua.PushBoolean(false);
            _lua.PushString(failure is LuaException ? failure.Message : failure.ToString());
            return 2;
        }
        finally
        {
            _lua = outer;
        }
    }

    // A nested type needs no entry: it is a member of the type around it.
    private void ExposeTypes()
    {
        foreach (var (name, type) in ScriptApi.Listed.Where(entry => !entry.Value.IsNested))
        {
            string[] path = name.Split('.');
            var owner = Globals;
            foreach (string step in path[..^1])
                owner = (LuaTable)(owner[step] ??= NewTable());

            owner[path[^1]] = type;
        }
    }
}
