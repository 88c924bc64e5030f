namespace BrimLua;

/// <summary>How a tracked routine ended.</summary>
public enum CrNotifyKind
{
    nkNone,
    nkOk,
    nkTimeOut,
    nkBreak,
    nkError,
}
