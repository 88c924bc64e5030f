namespace Wire;

/// <summary>Why the server refused a login.</summary>
public enum LoginErrno : uint
{
    LoginTimeout = 1,
    LoginConcurrent = 4,
    LoginLimitReached = 5,
    LoginAuthError = 16,
}
