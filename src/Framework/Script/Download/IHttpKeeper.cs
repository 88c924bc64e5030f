namespace BrimLua;

/// <summary>Takes over finished downloads.</summary>
public interface IHttpKeeper
{
    void DoKeepOne(string strInputName, DownloadRequest request);
}
