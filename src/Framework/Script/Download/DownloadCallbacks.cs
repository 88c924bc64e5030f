namespace BrimLua;

/// <summary>A download has succeeded. The download manager ignores the answer.</summary>
public delegate bool FDnlCallBack(string strInputName, DownloadRequest request);

/// <summary>A download has failed for good.</summary>
public delegate void FStrProcOfVoid(string strInputName);

/// <summary>Gives the base address of the patch server.</summary>
public delegate string FStrFunc();
