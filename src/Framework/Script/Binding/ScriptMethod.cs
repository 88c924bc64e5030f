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

    public static object? Run(MethodBase method, object? target, object?[] args) => method is ConstructorInfo constructor
        ? constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null)
        : method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);

    public object?[] Call(object?[] args)
    {
        if (owner is null)
            return Call(target: null, args);

        return args is [var target, .. var rest] && owner.IsInstanceOfType(target)
            ? Call(target, rest)
            : throw new LuaException($"{name} needs its object: call it with ':'");
    }

    public override string ToString() => name;

    private static Match? Fit(MethodBase method, object?[] args)
    {
        var parameters = method.GetParameters();
        var values = new object?[parameters.Length];
        int cost = 0;
        int used = 0;
        foreach (var parameter in parameters.Where(parameter => !parameter.IsOut))
        {
            if (FitParameter(parameter, args, ref used) is not { } fit)
                return null;

            values[parameter.Position] = fit.Value;
            cost += fit.Cost;
        }

        return used == args.Length ? new Match(method, values, cost) : null;
    }

    private static Conversion? FitParameter(ParameterInfo parameter, object?[] args, ref int used)
    {
        var type = parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType;
        if (parameter.IsDefined(typeof(ParamArrayAttribute)))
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

    private static object? VetTypeName(object? value) =>
        value is string { Length: > 0 } typeName ? ScriptApi.RequireType(typeName).FullName : value;

    private object?[] Call(object? target, object?[] args)
    {
        var (method, values, _) = overloads.Select(overload => Fit(overload, args)).OfType<Match>().MinBy(fit => fit.Cost)
            ?? throw new LuaException($"{name} does not take ({string.Join(", ", args.Select(ScriptValues.KindOf))})");

        var result = Run(method, target, values);
        var written = method.GetParameters()
            .Where(parameter => parameter.ParameterType.IsByRef && !parameter.IsIn)
            .Select(parameter => values[parameter.Position]);
        var resultType = (method as MethodInfo)?.ReturnType ?? method.DeclaringType!;
        return resultType == typeof(void) ? [.. written] : [ScriptValues.AsDeclared(result, resultType), .. written];
    }

    private sealed record Match(MethodBase Method, object?[] Values, int Cost);
}
