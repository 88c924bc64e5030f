namespace BrimLua;

/// <summary>How far one download has come.</summary>
public enum E_DownloadStatus
{
    NotStart,
    NotFinish,
    Error,
    Complete,
}
