/*
 * Carries values between managed code and the stack of the running thread: Push writes one, Read
 * and Pop fetch one. Tables and functions come out as references that each own a registry slot.
 * Other managed objects go in as userdata holding a number, which _objects maps to the object,
 * _objectIds maps back, and the weak table _handles maps to the userdata. PushNewHandle fills the
 * three together, and ForgetObject clears the two dictionaries. Callers reserve stack room first.
 */
using System.Runtime.InteropServices;
using BrimLua.Binding;
using KeraLua;

namespace BrimLua;

// Values on their way across. A compiled object is a userdata that holds nothing but a number.
public sealed partial class LuaState
{
    /// <summary>
    /// Holds its objects strongly, so an object lives at least until its userdata is forgotten.
    /// </summary>
    private readonly Dictionary<int, object> _objects = [];
    /// <summary>
    /// Compares by identity, so two objects that are equal but distinct stay two values to the
    /// scripts.
    /// </summary>
    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly LuaTable _objectMetatable;

    // The userdata by number, held weakly, so that one object is one value to the scripts.
    private readonly LuaTable _handles;
    private int _lastObjectId;

    internal ScriptDelegates Delegates { get; } = new();

    /// <summary>A second reference to the same value, with a life of its own.</summary>
    internal T Share<T>(T reference)
        where T : LuaRef
    {
        // Popping the pushed value takes a new registry slot, so disposing of one reference leaves
        // the other alive.
        Reserve(1);
        Push(reference);
        return (T)Pop()!;
    }

    private void Push(object? value)
    {
        // The common numbers go across as they are, rather than boxed once more on the way.
        switch (value)
        {
            case int whole:
                _lua.PushInteger(whole);
                return;
            case long whole:
                _lua.PushInteger(whole);
                return;
            case double fraction:
                _lua.PushNumber(fraction);
                return;
            case float fraction:
                _lua.PushNumber(fraction);
                return;
        }

        switch (ScriptValues.ForScript(value))
        {
            case null:
                _lua.PushNil();
                break;
            case bool flag:
                _lua.PushBoolean(flag);
                break;
            case long integer:
                _lua.PushInteger(integer);
                break;
            case double number:
                _lua.PushNumber(number);
                break;
            case string text:
                _lua.PushString(text);
                break;
            case LuaRef reference when reference.IsAlive && reference.State == this:
                _lua.RawGetInteger(Registry, reference.Slot);
                break;
            // A dead reference, or one of another state, goes in as nil: its slot number could
            // stand for some unrelated value in this registry.
            case LuaRef:
                _lua.PushNil();
                break;
            case var compiled:
                PushObject(compiled);
                break;
        }
    }

    private void PushObject(object value)
    {
        _lua.RawGetInteger(Registry, _handles.Slot);
        if (!_objectIds.TryGetValue(value, out int id))
            _lua.PushNil();
        else
            _lua.RawGetInteger(-1, id);

        // Nil means that the object has no number yet, or that its userdata was collected and has
        // left the weak table while its finalizer is still due. Both cases get a new userdata.
        if (_lua.IsNil(-1))
        {
            _lua.Pop(1);
            PushNewHandle(value);
        }

        // Takes the handles table out from under the userdata, so that just one value is left on
        // the stack.
        _lua.Remove(-2);
    }

    // Every userdata gets a number of its own: an older one of the same object may still await its finalizer.
    private void PushNewHandle(object value)
    {
        int id = ++_lastObjectId;
        _objects[id] = value;
        _objectIds[value] = id;
        Marshal.WriteInt32(_lua.NewUserData(sizeof(int)), id);
        _lua.RawGetInteger(Registry, _objectMetatable.Slot);
        _lua.SetMetaTable(-2);
        // Expects the handles table right below the userdata. The copy is stored there under the
        // number, and the userdata itself stays on top for PushObject.
        _lua.PushCopy(-1);
        _lua.RawSetInteger(-3, id);
    }

    private int ForgetObject(nint thread)
    {
        int id = Marshal.ReadInt32(Lua.FromIntPtr(thread).ToUserData(1));
        // Say an object's userdata 5 was collected and the object was pushed again as 7. When 5 is
        // forgotten, _objectIds already says 7 and must keep it, or the next push would make a
        // second userdata for the same object.
        if (_objects.Remove(id, out var value) && _objectIds.GetValueOrDefault(value) == id)
            _objectIds.Remove(value);

        return 0;
    }

    /// <summary>
    /// Leaves the stack as it was. The type is checked first because reading a number as a string
    /// converts it in place, which would upset the walk in PairsOf when it is a key. Kinds without
    /// a case, and userdata already forgotten, read as null.
    /// </summary>
    private object? Read(int index) => _lua.Type(index) switch
    {
        LuaType.Boolean => _lua.ToBoolean(index),
        LuaType.Number when _lua.IsInteger(index) => ScriptValues.Boxed(_lua.ToInteger(index)),
        LuaType.Number => _lua.ToNumber(index),
        LuaType.String => _lua.ToString(index, callMetamethod: false),
        LuaType.Table => new LuaTable(this, Keep(index), _lua.ToPointer(index)),
        LuaType.Function => new LuaFunction(this, Keep(index), _lua.ToPointer(index)),
        LuaType.UserData => _objects.GetValueOrDefault(Marshal.ReadInt32(_lua.ToUserData(index))),
        _ => null,
    };

    private object?[] ReadFrom(int first)
    {
        // Even with no slots asked for, this secures the spare ones: the results may have filled
        // the stack, and Keep has to push a copy.
        Reserve(0);
        // With first at 5 and the top at 6 there are 2 values; with the top at 4 there are none.
        int count = _lua.GetTop() - first + 1;
        if (count == 0)
            return [];

        var values = new object?[count];
        for (int i = 0; i < values.Length; i++)
            values[i] = Read(first + i);

        return values;
    }

    private object? Pop()
    {
        // Read comes before the pop, as a table or function must still be on the stack to be given
        // its slot.
        var value = Read(-1);
        _lua.Pop(1);
        return value;
    }

    private int Keep(int index)
    {
        // Ref pops what it stores, so it is given a copy and the value stays in its place.
        _lua.PushCopy(index);
        return _lua.Ref(LuaRegistry.Index);
    }
}
