namespace BrimLua;

/// <summary>One step of a tracked routine: what it yielded, and whether it goes on.</summary>
public readonly record struct CrExecRes(object? Value, CrExecKind Kind);
