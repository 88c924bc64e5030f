/*
 * Answers the web calls that open accounts, sign them in and hand out tokens, for the login module
 * and the SDK's module. A call proves its account by a device's secret, an SDK token or a number
 * with its password, and the reply carries what that proof earns. A device's secret earns a game
 * token or the account's password, a password earns a new device secret or an SDK token, and an
 * SDK token earns a game token with a device secret.
 */
namespace House.Accounts;

public sealed partial class AccountsFeature
{
    /// <summary>The device kind that a client repeats in its login data.</summary>
    private const int AndroidDevice = 1;

    /// <summary>The account whose SDK token a call of the SDK's module carries.</summary>
    public Account? FindSdkCaller(WebCall call) => FindByToken(call.Text(AccountKey.Token), TokenKind.Sdk);

    protected override void Setup(FeatureSetup on)
    {
        on.Web(WebModule.Login, CreateAccountCall, _ => WebReply.Ok(new JsonObject { [AccountKey.Auid] = NewDevice(Create()) }));
        on.Web(WebModule.Login, CreateTokenCall, AnswerCreateToken);
        on.Web(WebModule.Login, CreatePasswordCall, AnswerCreatePassword);
        on.Web(WebModule.Login, PasswordLoginCall, AnswerPasswordLogin);
        on.Web(WebModule.Login, SdkTokenLoginCall, AnswerSdkTokenLogin);
        on.Web(WebModule.Sdk, (int)SdkCall.NewGuest, _ => AnswerSdkGuest());
        on.Web(WebModule.Sdk, (int)SdkCall.PasswordSignIn, AnswerSdkPassword);
    }

    private WebReply AnswerCreateToken(WebCall call) =>
        FindByAuid(call.Text(AccountKey.Auid)) is { } account
            ? WebReply.Ok(Grant(account, TokenKind.Game))
            : WebReply.Refuse(AccountNotFound);

    private WebReply AnswerCreatePassword(WebCall call)
    {
        if (FindByAuid(call.Text(AccountKey.Auid)) is not { } account)
            return WebReply.Refuse(AccountNotFound);

        // The update behind this touches only an account without a password, so a second call is
        // refused and the first password stays valid.
        if (CreatePassword(account) is not { } password)
            return WebReply.Refuse(PasswordExists);

        return WebReply.Ok(new JsonObject { [AccountKey.Number] = account.Number, [AccountKey.Password] = password });
    }

    private WebReply AnswerPasswordLogin(WebCall call) =>
        WithPassword(call, account => new JsonObject { [AccountKey.Auid] = NewDevice(account) });

    private WebReply AnswerSdkTokenLogin(WebCall call)
    {
        if (FindByToken(call.Text(AccountKey.SdkToken), TokenKind.Sdk) is not { } account)
            return WebReply.Refuse(SdkTokenRefused);

        return WebReply.Ok(new JsonObject
        {
            [AccountKey.Number] = account.Number,
            [AccountKey.GameToken] = IssueToken(account, TokenKind.Game),
            [AccountKey.Auid] = NewDevice(account),
            [AccountKey.Device] = AndroidDevice,
        });
    }

    private WebReply AnswerSdkGuest()
    {
        var account = Create();
        var data = Grant(account, TokenKind.Sdk);
        // The account was created two lines up and has no password yet, so this is not null here.
        data[AccountKey.Password] = CreatePassword(account);
        return WebReply.Ok(data);
    }

    private WebReply AnswerSdkPassword(WebCall call) => WithPassword(call, account => Grant(account, TokenKind.Sdk));

    /// <summary>
    /// Issues nothing unless the password is right, because the answer runs only then. The fifth
    /// wrong password in a row still gets 18 and starts the block; calls during the block get 20,
    /// even with the right password.
    /// </summary>
    private WebReply WithPassword(WebCall call, Func<Account, JsonObject> answer)
    {
        var number = call.Text(AccountKey.Number);
        var check = CheckPassword(number, call.Text(AccountKey.Password));
        // The account cannot be null here: Right comes only from a stored row with this number.
        return check == PasswordCheck.Right ? WebReply.Ok(answer(FindByNumber(number)!)) : WebReply.Refuse((int)check);
    }

    // Only a hash of a device's secret is kept, so a device that signs in again is given a secret of its own.
    private string NewDevice(Account account) => IssueToken(account, TokenKind.Device);

    private JsonObject Grant(Account account, TokenKind kind) =>
        new() { [AccountKey.Number] = account.Number, [AccountKey.Token] = IssueToken(account, kind) };
}
