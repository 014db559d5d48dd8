using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

public class ScrollViewTests
{
    // A 300-high view over a list of ten 100-high rows (1000 high), top row at the view's top.
    private static (UiTestScreen s, ScrollView view, GameObject content, List<Button> rows) List()
    {
        var s = new UiTestScreen();
        var go = new GameObject("Scroll", s.Root);
        go.Add(new Panel { Clipping = true, Width = 400, Height = 300 });
        var view = go.Add(new ScrollView());
        var content = new GameObject("Content", go);
        var rows = new List<Button>();
        for (int i = 0; i < 10; i++) rows.Add(s.Button("Row " + i, content, new(0, 100 - i * 100), new(400, 100)));
        s.Frame();
        return (s, view, content, rows);
    }

    [Fact]
    public void ADragPastTheThresholdScrollsAndCancelsTheClick()
    {
        var (s, view, content, rows) = List();
        int clicks = 0;
        foreach (var r in rows) r.Click += _ => clicks++;

        s.Down(new(0, 0));
        s.MoveTo(new(0, 6));   // under the threshold: still a press
        Assert.True(rows[1].IsPressed);
        s.MoveTo(new(0, 60));
        s.MoveTo(new(0, 120));
        s.Up(new(0, 120));
        Assert.Equal(0, clicks);
        Assert.False(rows[1].IsPressed);
        Assert.True(content.Transform.LocalPosition.Y > 100);

        // A small wobble is still a tap.
        s.Host.RunFor(2);
        s.Down(new(0, 0));
        s.MoveTo(new(5, 5));
        s.Up(new(5, 5));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ContentDraggedPastItsEndSpringsBackInsideTheBounds()
    {
        var (s, view, content, _) = List();
        // Pull the top down by 200: past the start.
        s.Down(new(0, 0));
        s.MoveTo(new(0, -100));
        s.MoveTo(new(0, -200));
        s.Up(new(0, -200));
        Assert.True(content.Transform.LocalPosition.Y < 0);
        s.Host.RunFor(2);
        Assert.Equal(0, content.Transform.LocalPosition.Y, 1);

        // Fling far up: momentum carries it, the end stops it (1000 of content in a 300 view: 700 of travel).
        s.Down(new(0, -100));
        for (int i = 1; i <= 5; i++) s.MoveTo(new(0, -100 + i * 150));
        s.Up(new(0, 650));
        s.Host.RunFor(3);
        Assert.Equal(700, content.Transform.LocalPosition.Y, 1);
        Assert.Equal(Vector2.Zero, view.Overshoot());
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointerAndStopsAtTheEnds()
    {
        var (s, view, content, _) = List();
        s.World.Input.Pointer = new(0, 0);
        s.World.Input.Wheel = -1;
        s.Frame();
        Assert.Equal(view.WheelStep, content.Transform.LocalPosition.Y, 1);
        for (int i = 0; i < 20; i++) { s.World.Input.Wheel = -1; s.Frame(); }
        Assert.Equal(700, content.Transform.LocalPosition.Y, 1);

        // Outside the view the wheel does nothing to it.
        s.World.Input.Pointer = new(0, 500);
        s.World.Input.Wheel = 3;
        s.Frame();
        Assert.Equal(700, content.Transform.LocalPosition.Y, 1);

        view.ResetPosition();
        Assert.Equal(0, content.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void RowsScrolledOutOfTheViewTakeNoTouches()
    {
        var (s, _, _, rows) = List();
        int clicks = 0;
        rows[5].Click += _ => clicks++; // at y = -400, below the 300-high view
        s.Tap(new(0, -400));
        Assert.Equal(0, clicks);
    }
}
