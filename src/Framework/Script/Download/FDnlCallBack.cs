namespace BrimLua;

/// <summary>A download has succeeded. The download manager ignores the answer.</summary>
public delegate bool FDnlCallBack(string strInputName, DownloadRequest request);
