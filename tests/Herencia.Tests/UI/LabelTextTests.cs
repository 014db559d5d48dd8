/*
 * Checks how Label parses colour tags, wraps, shrinks and aligns text, by reading the glyphs and
 * sizes that Layout leaves behind. Make builds a label in an empty world and lays it out once with
 * headless metrics, without drawing a frame. A test that changes the label afterwards must call
 * Layout again before reading it.
 */
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

public class LabelTextTests
{
    private static readonly HeadlessRenderer Metrics = new();

    /// <summary>
    /// The default box of 1000 by 1000 is far larger than the test texts, so wrapping and shrinking
    /// play a part only where a test passes a smaller size.
    /// </summary>
    private static Label Make(string text, float width = 1000, float height = 1000, float size = 20)
    {
        var world = new World();
        var label = new GameObject("l", world).Add(new Label { Text = text, Width = width, Height = height, FontSize = size });
        label.Layout(Metrics);
        return label;
    }

    /// <summary>
    /// Reads the glyphs and not the Text property, so a stripped tag is absent and a rejected one
    /// shows up. The cast to char suits only codepoints up to FFFF.
    /// </summary>
    private static string Printed(Label l)
    {
        var chars = new char[l.Glyphs.Count];
        for (int i = 0; i < chars.Length; i++) chars[i] = (char)l.Glyphs[i].Codepoint;
        return new string(chars);
    }

    /// <summary>
    /// A colour tag holds six or eight hex digits, and [-] is stripped even with no colour open.
    /// Wrong digits, a wrong length, an empty pair or a missing bracket leave the text as typed.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("[ff0000]red[-] rest", "red rest")]
    [InlineData("[ff0000]a[00ff00]b[-]c[-]d", "abcd")]
    [InlineData("[-]stray reset", "stray reset")]
    [InlineData("[zz0000]x", "[zz0000]x")]
    [InlineData("[ff00]x", "[ff00]x")]
    [InlineData("open [ff0000 never closed", "open [ff0000 never closed")]
    [InlineData("[", "[")]
    [InlineData("a[]b", "a[]b")]
    [InlineData("[ff000080]half", "half")]
    public void ColourTagsAreStrippedAndAnythingElseIsPrinted(string text, string printed)
    {
        Assert.Equal(printed, Printed(Make(text)));
    }

    [Fact]
    public void NestedTagsPopBackToTheOuterColour()
    {
        var l = Make("[ff0000]a[00ff00]b[-]c[-]d");
        var g = l.Glyphs;
        Assert.True(g[0].Tagged);
        Assert.Equal(Color.FromRgb(0xff0000), g[0].TagColor);
        Assert.Equal(Color.FromRgb(0x00ff00), g[1].TagColor);
        // The first [-] brings back red for c, and the second empties the stack, so d carries no
        // tag colour.
        Assert.Equal(Color.FromRgb(0xff0000), g[2].TagColor);
        Assert.False(g[3].Tagged);
    }

    [Fact]
    public void WrapsAtSpacesWithinTheWidth()
    {
        // "aaaa" is 4 × 0.58 × 20 = 46.4 wide; a space 6; two words fit in 100, three do not.
        var l = Make("aaaa aaaa aaaa", width: 100);
        Assert.Equal(2, l.LineCount);
        // The Replace makes the expected text "aaaa aaaa\naaaa": the space at which the line wraps
        // is not part of PrintedText.
        Assert.Equal("aaaa aaaa \naaaa".Replace(" \n", "\n"), l.PrintedText);
        Assert.True(l.PrintedSize.X <= 100);
        Assert.Equal(2 * 1.2f * 20, l.PrintedSize.Y, 3);
    }

    [Fact]
    public void AWordLongerThanTheLineIsSetSmallerToStayWhole()
    {
        // 11.6 a letter at 20: ten letters need 116; at 8 they take 46.4, inside 50.
        var l = Make("aaaaaaaaaa", width: 50);
        Assert.Equal(1, l.LineCount);
        Assert.True(l.PrintedFontSize < 20);
        Assert.True(l.PrintedSize.X <= 50.01f);
        // Words that fit keep the size and wrap at the space, as before.
        var dos = Make("Multi millionaire", width: 120);
        Assert.Equal(20, dos.PrintedFontSize);
        Assert.Equal("Multi\nmillionaire", dos.PrintedText);
    }

    [Fact]
    public void AWordTooLongEvenAtTheSmallestSizeIsBrokenInside()
    {
        var l = Make("aaaaaaaaaa", width: 30); // 4.64 a letter at 8: six a line
        // At size 8 the ten letters still need 46.4, more than 30, so the word splits into six and
        // four.
        Assert.Equal(8, l.PrintedFontSize);
        Assert.Equal(2, l.LineCount);
        foreach (var g in l.Glyphs) Assert.True(g.X + g.Advance <= l.LocalRect.Right + 0.01f);
    }

    [Fact]
    public void ShrinkReducesTheSizeUntilTheTextFitsTheBox()
    {
        var world = new World();
        var l = new GameObject("l", world).Add(new Label
        {
            Text = "a long line of text that will not fit",
            Width = 200,
            Height = 50,
            FontSize = 40,
            ShrinkToFit = true,
            MinFontSize = 4,
        });
        l.Layout(Metrics);
        Assert.True(l.PrintedFontSize < 40);
        Assert.True(l.PrintedSize.Y <= 50);
        Assert.True(l.PrintedSize.X <= 200);

        // A short text keeps its size.
        l.Text = "ok";
        // The new layout starts again from FontSize 40 and not from the size the long text was
        // shrunk to.
        l.Layout(Metrics);
        Assert.Equal(40, l.PrintedFontSize);
    }

    [Fact]
    public void CentredAndRightAlignedLinesLeaveOutTheTrailingSpace()
    {
        var l = Make("aaaa aaaa aaaa", width: 100);
        l.Alignment = TextAlignment.Right;
        // Glyph positions are set during layout, so the new alignment needs a second pass.
        l.Layout(Metrics);
        var first = l.Glyphs[8]; // last letter of the first line, before its space
        // Spaces count as glyphs, which makes index 8 the last letter of the second word. If the
        // space after it were counted in the line width, this letter would end 6 short of the
        // edge.
        Assert.Equal(l.LocalRect.Right, first.X + first.Advance, 3);
    }
}
