namespace NuroSDK;

/// <summary>The value that follows <see cref="SdkStatus.SignInRefused"/>.</summary>
public enum SignInRefusal
{
    NoSuchAccount = 1,
    WrongPassword = 2,
    Locked = 3,
    Malformed = 4,
}
