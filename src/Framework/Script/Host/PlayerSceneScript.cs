namespace BrimLua;

/// <summary>The script that knows which game platform the player is on, and moves them between platforms.</summary>
public static class PlayerSceneScript
{
    private static readonly ScriptModule Module = new("QOR/player/scene/PlayerScene.lua", "PlayerScene");

    /// <summary>0 until the scripts are ready.</summary>
    public static uint Platform
    {
        get => Module.Call<uint>("get_now_platform");
        set => Module.Call("set_now_platform", value);
    }

    /// <summary>1 while the player is seated in a game.</summary>
    public static uint IsPlayGame
    {
        get => Module.Call<uint>("get_is_play_game");
        set => Module.Call("set_is_play_game", value);
    }

    public static void SwitchGamePlatform(uint platform) => Module.Call("switch_game_platform", platform);

    public static double GetRoomJp(int platform, string room) => Module.Call<double>("get_room_jp", platform, room);
}
