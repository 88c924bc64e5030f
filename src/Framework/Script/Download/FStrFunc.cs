namespace BrimLua;

/// <summary>Gives the base address of the patch server.</summary>
public delegate string FStrFunc();
