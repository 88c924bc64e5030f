using NuroSDK;

namespace Desktop.Sdk;

/// <summary>A desktop program needs no permissions, so each is granted at once.</summary>
internal sealed class PermissionLibrary(PhoneSdk sdk) : SdkLibrary(sdk, Nuro.PERMISSIONMANARGER_AGENT)
{
    public void RequestPermission(string permission) => RequestPermissions([permission]);

    public void RequestPermissions(string[] permissions) =>
        Answer(PermissionManager.PERMISSION_MSG_ONCONFIRM, [.. permissions]);

    public bool CheckPermission(string permission) => true;
}
