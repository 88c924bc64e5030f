using Game.Form;
using NuroSDK;
using NuroSDK.Platform;

namespace Desktop.Sdk;

// The made-up network has one member on each device, and the device remembers the account that is bound to them.
internal sealed partial class LoginLibrary
{
    private const string SocialAccountSlot = "SdkSocialAccount";

    /// <summary>Whether the current account is the one bound to the social network.</summary>
    internal bool IsSocial => Current is { } current && current.Id == Social?.Id;

    private static SavedAccount? Social
    {
        get => SavedAccount.Load(SocialAccountSlot);
        set => SavedAccount.Store(SocialAccountSlot, value);
    }

    public void LoginByFacebook(string[] permissions, bool updateToken) =>
        LoginByCorvaneFacebook(permissions, updateToken);

    /// <summary>Signs in to the bound account, or to a new one that is then bound. A reconnect asks nothing.</summary>
    public void LoginByCorvaneFacebook(string[] permissions, bool updateToken)
    {
        if (IsSocial && !updateToken)
            SignIn(Social);
        else
            AskConsent(TextId.SdkSocialSignIn, () => SignIn(Social, () => Social = Current));
    }

    public void BindByFacebook() => BindByCorvaneFacebook();

    public void BindByFacebook(string[] permissions, bool replace) => BindByCorvaneFacebook(permissions, replace);

    public void BindByCorvaneFacebook() => BindByCorvaneFacebook([], replace: false);

    public void BindByCorvaneFacebook(string[] permissions, bool replace)
    {
        if (Sdk.Service.Token == "")
            Answer(NuroPlatform.NURO_PLATFORM_MSG_ERROR, (int)SdkStatus.NotSignedIn);
        else if (Social != null && !IsSocial && !replace)
            Refuse(TextId.SdkSocialTaken, SdkStatus.SocialAccountTaken);
        else
            AskConsent(TextId.SdkSocialBind, Bind);
    }

    private void Bind()
    {
        Social = Current;
        Sdk.Notices.Show(TextId.SdkSocialTitle, TextId.SdkSocialBound);
        Answer(NuroPlatform.NURO_PLATFORM_MSG_BIND_SUCCESS);
    }

    // The network says why itself, as it does when a binding succeeds.
    private void Refuse(int noticeId, SdkStatus status)
    {
        Sdk.Notices.Show(TextId.SdkSocialTitle, noticeId);
        Answer(NuroPlatform.NURO_PLATFORM_MSG_ERROR, (int)status);
    }

    private void AskConsent(int questionId, Action given) => new SdkView("sdk_social")
        .Write("Question", DefString.GetSystemString(questionId))
        .On("Continue", given)
        .On("Cancel", () => Sdk.Send(
            Nuro.PLATFORM_FACEBOOK_AGENT,
            FacebookPlatform.FACEBOOK_PLATFORM_CALLBACK_ONCANCEL_MSG,
            FacebookPlatform.LOGIN_API))
        .OnBack("Cancel");
}
