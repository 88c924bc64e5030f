using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace House.Phones;

/// <summary>
/// Phone verification: one code binds a number to an account, and later ones grant a pass to sensitive actions. No
/// text message is sent; the code goes back to the SDK, which shows it.
/// </summary>
public sealed partial class PhonesFeature : Feature
{
    /// <summary>This many wrong codes void the code, and no other is sent for <see cref="LockTime"/>.</summary>
    public const int MaxFailures = 3;

    public static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(3);
    public static readonly TimeSpan PassLifetime = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan LockTime = TimeSpan.FromMinutes(10);

    private const string CodeAlphabet = "0123456789";
    private const int CodeLength = 6;

    // Keyed by the account's number: the SDK asks before the first login has made a player.
    protected override string[] Schema =>
    [
        """
        CREATE TABLE phones (
            account TEXT PRIMARY KEY,
            number TEXT UNIQUE,
            sent_to TEXT NOT NULL,
            code_hash BLOB NOT NULL,
            code_expires INTEGER NOT NULL,
            pass_expires INTEGER NOT NULL,
            locked_until INTEGER NOT NULL,
            failures INTEGER NOT NULL,
            history INTEGER NOT NULL);
        """,
    ];

    public bool IsBound(Player player) => Load(player.Uid).Number != null;

    /// <summary>Whether the player has lately entered a code sent to their bound number.</summary>
    public bool HasPass(Player player) => Now < Load(player.Uid).PassExpires;

    /// <summary>Binds a made-up number and grants a pass. A running client learns of it at its next sign-in.</summary>
    public void Vouch(Player player)
    {
        var phone = Load(player.Uid);
        Save(phone with { Number = phone.Number ?? $"0{player.Uid}", PassExpires = Now + PassLifetime });
    }

    [GeneratedRegex(@"\A09[0-9]{8}\z")]
    private static partial Regex MobileNumber();

    private static byte[] Hash(PhoneRecord phone, string code) =>
        SHA256.HashData(Encoding.UTF8.GetBytes(phone.Account + code));

    private (CodeDispatch Result, string? Code) SendBindCode(PhoneRecord phone, string number)
    {
        if (phone.Number != null || !MobileNumber().IsMatch(number))
            return (CodeDispatch.Refused, null);

        return IsTaken(number) ? (CodeDispatch.NumberTaken, null) : SendCode(phone, number);
    }

    private (CodeDispatch Result, string? Code) SendPassCode(PhoneRecord phone) =>
        phone.Number == null ? (CodeDispatch.Refused, null) : SendCode(phone, phone.Number);

    private (CodeDispatch Result, string? Code) SendCode(PhoneRecord phone, string number)
    {
        if (Now < phone.LockedUntil)
            return (CodeDispatch.Refused, null);

        var code = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
        Save(phone with
        {
            SentTo = number,
            CodeHash = Hash(phone, code),
            CodeExpires = Now + CodeLifetime,
            Failures = phone.Failures % MaxFailures,
        });
        return (CodeDispatch.Sent, code);
    }

    // Another account may have bound the number since the code went out.
    private bool ConfirmBindCode(PhoneRecord phone, string code) =>
        phone.Number == null && !IsTaken(phone.SentTo) && Redeem(phone, code, phone with { Number = phone.SentTo });

    private bool ConfirmPassCode(PhoneRecord phone, string code) =>
        phone.Number != null && Redeem(phone, code, phone with { PassExpires = Now + PassLifetime });

    /// <summary>Stores <paramref name="reward"/> and uses the code up if it is right; else counts the failure.</summary>
    private bool Redeem(PhoneRecord phone, string code, PhoneRecord reward)
    {
        if (Now >= phone.CodeExpires)
            return false;

        if (CryptographicOperations.FixedTimeEquals(phone.CodeHash, Hash(phone, code)))
        {
            Save(reward with { CodeExpires = Now, Failures = 0 });
            return true;
        }

        var failed = phone with { Failures = phone.Failures + 1, History = phone.History + (phone.Number == null ? 1 : 0) };
        Save(failed.Failures < MaxFailures ? failed : failed with { CodeExpires = Now, LockedUntil = Now + LockTime });
        return false;
    }

    private bool IsTaken(string number) => Db.Exists($"SELECT 1 FROM phones WHERE number = {number}");

    private PhoneRecord Load(string account) => Db.First(
        $"""
        SELECT number, sent_to, code_hash, code_expires, pass_expires, locked_until, failures, history
        FROM phones WHERE account = {account}
        """,
        row => new PhoneRecord(account)
        {
            Number = row.IsNull(0) ? null : row.Text(0),
            SentTo = row.Text(1),
            CodeHash = row.Bytes(2),
            CodeExpires = row.Time(3),
            PassExpires = row.Time(4),
            LockedUntil = row.Time(5),
            Failures = row.Int(6),
            History = row.Int(7),
        }) ?? new PhoneRecord(account);

    private void Save(PhoneRecord phone)
    {
        Db.Execute($"DELETE FROM phones WHERE account = {phone.Account}");
        Db.Execute($"""
            INSERT INTO phones VALUES (
                {phone.Account}, {phone.Number}, {phone.SentTo}, {phone.CodeHash}, {phone.CodeExpires},
                {phone.PassExpires}, {phone.LockedUntil}, {phone.Failures}, {phone.History})
            """);
    }
}
