/*
 * Draws the body of the SDK test screen, below its header. The GUI is immediate: on each pass
 * DrawMode adds the section that _ApiMode selects, then DrawCommon adds its own rows and ends with
 * DrawStore. Each call on rows takes the next space, so the order of calls is the layout, and the
 * height reached sizes the scroll area of the next pass. A button call both draws and reports a
 * click, so the SDK call runs inside the drawing pass. Typed text lives in instance fields, while
 * _ApiMode and _nickname are static and outlast the screen.
 */
using System.Globalization;
using NuroSDK.Platform;
using Widgets;

namespace Game.Developer;

// The buttons of each mode, and those that every mode shows.
public sealed partial class Demo
{
    private const string ShareLink = "https://jadelantern.invalid/share";
    /// <summary>
    /// Passed to Instagram as a path to a file on the device, unlike the Facebook picture, which
    /// TestPicture encodes in memory.
    /// </summary>
    private const string PicturePath = "/sdcard/Pictures/jade_lantern_test.png";
    private const string TestCode = "123456";
    private const string TestNickname = "LanternTester";
    private const string TestExtra = "developer-test";
    private const string TestAchievement = "first_win";
    private const string NotYet = "待開發";
    /// <summary>
    /// Android's own permission names, which the system matches literally, so neither string may be
    /// reworded.
    /// </summary>
    private const string WriteStorage = "android.permission.WRITE_EXTERNAL_STORAGE";
    private const string ReadStorage = "android.permission.READ_EXTERNAL_STORAGE";

    private void DrawMode(OverlayGui gui, GuiRows rows)
    {
        // A mode without a case adds no rows, and DrawCommon's rows then follow the header
        // directly.
        switch (_ApiMode)
        {
            case ApiMode.Nuro:
                DrawNuro(gui, rows);
                break;
            case ApiMode.VoiceRecord:
                DrawVoice(gui, rows);
                break;
            case ApiMode.Facebook:
                DrawFacebook(gui, rows);
                break;
            case ApiMode.Twitter:
                NotBuilt(gui, rows, "登出Twitter", "Twitter登入(透過QV平台)", "Twitter綁定(透過QV平台)");
                gui.Button(rows.Row(), "Twitter貼文(原生介面)");
                break;
            case ApiMode.Instagram:
                NotBuilt(gui, rows, "登出Instagram", "Instagram登入(透過QV平台)", "Instagram綁定(透過QV平台)");
                if (gui.Button(rows.Row(), "Instagram分享"))
                    InstagramPlatform.SharePhoto(PicturePath);

                break;
            case ApiMode.TelephoneVerify:
                DrawPhone(gui, rows);
                break;
        }
    }

    private void DrawNuro(OverlayGui gui, GuiRows rows)
    {
        if (gui.Button(rows.Row(), "原生界面操作"))
            NuroFunction.OpenLoginAccountPanel();

        if (gui.Button(rows.Row(), "體驗帳號立即玩(產生密碼)"))
            NuroFunction.LoginByOneClickV2();

        // FollowPlayer overwrites this field when the SDK reports a different player id; until
        // then, typed text stays.
        _fieldPlayerId = Field(gui, rows, "體驗帳號", _fieldPlayerId);
        _fieldPassword = Field(gui, rows, "密碼", _fieldPassword, mask: '*');
        if (gui.Button(rows.Row(), "以 體驗帳號、密碼 引繼"))
            NuroFunction.LoginByPlayerIDWithPassword(_fieldPlayerId, _fieldPassword);

        _fieldNewPassword = Field(gui, rows, "新密碼", _fieldNewPassword, mask: '*');
        // The one field fills both arguments, so the two can't differ.
        if (gui.Button(rows.Row(), "修改密碼"))
            NuroFunction.ModifyPassword(_fieldNewPassword, _fieldNewPassword);

        _fieldWebNickname = Field(gui, rows, "nickname", _fieldWebNickname);
        _fieldSetId = Field(gui, rows, "setid", _fieldSetId);
        _fieldWebNumber = Field(gui, rows, "3=商城, 5=問題回報", _fieldWebNumber);
        // The number goes out as typed here, whereas OpenPlatformPage parses its code and checks
        // the range first.
        if (gui.Button(rows.Row(), "取得第三方儲值網頁"))
            CorvanePlatform.Instance().StartQVWeb(_fieldWebNickname, _fieldSetId, _fieldWebNumber, "", "", "");

        if (gui.Button(rows.Row(), "測試要求系統權限"))
            RequestPermissions();
    }

    /// <summary>
    /// Builds one callback for three outcomes. The handlers use only static members, so an answer
    /// that arrives after the screen has closed can still be logged.
    /// </summary>
    private static void RequestPermissions()
    {
        // Makes a handler that remembers its heading and logs the permissions on one line, each in
        // brackets: for names a and b the line ends in "[a][b]".
        static PermissionCallback.PermissionDelegate Say(string head) =>
            permissions => Log(head + string.Concat(permissions.Select(permission => $"[{permission}]")));

        var callback = new PermissionCallback(
            Say("User override permission OnComfirm callback permissions: "),
            Say("User override permission OnCancel callback permissions: "),
            permissions =>
            {
                // Say returns a delegate, hence the second pair of parentheses. The line is logged
                // before the settings page opens, so the log shows the denial that led there.
                Say("User override permission OnDenied callback permissions: ")(permissions);
                PermissionManager.Instance().OpenPermissionSetting();
            });
        PermissionManager.Instance().RequestPermissions([WriteStorage, ReadStorage], callback);
    }

    private static void DrawVoice(OverlayGui gui, GuiRows rows)
    {
        if (gui.Button(rows.Row(), "錄音 5sec 自動結束並上傳 server"))
            NuroPlatform.RecordStart_SyncLock(5);

        if (gui.Button(rows.Row(), "開始錄音 (需自行停止)"))
            NuroPlatform.RecordStart_SyncLock();

        if (gui.Button(rows.Row(), "結束錄音並上傳 server"))
            NuroPlatform.RecordStop_SyncLock();

        // downloadKey is static, so a key outlives the screen instance that was open when it was
        // set.
        if (gui.Button(rows.Row(), "下載錄音檔並播放"))
            NuroPlatform.DownloadAndPlayFile(downloadKey);

        if (gui.Button(rows.Row(), "調整媒體音量 (錄音播放的音量)"))
            NuroPlatform.AdjustStreamVolum();
    }

    private static void DrawFacebook(OverlayGui gui, GuiRows rows)
    {
        if (gui.Button(rows.Row(), "登出Facebook"))
            FacebookPlatform.LogOut();

        if (gui.Button(rows.Row(), "Facebook登入(透過QV平台)"))
            NuroFunction.LoginByCorvaneFacebook(["public_profile"]);

        if (gui.Button(rows.Row(), "Facebook登入(強制更新Token)"))
            NuroFunction.LoginByCorvaneFacebook(["public_profile"], updateToken: true);

        gui.Button(rows.Row(), "Facebook綁定(透過QV平台)");
        if (gui.Button(rows.Row(), "Facebook分享訊息(原生介面)"))
            FacebookPlatform.ShareLink(ShareLink);

        // TestPicture runs inside the click's branch, so the bitmap is built and encoded once per
        // click and not on each drawing pass.
        if (gui.Button(rows.Row(), "Facebook分享圖片(原生介面)"))
            FacebookPlatform.SharePhoto(TestPicture());

        if (gui.Button(rows.Row(), "取得Facebook好友名單"))
            FacebookPlatform.GetGameRequestList();

        if (gui.Button(rows.Row(), "發送Facebook APP邀請"))
            FacebookPlatform.SendGameRequest("123", "456", true);
    }

    /// <summary>A small square of jade, as the picture that the share buttons send.</summary>
    private static byte[] TestPicture()
    {
        var picture = new Bitmap(8, 8);
        // The body writes four bytes from i, so it relies on Bitmap.BytesPerPixel being 4. The 8
        // by 8 picture then holds 256 bytes, and i runs 0, 4, 8 up to 252, one pass per pixel.
        for (int i = 0; i < picture.Pixels.Length; i += Bitmap.BytesPerPixel)
            (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]) = (
                0x1A, 0x5A, 0x45, 0xFF);
        return Device.Get<IImageCodec>().EncodePng(picture);
    }

    /// <summary>
    /// Draws a row for each caption and answers a click with the same notice in three places: the
    /// log, the overlay's toast and the SDK's toast.
    /// </summary>
    private static void NotBuilt(OverlayGui gui, GuiRows rows, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            // Only the notice is skipped here. Leaving the loop instead would drop the remaining
            // buttons from the pass and shift the rows below them.
            if (!gui.Button(rows.Row(), button))
                continue;

            Log(NotYet);
            gui.Toast(NotYet);
            NuroTools.SafeToast(NotYet);
        }
    }

    private void DrawPhone(OverlayGui gui, GuiRows rows)
    {
        var phone = TelephoneVerifyPlatform.Instance();
        // The limit of 25 characters replaces Field's default of 35.
        _fieldPhone = Field(gui, rows, "手機號碼", _fieldPhone, 25);
        if (gui.Button(rows.Row(), "開始綁定"))
            phone.StartTelephoneBind(_fieldPhone);

        // Sends the constant TestCode; this section has no field for typing a code.
        if (gui.Button(rows.Row(), "進行驗証"))
            phone.DoTelephoneBind(TestCode);

        if (gui.Button(rows.Row(), "更新資訊"))
        {
            // A snapshot taken on the click. The SDK's state can move on while these lines stay as
            // they are until the button is pressed again.
            _phoneInfo = string.Join(
                '\n',
                $"是否綁定：{phone.IsBind()}",
                $"簡訊有效時間：{phone.GetVerifyCodeExpiryTime()}",
                $"每日簡訊次數重置時間：{phone.GetBindFailTime()}",
                $"開通時間：{phone.GetPassTime()}",
                $"累計失敗的次數：{phone.GetBindFailHistory()}",
                $"IsWaitToVerify：{phone.IsWaitToVerify()}",
                $"IsWaitingStatus：{phone.IsWaitingStatus()}");
        }

        gui.Label(rows.Row(LineHeight), "手機綁定資訊");
        // Each line gets its own label and row, so the seven values take at least seven rows, and
        // the scroll height grows with them.
        foreach (string line in _phoneInfo.Split('\n'))
            gui.Label(rows.Row(LineHeight), line);
    }

    private void DrawCommon(OverlayGui gui, GuiRows rows)
    {
        _fieldNickname = Field(gui, rows, "暱稱", _fieldNickname);
        if (gui.Button(rows.Row(), "設定暱稱"))
        {
            // The header reads _nickname, so a signed-in player sees the new name from the next
            // pass, without waiting for the SDK to accept it.
            _nickname = _fieldNickname;
            NuroFunction.RequestSetNickname(_nickname);
            NuroFunction.CheckRequestSetNickname(_nickname);
        }

        _fieldKey = Field(gui, rows, "key", _fieldKey);
        _fieldValue = Field(gui, rows, "value", _fieldValue);
        if (gui.Button(rows.Row(), "在外部儲存資料"))
            NuroPlatform.SetValue_SystemSetting(_fieldKey, _fieldValue);

        // The field is drawn before its button, so a value read on a click replaces the text after
        // this pass has drawn it and appears on the next one. The read uses the key field above,
        // and text typed here is not stored.
        _fieldShownValue = Field(gui, rows, "show value", _fieldShownValue);
        if (gui.Button(rows.Row(), "取得外部儲存資料"))
            _fieldShownValue = NuroPlatform.GetValue_SystemSetting(_fieldKey);

        gui.Label(rows.Row(LineHeight), "功能碼範圍 1~5, {1=遊戲專區, 2=news, 3=商城, 4=會員福利, 5=問題回報} ");
        _fieldFunctionCode = Field(gui, rows, "功能碼", _fieldFunctionCode);
        // The returned bool is dropped, so a refused code gives no sign on the screen.
        if (gui.Button(rows.Row(), "開啟平台網頁"))
            OpenPlatformPage(_fieldFunctionCode);

        DrawStore(gui, rows);
    }

    /// <summary>Opens one of the maker's five pages; any other code does nothing.</summary>
    public static bool OpenPlatformPage(string code)
    {
        // NumberStyles.None accepts digits only, so "+3", " 3" and "3.0" fail, as do null, empty
        // text and numbers too large for an int. "5" passes, while "0" and "6" parse but fall
        // outside the range.
        if (!int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out int page) || page is < 1 or > 5)
            return false;

        // The parsed number is formatted again, so "03" is sent as "3". The nickname is the test
        // constant, not the one typed on the screen.
        CorvanePlatform.Instance().StartQVWeb(
            TestNickname, "1", page.ToString(CultureInfo.InvariantCulture), "", "", "");
        return true;
    }

    /// <summary>
    /// Needs nothing from the screen instance: the arguments are constants, literals and the
    /// billing setting.
    /// </summary>
    private static void DrawStore(OverlayGui gui, GuiRows rows)
    {
        var store = GooglePlatform.Instance();
        if (gui.Button(rows.Row(), "CorvanePlatform RequestQVOrderList"))
            CorvanePlatform.Instance().RequestQVOrderList("", "", "");

        // The store's key is the billing setting's, never one of the screen's own.
        if (gui.Button(rows.Row(), "初始化Google IAB"))
            store.InitGoogleIAB(ConfigManager.Instance.GetConfig<ConfigBilling>().GoogleIABRsa ?? "", "", "", "");

        if (gui.Button(rows.Row(), "測試儲值"))
            store.DoPurchase("7", TestExtra);

        if (gui.Button(rows.Row(), "GooglePlayApiInit"))
            store.InitGooglePlayApi();

        if (gui.Button(rows.Row(), "ShowArchievemet"))
            store.ShowArchievemet();

        if (gui.Button(rows.Row(), "UnlockAchievement"))
            store.UnlockAchievement(TestAchievement, true);
    }
}
