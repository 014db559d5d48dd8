/*
 * Drives a text field through simulated typing and key presses, then checks the text, caret and
 * focus that result. Field builds the screen and taps the box, so the field already holds the
 * keyboard when a test gets it. Type queues characters and runs one frame, because input is read
 * back only after a frame. Text assigned from code needs neither focus nor a frame.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Key = Herencia.Engine.Input.Key;
using TextInput = Herencia.Engine.UI.Input;

namespace Herencia.Tests.UI;

public class TextInputTests
{
    /// <summary>
    /// The first frame lets the new field take part in touch routing before the tap focuses it. A
    /// maxLength of 0 sets no limit: the theory below passes 12 characters through it uncut.
    /// </summary>
    private static (UiTestScreen s, TextInput field) Field(InputCharacters allowed, int maxLength)
    {
        var s = new UiTestScreen();
        var go = s.Box("Field", null, Vector2.Zero, new(300, 60));
        var label = new GameObject("Label", go).Add(new Label { Width = 280, Height = 50 });
        var field = go.Add(new TextInput { AllowedCharacters = allowed, MaxLength = maxLength, TextLabel = label });
        s.Frame();
        s.Tap(Vector2.Zero);
        Assert.True(field.IsFocused);
        return (s, field);
    }

    private static void Type(UiTestScreen s, string text)
    {
        foreach (var c in text) s.World.Input.TypeChar(c);
        s.Frame();
    }

    /// <summary>
    /// The Integer row shows that a minus counts only in front: "-12-3" keeps the first and drops
    /// the second, giving "-123". In the last row rejected letters use up no room, so three digits
    /// still fit.
    /// </summary>
    [Theory]
    [InlineData(InputCharacters.Any, 0, "Añadir 2 [x]", "Añadir 2 [x]")]
    [InlineData(InputCharacters.Digits, 0, "a1-2.3b", "123")]
    [InlineData(InputCharacters.Integer, 0, "-12-3", "-123")]
    [InlineData(InputCharacters.Alphanumeric, 0, "Ñu 42!", "Ñu42")]
    [InlineData(InputCharacters.Any, 4, "abcdef", "abcd")]
    [InlineData(InputCharacters.Digits, 3, "1a2b3c4", "123")]
    public void TypingKeepsOnlyAllowedCharactersUpToTheMaximum(InputCharacters allowed, int max, string typed, string expected)
    {
        var (s, field) = Field(allowed, max);
        Type(s, typed);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.TextLabel!.Text); // brackets printed, not read as tags
    }

    [Fact]
    public void EditingKeysMoveTheCaretAndDelete()
    {
        var (s, field) = Field(InputCharacters.Any, 0);
        Type(s, "abcd");
        // All six keys go into one frame and act in order. The caret goes 4, 3, 2, then 1 after
        // Backspace, 0 after Home, stays at 0 for Delete, and ends at 2.
        foreach (var k in new[] { Key.Left, Key.Left, Key.Backspace, Key.Home, Key.Delete, Key.End }) s.World.Input.PressKey(k);
        s.Frame();
        Assert.Equal("cd", field.Text); // "abcd" → Backspace at 2 → "acd" → Delete at 0 → "cd"
        Assert.Equal(2, field.Caret);
    }

    [Fact]
    public void EnterSubmitsAndReleasesTheKeyboard()
    {
        var (s, field) = Field(InputCharacters.Any, 0);
        string? submitted = null;
        field.Submitted += f => submitted = f.Text;
        Type(s, "ok");
        s.World.Input.PressKey(Key.Enter);
        s.Frame();
        Assert.Equal("ok", submitted);
        Assert.False(field.IsFocused);
        // With focus released by Enter, these characters must not reach the field.
        Type(s, "zz");
        Assert.Equal("ok", field.Text);
    }

    [Fact]
    public void TextSetByCodeIsCutToTheMaximum()
    {
        var (_, field) = Field(InputCharacters.Any, 3);
        field.Text = "abcdef";
        Assert.Equal("abc", field.Text);
    }
}
