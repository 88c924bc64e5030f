/*
 * Holds the mahjong state and the dispatcher that announces its changes. Message handlers reach it
 * through Current, write to its data objects and then call Raise, so listeners read the new state.
 * GmTask works on the same instance and changes it by typed commands.
 */
namespace Game.Project.Player;

/// <summary>The mahjong part of the player's data. The server's messages write it, then raise an event.</summary>
public sealed class MjData : IPlatfomGameData
{
    public MjData() => Gm = new GmTask(this);

    /// <summary>The signed-in player's mahjong data.</summary>
    public static MjData Current => PlayerData.Instance.GetPlatformGameData<MjData>();

    public EventDispatcher<MjEvent> Event { get; } = new();

    public GameInfoData GameInfoData { get; } = new();

    public TilesData TilesData { get; } = new();

    public TableListsData TableListsData { get; } = new();

    public GmTask Gm { get; }

    /// <summary>
    /// The arguments are read back by position and cast, so their order and types must match
    /// MjEventType.
    /// </summary>
    public void Raise(int eventType, params object?[] arguments) => Event.Dispatch(eventType, new MjEvent(arguments));

    /// <summary>The developer commands that the table answers itself.</summary>
    public sealed class GmTask
    {
        private readonly Dictionary<string, Action<string, string>> _gmFunc;
        private readonly MjData _mjData;

        public GmTask(MjData mjData)
        {
            _mjData = mjData;
            _gmFunc = new() { ["actiontimeout"] = ActionTimeout, ["at"] = ActionTimeout };
        }

        public void Cmd(string cmd)
        {
            var text = cmd.ToLowerInvariant();
            var words = text.Split(' ');
            // An unknown command is ignored.
            if (!_gmFunc.TryGetValue(words[0], out var handler))
                return;

            Log.Info("MjCmd: {0}", text);
            handler(words[0], words.ElementAtOrDefault(1) ?? "");
        }

        /// <summary>
        /// Only "off" sets the flag: "at off" gives true, while "at" alone or "at on" gives false.
        /// Cmd lowers the case first, so "AT OFF" works too.
        /// </summary>
        public void ActionTimeout(string gm, string gmArgs) => _mjData.GameInfoData.NoActionTimeout = gmArgs == "off";
    }
}
