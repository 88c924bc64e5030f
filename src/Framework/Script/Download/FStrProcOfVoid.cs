namespace BrimLua;

/// <summary>A download has failed for good.</summary>
public delegate void FStrProcOfVoid(string strInputName);
