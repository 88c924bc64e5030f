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

/// <summary>The login's holders and manager, as members of the hubs.</summary>
public static class LoginMembers
{
    extension(PlayerData data)
    {
        public PlayerAcc Account => data.Holder<PlayerAcc>()!;

        public PlayerNaming Naming => data.Holder<PlayerNaming>()!;
    }

    extension(QOR)
    {
        public static LoginManager LoginMgr => LoginManager.Instance;
    }

    extension(LockKey)
    {
        public static string LOGIN_LOCK => "LoginLock";
        public static string SCREENSHOT_PROCESS => "ScreenshotProcess";
    }
}
