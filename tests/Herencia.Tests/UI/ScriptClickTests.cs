/*
 * Runs text commands through ScriptRunner against a UiTestScreen and checks the returned code
 * together with what the widgets did. Targets are named by their path under UI Root, and a click
 * count or slider value shows the effect.
 */
using System.Numerics;
using Herencia.Engine.Automation;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

public class ScriptClickTests
{
    [Fact]
    public void AScriptClickPressesTheButtonThroughTheScreenSoBlockersStillCount()
    {
        var s = new UiTestScreen();
        var ok = s.Button("Ok", null, new(100, -200), new(120, 60));
        int clicks = 0;
        ok.Click += _ => clicks++;
        var runner = new ScriptRunner(s.Host, new StringWriter(), new MemberPath());

        Assert.Equal(0, runner.Run("click UI Root/Ok"));
        Assert.Equal(1, clicks);

        // The blocked click still returns 0, so only the count staying at 1 shows that the press
        // was stopped.
        var modal = new GameObject("Modal", s.Root);
        modal.Add(new Panel { Depth = 5 });
        modal.Add(new TouchBlocker());
        Assert.Equal(0, runner.Run("frames 1\nclick UI Root/Ok"));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The slider is 400 wide and starts at 0.5, so -100 gives 0.5 - 100/400 = 0.25, whatever the
    /// vertical part. A distance that is not a number, or is too large, returns 1 and moves
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("drag UI Root/Volumen -100 0", 0, 0.25f)]
    [InlineData("drag UI Root/Volumen 100 0", 0, 0.75f)]
    [InlineData("drag UI Root/Volumen -100 -30", 0, 0.25f)]
    [InlineData("drag UI Root/Volumen left 0", 1, 0.5f)]
    [InlineData("drag UI Root/Volumen -2000000 0", 1, 0.5f)]
    public void AScriptDragSlidesEitherWay(string line, int code, float value)
    {
        var s = new UiTestScreen();
        var go = s.Box("Volumen", null, new(0, 0), new(400, 40));
        var slider = go.Add(new Slider { Value = 0.5f });
        s.Frame();
        var output = new StringWriter();
        Assert.Equal(code, new ScriptRunner(s.Host, output, new MemberPath()).Run(line));
        Assert.Equal(value, slider.Value, 2);
        if (code != 0) Assert.Contains("drag needs a distance", output.ToString());
    }
}
