namespace Game.Project.Player;

/// <summary>
/// An event of <see cref="PlayerFriend"/>; <see cref="FriendEventType"/> has the numbers and arguments.
/// </summary>
public sealed class FriendEvent : ParamsEvent
{
    public FriendEvent()
    {
    }

    public FriendEvent(object?[] arguments) => paramsList = arguments;
}
