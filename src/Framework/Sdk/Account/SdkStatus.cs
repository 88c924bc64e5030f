namespace NuroSDK;

/// <summary>Why the SDK refused a sign-in or a binding: the first value of its error message.</summary>
public enum SdkStatus
{
    NotSignedIn = 1,
    SessionExpired = 16,
    SessionInvalid = 17,
    WrongPassKey = 19,
    AccountLocked = 29,
    VersionMismatch = 30,
    BadBindingData = 36001,
    SocialAccountTaken = 36003,
    AlreadyBound = 36007,

    /// <summary>Followed by a <see cref="SignInRefusal"/>.</summary>
    SignInRefused = 41004,
}
