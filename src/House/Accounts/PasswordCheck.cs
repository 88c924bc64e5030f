namespace House.Accounts;

/// <summary>The outcome of a sign-in by password. A refusal's value is its error number in the web API.</summary>
public enum PasswordCheck
{
    Right = 0,
    NoSuchAccount = 17,
    Wrong = 18,
    Blocked = 20,
}
