namespace Game.Project.Player;

/// <summary>The calls of the web API's login module that work without the SDK.</summary>
public static class FrontendWebApiId
{
    public const WebApiID LoginAccCreate = WebApiID.LoginAccCreate;
    public const WebApiID LoginTokenCreate = WebApiID.LoginTokenCreate;
    public const WebApiID RedeemCodeCreate = WebApiID.RedeemCodeCreate;
    public const WebApiID RedeemCodeStatus = WebApiID.RedeemCodeStatus;
    public const WebApiID RedeemCodeSubmit = WebApiID.RedeemCodeSubmit;
    public const WebApiID PasswordCreate = WebApiID.PasswordCreate;
    public const WebApiID PasswordLogin = WebApiID.PasswordLogin;
}
