namespace Game.Gui.Component;

/// <summary>How the table writes points won and lost.</summary>
internal static class MjGain
{
    // The magnitude is taken so that a negative zero does not read "+-0".
    public static string Signed(double gain) => gain < 0 ? $"{gain}" : $"+{Math.Abs(gain)}";

    /// <summary>Writes a gain on one of two labels, which differ in colour, and hides the other.</summary>
    public static void Show(double gain, Label plus, Label minus)
    {
        minus.Enabled = gain < 0;
        plus.Enabled = !minus.Enabled;
        (gain < 0 ? minus : plus).Text = Signed(gain);
    }
}
