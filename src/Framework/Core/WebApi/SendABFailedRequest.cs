/*
 * Sends the player's account, the game version and the state of the bundle cache as one JSON
 * object through the base class's GET call. It overrides no reply hook, so data in a reply is
 * ignored and just the call's success or failure remains.
 */
namespace Game.Core;

/// <summary>Reports content that failed to load, with the state of the bundle cache.</summary>
public sealed class SendABFailedRequest(ulong id, float timeout) : WebGameApiRequest(id, timeout)
{
    private const string _JSONKEY_SPACE_FREE = "spaceFree";
    private const string _JSONKEY_SPACE_SOC = "spaceOccupied";
    private const string _JSONKEY_SPACE_MDB = "maxDiskSpace";
    private const string _JSONKEY_READY = "ready";
    private const string _JSONKEY_SPACE_EPD = "expDelay";

    protected override void OnExecute(object?[] args)
    {
        var cache = AssetLibrary.Current.Cache;
        var data = new JsonObject
        {
            [_JSONKEY_UID] = PlayerData.Instance.Provider<IPlayerAccount>().Acc,
            [_JSONKEY_VER] = GameRuntime.VersionText,
            [_JSONKEY_SPACE_FREE] = cache.FreeSpace,
            [_JSONKEY_SPACE_SOC] = cache.UsedSpace,
            [_JSONKEY_SPACE_MDB] = cache.Limit,
            [_JSONKEY_READY] = cache.IsReady,
            [_JSONKEY_SPACE_EPD] = (int)cache.Expiry.TotalSeconds,
        };
        // Without arguments the key is left out; a first argument that is not a string leaves the
        // key present with a null value.
        if (args.Length > 0)
            data[_JSONKEY_CLIENT_DATA] = args[0] as string;

        Send(WebApiID.SendABFailed, data);
    }
}
