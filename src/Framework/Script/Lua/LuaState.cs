using System.Collections.Concurrent;
using System.Text;
using KeraLua;

namespace BrimLua;

/// <summary>
/// A sandboxed Lua machine. A Lua error unwinds by jumping over whatever frames are in its way, so none may pass
/// through managed code: this class uses raw table access and protected calls only, and its callbacks return their
/// failures to a Lua wrapper that raises them. Main thread only.
/// </summary>
public sealed partial class LuaState : IDisposable
{
    /// <summary>What the scripts of one state may hold, unless the configuration says otherwise.</summary>
    public const int DefaultMemoryLimit = 64 << 20;

    private const int Registry = (int)LuaRegistry.Index;
    private const int SpareSlots = 8;

    private readonly LuaMemory _memory;
    private readonly Lua _main;
    private readonly ConcurrentQueue<int> _released = [];
    private readonly IScriptSource _source;
    private readonly LuaTable _kernel;
    private readonly LuaFunction? _traceback;
    private readonly LuaFunction _index;
    private readonly LuaFunction _frame;

    // The thread that is running: inside a callback it may be a coroutine.
    private Lua _lua;
    private int _depth;

    /// <param name="source">Where the scripts are read from.</param>
    /// <param name="memoryLimit">The bytes that the scripts may hold; an allocation past it fails as a script error.</param>
    public LuaState(IScriptSource source, long memoryLimit = DefaultMemoryLimit)
    {
        _source = source;
        _memory = new LuaMemory(memoryLimit);
        _main = new Lua(LuaMemory.Allocator, _memory.Handle) { Encoding = Encoding.UTF8 };
        _main.OpenLibs();
        _lua = _main;
        _lua.PushGlobalTable();
        Globals = (LuaTable)Pop()!;

        _kernel = Compile(ReadResource("sandbox.lua"), "sandbox").Invoke<LuaTable>(CreateHost())!;
        var exports = _kernel.ToPairs().ToDictionary(pair => (string)pair.Key, pair => pair.Value);
        _traceback = (LuaFunction)exports["traceback"];
        _index = (LuaFunction)exports["index"];
        _objectMetatable = (LuaTable)exports["object_metatable"];
        _handles = (LuaTable)exports["handles"];
        _frame = Compile(ReadResource("libraries.lua"), "libraries").Invoke<LuaFunction>(_kernel)!;
        ExposeTypes();
    }

    public bool IsOpen { get; private set; } = true;

    public LuaTable Globals { get; }

    /// <summary>The bytes that the state holds now.</summary>
    public long MemoryUsed => _memory.Used;

    /// <summary>Why a script does not parse, as "name:line: problem"; null when it does.</summary>
    public static string? FindSyntaxError(byte[] source, string name)
    {
        using var lua = new Lua(openLibs: false) { Encoding = Encoding.UTF8 };
        return lua.LoadBuffer(source, $"={name}", "t") == LuaStatus.OK ? null : lua.ToString(-1, callMetamethod: false);
    }

    /// <summary>The global at a dotted path such as "Network.OnSocket"; null when any step is missing.</summary>
    public object? Find(string path) =>
        path.Split('.').Aggregate<string, object?>(Globals, (owner, name) => (owner as LuaTable)?[name]);

    /// <summary>Runs a module once, and returns what it returned; null when there is no such script.</summary>
    /// <exception cref="LuaException">The script failed.</exception>
    public object? Require(string module) => ((LuaFunction)_kernel["try_require"]!).Invoke<object>(module);

    /// <exception cref="LuaException">The script is missing, or failed.</exception>
    public object?[] DoFile(string file) =>
        (Load(file) ?? throw new LuaException($"script '{file}' not found")).Call();

    /// <exception cref="LuaException">The script failed.</exception>
    public object?[] DoString(string chunk, string name) => Compile(Encoding.UTF8.GetBytes(chunk), name).Call();

    public LuaTable NewTable()
    {
        Reserve(1);
        _lua.NewTable();
        return (LuaTable)Pop()!;
    }

    /// <summary>Resumes the coroutines whose wait is over.</summary>
    /// <exception cref="LuaException">The script failed.</exception>
    public void Advance(float seconds)
    {
        if (!_frame.IsAlive)
            return;

        // It runs every frame, so the number is pushed as it is rather than boxed into an array of arguments.
        int top = Enter(1);
        try
        {
            Push(_traceback);
            Push(_frame);
            _lua.PushNumber(seconds);
            Run(1, top);
        }
        finally
        {
            Leave(top);
        }
    }

    public void Collect()
    {
        if (!IsOpen)
            return;

        ForgetReleased();
        _lua.GarbageCollector(LuaGC.Collect, 0);
    }

    /// <summary>Closes the state. When a script asks for that, its memory is freed once the script has returned.</summary>
    public void Dispose()
    {
        IsOpen = false;
        if (_depth == 0)
            Close();
    }

    /// <summary>Finalizers call this too, from their own thread.</summary>
    internal void ReleaseLater(int slot) => _released.Enqueue(slot);

    internal object?[] Call(LuaFunction function, object?[] args)
    {
        int top = Enter(args.Length);
        try
        {
            Push(_traceback);
            Push(function);
            foreach (var arg in args)
                Push(arg);

            return Run(args.Length, top);
        }
        finally
        {
            Leave(top);
        }
    }

    private int Enter(int arguments)
    {
        ForgetReleased();
        Reserve(arguments);
        int top = _lua.GetTop();
        if (_depth++ == 0)
            StartCall();

        return top;
    }

    private object?[] Run(int arguments, int top)
    {
        bool refusing = _memory.Refusing;
        _memory.Refusing = true;
        var status = _lua.PCall(arguments, results: -1, _traceback is null ? 0 : top + 1);
        _memory.Refusing = refusing;
        if (status != LuaStatus.OK)
            throw new LuaException(Read(-1) as string ?? "the script failed");

        return ReadFrom(top + 2);
    }

    private void Leave(int top)
    {
        _lua.SetTop(top);
        if (--_depth == 0 && !IsOpen)
            Close();
    }

    private void Close()
    {
        _main.Dispose();
        _memory.Dispose();
    }

    private static byte[] ReadResource(string name)
    {
        using var resource = typeof(LuaState).Assembly.GetManifestResourceStream(name)!;
        var bytes = new byte[resource.Length];
        resource.ReadExactly(bytes);
        return bytes;
    }

    private LuaFunction? Load(string file) => _source.ReadFile(file) is { } source ? Compile(source, file) : null;

    // Text only: crafted byte code can corrupt the machine.
    private LuaFunction Compile(byte[] source, string name)
    {
        Reserve(1);
        bool parsed = _lua.LoadBuffer(source, $"={name}", "t") == LuaStatus.OK;
        var result = Pop();
        return parsed ? (LuaFunction)result! : throw new LuaException($"{result}");
    }

    private void Reserve(int slots)
    {
        ObjectDisposedException.ThrowIf(!IsOpen && _depth == 0, this);
        if (!_lua.CheckStack(slots + SpareSlots))
            throw new LuaException("stack overflow");
    }

    private void ForgetReleased()
    {
        Reserve(0);
        while (_released.TryDequeue(out int slot))
            _lua.Unref(LuaRegistry.Index, slot);
    }
}
