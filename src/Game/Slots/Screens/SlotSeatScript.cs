namespace Game.Gui.Panel;

/// <summary>The script that seats the player at a slot machine, and takes them away from it.</summary>
public static class SlotSeatScript
{
    private static readonly ScriptModule Module = new("QOR/player/scene/PlayerScene.lua", "PlayerScene");

    /// <summary>Hands a sit-down request to the script; its reply comes from the house.</summary>
    public static void EnterGame(string request) => Module.Call("enter_game", request);

    /// <summary>Hands a leave request to the script, which signs out and goes back to the lobby.</summary>
    public static void LeaveGame(string request) => Module.Call("leave_game", request);
}
