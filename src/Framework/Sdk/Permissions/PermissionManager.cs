namespace NuroSDK;

/// <summary>Asks the player for permissions. Every answer goes to the handlers of the latest request.</summary>
public sealed class PermissionManager : SdkAdapter
{
    public const string PERMISSION_MSG_ONCANCEL = "0";
    public const string PERMISSION_MSG_ONCONFIRM = "1";
    public const string PERMISSION_MSG_USRDENIED = "2";

    private static PermissionManager? mInstance;

    private readonly SdkClass? _permissionManager;
    private PermissionCallback? _callback;

    private PermissionManager()
    {
        mMsgProcesses[PERMISSION_MSG_ONCANCEL] = args => _callback?.OnCancel(args ?? []);
        mMsgProcesses[PERMISSION_MSG_ONCONFIRM] = args => _callback?.OnConfirm(args ?? []);
        mMsgProcesses[PERMISSION_MSG_USRDENIED] = args => _callback?.OnDenied(args ?? []);
        _permissionManager = new SdkClass(SdkRole.Permissions).Bind();
    }

    private SdkClass Sdk =>
        _permissionManager ?? throw new InvalidOperationException("The SDK's permission manager is not bound.");

    public static PermissionManager Instance() => mInstance ??= new PermissionManager();

    public void RequestPermission(string permission, PermissionCallback? callback)
    {
        _callback = callback ?? new PermissionCallback(null, null, null);
        Journal.Info("RequestPermission call java api");
        Sdk.Call([permission]);
    }

    public void RequestPermissions(string[] permissions, PermissionCallback? callback)
    {
        _callback = callback ?? new PermissionCallback(null, null, null);
        Sdk.Call([permissions]);
    }

    public bool CheckPermission(string permission) => Sdk.Call<bool>([permission]);

    public void OpenPermissionSetting() => Sdk.Call();

    [StaticReset]
    internal static void ResetStatics() => mInstance = null;
}
