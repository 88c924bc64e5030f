/*
 * Checks how a label measures, wraps, shrinks and cuts text, with expected sizes worked out from
 * fixed character widths. Show builds the label, and a width or height left at 0 grows with the
 * text. Results are read from the label itself or from the quads it draws.
 */
using System.Numerics;

namespace Widgets.Tests;

/// <summary>At font size 20 and without a typeface, a Latin character is 10 units wide and a Chinese one 20.</summary>
public sealed class LabelTests : KitTest
{
    /// <summary>
    /// Six or eight hex digits or a dash make a tag, so the four of [FF00] stay as text. In
    /// [[00FF00]] only the inner tag goes, which leaves [].
    /// </summary>
    [Theory]
    [InlineData("[ff0000]ab[-]c", "abc")]
    [InlineData("[FF000080]ab", "ab")]
    [InlineData("[-]a", "a")]
    [InlineData("[b]a[FF00]", "[b]a[FF00]")]
    [InlineData("[[00FF00]]", "[]")]
    [InlineData("a[FF0000", "a[FF0000")]
    public void OnlyColourTagsAreMarkup(string text, string shown)
    {
        var label = Show(text);
        Assert.Equal(shown, label.PlainText);
        Assert.Equal(new Vector2(shown.Length * 10, 20), label.Size);
    }

    [Theory]
    [InlineData("one two three", 70, 2, 70)]
    [InlineData("one\n\ntwo", 70, 3, 30)]
    [InlineData("abcdefghij", 40, 3, 40)]
    [InlineData("東南西北。", 80, 2, 60)]
    [InlineData("", 40, 1, 0)]
    public void AWidthAloneWrapsAndGrowsDownwards(string text, float width, int lines, float widest)
    {
        var label = Show(text, width);
        // Lines are 20 × 1.5 = 30 apart, so three lines take 20 + 2 × 30 = 80.
        Assert.Equal(new Vector2(width, 20 + ((lines - 1) * 30)), label.Size);
        // Four Chinese characters would fill 80, but the full stop may not start a line, so 北
        // moves down with it and 60 remains.
        Assert.Equal(widest, label.TextSize.X);
    }

    [Fact]
    public void ANumberShrinksRatherThanBreaks()
    {
        // Two lines would fit the height of 60, yet ten digits stay together: at size 15 each is
        // 7.5 wide, 75 in all.
        var label = Show("1234567890", 75, 60);
        Assert.Equal((15, 1, false), (label.FittedFontSize, label.LineCount, label.IsCut));
    }

    [Theory]
    [InlineData(TextOverflow.Ellipsis, 20)]
    [InlineData(TextOverflow.Shrink, 9)]
    public void WhatCannotFitIsCutWithinTheBox(TextOverflow overflow, float fontSize)
    {
        var label = Show("a very long player name indeed, with more to come", 80, 20);
        label.Overflow = overflow;

        Assert.Equal((fontSize, 1, true), (label.FittedFontSize, label.LineCount, label.IsCut));
        Assert.InRange(label.TextSize.X, 60, 80);
    }

    [Fact]
    public void HalfASurrogatePairIsOneCharacter() => Assert.Equal(30, Show("a\ud83d").Width);

    // Emoji are wide here, and a joiner or a variation selector narrow.
    [Theory]
    [InlineData("a\U0001F600b", 40)]
    [InlineData("a\U0001F468\u200D\U0001F469\u200D\U0001F467b", 40)]
    [InlineData("a\U0001F44D\U0001F3FDb", 40)]
    [InlineData("a\U0001F1F9\U0001F1FCb", 40)]
    [InlineData("a\u2764\uFE0Fb", 30)]
    [InlineData("ae\u0301b", 40)]
    public void AnEmojiOfSeveralCharactersTakesTheRoomOfOne(string text, float width) =>
        Assert.Equal(width, Show(text).Width);

    [Fact]
    public void TheLongestSymbolWins()
    {
        // At the first 1 both n_1 and n_10 match.
        var label = Show("1021");
        (label.Symbols, label.SymbolPrefix) = (Art, "n_");

        Assert.Equal(["n_10", "n_2", "n_1"], DrawnQuads().OrderBy(quad => quad.Area.X).Select(quad => quad.Texture));
        Assert.Equal(120, label.Width);
    }

    private Label Show(string text, float width = 0, float height = 0)
    {
        var label = Make<Label>("label");
        (label.FontSize, label.LineSpacing, label.Size, label.Text) = (20, 1.5f, new Vector2(width, height), text);
        return label;
    }
}
