/*
 * Adds the login's objects and lock names to the shared hubs through extension members; Account
 * and Naming rely on LoginFeature.Register having declared their holders in PlayerData.
 */
namespace Game.Features;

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
