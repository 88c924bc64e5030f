namespace NuroSDK;

/// <summary>The handlers for the three answers to one request for permissions.</summary>
public sealed class PermissionCallback
{
    public PermissionCallback(PermissionDelegate? confirm, PermissionDelegate? cancel, PermissionDelegate? denied)
    {
        _eventConfirm = confirm;
        _eventCancel = cancel;
        _eventDanied = denied;
    }

    public delegate void PermissionDelegate(string[] permissions);

    public event PermissionDelegate? _eventConfirm;

    /// <summary>The player dismissed the request without answering it.</summary>
    public event PermissionDelegate? _eventCancel;

    public event PermissionDelegate? _eventDanied;

    public void OnConfirm(string[] permissions) => Raise(_eventConfirm, "granted", permissions);

    public void OnCancel(string[] permissions) => Raise(_eventCancel, "dismissed", permissions);

    public void OnDenied(string[] permissions) => Raise(_eventDanied, "denied", permissions);

    private static void Raise(PermissionDelegate? handlers, string answer, string[] permissions)
    {
        if (handlers == null)
            Journal.Error($"A permission request was {answer}, and no handler takes that answer.");
        else
            handlers(permissions);
    }
}
