namespace Engine;

/// <summary>A distance from each of the four edges of a box.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public bool IsZero => this == default;

    /// <summary>Reads "left,top,right,bottom"; one number stands for all four.</summary>
    public static Insets Parse(string text) => Numbers.Parse(text) switch
    {
        [var all] => new Insets(all, all, all, all),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw new FormatException($"'{text}' is no inset: one number or four."),
    };
}
