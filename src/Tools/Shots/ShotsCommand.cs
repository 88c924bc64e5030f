/*
 * Turns layout names into PNG files, one picture for each name argument. Create declares the
 * command line, and its action parses the options and hands them to Run. Run opens one hidden
 * window and one LayoutStudio and reuses them for the whole list. It returns 0 only if no picture
 * failed.
 */
using System.CommandLine;
using Desktop.Windowing;
using Engine;
using Tools.Driving;

namespace Tools.Shots;

/// <summary>"./dev shots".</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var names = new Argument<string[]>("NAME") { Description = "The layouts, or all of them; A+B draws B over A." };
        var size = new Option<string>("--size")
        {
            Description = "The window in pixels; 960x720 is 4:3.",
            DefaultValueFactory = _ => $"{Screen.DesignWidth}x{Screen.DesignHeight}",
        };
        var show = new Option<string>("--show") { Description = "Nodes to turn on, by name.", HelpName = "A,B" };
        var hide = new Option<string>("--hide") { Description = "Nodes to turn off, by name.", HelpName = "A,B" };
        var command = new Command("shots", "Draws layouts as PNG files.") { folder, names, size, show, hide };
        command.SetAction(parsed => DrivingCommands.WithContent(() =>
        {
            // Names to hide are entered after those to show, so a name given to both options ends
            // up off.
            var switches = Split(parsed.GetValue(show)).ToDictionary(name => name, _ => true);
            foreach (string name in Split(parsed.GetValue(hide)))
                switches[name] = false;

            return Run(parsed.GetValue(folder)!, parsed.GetValue(names)!, ReadSize(parsed.GetValue(size)!), switches);
        }));
        return command;
    }

    /// <summary>
    /// A missing option gives an empty list. Repeats are dropped because ToDictionary throws on a
    /// duplicate key.
    /// </summary>
    private static IEnumerable<string> Split(string? list) => (list?.Split(',') ?? []).Distinct();

    /// <summary>
    /// Takes exactly two positive whole numbers around a single 'x': "960x720" gives (960, 720),
    /// while "960", "0x720" and "1x2x3" are refused.
    /// </summary>
    private static (int Width, int Height) ReadSize(string text) =>
        text.Split('x') is [var across, var up]
        && int.TryParse(across, out int width) && int.TryParse(up, out int height) && Math.Min(width, height) > 0
            ? (width, height)
            : throw new JourneyException($"--size needs WIDTHxHEIGHT, not \"{text}\".");

    private static int Run(string folder, string[] names, (int Width, int Height) size, Dictionary<string, bool> switches)
    {
        Directory.CreateDirectory(folder);
        using var window = NativeWindow.Open(WindowMode.Hidden);
        using var rig = new Rig(window);
        rig.Resize(size.Width, size.Height);
        var studio = new LayoutStudio(rig);
        int failures = 0;
        foreach (string name in names.Length > 0 ? names : studio.Paths)
        {
            // A layout that fails in one of the two expected ways costs only its own picture. Any
            // other exception ends the run.
            try
            {
                studio.Show(name.Split('+'), switches);
                // Only what follows the last slash names the file, so "menu/A+B" becomes
                // "A+B.png".
                string file = Path.Combine(folder, Path.GetFileName(name) + ".png");
                File.WriteAllBytes(file, Screen.CapturePng());
                Console.WriteLine(file);
            }
            catch (Exception failure) when (failure is JourneyException or InvalidDataException)
            {
                Console.Error.WriteLine($"{name}: {failure.Message}");
                failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }
}
