/*
 * Runs click commands through the script runner and counts what reaches the button, first in the
 * open and then under a touch-blocking panel of higher depth.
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

        var modal = new GameObject("Modal", s.Root);
        modal.Add(new Panel { Depth = 5 });
        modal.Add(new TouchBlocker());
        // Run returns 0 for the blocked click too, so only the unchanged count shows that the
        // modal took it.
        Assert.Equal(0, runner.Run("frames 1\nclick UI Root/Ok"));
        Assert.Equal(1, clicks);
    }
}
