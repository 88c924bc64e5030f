/*
 * Requests the version information at startup and decides whether the player may go on.
 * CheckVersion calls its callback when nothing stands in the way; otherwise it hands a verdict
 * number to LoadVersionErrorHandler, which shows one box. The box's button quits the app, opens
 * the download address first, or goes through RestartPrelogin. MsgBoxShowOnceFlag, shared with the
 * other fatal errors, keeps a second box from appearing over the first.
 */
namespace Game.Project.Manager;

// The version check and its verdicts.
public sealed partial class LoginManager
{
    // The player is shown these numbers.
    public const int _LOAD_VERSION_ERROR_VERSION_NOT_FOUND = 1;
    public const int _LOAD_VERSION_ERROR_HOLDER_ERROR = 2;
    public const int _LOAD_VERSION_ERROR_IN_MAINTENANCE = 3;
    public const int _LOAD_VERSION_ERROR_NEED_UPDATE_APP = 4;
    public const int _LOAD_VERSION_ERROR_WEB_API_MAINTAIN = 5;
    /// <summary>
    /// The numbers from here to WEB_API_UNKNOWN_ERROR must stay next to each other, as
    /// LoadVersionErrorHandler tests them as a range.
    /// </summary>
    public const int _LOAD_VERSION_ERROR_WEB_API_BAD_INPUT = 6;
    public const int _LOAD_VERSION_ERROR_WEB_API_BAD_OUTPUT = 7;
    public const int _LOAD_VERSION_ERROR_WEB_API_ERROR = 8;
    public const int _LOAD_VERSION_ERROR_WEB_API_UNKNOWN_ERROR = 9;
    public const int _LOAD_VERSION_ERROR_UNKNOWN = 10;
    public const int _LOAD_VERSION_ERROR_CLIENT_NEW_THEN_SERVER = 11;

    private const string ClientIsNewerText = "your version is newer than Server, please waiting Server Update.\n";

    /// <summary>
    /// What errorParam holds depends on errorNo: the download address for an app update, and the
    /// error's text for the verdicts that CheckVersion takes from a request.
    /// </summary>
    public void LoadVersionErrorHandler(int errorNo, string errorParam)
    {
        var report = $"errorNo={errorNo}, errorMsg={errorParam}";
        Log.Warn("{0}", report);
        Trace(TracePointDesignTable.LOGINMANAGER_LOAD_VERSION_ERROR, report);
        // Tested after the logging, so an error that gets no box of its own is still recorded.
        if (MsgBoxShowOnceFlag)
            return;

        // Lowered again by RestartPrelogin. The boxes that quit leave it up, since nothing is to
        // be shown after them.
        MsgBoxShowOnceFlag = true;
        switch (errorNo)
        {
            case _LOAD_VERSION_ERROR_NEED_UPDATE_APP:
                AskForUpdate(errorParam);
                break;
            case _LOAD_VERSION_ERROR_WEB_API_MAINTAIN:
                MsgBox.Show(errorParam, [new PopupBtnData(DefString.Confirm, Quit)], null);
                break;
            case _LOAD_VERSION_ERROR_CLIENT_NEW_THEN_SERVER:
                MsgBox.Show(ClientIsNewerText + errorParam, [new PopupBtnData(DefString.Confirm, RestartPrelogin)], null);
                break;
            // Covers 6 to 9: a bad output, for example, shows 7 along with the error's message.
            // Verdicts such as 2 or 10 fall to the default, which shows the number alone.
            case >= _LOAD_VERSION_ERROR_WEB_API_BAD_INPUT and <= _LOAD_VERSION_ERROR_WEB_API_UNKNOWN_ERROR:
                ShowBox(TextId.LoginFailed, DefString.Format(TextId.LoginFailed, errorNo, errorParam), RestartPrelogin);
                break;
            default:
                ShowBox(TextId.ConnectionClosed, DefString.Format(TextId.ConnectionClosed, errorNo), RestartPrelogin);
                break;
        }
    }

    /// <summary>
    /// An error with no case of its own becomes 10, and so gets the general box.
    /// </summary>
    private static int VerdictOn(ExceptionBase error) => error.No switch
    {
        WebApiExceptionNo.WEB_API_ERROR => _LOAD_VERSION_ERROR_WEB_API_ERROR,
        WebApiExceptionNo.WEB_API_UNKNOWN_ERROR => _LOAD_VERSION_ERROR_WEB_API_UNKNOWN_ERROR,
        WebApiExceptionNo.WEB_API_BAD_INPUT => _LOAD_VERSION_ERROR_WEB_API_BAD_INPUT,
        WebApiExceptionNo.WEB_API_BAD_OUTPUT => _LOAD_VERSION_ERROR_WEB_API_BAD_OUTPUT,
        WebApiExceptionNo.WEB_API_MAINTAIN => _LOAD_VERSION_ERROR_WEB_API_MAINTAIN,
        ConfigSetupAgentExceptionNo.WEB_API_CLIENT_VERSION_NEW_THEN_SERVER =>
            _LOAD_VERSION_ERROR_CLIENT_NEW_THEN_SERVER,
        _ => _LOAD_VERSION_ERROR_UNKNOWN,
    };

    /// <summary>The error's message; a maintenance notice comes without its number.</summary>
    private static string TextOf(ExceptionBase? error) =>
        error?.Message.Replace(ExceptionBase.CodePrefix(WebApiExceptionNo.WEB_API_MAINTAIN), "") ?? "";

    private static void AskForUpdate(string appAddress)
    {
        // A box that is still open is put away first, to make room for the request to update.
        HideMsgBox();
        var text = GameRuntime.GetNewApp
            ? DefString.Format(TextId.NewAppRequired, Account.Acc, "")
            : DefString.GetSystemString(TextId.UpdateRequired);
        ShowBox(TextId.NewAppRequired, text, () =>
        {
            // The address is opened before the app quits, as there would be no app left to open
            // it.
            Device.Get<IBrowser>().Open(appAddress);
            Quit();
        });
    }

    private static void Quit() => Device.Get<IApplication>().Quit();

    private IEnumerator CheckVersion(Action cb)
    {
        // Looked at once the frame is over: the check that ends in a frame is seen in it.
        var request = ConfigSetupAgent.Instance.RequestInfo();
        yield return Wait.UntilEndOfFrame(() => request.IsDone);

        // The order counts. Maintenance and a needed update are read from the setup before the
        // request's error, so an error that comes with maintenance gives verdict 5 and not one
        // from VerdictOn. Without an error the notice is empty text.
        if (Setup.InMaintenanceMode)
            LoadVersionErrorHandler(_LOAD_VERSION_ERROR_WEB_API_MAINTAIN, TextOf(request.Error));
        else if (Setup.NeedUpdateApp)
            LoadVersionErrorHandler(_LOAD_VERSION_ERROR_NEED_UPDATE_APP, Setup.AppDownloadUrl ?? "");
        else if (request.Error is { } error)
            LoadVersionErrorHandler(VerdictOn(error), TextOf(error));
        else
            cb();
    }

    /// <summary>
    /// The flag falls after the callback has run, so a version error raised during the callback is
    /// logged but opens no box.
    /// </summary>
    private void RestartPrelogin()
    {
        PreLoginErrorCb?.Invoke();
        MsgBoxShowOnceFlag = false;
    }
}
