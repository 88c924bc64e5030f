namespace Game.Gui.Panel;

/// <summary>The login screen's panel.</summary>
public static class LoginPanelNames
{
    extension(PanelNameDefine)
    {
        public static string PANEL_LOGIN => "panel_login";
    }
}
