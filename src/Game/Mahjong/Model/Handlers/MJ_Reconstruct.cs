namespace OrvexStack;

/// <summary>The state of the table to which the player has come back.</summary>
public partial class MJ_Reconstruct
{
    public override void Invoke(string snapshot)
    {
        Log.Debug(snapshot);
        if (GameRuntime.LoadedSceneName == SceneNameDefine.MAIN_SCENE_PLAY)
            Log.Debug("Do Init");

        // A snapshot appends melds and discards, and a second one may come while the table is still loading.
        MjData.Current.TilesData.Init();
        Reconstructs.Parse(snapshot);
        MjData.Current.Raise(MjEventType.MJ_Reconstruct);
    }
}
