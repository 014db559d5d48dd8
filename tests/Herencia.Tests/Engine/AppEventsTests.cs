/*
 * Checks that a handler that throws does not keep the other handlers of an application event from
 * running. The events are static, so handlers are cleared before and after each test, and the
 * collection keeps its tests from running in parallel.
 */
using Herencia.Engine.Services;

namespace Herencia.Tests.Engine;

[Collection("Static")]
public sealed class AppEventsTests : IDisposable
{
    public AppEventsTests() => AppEvents.Reset();

    public void Dispose() => AppEvents.Reset();

    [Fact]
    public void ThrowingHandlerIsLoggedAndOthersStillRun()
    {
        using var log = Log.Capture();
        var heard = new List<string>();
        AppEvents.Quit += () => heard.Add("first");
        AppEvents.Quit += () => throw new InvalidOperationException("save failed");
        AppEvents.Quit += () => heard.Add("third");
        // The failing handler comes in the middle for Quit, first here and last for PauseChanged,
        // so its position cannot matter. One error is logged for each, three in total.
        AppEvents.FocusChanged += f => throw new InvalidOperationException();
        AppEvents.FocusChanged += f => heard.Add($"focus {f}");
        AppEvents.PauseChanged += p => heard.Add($"pause {p}");
        AppEvents.PauseChanged += p => throw new InvalidOperationException();

        AppEvents.RaiseQuit();
        AppEvents.RaiseFocusChanged(false);
        AppEvents.RaisePauseChanged(true);

        Assert.Equal(["first", "third", "focus False", "pause True"], heard);
        Assert.Equal(3, log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Equal(1, log.Count(LogLevel.Error, "save failed"));
    }

    [Fact]
    public void RaisingWithoutListenersIsHarmless()
    {
        AppEvents.RaiseQuit();
        AppEvents.RaiseFocusChanged(true);
        AppEvents.RaisePauseChanged(false);
    }
}
