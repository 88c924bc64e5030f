using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Engine;
using Widgets;

namespace Tools.Driving;

public sealed partial class Player
{
    /// <summary>How many seconds of game time the player waits for something unless told otherwise.</summary>
    public const double Patience = 30;

    private const int FramesPerLook = 3;

    private readonly List<string> _steps = [];
    private bool _isUnrecorded;

    /// <summary>What the player has done so far.</summary>
    public IReadOnlyList<string> Steps => _steps;

    /// <summary>Whether some label contains the text right now.</summary>
    public bool Reads(string text) => ScreenReport.Texts().Exists(shown => shown.Contains(text));

    /// <summary>Whether the target shows right now, even if behind something.</summary>
    public bool Sees(Target target) => target.FindVisible().Count > 0;

    /// <summary>Whether a click would reach the target right now.</summary>
    public bool CanClick(Target target) => target.FindSpot() != null;

    /// <summary>Waits until the target shows, and returns its node.</summary>
    public Node Expect(Target target, double within = Patience)
    {
        WaitUntil(() => Sees(target), $"{target} shows", within);
        Shot($"see {target}");
        return target.FindVisible()[0];
    }

    /// <summary>Waits until some label contains the text.</summary>
    public void ExpectText(string text, double within = Patience)
    {
        WaitUntil(() => Reads(text), $"\"{text}\" can be read", within);
        Shot($"read {text}");
    }

    public void ExpectGone(Target target, double within = Patience) =>
        WaitUntil(() => !Sees(target), $"{target} is gone", within);

    public void ExpectScene(string name, double within = Patience) =>
        WaitUntil(() => Scenes.CurrentName == name, $"the scene is {name}", within);

    /// <summary>Waits until the target shows, and returns the text of its first label.</summary>
    public string Read(Target target) =>
        Expect(target).GetInChildren<Label>()?.PlainText ?? throw new JourneyException($"{target} has no text.");

    /// <summary>Lets game time pass, in as many frames whatever the settling between them did to the clock.</summary>
    public void Wait(double seconds)
    {
        for (long frame = 0, frames = rig.FramesIn(seconds); frame < frames; frame++)
            rig.Step();
    }

    /// <exception cref="JourneyException">The condition did not come true in time.</exception>
    public void WaitUntil(
        Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "", double within = Patience)
    {
        var end = rig.Time.GetUtcNow().AddSeconds(within);
        while (!condition())
        {
            if (rig.Time.GetUtcNow() > end)
                throw new JourneyException($"Waited {within} s in vain until {what}.");

            for (int frame = 0; frame < FramesPerLook; frame++)
                rig.Step();
        }
    }

    /// <summary>Checks the screen for missing sprites and texts, and takes its picture if pictures are wanted.</summary>
    public void Shot(string name)
    {
        _steps.Add(name);
        rig.DrawUnseen();
        SavePicture(name);
        if (ScreenReport.Gaps().FirstOrDefault() is { } gap)
            throw new JourneyException(gap);

        rig.Log.Check();
    }

    internal void SavePicture(string name)
    {
        if (shotFolder == null || _isUnrecorded)
            return;

        string slug = Regex.Replace(name, "[^A-Za-z0-9_]+", "-").Trim('-');
        string file = $"{_steps.Count:000}-{slug[..Math.Min(slug.Length, 40)]}.png";
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(shotFolder).FullName, file), Screen.CapturePng());
    }
}
