namespace NuroSDK;

/// <summary>The classes of the phone's SDK, by the names under which <see cref="INativeBridge"/> reaches them.</summary>
public static class SdkRole
{
    public const string Plugin = "plugin";
    public const string Login = "login";
    public const string Permissions = "permissions";
    public const string Core = "core";
    public const string Maker = "maker";
    public const string Store = "store";
    public const string Social = "social";
    public const string Phone = "phone";
    public const string Photos = "photos";
    public const string Tools = "tools";
    public const string Progress = "progress";
}
