namespace Wire;

/// <summary>The commands of the scene calls: requests come from the client, the rest from the server.</summary>
public enum SceneRpcCmd
{
    SceneEntryEnterCmd = 33,
    GamePlatformEnterReq = 34,
    GamePlatformEnterRply = 35,
    GamePlatformSwitchingReq = 36,
    GamePlatformSwitchingRply = 37,
}
