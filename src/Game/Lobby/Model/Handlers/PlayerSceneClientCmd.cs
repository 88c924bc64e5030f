/*
 * Answers SceneEntryEnterCmd with a GamePlatformEnterReq that carries one platform number; any
 * other command is logged and goes no further here. ChoosePlatform supplies the number.
 */
using Wire;

namespace OrvexStack;

/// <summary>Answers the server's request to choose a platform. The scripts handle the other scene commands.</summary>
public partial class PlayerSceneClientCmd
{
    public override void Invoke(int cmd, int code, string sceneJson, string gameJson)
    {
        Log.Warn("cmd:{0}, code:{1}, sceneJson:{2}, gameJson:{3}", cmd, code, sceneJson, gameJson);
        if ((SceneRpcCmd)cmd != SceneRpcCmd.SceneEntryEnterCmd)
            return;

        var platform = ChoosePlatform();
        DebugTracer.Debug(DebugTracer.KEY_LOG, "game_platform is ({0})", platform);
        RpcSender.SendSceneServerCmd(SceneRpcCmd.GamePlatformEnterReq, [platform], null);
    }

    /// <summary>
    /// Offline, the platform kept by PlayerGamePlatform is used again. Online, that value is not
    /// consulted and LobbyPlatform is sent.
    /// </summary>
    private static uint ChoosePlatform()
    {
        if (LoginManager.Instance.IsOffLineMode)
        {
            DebugTracer.Debug(DebugTracer.KEY_LOG, "is IsOffLineMode");
            return PlayerData.Instance.GamePlatform.Platform;
        }

        DebugTracer.Debug(DebugTracer.KEY_LOG, "default game platform");
        return LobbyPlatform;
    }
}
