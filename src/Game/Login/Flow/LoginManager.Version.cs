/*
 * Checks the client's version with the server and turns a failure into a box for the player.
 * CheckVersion waits for the setup request, then either calls back to continue prelogin or passes
 * one verdict to LoadVersionErrorHandler. The handler logs and traces the verdict, and picks a box
 * whose button quits the app, opens the download address or restarts prelogin. MsgBoxShowOnceFlag
 * holds back further boxes, and RestartPrelogin clears it.
 */
namespace Game.Project.Manager;

// The version check and its verdicts.
public sealed partial class LoginManager
{
    private const string ClientIsNewerText = "your version is newer than Server, please waiting Server Update.\n";

    /// <summary>
    /// The meaning of errorParam depends on the verdict: for NeedUpdateApp it is the download
    /// address, otherwise the error's text.
    /// </summary>
    public void LoadVersionErrorHandler(LoadVersionError errorNo, string errorParam)
    {
        var report = $"errorNo={(int)errorNo}, errorMsg={errorParam}";
        Log.Warn("{0}", report);
        Trace(TracePointDesignTable.LOGINMANAGER_LOAD_VERSION_ERROR, report);
        if (MsgBoxShowOnceFlag)
            return;

        // ScheduleReconnect reads this flag too, so no reconnect is scheduled while it is set.
        MsgBoxShowOnceFlag = true;
        switch (errorNo)
        {
            case LoadVersionError.NeedUpdateApp:
                AskForUpdate(errorParam);
                break;
            case LoadVersionError.WebApiMaintain:
                MsgBox.Show(errorParam, [new PopupBtnData(DefString.Confirm, Quit)], null);
                break;
            case LoadVersionError.ClientNewThenServer:
                MsgBox.Show(ClientIsNewerText + errorParam, [new PopupBtnData(DefString.Confirm, RestartPrelogin)], null);
                break;
            // Covers 6 to 9, whose box shows both number and text. Maintenance, 5, has its own
            // case above.
            case >= LoadVersionError.WebApiBadInput and <= LoadVersionError.WebApiUnknownError:
                ShowBox(TextId.LoginFailed, DefString.Format(TextId.LoginFailed, (int)errorNo, errorParam), RestartPrelogin);
                break;
            // Numbers such as 1 or 10 end here; the box shows the number and leaves out
            // errorParam, which is then found in the log and trace.
            default:
                ShowBox(TextId.ConnectionClosed, DefString.Format(TextId.ConnectionClosed, (int)errorNo), RestartPrelogin);
                break;
        }
    }

    /// <summary>
    /// A number without an entry becomes Unknown, so the player sees 10 in the box.
    /// </summary>
    private static LoadVersionError VerdictOn(ExceptionBase error) => error.No switch
    {
        WebApiExceptionNo.WEB_API_ERROR => LoadVersionError.WebApiError,
        WebApiExceptionNo.WEB_API_UNKNOWN_ERROR => LoadVersionError.WebApiUnknownError,
        WebApiExceptionNo.WEB_API_BAD_INPUT => LoadVersionError.WebApiBadInput,
        WebApiExceptionNo.WEB_API_BAD_OUTPUT => LoadVersionError.WebApiBadOutput,
        WebApiExceptionNo.WEB_API_MAINTAIN => LoadVersionError.WebApiMaintain,
        ConfigSetupAgentExceptionNo.WEB_API_CLIENT_VERSION_NEW_THEN_SERVER => LoadVersionError.ClientNewThenServer,
        _ => LoadVersionError.Unknown,
    };

    /// <summary>The error's message; a maintenance notice comes without its number.</summary>
    private static string TextOf(ExceptionBase? error) =>
        error?.Message.Replace(ExceptionBase.CodePrefix(WebApiExceptionNo.WEB_API_MAINTAIN), "") ?? "";

    private static void AskForUpdate(string appAddress)
    {
        HideMsgBox();
        var text = GameRuntime.GetNewApp
            ? DefString.Format(TextId.NewAppRequired, Account.Acc, "")
            : DefString.GetSystemString(TextId.UpdateRequired);
        ShowBox(TextId.NewAppRequired, text, () =>
        {
            // The address has to be opened before the app quits.
            Device.Get<IBrowser>().Open(appAddress);
            Quit();
        });
    }

    private static void Quit() => Device.Get<IApplication>().Quit();

    private IEnumerator CheckVersion(Action cb)
    {
        var request = ConfigSetupAgent.Instance.RequestInfo();
        yield return request;

        // The order sets the priority: maintenance outranks a needed update, and both outrank the
        // request's own error, which may be present at the same time.
        if (Setup.InMaintenanceMode)
            LoadVersionErrorHandler(LoadVersionError.WebApiMaintain, TextOf(request.Error));
        else if (Setup.NeedUpdateApp)
            LoadVersionErrorHandler(LoadVersionError.NeedUpdateApp, Setup.AppDownloadUrl ?? "");
        else if (request.Error is { } error)
            LoadVersionErrorHandler(VerdictOn(error), TextOf(error));
        else
            cb();
    }

    private void RestartPrelogin()
    {
        PreLoginErrorCb?.Invoke();
        // Left set, the flag would keep the next failed check from showing its box.
        MsgBoxShowOnceFlag = false;
    }
}
