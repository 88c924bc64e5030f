namespace BrimLua;

/// <summary>The fixed parts of the script layer's addresses.</summary>
public static class DownloadConst
{
    public const string C_PackVerFileName = "PackagesVersion.txt";
    public const string C_UrlHead = "http://";
    public const string C_UrlHead_SSL = "https://";
    public const string C_EnginePackTail = BundleFile.Extension;
    public const string C_DefaultUrlBase = "http://127.0.0.1/";
}
