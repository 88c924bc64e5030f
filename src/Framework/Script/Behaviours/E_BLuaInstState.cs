namespace BrimLua;

/// <summary>The life of a <see cref="BLuaBehaviour"/>.</summary>
public enum E_BLuaInstState : byte
{
    None,
    CreateDone,
    Deleted,
}
