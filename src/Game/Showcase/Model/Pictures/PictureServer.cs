namespace Game.Project.Manager;

/// <summary>Where the players' pictures are kept: a setting, or else the host of the web API.</summary>
public static class PictureServer
{
    public const string DownloadPath = "/patch/temp/";
    public const string UploadPath = "/patch/temp/UploadPic.php";

    /// <summary>The server's address, without a closing slash; empty before the configuration has loaded.</summary>
    public static string Root
    {
        get
        {
            if (ConfigManager.Instance.FindConfig<ConfigWebApis>() is not { } apis)
                return "";

            if (apis.PictureServerRoot.Length > 0)
                return apis.PictureServerRoot.TrimEnd('/');

            return Uri.TryCreate(apis.WebApiRoot, UriKind.Absolute, out var web)
                ? web.GetLeftPart(UriPartial.Authority) : "";
        }
    }
}
