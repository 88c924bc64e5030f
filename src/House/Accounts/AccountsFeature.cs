using System.Security.Cryptography;
using System.Text;

namespace House.Accounts;

/// <summary>
/// Accounts, their passwords, their tokens and the secrets of their devices. Of all of those only hashes are kept, so
/// the database alone lets nobody in. A device's secret is a token that does not expire.
/// </summary>
public sealed partial class AccountsFeature : Feature
{
    /// <summary>This many wrong passwords in a row block an account's password for <see cref="BlockTime"/>.</summary>
    public const int MaxWrongPasswords = 5;

    public static readonly TimeSpan BlockTime = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(7);

    /// <summary>
    /// The devices whose secrets an account keeps; a sign-in on one more forgets the oldest, which must then sign in
    /// with the password again. Each sign-in with a password or an SDK token hands out a secret, so without a limit
    /// they would pile up.
    /// </summary>
    public const int MaxDevices = 20;

    // Numbers from 900,000,000 up belong to the computer players.
    private const int FirstNumber = 100_000_000;
    private const int NumberLimit = 900_000_000;

    // Passwords are copied by hand, so characters that look alike are left out.
    private const string PasswordAlphabet = "abcdefghjkmnpqrstuvwxyz23456789";
    private const int PasswordLength = 12;

    // Passwords are drawn here and never chosen, so their 59 bits do the work of a slow hash on the game thread.
    private const int HashRounds = 10_000;
    private const int HashLength = 32;
    private const int SaltLength = 16;
    private const int SecretLength = 40;

    // accounts.auid once held the device's secret in the clear; it now repeats the number, which is as unique.
    protected override string[] Schema =>
    [
        """
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY,
            number TEXT NOT NULL UNIQUE,
            auid TEXT NOT NULL UNIQUE,
            password_salt BLOB,
            password_hash BLOB,
            wrong_passwords INTEGER NOT NULL DEFAULT 0,
            blocked_until INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE tokens (
            hash BLOB PRIMARY KEY,
            kind INTEGER NOT NULL,
            account INTEGER NOT NULL REFERENCES accounts,
            expires INTEGER NOT NULL);
        """,
        "CREATE INDEX tokens_by_expiry ON tokens (expires)",
    ];

    public Account Create()
    {
        string number;
        do
            number = RandomNumberGenerator.GetInt32(FirstNumber, NumberLimit).ToString();
        while (FindByNumber(number) != null);

        return new Account(Db.Insert($"INSERT INTO accounts (number, auid) VALUES ({number}, {number})"), number);
    }

    public Account? FindByNumber(string number) =>
        Db.First($"SELECT id, number FROM accounts WHERE number = {number}", Read);

    /// <summary>The account of a device's secret.</summary>
    public Account? FindByAuid(string auid) => FindByToken(auid, TokenKind.Device);

    public Account? FindByToken(string token, TokenKind kind) => Db.First(
        $"""
        SELECT id, number FROM tokens JOIN accounts ON id = account
        WHERE hash = {Digest(token)} AND kind = {kind} AND expires > {Now}
        """,
        Read);

    public string IssueToken(Account account, TokenKind kind)
    {
        var token = NewSecret();
        var expires = kind == TokenKind.Device ? DateTimeOffset.MaxValue : Now + TokenLifetime;
        Db.Execute($"DELETE FROM tokens WHERE expires <= {Now}");
        Db.Execute($"INSERT INTO tokens VALUES ({Digest(token)}, {kind}, {account.Id}, {expires})");
        if (kind == TokenKind.Device)
            ForgetOldDevices(account);

        return token;
    }

    // Older databases kept each device's secret in the clear, in accounts.auid.
    protected override void Start()
    {
        var clear = Db.Query($"SELECT id, auid FROM accounts WHERE auid <> number", row => (Id: row.Long(0), Auid: row.Text(1)));
        foreach (var (id, auid) in clear)
        {
            Db.Execute(
                $"INSERT OR IGNORE INTO tokens VALUES ({Digest(auid)}, {TokenKind.Device}, {id}, {DateTimeOffset.MaxValue})");
            Db.Execute($"UPDATE accounts SET auid = number WHERE id = {id}");
        }

        if (clear.Count > 0)
            Log.Info($"Kept the secrets of {clear.Count} accounts as hashes.");
    }

    /// <summary>Gives an account its password, which can be told only this once; null when it has one.</summary>
    public string? CreatePassword(Account account)
    {
        var password = RandomNumberGenerator.GetString(PasswordAlphabet, PasswordLength);
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        var changed = Db.Execute($"""
            UPDATE accounts SET password_salt = {salt}, password_hash = {Hash(password, salt)}
            WHERE id = {account.Id} AND password_hash IS NULL
            """);
        return changed == 1 ? password : null;
    }

    public PasswordCheck CheckPassword(string number, string password)
    {
        var stored = Db.First(
            $"""
            SELECT password_salt, password_hash, wrong_passwords, blocked_until FROM accounts
            WHERE number = {number} AND password_hash IS NOT NULL
            """,
            row => new { Salt = row.Bytes(0), Hash = row.Bytes(1), Wrong = row.Int(2), BlockedUntil = row.Time(3) });
        if (stored == null)
            return PasswordCheck.NoSuchAccount;

        if (Now < stored.BlockedUntil)
            return PasswordCheck.Blocked;

        var right = CryptographicOperations.FixedTimeEquals(stored.Hash, Hash(password, stored.Salt));
        var wrong = right ? 0 : stored.Wrong + 1;
        var blockedUntil = wrong == MaxWrongPasswords ? Now + BlockTime : DateTimeOffset.UnixEpoch;
        Db.Execute($"""
            UPDATE accounts SET wrong_passwords = {wrong % MaxWrongPasswords}, blocked_until = {blockedUntil}
            WHERE number = {number}
            """);
        return right ? PasswordCheck.Right : PasswordCheck.Wrong;
    }

    private void ForgetOldDevices(Account account) => Db.Execute(
        $"""
        DELETE FROM tokens WHERE kind = {TokenKind.Device} AND account = {account.Id} AND rowid NOT IN (
            SELECT rowid FROM tokens WHERE kind = {TokenKind.Device} AND account = {account.Id}
            ORDER BY rowid DESC LIMIT {MaxDevices})
        """);

    private static Account Read(DbRow row) => new(row.Long(0), row.Text(1));

    private static string NewSecret() => RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);

    private static byte[] Digest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, HashRounds, HashAlgorithmName.SHA256, HashLength);
}
