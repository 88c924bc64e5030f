namespace Game.Form;

/// <summary>Tells the player that a table did not load. Its words are fixed, as the texts may be what failed.</summary>
internal static class DesignFailureBox
{
    public const int LogId = 200000;
    public const string ScreenshotCaption = "Screenshot";

    public static string Content =>
        "親愛的玩家，如果您更新後遇到無法\n登入的問題，請[00FFFF]【刪除 APP 並重裝】[-]\n"
        + "就可以解決。　　　　　　　　　　\n                       \n"
        + $"\n如果還有其他問題，請撥打客服專線：{SupportPhone}";

    private static string SupportPhone => ConfigManager.Instance.FindConfig<ConfigGeneral>()?.SupportPhone ?? "";

    public static void Show() => SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
        LogId, QueryData.Of(Content, [new(ScreenshotCaption, SaveScreenshot), new(DefString.Confirm)]));

    public static void SaveScreenshot()
    {
        string name = $"ScreenShot {Clock.Wall:yyyy-MM-dd HH-mm-ss}.png";
        File.WriteAllBytes(Path.Combine(Device.Get<IFolders>().Data, name), Screen.CapturePng());
    }
}
