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

/// <summary>The slot machines' holders, as members of the player's data.</summary>
public static class SlotsMembers
{
    extension(PlayerData data)
    {
        public Slot1LobbyPopupManager Slot1LobbyPopupManager => data.Holder<Slot1LobbyPopupManager>()!;

        public Slot2LobbyPopupManager Slot2LobbyPopupManager => data.Holder<Slot2LobbyPopupManager>()!;
    }
}
