namespace Desktop.Windowing;

/// <summary>What a window is opened for.</summary>
public enum WindowMode
{
    /// <summary>On the screen, paced by the display and taking the player's input.</summary>
    Interactive,

    /// <summary>Never shown: it only draws pictures, at any size.</summary>
    Hidden,
}
