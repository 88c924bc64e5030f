using System.Reflection;

namespace BrimLua.Binding;

/// <summary>
/// The overloads of one name. A call goes to the one that its arguments fit best, and the values of <c>ref</c> and
/// <c>out</c> parameters follow its result.
/// </summary>
/// <param name="owner">The type of the first argument, the target; null for static methods and constructors.</param>
internal sealed class ScriptMethod(string name, MethodBase[] overloads, Type? owner)
{
    // Compiled code looks such a name up among all types, so the binding must vet it.
    private const string TypeNameParameter = "typeName";

    // What a call needs to know of each overload is read once: scripts call some of them every frame.
    private readonly Overload[] _overloads = [.. overloads.Select(overload => new Overload(overload))];

    public static object? Run(MethodBase method, object? target, object?[] args) => method is ConstructorInfo constructor
        ? constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null)
        : method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);

    public object?[] Call(object?[] args)
    {
        if (owner is null)
            return Call(target: null, args, first: 0);

        return args.Length > 0 && owner.IsInstanceOfType(args[0])
            ? Call(args[0], args, first: 1)
            : throw new LuaException($"{name} needs its object: call it with ':'");
    }

    public override string ToString() => name;

    private static object? VetTypeName(object? value) =>
        value is string { Length: > 0 } typeName ? ScriptApi.RequireType(typeName).FullName : value;

    // The arguments from the first on; the one with the least cost wins, the earliest of equals.
    private object?[] Call(object? target, object?[] args, int first)
    {
        Overload? best = null;
        object?[]? bestValues = null;
        int bestCost = int.MaxValue;
        foreach (var overload in _overloads)
        {
            if (overload.Fit(args, first, out int cost) is { } values && cost < bestCost)
                (best, bestValues, bestCost) = (overload, values, cost);
        }

        if (best is null)
            throw new LuaException($"{name} does not take ({string.Join(", ", args.Skip(first).Select(ScriptValues.KindOf))})");

        var result = Run(best.Method, target, bestValues!);
        var written = best.Written.Length == 0 ? [] : Array.ConvertAll(best.Written, position => bestValues![position]);
        return best.ResultType == typeof(void) ? written : [ScriptValues.AsDeclared(result, best.ResultType), .. written];
    }

    private sealed class Overload
    {
        private readonly ParameterInfo[] _parameters;
        private readonly ParameterInfo[] _taken;
        private readonly Type[] _types;
        private readonly bool[] _isArray;

        public Overload(MethodBase method)
        {
            Method = method;
            _parameters = method.GetParameters();
            _taken = [.. _parameters.Where(parameter => !parameter.IsOut)];
            _types = Array.ConvertAll(_taken, parameter =>
                parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType);
            _isArray = Array.ConvertAll(_taken, parameter => parameter.IsDefined(typeof(ParamArrayAttribute)));
            Written = [.. _parameters.Where(parameter => parameter.ParameterType.IsByRef && !parameter.IsIn)
                .Select(parameter => parameter.Position)];
            ResultType = (method as MethodInfo)?.ReturnType ?? method.DeclaringType!;
        }

        public MethodBase Method { get; }

        /// <summary>The positions of the parameters whose values go back to the script.</summary>
        public int[] Written { get; }

        public Type ResultType { get; }

        /// <summary>The values to call with, or null when the arguments do not fit.</summary>
        public object?[]? Fit(object?[] args, int first, out int cost)
        {
            var values = new object?[_parameters.Length];
            cost = 0;
            int used = first;
            for (int i = 0; i < _taken.Length; i++)
            {
                if (FitParameter(i, args, ref used) is not { } fit)
                    return null;

                values[_taken[i].Position] = fit.Value;
                cost += fit.Cost;
            }

            return used == args.Length ? values : null;
        }

        private Conversion? FitParameter(int index, object?[] args, ref int used)
        {
            var parameter = _taken[index];
            var type = _types[index];
            if (_isArray[index])
            {
                var rest = args[used..];
                used = args.Length;
                return rest is [Array whole] && type.IsInstanceOfType(whole)
                    ? new Conversion(whole, 0)
                    : ScriptValues.TryConvertItems(rest, type.GetElementType()!);
            }

            if (used == args.Length)
                return parameter.HasDefaultValue ? new Conversion(Type.Missing, 1) : null;

            var value = args[used++];
            return ScriptValues.TryConvert(parameter.Name == TypeNameParameter ? VetTypeName(value) : value, type);
        }
    }
}
