using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace BrimLua.Binding;

/// <summary>
/// Makes delegates of script functions. One function always gives the same delegate, so that a listener can be removed
/// again. Such a delegate never throws: it logs a script's error, and does nothing once the state has closed.
/// </summary>
internal sealed class ScriptDelegates
{
    private const int SweepInterval = 256;

    private static readonly ConcurrentDictionary<Type, Func<Relay, Delegate>> Factories = [];

    // A living delegate keeps its function alive, so no other function can have that address meanwhile.
    private readonly Dictionary<(nint Function, Type Kind), WeakReference<Delegate>> _made = [];
    private int _madeCount;

    private delegate object? Relay(object?[] args);

    public Delegate For(LuaFunction function, Type kind)
    {
        if (_made.TryGetValue((function.Address, kind), out var known) && known.TryGetTarget(out var existing))
            return existing;

        if (++_madeCount % SweepInterval == 0)
            Sweep();

        var own = function.State.Share(function);
        var resultType = kind.GetMethod(nameof(Action.Invoke))!.ReturnType;
        var made = Factories.GetOrAdd(kind, BuildFactory)(args => Call(own, args, resultType));
        _made[(function.Address, kind)] = new(made);
        return made;
    }

    private static object? Call(LuaFunction function, object?[] args, Type resultType)
    {
        bool hasResult = resultType != typeof(void);
        try
        {
            if (function.Call(args) is [{ } first, ..] && hasResult)
                return ScriptValues.Convert(first, resultType);
        }
        catch (LuaException failure)
        {
            BLUA.LogError(failure.Message);
        }

        return hasResult && resultType.IsValueType ? Activator.CreateInstance(resultType) : null;
    }

    // relay => (a, b, ...) => (TResult)relay([a, b, ...])
    private static Func<Relay, Delegate> BuildFactory(Type kind)
    {
        var signature = kind.GetMethod(nameof(Action.Invoke))!;
        var relay = Expression.Parameter(typeof(Relay));
        var parameters = signature.GetParameters().Select(each => Expression.Parameter(each.ParameterType)).ToList();
        var boxed = parameters.Select(parameter => Expression.Convert(parameter, typeof(object)));
        Expression body = Expression.Invoke(relay, Expression.NewArrayInit(typeof(object), boxed));
        if (signature.ReturnType != typeof(void))
            body = Expression.Convert(body, signature.ReturnType);

        return Expression.Lambda<Func<Relay, Delegate>>(Expression.Lambda(kind, body, parameters), relay).Compile();
    }

    private void Sweep()
    {
        foreach (var (key, reference) in _made)
        {
            if (!reference.TryGetTarget(out _))
                _made.Remove(key);
        }
    }
}
