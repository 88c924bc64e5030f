namespace Game.Project.Player;

/// <summary>The account that is saved on this device, and the web calls that create, move and sign in accounts.</summary>
public sealed class PlayerAcc : IPlayerAccount
{
    /// <summary>The public account number.</summary>
    public string? Acc
    {
        get => ClientPrefs.LoginAcc;
        set => ClientPrefs.LoginAcc = value;
    }

    /// <summary>The platform's own id of the account.</summary>
    public string? Auid
    {
        get => ClientPrefs.LoginAuid;
        set => ClientPrefs.LoginAuid = value;
    }

    /// <summary>Read only for the game server's login record; never to be shown or logged.</summary>
    public string? Pwd
    {
        get => ClientPrefs.LoginPwd;
        set => ClientPrefs.LoginPwd = value;
    }

    public string Duid => Device.Find<ISystemFacts>()?.DeviceId ?? "";

    /// <summary>The kind of device, as the last token exchange named it.</summary>
    public int LoginDevice { get; set; }

    public AskLoginAccRequest AskLoginAcc(int sid, string duid) => Run<AskLoginAccRequest>(sid, duid);

    public AskLoginTokenRequest AskLoginToken(int sid, string? auid, string duid) =>
        Run<AskLoginTokenRequest>(sid, auid, duid);

    public AskRedeemCodeRequest AskRedeemCode(string auid, string duid) => Run<AskRedeemCodeRequest>(auid, duid);

    public AskRedeemCodeStatusRequest AskRedeemCodeStatus(string auid, string duid) =>
        Run<AskRedeemCodeStatusRequest>(auid, duid);

    public SubmitRedeemCodeRequest SubmitRedeemCode(string acc, string code, string duid) =>
        Run<SubmitRedeemCodeRequest>(acc, code, duid);

    public AskPasswordCreateRequest AskPasswordCreate(string auid) => Run<AskPasswordCreateRequest>(auid);

    public AskPasswordLoginRequest AskPasswordLogin(string duid, string acc, string pwd) =>
        Run<AskPasswordLoginRequest>(duid, acc, pwd);

    public AskNuroTokenLoginRequest AskNuroTokenLogin(int sid, string? duid, string nuroToken) =>
        Run<AskNuroTokenLoginRequest>(sid, duid, nuroToken);

    private static T Run<T>(params object?[] args)
        where T : FrontendWebRequest => AsyncOpManager.Instance.Run<T>(args);
}
