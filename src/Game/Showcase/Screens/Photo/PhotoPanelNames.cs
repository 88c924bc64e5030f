namespace Game.Gui.Panel;

/// <summary>The photo studio's panel.</summary>
public static class PhotoPanelNames
{
    extension(PanelNameDefine)
    {
        public static string PANEL_PHOTO => "Panel_photo";
    }
}
