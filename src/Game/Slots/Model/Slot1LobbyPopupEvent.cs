/*
 * Carries the arguments of a lobby popup event to its listeners through paramsList.
 */
namespace Game.Project.Player;

/// <summary>An event of <see cref="Slot1LobbyPopupManager"/>.</summary>
public sealed class Slot1LobbyPopupEvent : ParamsEvent
{
    public Slot1LobbyPopupEvent()
    {
    }

    public Slot1LobbyPopupEvent(object?[] arguments) => paramsList = arguments;
}
