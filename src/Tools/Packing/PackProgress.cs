namespace Tools.Packing;

/// <summary>Writes a line for each step of a pack, with a bar of how far along it is.</summary>
public sealed class PackProgress(TextWriter writer)
{
    private const int BarLength = 24;

    public void Show(string step, double done) => writer.WriteLine(LineOf(step, done));

    public static string LineOf(string step, double done)
    {
        int filled = (int)Math.Round(Math.Clamp(done, 0, 1) * BarLength);
        return $"pack [{new string('#', filled)}{new string('.', BarLength - filled)}] {(int)Math.Round(done * 100),3}%  {step}";
    }
}
