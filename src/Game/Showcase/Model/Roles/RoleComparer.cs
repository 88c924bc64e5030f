namespace Game.Project.Comparer;

/// <summary>Orders companions by keys of <see cref="RoleSortFunc"/>.</summary>
public sealed class RoleComparer(params MultiKeyComparer<RoleInfo>.ComparerStruct[] keys)
    : MultiKeyComparer<RoleInfo>(keys);
