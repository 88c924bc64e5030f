namespace BrimLua;

/// <summary>The names of a script class's constructors, in the order in which they are tried.</summary>
public enum E_ConstructorCalls
{
    Instance = 1,
    New = 2,
}
