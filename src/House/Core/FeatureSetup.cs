namespace House.Core;

/// <summary>Where a feature says what it answers. A call, web call or command has one handler in the whole house.</summary>
public sealed class FeatureSetup
{
    private readonly HouseState _state;

    internal FeatureSetup(HouseState state) => _state = state;

    /// <summary>
    /// The game-server calls, as in <c>on.Call.OnItemSell((player, id, amount) => ...)</c>. Only players who are signed
    /// in and named reach them. A handler that throws is rolled back and costs the caller the connection.
    /// </summary>
    public ServerCallRouter<Player> Call => _state.Calls;

    public void Web(WebModule module, int id, Func<WebCall, WebReply> handler) => _state.WebApi.Add(module, id, handler);

    /// <inheritdoc cref="EventBus.Subscribe"/>
    public void Event<TEvent>(Action<TEvent> listener, int order = 0)
        where TEvent : class => _state.Events.Subscribe(listener, order);

    /// <summary>A developer command. The first word of its usage, as in "item ID AMOUNT", is its name.</summary>
    public void Command(string usage, Action<Player, CommandArguments> run) =>
        _state.Get<DeveloperFeature>().Add(usage, run);
}
