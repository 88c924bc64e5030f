using ActionType = Game.Project.Definition.MjDefine.ActionType;

namespace Game.Project.Data;

/// <summary>What the server suggests for the current offer.</summary>
public sealed class Directive
{
    private static readonly ActionType[] _checkTypeOrder =
    [
        ActionType.WIN,
        ActionType.CONCEALED_KONG,
        ActionType.ADD_KONG,
        ActionType.READY_HANDS,
        ActionType.CHOW,
        ActionType.PONG,
        ActionType.EXPOSED_KONG,
        ActionType.DISCARD,
        ActionType.PASS,
    ];

    public List<List<uint>> Chow { get; set; } = [];

    public List<uint> Pong { get; set; } = [];

    public List<uint> ExposedKong { get; set; } = [];

    /// <summary>The concealed kongs.</summary>
    public List<uint> CanceledKong { get; set; } = [];

    public List<uint> AddKong { get; set; } = [];

    /// <summary>Discards that make the hand ready, each with the tiles that it would then wait for.</summary>
    public Dictionary<uint, List<uint>> ReadyHands { get; set; } = [];

    public bool Win { get; set; }

    public List<uint> Discard { get; set; } = [];

    public bool Pass { get; set; }

    /// <summary>The last <see cref="ReadyHands"/> that was not empty: the discard is offered after it.</summary>
    public Dictionary<uint, List<uint>> ReadyHandsForDiscard { get; set; } = [];

    public bool Exist(ActionType type) => type switch
    {
        ActionType.CHOW => Chow.Count > 0,
        ActionType.PONG => Pong.Count > 0,
        ActionType.EXPOSED_KONG => ExposedKong.Count > 0,
        ActionType.CONCEALED_KONG => CanceledKong.Count > 0,
        ActionType.READY_HANDS => ReadyHands.Count > 0,
        ActionType.WIN => Win,
        ActionType.ADD_KONG => AddKong.Count > 0,
        ActionType.DISCARD => Discard.Count > 0,
        ActionType.PASS => Pass,
        _ => false,
    };

    /// <summary>The most important action that is suggested; -1 for none.</summary>
    public int ActionTypeNum() => _checkTypeOrder.Where(Exist).Select(type => (int)type).FirstOrDefault(-1);

    public void Clear()
    {
        Chow.Clear();
        Pong.Clear();
        ExposedKong.Clear();
        CanceledKong.Clear();
        ReadyHands.Clear();
        AddKong.Clear();
        Discard.Clear();
        Win = false;
        Pass = false;
    }
}
