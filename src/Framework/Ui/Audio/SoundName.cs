namespace Game.Project.Definition;

/// <summary>The names of sound effects. A feature adds its own in a part of its own.</summary>
public static partial class SoundName
{
    public const string GAME_CLICK = "game_click";
    public const string SYS_UI = "sys_ui";
    public const string SYS_GETREWARD = "sys_getreward";
    public const string SYS_GET_CHAT = "sys_get_chat";
}
