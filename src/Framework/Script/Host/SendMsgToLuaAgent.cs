/*
 * Holds a command with its string and node arguments, and forwards them through one shared script
 * module when a send method is called. The two arrays go over as single arguments, after any extra
 * text or object.
 */
namespace BrimLua;

/// <summary>Passes a command, with the arguments that its layout gives it, to the scripts.</summary>
public sealed class SendMsgToLuaAgent : Component
{
    private static readonly ScriptModule Agent = new("QOR/receive_cs_msg/Agent.lua", "ReceiveCsMsgAgent");

    public string cmd { get; set; } = "";

    public string[] string_arg { get; set; } = [];

    public Node[] obj_arg { get; set; } = [];

    /// <summary>
    /// Also answers false while the scripts are not ready.
    /// </summary>
    public static bool CheckMsgCmdExists(int command) => Agent.Call<bool>("check_cmd_exists", command);

    public void SendMsgToLua() => Agent.Call("invoke", cmd, string_arg, obj_arg);

    public void SendMsgToLuaWithArgs(string text) => Agent.Call("invoke_with_str", cmd, text, string_arg, obj_arg);

    public void SendMsgToLuaWithObject(EngineObject target) =>
        Agent.Call("invoke_with_object", cmd, target, string_arg, obj_arg);
}
