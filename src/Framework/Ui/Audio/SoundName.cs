namespace Game.Project.Definition;

/// <summary>The names of the framework's sound effects. A feature names its own with an extension block.</summary>
public static class SoundName
{
    public const string GAME_CLICK = "game_click";
    public const string SYS_UI = "sys_ui";
    public const string SYS_GETREWARD = "sys_getreward";
    public const string SYS_GET_CHAT = "sys_get_chat";
}
