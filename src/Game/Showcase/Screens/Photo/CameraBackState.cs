namespace Game.Gui.Panel;

/// <summary>Where the camera's back button leads.</summary>
public enum CameraBackState
{
    NONE = 0,
    BACKTOCAMERA = 1,
    BACKTOPHOTO = 2,
}
