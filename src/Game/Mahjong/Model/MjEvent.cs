namespace Game.Project.Player;

/// <summary>An event of the mahjong table; <see cref="MjEventType"/> lists the arguments.</summary>
public sealed class MjEvent : ParamsEvent
{
    public MjEvent()
    {
    }

    public MjEvent(params object?[] arguments) => paramsList = arguments;

    public T Argument<T>(int index) => (T)paramsList[index]!;
}
