using NuroSDK;

namespace Desktop.Sdk;

/// <summary>Phone verification.</summary>
internal sealed class PhoneLibrary(PhoneSdk sdk) : SdkLibrary(sdk, Nuro.PALTFORM_TELEPHONE_VERIFY_AGENT)
{
    public void GetTelephoneVerifyStatus() =>
        Answer(TelephoneVerifyPlatform.TELEPHONE_VERIFY_PLATFORM_SEND_STATUS_MSG, 0, 0, 0, 0, 0, 0);
}
