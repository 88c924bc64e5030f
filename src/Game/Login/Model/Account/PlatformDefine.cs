namespace Game.Project.Player;

/// <summary>The codes by which the web services tell the app's platforms apart.</summary>
public static class PlatformDefine
{
    public const string Android = "1";
    public const string Mycard = "2";
    public const string Ios = "3";
    public const string Standalone = "4";
}
