/*
 * Plays one fixed visit of the pointer over a button, from hover to leaving, and checks which
 * steps make the sound component play. A play is noticed by its side effect on the volume.
 */
using Trigger = Game.Gui.Component.QVUIPlaysound.Trigger;

namespace Game.Tests.Ui;

public sealed class PlaysoundTests : GameTest
{
    [Theory]
    [InlineData(Trigger.OnMouseOver, true, "over")]
    [InlineData(Trigger.OnPress, true, "press")]
    [InlineData(Trigger.OnRelease, true, "release")]
    [InlineData(Trigger.OnClick, true, "click")]
    [InlineData(Trigger.OnMouseOut, true, "out")]
    [InlineData(Trigger.OnClick, false, "")]
    [InlineData(Trigger.Custom, true, "")]
    public void OnlyTheChosenTriggerOfALiveButtonPlays(Trigger trigger, bool buttonEnabled, string expected)
    {
        var node = new Node("button");
        node.Add<Button>().Enabled = buttonEnabled;
        var sound = node.Add<QVUIPlaysound>();
        // Each trigger must answer to its own step alone. Hovering is sent twice in a row, and the
        // second one must stay silent.
        sound.trigger = trigger;
        (string Name, Action Happen)[] visit =
        [
            ("over", () => sound.OnHover(true)),
            ("over", () => sound.OnHover(true)),
            ("press", () => sound.OnPress(true)),
            ("release", () => sound.OnPress(false)),
            ("click", sound.OnClick),
            ("out", () => sound.OnHover(false)),
        ];

        // Every play sets the volume to the player's.
        var played = visit.Where(step =>
        {
            // Cleared before each step so that a play shows; this needs the player's volume to be
            // other than zero. The filter runs lazily, once, when the names are joined.
            sound.volume = 0;
            step.Happen();
            return sound.volume == ClientPrefs.VolumeSfx;
        });

        Assert.Equal(expected, string.Join(' ', played.Select(step => step.Name)));
    }
}
