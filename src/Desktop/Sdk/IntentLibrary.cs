using Game.Form;
using NuroSDK;

namespace Desktop.Sdk;

/// <summary>
/// The phone's intents for a picture. Sharing hands it to the made-up social network; opening and indexing need nothing,
/// as the gallery is a folder of the desktop.
/// </summary>
internal sealed class IntentLibrary(PhoneSdk sdk, SocialLibrary social) : SdkLibrary(sdk, Nuro.PLATFORM_FACEBOOK_AGENT)
{
    /// <param name="address">The "file://" address of the picture; nothing else is opened.</param>
    public void Send(string address, string type)
    {
        if (LocalFile(address) is { } path && File.Exists(path))
            social.SharePhoto(File.ReadAllBytes(path));
    }

    public void View(string address)
    {
        if (LocalFile(address) != null)
            Sdk.Notices.Show(TextId.SdkPictureTitle, TextId.SdkPictureInGallery);
    }

    private static string? LocalFile(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsFile)
            return uri.LocalPath;

        Journal.Warning($"Not the address of a file: {address}");
        return null;
    }

    public void MediaScan(string path) => Journal.Info($"In the gallery: {Path.GetFileName(path)}");
}
