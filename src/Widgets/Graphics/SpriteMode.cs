namespace Widgets;

/// <summary>How a sprite's picture is laid over its box.</summary>
public enum SpriteMode
{
    /// <summary>Stretched; a picture with borders keeps its corners and stretches between them.</summary>
    Sliced,

    /// <summary>Stretched as a whole, borders or not.</summary>
    Simple,

    /// <summary>As large as fits without distortion.</summary>
    Contain,

    /// <summary>Repeated at its natural size.</summary>
    Tiled,
}
