namespace BrimLua;

/// <summary>Told how a tracked routine ended.</summary>
public delegate void CoroutineResNotify(CoroutineEx routine, CrNotifyKind kind);
