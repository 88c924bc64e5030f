namespace Game.Gui.Panel;

/// <summary>The photo studio's music.</summary>
public static class PhotoMusic
{
    extension(BgmName)
    {
        public static string GALLERY => "gallery";
    }
}
