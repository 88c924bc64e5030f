namespace Desktop.Sdk;

/// <summary>An account that this device can sign in to by itself. It is kept in the protected store.</summary>
internal sealed record SavedAccount(string Id, string Password)
{
    private const char Separator = ':';

    public static SavedAccount? Load(string slot) =>
        Secrets.Read(slot)?.Split(Separator, 2) is [var id, var password] ? new SavedAccount(id, password) : null;

    public static void Store(string slot, SavedAccount? account) =>
        Secrets.Write(slot, account == null ? null : account.Id + Separator + account.Password);

    /// <summary>The id only, so that an account is safe to log.</summary>
    public override string ToString() => Id;
}
