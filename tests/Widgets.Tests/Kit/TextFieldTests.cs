/*
 * Drives a text field through simulated input and checks the text it ends up with, what its label
 * shows and what reaches the clipboard. Tests build a field over a label, give it focus by a click
 * or by HasFocus, then feed it key, typing and composition events in order. Focus has to come
 * first, since typed input goes to the focused field.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class TextFieldTests : KitTest
{
    /// <summary>
    /// The emoji is two UTF-16 units but counts as one character for the caret and for deletion: in
    /// ab😀d, Left then Backspace removes it whole and leaves abd.
    /// </summary>
    [Theory]
    [InlineData("Backspace Backspace", "ab")]
    [InlineData("Left Backspace", "abd")]
    [InlineData("Home Delete", "b😀d")]
    [InlineData("Home Shift+Right Shift+Right Control+X End Control+V", "😀dab")]
    [InlineData("Control+A Control+C Right Control+V", "ab😀dab😀d")]
    [InlineData("Home Backspace End Delete", "ab😀d")]
    public void KeysEditTheText(string keys, string result)
    {
        var field = Field();
        Click();
        Do(InputEvent.Typed("ab😀d"));

        // A step such as Shift+Right splits at the plus: the last part is the key and the first
        // the modifier, so a step can carry one modifier at most.
        foreach (var parts in keys.Split(' ').Select(key => key.Split('+')))
            Do(InputEvent.KeyDown(Enum.Parse<Key>(parts[^1]), parts.Length > 1 ? Enum.Parse<KeyModifiers>(parts[0]) : 0));

        Assert.Equal(result, field.Text);
    }

    /// <summary>
    /// The full-width ４ is no digit here, so 1, 2, 3, 4 fill the limit of four. In the second case
    /// line breaks are dropped, and the emoji needs two units where one is left, so it is left out
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(true, 4, "1a2\n3４45", "1234")]
    [InlineData(false, 3, "a\r\nb😀", "ab")]
    public void WhatIsPastedObeysFilterAndLimit(bool digitsOnly, int limit, string pasted, string result)
    {
        var field = Field();
        (field.DigitsOnly, field.Limit, field.HasFocus, Input.Clipboard) = (digitsOnly, limit, true, pasted);

        Do(InputEvent.KeyDown(Key.V, KeyModifiers.Control));

        Assert.Equal(result, field.Text);
    }

    [Fact]
    public void AnInputMethodOwnsTheKeysUntilItCommits()
    {
        var field = Field();
        var submitted = 0;
        field.Submitted.Add(() => submitted++);
        (field.Text, field.HasFocus) = ("a", true);

        // While composing, Text keeps only what is committed and the label shows the composition
        // after it. Backspace and Enter belong to the input method, so nothing is deleted or
        // submitted.
        Do(InputEvent.Composing("ㄏㄨ"), InputEvent.KeyDown(Key.Backspace), InputEvent.KeyDown(Key.Enter));
        Assert.Equal(("a", "aㄏㄨ", 0), (field.Text, field.Display!.Text, submitted));

        Do(InputEvent.Typed("胡"), InputEvent.KeyDown(Key.Enter));
        Assert.Equal(("a胡", "a胡", 1), (field.Text, field.Display.Text, submitted));
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopied()
    {
        var field = Field();
        (field.Masked, field.Placeholder, field.HasFocus) = (true, "Password", true);
        // The placeholder is shown in plain letters, because masking applies to entered text only.
        Assert.Equal("Password", field.Display!.Text);

        Do(
            InputEvent.Typed("abc"), InputEvent.KeyDown(Key.A, KeyModifiers.Control),
            InputEvent.KeyDown(Key.C, KeyModifiers.Control));

        Assert.Equal(("•••", ""), (field.Display.Text, Input.Clipboard));
    }

    [Fact]
    public void AClickPlacesTheCaretAndTabMovesOn()
    {
        var (first, second) = (Field(), Field(-200));
        (first.Text, second.Text) = ("abcd", "old");

        // The caret must land between b and c. Tab then selects the whole of the second field's
        // text, which is why new replaces old.
        Click(-29);
        Do(InputEvent.Typed("X"), InputEvent.KeyDown(Key.Tab), InputEvent.Typed("new"));
        Draw();

        Assert.Equal(("abXcd", "new"), (first.Text, second.Text));
    }

    [Fact]
    public void ALockedOrClosedFieldTakesNoKeys()
    {
        var field = Field();
        Click();
        Camera.EventMask = 0;
        Do(InputEvent.Typed("a"));

        // With the mask restored, only the focus lost by switching the node off can keep the b
        // out.
        Camera.EventMask = ~0;
        field.Node.SetActive(false);
        field.Node.SetActive(true);
        Do(InputEvent.Typed("b"));

        Assert.Equal("", field.Text);
    }

    private TextField Field(float y = 0)
    {
        var frame = Box("field", 0, y).Node;
        var label = Make<Label>("text", parent: frame);
        (label.Size, label.FontSize, label.Align) = (new Vector2(100, 30), 20, TextAlign.Left);
        return frame.Add<TextField>();
    }
}
