namespace Widgets;

/// <summary>One character or symbol of a laid-out text.</summary>
internal struct TextCell
{
    /// <summary>Where it begins in the text.</summary>
    public int Index;
    public int CodePoint;
    public AtlasSprite? Symbol;

    /// <summary>The colour that markup gives it.</summary>
    public Color? Color;

    /// <summary>Its width at font size 1.</summary>
    public float Width;

    /// <summary>Its distance from the left of the box.</summary>
    public float X;
    public int Line;
}
