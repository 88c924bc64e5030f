/*
 * Carries a popup queue event's arguments as an untyped array in the inherited paramsList.
 */
namespace Game.Project.Player;

/// <summary>An event of <see cref="Slot2LobbyPopupManager"/>.</summary>
public sealed class Slot2LobbyPopupEvent : ParamsEvent
{
    public Slot2LobbyPopupEvent()
    {
    }

    public Slot2LobbyPopupEvent(object?[] arguments) => paramsList = arguments;
}
