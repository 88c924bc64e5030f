namespace Game.Gui.Component;

/// <summary>
/// What the phone does with a taken picture: share it, open it, and add it to the gallery's index. On a phone these are
/// intents and the media scanner; the SDK's role <c>SdkRole.Intents</c> stands for them.
/// </summary>
public static class PictureIntents
{
    private const string PictureType = "image/jpeg";

    private static readonly SdkClass Phone = new(SdkRole.Intents);

    public static void Send(string path)
    {
        if (path.Length > 0)
            Phone.Call([FileAddress(path), PictureType], "Send");
    }

    public static void View(string path)
    {
        if (path.Length > 0)
            Phone.Call([FileAddress(path)], "View");
    }

    /// <summary>The "file://" address of a file, as the phone's intents take it.</summary>
    public static string FileAddress(string path) => new Uri(Path.GetFullPath(path)).AbsoluteUri;

    /// <summary>Adds a file to the gallery's index; a failure is only a warning, as the picture is there.</summary>
    public static void Refresh(string filename)
    {
        try
        {
            Phone.Call([filename], "MediaScan");
        }
        catch (Exception problem) when (problem is InvalidOperationException or MissingMethodException or IOException)
        {
            Log.Warn("message error : {0}", problem.Message);
        }
    }
}
