namespace Game.Features;

/// <summary>The slot machines' holders, as members of the player's data.</summary>
public static class SlotsMembers
{
    extension(PlayerData data)
    {
        public Slot1LobbyPopupManager Slot1LobbyPopupManager => data.Holder<Slot1LobbyPopupManager>()!;

        public Slot2LobbyPopupManager Slot2LobbyPopupManager => data.Holder<Slot2LobbyPopupManager>()!;
    }
}
