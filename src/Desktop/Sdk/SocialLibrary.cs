using NuroSDK;

namespace Desktop.Sdk;

/// <summary>A made-up social network.</summary>
internal sealed class SocialLibrary(PhoneSdk sdk) : SdkLibrary(sdk, Nuro.PLATFORM_FACEBOOK_AGENT)
{
    private readonly Dictionary<string, object> _settings = [];

    public void SetDoubleLogin(bool flag) => _settings[nameof(SetDoubleLogin)] = flag;

    public void SetLoginFacebookAppId(string id) => _settings[nameof(SetLoginFacebookAppId)] = id;

    public bool IsBindFacebook() => false;

    public string GetGameFBUserID() => "";
}
