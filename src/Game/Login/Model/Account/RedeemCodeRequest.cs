namespace Game.Project.Player;

/// <summary>A call that answers with the code by which an account moves to another device.</summary>
public abstract class RedeemCodeRequest(ulong id, float timeout, WebApiID call) : FrontendWebRequest(id, timeout)
{
    private const string LifetimeKey = "lifetime";
    private const string CooldownKey = "cooldown";

    public string Code => ReplyText(CodeKey);

    public int Lifetime => ReplyNumber(LifetimeKey);

    public int Cooldown => ReplyNumber(CooldownKey);

    protected override string[] ReplyKeys => [CodeKey, LifetimeKey, CooldownKey];

    protected override void OnExecute(object?[] args) => Send(WebApiMethod.GET, call, args, AuidKey, DuidKey);
}
