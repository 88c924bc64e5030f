namespace Engine;

/// <summary>Which way up the screen is held, or that the device turns it by itself.</summary>
public enum ScreenOrientation
{
    AutoRotation,
    LandscapeLeft,
    LandscapeRight,
    Portrait,
    PortraitUpsideDown,
}
