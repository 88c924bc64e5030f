namespace Game.Gui.Panel;

// Filling the sheets. Three of them wait for the server, with input locked.
public sealed partial class PanelRace
{
    /// <summary>Whose leaderboard was asked for: a race may start or end before the reply comes.</summary>
    private uint _rankedRaceId;
    private bool _isPreRank;

    public void ShowSheet()
    {
        foreach (var page in _pages)
        {
            page.Tab.NormalSprite = page == CurrentPage ? "BTN_Paging2" : "BTN_Paging1";
            page.Sheet.Node.SetActive(page == CurrentPage);
        }

        switch (_raceWndType)
        {
            case RaceWndType.RACE:
                Request(() => RpcSender.RaceInfo(Race.RaceId));
                break;
            case RaceWndType.RANK:
                RequestLeaderboard();
                break;
            case RaceWndType.RECORD:
                bool isCelebrity = Race.Current?.RaceType == Race.RaceType.celebrity;
                Request(isCelebrity ? RpcSender.CelebrityRecord : RpcSender.MahjongKingRecord);
                break;
            case RaceWndType.EXCHANGE:
                ShowExchange(Race.RaceId);
                break;
            case RaceWndType.DESCRIPTION:
                ShowDescription(Race.RaceId);
                break;
        }
    }

    public void ShowRace(uint raceId) => Present(RaceWndType.RACE, raceId, _uiRaceInfo.SetRaceInfo);

    public void ShowExchange(uint raceId) => Present(RaceWndType.EXCHANGE, raceId, _uiRaceExchange.SetItemInfo);

    public void ShowDescription(uint raceId) => Present(RaceWndType.DESCRIPTION, raceId, _uiRaceDescription.SetDescription);

    public void ShowRecord(Race.RaceType raceType)
    {
        _uiRaceRecord.SetRecord(raceType);
        PlayTweener(PageOf(RaceWndType.RECORD).Sheet, true);
    }

    /// <param name="raceId">0 for the empty sheet.</param>
    /// <param name="isPreRank">Whether the leaderboard is that of a window that has ended.</param>
    public void ShowRank(uint raceId, bool isPreRank)
    {
        _uiRaceRank.SetEmptyRankInfo();
        Present(RaceWndType.RANK, raceId, race => _uiRaceRank.SetRank(race, isPreRank));
    }

    private static void Request(Action send)
    {
        LockManager.Instance.LockAll(LockKey.RACE_TWEEN);
        send();
    }

    private void RequestLeaderboard()
    {
        _isPreRank = Race.Current?.IsStartRace() != true;
        _rankedRaceId = _isPreRank ? Race.GetPreRaceId(Race.Current?.RaceType) : Race.RaceId;
        if (_rankedRaceId == 0)
            ShowRank(0, false);
        else
            Request(() => RpcSender.LeaderboardList(_rankedRaceId));
    }

    // The lock lets go by itself after a while, so a late reply may find another sheet on show.
    private void ListenReply(int eventType, RaceWndType sheet, Action show) => Listen(Race.Event, eventType, _ =>
    {
        LockManager.Instance.UnlockAll(LockKey.RACE_TWEEN);
        if (sheet == _raceWndType)
            show();
    });

    private void Present(RaceWndType sheet, uint raceId, Action<RaceData> fill)
    {
        if (Race.GetRaceData(raceId) is { } race)
            fill(race);

        PlayTweener(PageOf(sheet).Sheet, true);
    }
}
