namespace Game.Project.Comparer;

/// <summary>Orders companions by keys of <see cref="RoleSortFunc"/>.</summary>
public sealed class RoleComparer(params KeyedComparer<RoleInfo>.ComparerStruct[] keys)
    : KeyedComparer<RoleInfo>(keys);
