namespace House.Accounts;

public sealed partial class AccountsFeature
{
    private const int AccountNotFound = 17;
    private const int PasswordExists = 18;
    private const int SdkTokenRefused = 18;

    /// <summary>The device kind that a client repeats in its login data.</summary>
    private const int AndroidDevice = 1;

    /// <summary>The account whose SDK token a call of the SDK's module carries.</summary>
    public Account? FindSdkCaller(WebCall call) => FindByToken(call.Text("token"), TokenKind.Sdk);

    protected override void Setup(FeatureSetup on)
    {
        on.Web(WebModule.Login, CreateAccountCall, _ => WebReply.Ok(new JsonObject { ["auid"] = Create().Auid }));
        on.Web(WebModule.Login, CreateTokenCall, AnswerCreateToken);
        on.Web(WebModule.Login, CreatePasswordCall, AnswerCreatePassword);
        on.Web(WebModule.Login, PasswordLoginCall, AnswerPasswordLogin);
        on.Web(WebModule.Login, SdkTokenLoginCall, AnswerSdkTokenLogin);
        on.Web(WebModule.Sdk, (int)SdkCall.NewGuest, _ => AnswerSdkGuest());
        on.Web(WebModule.Sdk, (int)SdkCall.PasswordSignIn, AnswerSdkPassword);
    }

    private WebReply AnswerCreateToken(WebCall call) =>
        FindByAuid(call.Text("auid")) is { } account
            ? WebReply.Ok(Grant(account, TokenKind.Game))
            : WebReply.Refuse(AccountNotFound);

    private WebReply AnswerCreatePassword(WebCall call)
    {
        if (FindByAuid(call.Text("auid")) is not { } account)
            return WebReply.Refuse(AccountNotFound);

        if (CreatePassword(account) is not { } password)
            return WebReply.Refuse(PasswordExists);

        return WebReply.Ok(new JsonObject { ["acc"] = account.Number, ["pwd"] = password });
    }

    private WebReply AnswerPasswordLogin(WebCall call) =>
        WithPassword(call, account => new JsonObject { ["auid"] = account.Auid });

    private WebReply AnswerSdkTokenLogin(WebCall call)
    {
        if (FindByToken(call.Text("nuro_token"), TokenKind.Sdk) is not { } account)
            return WebReply.Refuse(SdkTokenRefused);

        return WebReply.Ok(new JsonObject
        {
            ["acc"] = account.Number,
            ["orvex_token"] = IssueToken(account, TokenKind.Game),
            ["auid"] = account.Auid,
            ["device"] = AndroidDevice,
        });
    }

    private WebReply AnswerSdkGuest()
    {
        var account = Create();
        var data = Grant(account, TokenKind.Sdk);
        data["pwd"] = CreatePassword(account);
        return WebReply.Ok(data);
    }

    private WebReply AnswerSdkPassword(WebCall call) => WithPassword(call, account => Grant(account, TokenKind.Sdk));

    private WebReply WithPassword(WebCall call, Func<Account, JsonObject> answer)
    {
        var number = call.Text("acc");
        var check = CheckPassword(number, call.Text("pwd"));
        return check == PasswordCheck.Right ? WebReply.Ok(answer(FindByNumber(number)!)) : WebReply.Refuse((int)check);
    }

    private JsonObject Grant(Account account, TokenKind kind) =>
        new() { ["acc"] = account.Number, ["token"] = IssueToken(account, kind) };
}
