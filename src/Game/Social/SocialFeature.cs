namespace Game.Features;

/// <summary>Mail, friends, chat and certificates.</summary>
public sealed class SocialFeature : ClientFeature
{
    public override void Register()
    {
        PlayerData.Holds<Message>();
        PlayerData.Holds<PlayerFriend>();
        PreloginTeardown.Add<ChatManager>(keptOnRelogin: true);
        PreloginTeardown.Add<CertificateManager>(keptOnRelogin: true);
    }
}

/// <summary>The social holders and managers, as members of the hubs.</summary>
public static class SocialMembers
{
    extension(PlayerData data)
    {
        public Message Message => data.Holder<Message>()!;

        public PlayerFriend PlayerFriend => data.Holder<PlayerFriend>()!;
    }

    extension(QOR)
    {
        public static ChatManager ChatMgr => ChatManager.Instance;

        public static CertificateManager CertificateMgr => CertificateManager.Instance;
    }
}
