/*
 * Taps two toggles of group 1 and one toggle without a group, checking that the group keeps a
 * single toggle on while the ungrouped one flips freely and is untouched by the others.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Key = Herencia.Engine.Input.Key;
using TextInput = Herencia.Engine.UI.Input;

namespace Herencia.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void TogglesOfOneGroupAreExclusive()
    {
        var s = new UiTestScreen();
        var a = s.Box("A", null, new(-200, 0), new(100, 100)).Add(new Toggle { Group = 1 });
        var b = s.Box("B", null, new(0, 0), new(100, 100)).Add(new Toggle { Group = 1 });
        var c = s.Box("C", null, new(200, 0), new(100, 100)).Add(new Toggle());
        var check = new GameObject("Check", a.GameObject).Add(new Sprite());
        a.Checkmark = check;
        // Only a and b are counted; c has no handler, so switching it on from code adds nothing.
        // The first tap makes 1 change, the second makes 2 more.
        int changes = 0;
        a.Changed += _ => changes++;
        b.Changed += _ => changes++;
        s.Frame();

        c.IsOn = true;
        s.Tap(new(-200, 0));
        Assert.True(a.IsOn);
        Assert.Equal(1f, check.Alpha);
        s.Tap(new(0, 0));
        Assert.Equal((false, true, true), (a.IsOn, b.IsOn, c.IsOn));
        Assert.Equal(0f, check.Alpha);
        Assert.Equal(3, changes); // a on, b on, a off

        s.Tap(new(0, 0)); // the one that is on stays on
        Assert.True(b.IsOn);
        s.Tap(new(200, 0)); // outside any group: flips
        Assert.False(c.IsOn);
    }
}
