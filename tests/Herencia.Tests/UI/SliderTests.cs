/*
 * Presses and drags on a slider and checks that its value, its change event and its fill sprite
 * agree. The track is 200 wide and centred on 0, so value = (x + 100) / 200: -50 gives 0.25 and 60
 * gives 0.8.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Key = Herencia.Engine.Input.Key;
using TextInput = Herencia.Engine.UI.Input;

namespace Herencia.Tests.UI;

public class SliderTests
{
    [Fact]
    public void PressingAndDraggingSetsTheValueAlongTheTrack()
    {
        var s = new UiTestScreen();
        var go = s.Box("Volume", null, Vector2.Zero, new(200, 40));
        var fill = new GameObject("Fill", go).Add(new Sprite { Size = new(200, 40), FillMode = FillMode.Horizontal });
        var slider = go.Add(new Slider { Foreground = fill });
        // Outside the values expected here, so a Changed event that never fires is noticed.
        float last = -1;
        slider.Changed += x => last = x.Value;
        s.Frame();
        s.Down(new(-50, 0));
        Assert.Equal(0.25f, slider.Value, 3);
        s.MoveTo(new(55, 0)); // small moves still count
        s.MoveTo(new(60, 0));
        s.Up(new(60, 0));
        Assert.Equal(0.8f, last, 3);
        Assert.Equal(0.8f, fill.FillAmount, 3);
    }
}
