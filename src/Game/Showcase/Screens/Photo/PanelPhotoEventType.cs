/*
 * Numbers the requests that tell the scene and its camera what to do; each value must stay
 * distinct, and they run from 1 to 9, then 16 to 18.
 */
namespace Game.Gui.Panel;

/// <summary>What the studio asks of the scene and its camera.</summary>
public static class PanelPhotoEventType
{
    public const int ZoomIn = 1;
    public const int ZoomOut = 2;
    public const int TurnRight = 3;
    public const int TurnLeft = 4;
    public const int SwitchCamera = 5;
    public const int Shutter = 6;
    public const int NextPhoto = 7;
    public const int PreviousPhoto = 8;
    public const int Share = 9;
    public const int Album = 16;
    public const int BackToStudio = 17;
    public const int OpenCamera = 18;
}
