using System.Numerics;
using Engine;

namespace Tools.Driving;

/// <summary>
/// Acts on the game as a person does, by pointer and keys on what can be seen. An action first waits, in game time,
/// until its target shows, stands still and takes input.
/// </summary>
public sealed partial class Player(Rig rig, string? shotFolder = null)
{
    private const int DragFrames = 8;

    /// <summary>How long the player rests after each action, in seconds; buttons ignore clicks that come faster.</summary>
    public double Pace { get; set; } = 0.6;

    public void Click(Target target, double within = Patience) => ClickAt(Reach(target, within), target.ToString());

    /// <summary>Clicks a pixel, whatever is there.</summary>
    public void ClickAt(Vector2 pixel, string what = "")
    {
        Tap(pixel);
        Finish($"click {what}");
    }

    /// <summary>Presses a target and lets go only after some seconds.</summary>
    public void Hold(Target target, double seconds)
    {
        var spot = Reach(target, Patience);
        Send(InputEvent.Move(spot), InputEvent.Down(spot));
        Wait(seconds);
        Send(InputEvent.Up(spot));
        Finish($"hold {target}");
    }

    /// <summary>Drags a target by an offset in design units, y up.</summary>
    public void Drag(Target target, Vector2 by) => DragFrom(Reach(target, Patience), by);

    public void DragFrom(Vector2 from, Vector2 by)
    {
        Send(InputEvent.Move(from), InputEvent.Down(from));
        var to = from + (by * Screen.PixelsPerUnit);
        for (int frame = 1; frame <= DragFrames; frame++)
            Send(InputEvent.Move(Vector2.Lerp(from, to, (float)frame / DragFrames)));

        Send(InputEvent.Up(to));
        Finish("drag");
    }

    /// <summary>Turns the wheel over a target; negative notches move down a list.</summary>
    public void Scroll(Target target, float notches) => ScrollAt(Reach(target, Patience), notches);

    public void ScrollAt(Vector2 spot, float notches)
    {
        Send(InputEvent.Move(spot), InputEvent.Wheel(spot, notches));
        Finish("scroll");
    }

    /// <summary>Clicks a field and replaces its text.</summary>
    public void Fill(Target field, string text)
    {
        Tap(Reach(field, Patience));
        Send(InputEvent.KeyDown(Key.A, KeyModifiers.Control), InputEvent.KeyUp(Key.A));
        Send(InputEvent.KeyDown(Key.Backspace), InputEvent.KeyUp(Key.Backspace));
        Type(text);
    }

    /// <summary>Types into whatever has the keyboard.</summary>
    public void Type(string text)
    {
        Send([.. text.EnumerateRunes().Select(rune => InputEvent.Typed(rune.ToString()))]);
        Finish("type");
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(InputEvent.KeyDown(key, modifiers));
        Send(InputEvent.KeyUp(key));
        Finish($"press {key}");
    }

    private Vector2 Reach(Target target, double within)
    {
        Vector2? last = null;
        WaitUntil(StandsStill, $"{target} takes a click", within);
        return last!.Value;

        bool StandsStill()
        {
            var before = last;
            last = target.FindSpot();
            return before != null && last != null && Vector2.Distance(before.Value, last.Value) < 1;
        }
    }

    private void Tap(Vector2 pixel)
    {
        Send(InputEvent.Move(pixel), InputEvent.Down(pixel));
        Send(InputEvent.Up(pixel));
    }

    private void Send(params ReadOnlySpan<InputEvent> inputs)
    {
        foreach (var input in inputs)
            Input.Enqueue(input);

        rig.Step();
    }

    private void Finish(string action)
    {
        Wait(Pace);
        Shot(action);
    }
}
