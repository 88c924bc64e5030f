using Game.Form;
using NuroSDK;

namespace Desktop.Sdk;

/// <summary>
/// The phone's intents for a picture. Sharing hands it to the made-up social network; opening and indexing need nothing,
/// as the gallery is a folder of the desktop.
/// </summary>
internal sealed class IntentLibrary(PhoneSdk sdk, SocialLibrary social) : SdkLibrary(sdk, Nuro.PLATFORM_FACEBOOK_AGENT)
{
    public void Send(string path, string type)
    {
        if (File.Exists(path))
            social.SharePhoto(File.ReadAllBytes(path));
    }

    public void View(string path) => Sdk.Notices.Show(TextId.SdkPictureTitle, TextId.SdkPictureInGallery);

    public void MediaScan(string path) => Journal.Info($"In the gallery: {Path.GetFileName(path)}");
}
