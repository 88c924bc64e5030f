/*
 * Registers both lobby popup managers as PlayerData holders, which the SlotsMembers properties
 * look up by type.
 */
namespace Game.Features;

/// <summary>The two slot machines.</summary>
public sealed class SlotsFeature : ClientFeature
{
    public override void Register()
    {
        PlayerData.Holds<Slot1LobbyPopupManager>();
        PlayerData.Holds<Slot2LobbyPopupManager>();
    }
}
