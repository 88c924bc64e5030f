namespace House.Developer;

/// <summary>The commands of the client's "/gm", which set up a state. They are answered in the house's log.</summary>
public sealed class DeveloperFeature : Feature
{
    private readonly SortedDictionary<string, (string Usage, Action<Player, CommandArguments> Run)> _commands = [];

    /// <summary>Runs a command for a player, whatever the developer setting; false when it was not understood.</summary>
    public bool Run(Player player, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || !_commands.TryGetValue(words[0], out var command))
        {
            Log.Warning($"The developer commands are: {string.Join("; ", _commands.Values.Select(known => known.Usage))}");
            return false;
        }

        try
        {
            Db.Transact(() => command.Run(player, new CommandArguments(words[1..])));
            return true;
        }
        catch (BadCommandException)
        {
            Log.Warning($"A developer command could not run. Usage: {command.Usage}");
            return false;
        }
    }

    internal void Add(string usage, Action<Player, CommandArguments> run) =>
        _commands.Add(usage.Split(' ')[0], (usage, run));

    protected override void Setup(FeatureSetup on) => on.Call.OnGMCmd((player, line) =>
    {
        if (Options.Developer)
            Run(player, line);
        else
            Log.Warning($"Refused a developer command from {player}: the developer setting is off.");
    });
}
