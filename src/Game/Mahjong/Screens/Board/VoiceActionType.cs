namespace Game.Project.Manager;

/// <summary>The actions on which a companion speaks. Those with "Be" are complaints about a claimed discard.</summary>
public static class VoiceActionType
{
    public const string Discard = "DISCARD";
    public const string Chow = "CHOW";
    public const string Pong = "PONG";
    public const string Kong = "KONG";
    public const string AddKong = "ADDKONG";
    public const string ConcealedKong = "CONCEALEDKONG";
    public const string ReadyHands = "READYHANDS";
    public const string BeChow = "BECHOW";
    public const string BePong = "BEPONG";
    public const string BeKong = "BEKONG";
    public const string SelfDrawWin = "SELFDRAWWIN";
    public const string Win = "WIN";
}
