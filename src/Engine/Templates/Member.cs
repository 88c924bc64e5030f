using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A member that layouts set and copies carry over: one marked <see cref="BindAttribute"/>, or a public property
/// that can be set or that holds a <see cref="List{T}"/>.
/// </summary>
public sealed class Member
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConditionalWeakTable<Type, Member[]> Cache = [];
    private static readonly ConditionalWeakTable<Type, StrongBox<Type?>> ItemTypes = [];

    private readonly MemberInfo _info;

    private Member(MemberInfo info)
    {
        _info = info;
        Type = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;
        IsMarked = info.IsDefined(typeof(BindAttribute));
    }

    public string Name => _info.Name;

    public Type Type { get; }

    /// <summary>Whether it carries <see cref="BindAttribute"/>.</summary>
    public bool IsMarked { get; }

    public bool CanSet => _info is FieldInfo or PropertyInfo { CanWrite: true };

    /// <summary>Whether its declared type admits null.</summary>
    public bool IsOptional => NullabilityState.NotNull != (_info is FieldInfo info
        ? new NullabilityInfoContext().Create(info)
        : new NullabilityInfoContext().Create((PropertyInfo)_info)).ReadState;

    /// <summary>A type's members: the marked ones first, then the properties from the base class down.</summary>
    public static Member[] Of(Type type) => Cache.GetValue(type, Search);

    /// <summary>The member of that name; failing that, one that differs only in case or a leading underscore.</summary>
    public static Member? Find(Type type, string name)
    {
        var members = Of(type);
        foreach (var member in members)
        {
            if (member.Name == name)
                return member;
        }

        foreach (var member in members)
        {
            if (member.Name.AsSpan().TrimStart('_').Equals(name, StringComparison.OrdinalIgnoreCase))
                return member;
        }

        return null;
    }

    /// <summary>The item type of an array or list, else null.</summary>
    public static Type? ItemTypeOf(Type type) => ItemTypes.GetValue(type, static type => new(
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null)).Value;

    /// <summary>Whether values of the type are plain records that layouts fill member by member.</summary>
    public static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAssignableTo(typeof(EngineObject)) && Array.Exists(Of(type), member => member.IsMarked);

    public object? Get(object owner) => _info is FieldInfo field
        ? field.GetValue(owner)
        : ((PropertyInfo)_info).GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null);

    /// <summary>Stores a value; a list that cannot be replaced is refilled.</summary>
    public void Set(object owner, object? value)
    {
        if (_info is FieldInfo field)
        {
            field.SetValue(owner, value);
        }
        else if (CanSet)
        {
            ((PropertyInfo)_info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        else if (Get(owner) is IList list && list != value)
        {
            list.Clear();
            foreach (var item in (IList?)value ?? Array.Empty<object>())
                list.Add(item);
        }
    }

    private static Member[] Search(Type type)
    {
        IEnumerable<Member> inherited = type.BaseType is { } parent ? Of(parent) : [];
        var own = type.GetMembers(Declared).Where(Qualifies).Select(info => new Member(info));
        return [.. inherited.Concat(own).OrderByDescending(member => member.IsMarked)];
    }

    private static bool Qualifies(MemberInfo info)
    {
        if (info.IsDefined(typeof(BindAttribute)))
            return true;
        if (info is not PropertyInfo { GetMethod.IsPublic: true } property
            || property.GetIndexParameters().Length > 0
            || property.IsDefined(typeof(TransientAttribute))
            || property.DeclaringType == typeof(EngineObject)
            || property.GetMethod.GetBaseDefinition() != property.GetMethod)
            return false;

        var itemType = ItemTypeOf(property.PropertyType);
        if ((itemType ?? property.PropertyType).IsAssignableTo(typeof(Delegate)))
            return false;

        return property.SetMethod?.IsPublic ?? (itemType is not null && IsStoredList(property));
    }

    private static bool IsStoredList(PropertyInfo property) =>
        !property.PropertyType.IsArray && property.GetMethod!.IsDefined(typeof(CompilerGeneratedAttribute));
}
