namespace Game.Project.Manager;

/// <summary>Where the players' pictures are kept: a setting, or else the host of the web API.</summary>
public static class PictureServer
{
    public const string DownloadPath = "/patch/temp/";
    public const string UploadPath = "/patch/temp/UploadPic.php";

    /// <summary>The server's address, without a closing slash.</summary>
    public static string Root
    {
        get
        {
            var apis = ConfigManager.Instance.GetConfig<ConfigWebApis>();
            if (apis.PictureServerRoot.Length > 0)
                return apis.PictureServerRoot.TrimEnd('/');

            return Uri.TryCreate(apis.WebApiRoot, UriKind.Absolute, out var web) ? web.GetLeftPart(UriPartial.Authority) : "";
        }
    }
}
