/*
 * Shows the account in a dialog that several flows share, and saves a picture of the screen from
 * its left button. ShowAccountView fills in the texts and the right button for each use, while
 * BindAccountView sets what stays the same. TakeScreenshot runs as a routine around SavePicture,
 * whose result becomes the dialog's description.
 */
using static Game.Form.TracePointDesignTable;

namespace Game.Gui.Panel;

// The account view, and saving a picture of it.
public sealed partial class PanelLogin
{
    [Bind] private UiLoginScreenshot _loginScreenshot = null!;

    /// <summary>Saves the screen to the data folder and the gallery; the gallery's path, or null when that fails.</summary>
    private static string? SavePicture()
    {
        var (file, gallery) = PictureNames(Account.Acc, Clock.Real);
        // Only IO and access failures become null; any other exception goes on to the caller.
        try
        {
            var picture = Screen.CapturePng();
            File.WriteAllBytes(Path.Combine(GlobalFunc.UserDataPath, file), picture);
            return Device.Get<IGallery>().Save(gallery, picture);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warn("System IO Write to  Error ! :{0}", failure);
            return null;
        }
    }

    /// <summary>The picture's file name, and its name in the gallery.</summary>
    internal static (string File, string Gallery) PictureNames(string? account, double moment)
    {
        // The account comes from the server, and goes into file names.
        var letters = string.Concat((account ?? "").Where(char.IsAsciiLetterOrDigit));
        // Account "12-34" at moment 5 gives "1234_5.png"; a null account leaves just "_5.png". The
        // moment keeps up to three decimals.
        return ($"{letters}_{moment:0.###}.png", $"Jade Lantern account {letters}.png");
    }

    private void BindAccountView()
    {
        _loginScreenshot.SetAccountInputText(DefString.GetString(TextId.LoginAccountCaption));
        _loginScreenshot.SetLeftBtnText(DefString.GetString(TextId.LoginSavePicture));
        OnClick(_loginScreenshot.LeftBtn, PANEL_LOGIN_SCREENSHOT_LEFT_BTN, OnClickScreenshotBtn);
        OnClick(_loginScreenshot.CloseBtn, PANEL_LOGIN_SCREENSHOT_CLOSE_BTN, OnClickScreenshotCloseBtn);
    }

    private void OnClickScreenshotBtn() => StartRoutine(TakeScreenshot());

    private void OnClickScreenshotCloseBtn() => _loginScreenshot.Hide();

    private void ShowAccountView(int descriptionId, string confirmText, bool canClose, Action confirmed)
    {
        _loginScreenshot.SetAccount(Account.Acc ?? "");
        _loginScreenshot.SetDescription(DefString.GetString(descriptionId));
        _loginScreenshot.SetRightBtnText(confirmText);
        _loginScreenshot.SetCloseBtnDisplay(canClose);
        // Bound anew on each call, so the button runs the latest caller's action. The dialog hides
        // first, because that action may open another one.
        OnClick(_loginScreenshot.RightBtn, PANEL_LOGIN_SCREENSHOT_RIGHT_BTN, () =>
        {
            _loginScreenshot.Hide();
            confirmed();
        });
        _loginScreenshot.Show();
    }

    private IEnumerator TakeScreenshot()
    {
        LockManager.Instance.LockAll(LockKey.SCREENSHOT_PROCESS);
        // Waits until the frame is drawn, so that the capture finds a complete picture.
        yield return Wait.EndOfFrame;

        // Unlocked before saving, so an exception that SavePicture lets through cannot leave this
        // lock behind.
        LockManager.Instance.UnlockAll(LockKey.SCREENSHOT_PROCESS);
        _loginScreenshot.SetDescription(SavePicture() is { } path
            ? DefString.Format(TextId.LoginPictureSaved, path)
            : DefString.GetString(TextId.LoginPictureFailed));
    }
}
