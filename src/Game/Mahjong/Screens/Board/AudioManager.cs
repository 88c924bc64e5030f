namespace Game.Project.Manager;

/// <summary>The catalogue of what companions say at the mahjong table. A clip is known by a category and an index.</summary>
public static class AudioManager
{
    /// <summary>The category whose index is the number of the discarded tile.</summary>
    public const int DiscardCategory = 1;

    /// <summary>The category of an action that nobody comments on.</summary>
    public const int SilentCategory = 9;

    private const int CallCategory = 2;
    private const int WinCategory = 3;
    private const int Suits = 3;
    private const int Ranks = 9;
    private const int FirstHonour = 41;
    private const int Honours = 7;

    private static readonly OrderedDictionary<string, (int Category, int Index)> Lines = new()
    {
        [VoiceActionType.Chow] = (CallCategory, 1),
        [VoiceActionType.Pong] = (CallCategory, 2),
        [VoiceActionType.Kong] = (CallCategory, 3),
        [VoiceActionType.AddKong] = (CallCategory, 3),
        [VoiceActionType.ConcealedKong] = (CallCategory, 4),
        [VoiceActionType.ReadyHands] = (CallCategory, 5),
        [VoiceActionType.BeChow] = (CallCategory, 11),
        [VoiceActionType.BePong] = (CallCategory, 12),
        [VoiceActionType.BeKong] = (CallCategory, 13),
        [VoiceActionType.SelfDrawWin] = (WinCategory, 1),
        [VoiceActionType.Win] = (WinCategory, 2),
    };

    /// <summary>The category and index of an action's clip, joined by a comma.</summary>
    public static string SwitchVoiceType(string action)
    {
        var (category, index) = LineOf(action);
        return $"{category},{index}";
    }

    /// <summary>The names of all clips of one voice.</summary>
    public static List<string> VoiceNameList(int voiceId)
    {
        var tiles = Enumerable.Range(1, Suits)
            .SelectMany(suit => Enumerable.Range(suit * 10 + 1, Ranks))
            .Concat(Enumerable.Range(FirstHonour, Honours));
        return
        [
            .. tiles.Select(tile => ClipName(voiceId, DiscardCategory, tile)),
            .. Lines.Values.Distinct().Select(line => ClipName(voiceId, line.Category, line.Index)),
        ];
    }

    internal static (int Category, int Index) LineOf(string action) =>
        Lines.GetValueOrDefault(action, (SilentCategory, SilentCategory));

    internal static string ClipName(int voiceId, int category, int index) => $"mj_{voiceId}_{category}_{index}_1";
}
