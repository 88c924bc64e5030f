namespace Game.Project.Manager;

/// <summary>
/// The table session, from a sign-up until the player leaves the table. Its flags tell the play scene whether to
/// start a round or to rebuild one.
/// </summary>
public sealed class BoardManager : SingletonBase<BoardManager>
{
    /// <summary>A deal or a snapshot has come that the play scene has not shown yet.</summary>
    public bool StartUpGame { get; set; }

    /// <summary>What came last was a snapshot.</summary>
    public bool IsReconstructGame { get; set; }

    public bool IsGameInfoDataDone { get; private set; }

    /// <summary>The seats have been drawn, which happens once per game.</summary>
    public bool IsDiceEnd { get; set; }

    /// <summary>The link was lost while the table was on screen.</summary>
    public bool IsReconnectInTable { get; set; }

    public bool WantPlayAgain { get; set; }

    public MjData MjData => MjData.Current;

    public void StartUp() => Node.SetActive(true);

    public void ShutDown()
    {
        if (!Node.Active)
            return;

        Node.SetActive(false);
        ResetRecord();
    }

    public void ResetRecord()
    {
        StartUpGame = false;
        IsGameInfoDataDone = false;
        IsDiceEnd = false;
        IsReconnectInTable = false;
        WantPlayAgain = false;
        MjData.GameInfoData.Init();
        MjData.TilesData.Init();
    }

    public void RpcReceiveListenerEnable(bool enable)
    {
        Switch(MjEventType.MJ_DealAllTiles, OnDeal);
        Switch(MjEventType.MJ_Reconstruct, OnSnapshot);

        void Switch(int eventType, Action<MjEvent> listener)
        {
            if (!enable)
                MjData.Event.RemoveListener(eventType, listener);
            else if (!MjData.Event.HasListener(eventType, listener))
                MjData.Event.AddListener(eventType, listener);
        }
    }

    // The listeners outlast a shut-down: a snapshot may come while no session is active.
    protected override void OnEnable() => RpcReceiveListenerEnable(true);

    private void OnDeal(MjEvent message)
    {
        IsGameInfoDataDone = true;
        StartUpGame = true;
        IsReconstructGame = false;
    }

    private void OnSnapshot(MjEvent message)
    {
        StartUpGame = true;
        IsReconstructGame = true;
        IsGameInfoDataDone = true;
        IsDiceEnd = true;
    }
}
