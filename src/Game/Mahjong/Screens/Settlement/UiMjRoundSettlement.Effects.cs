namespace Game.Gui.Component;

public sealed partial class UiMjRoundSettlement
{
    private const int OwnSeat = (int)MjDefine.PlayerTypeId.PLAYER;
    private const float RowPitch = 160;

    private static readonly Vector2 FirstWinMark = new(40, 254);
    private static readonly Vector2 FirstChuckerMark = new(40, 224);

    [Bind] private TweenPlayer win = null!;
    [Bind] private TweenPlayer chucker = null!;
    [Bind] private TweenPlayer selfPick = null!;
    [Bind] private Label headline = null!;

    /// <summary>Active while the own player's win is on show.</summary>
    [Bind] private Node celebration = null!;
    private Outcome? _nextOutcome;

    /// <summary>Makes the next showing one of a win on a discard.</summary>
    public void SetWinEffect(int winPos, int chuckerPos) => _nextOutcome = new Outcome(winPos, chuckerPos);

    /// <summary>Makes the next showing one of a self-drawn win.</summary>
    public void SetSelfPickEffect(int winPos) => _nextOutcome = new Outcome(winPos, null);

    private static int HeadlineOf(Outcome? outcome) => outcome switch
    {
        null => TextId.SettleDrawnRound,
        { Winner: OwnSeat } => TextId.SettleYouWin,
        { Chucker: OwnSeat } => TextId.SettleYouDealtIn,
        _ => TextId.SettleRoundOver,
    };

    private static void PlayMark(TweenPlayer mark, Vector2 firstRow, int seat)
    {
        bool isSeat = GameInfoData.IsSeat((uint)seat);
        mark.Node.At = isSeat ? firstRow - Vector2.UnitY * RowPitch * (seat - OwnSeat) : Vector2.Zero;
        mark.PlayMark();
    }

    private void PlayEffects(Outcome? outcome)
    {
        if (outcome is null)
            return;

        celebration.SetActive(outcome.Winner == OwnSeat);
        PlayMark(outcome.Chucker is null ? selfPick : win, FirstWinMark, outcome.Winner);
        if (outcome.Chucker is { } seat)
            PlayMark(chucker, FirstChuckerMark, seat);
    }

    private void RemoveEffects()
    {
        win.RemoveMark();
        chucker.RemoveMark();
        selfPick.RemoveMark();
        celebration.SetActive(false);
    }

    /// <summary>The seats of a won round; a self-drawn win has no discarder.</summary>
    private sealed record Outcome(int Winner, int? Chucker);
}
