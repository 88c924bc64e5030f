/*
 * Registers the social data holders, managers and message board panel with the client; the
 * accessors in SocialMembers treat the Message and PlayerFriend holders as present, so both
 * registrations must stay.
 */
namespace Game.Features;

/// <summary>Mail, friends, chat, the message board and certificates.</summary>
public sealed class SocialFeature : ClientFeature
{
    public override void Register()
    {
        PlayerData.Holds<Message>();
        PlayerData.Holds<PlayerFriend>();
        PreloginTeardown.Add<ChatManager>(keptOnRelogin: true);
        PreloginTeardown.Add<CertificateManager>(keptOnRelogin: true);
        SceneGlobal.AddSystemPanel<PanelPlatformMessageBoard>(
            PanelNameDefine.GLOBAL_PANEL_PLATFORM_MESSAGE_BOARD, "Don't have message board panel.");
    }
}
