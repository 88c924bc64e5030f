namespace BrimLua;

/// <summary>What one step of a tracked routine came to.</summary>
public enum CrExecKind
{
    resBreak,
    resContinue,
    resError,
}
