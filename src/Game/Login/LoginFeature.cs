namespace Game.Features;

/// <summary>Signing in, the account and the choice of a name.</summary>
public sealed class LoginFeature : ClientFeature
{
    public override void Register()
    {
        PlayerData.Holds<PlayerAcc>();
        PlayerData.Holds<PlayerNaming>();
        LoginFlow.Provide(static () => LoginManager.Instance);
    }
}
