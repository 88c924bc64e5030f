namespace Game.Features;

/// <summary>The player's profile: money, level, statistics and the bound phone.</summary>
public sealed class ProfileFeature : ClientFeature
{
    public override void Register()
    {
        PlayerData.Holds<Info>();
        PlayerData.Holds(static () => QOR.RunLua ? null : new Statistics());
        SceneGlobal.AddSystemPanel<PanelPhoneIdentify>(
            PanelNameDefine.GLOBAL_PANEL_PHONE_IDENTIFY, "Don't have phone identify.");
    }
}
