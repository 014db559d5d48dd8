/*
 * Tests what components can schedule: named timers in SchedulerTests and sequences, which are
 * enumerators that yield waits, in SequenceTests. Both put a small component on an object in a
 * HeadlessHost, start work on it and advance the clock by hand, then read the counts or steps the
 * component noted. Timers and the plain waits follow game time, which stops at TimeScale 0 and
 * advances at most a third of a second per frame. Both kinds of work end when their object is
 * switched off.
 */
using System.Collections;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;

namespace Herencia.Tests.Engine;

public class SchedulerTests
{
    /// <summary>
    /// Tick and Other are found by name, so nameof keeps the calls right if either is renamed.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Ticks;
        public readonly List<double> Times = new();
        public void Tick() { Ticks++; Times.Add(World.Clock.TimeAsDouble); }
        public void Other() { }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(7)]
    [InlineData(4)] // frames longer than the timer's period catch up in order
    public void ATenthOfASecondTimerFiresTenTimesPerSecondWhateverTheFrameRate(int fps)
    {
        var host = new HeadlessHost();
        var t = new GameObject("t", host.World).AddComponent<Ticker>();
        t.InvokeRepeating(nameof(Ticker.Tick), 0.1f, 0.1f);
        // At 4 frames a second each frame lasts 0.25 s: the first fires the timer for 0.1 and 0.2,
        // the second for 0.3, 0.4 and 0.5. That is still under the third-of-a-second cap, so no
        // time is lost and 30 s give 300 ticks.
        host.RunFor(30, 1.0 / fps);
        Assert.Equal(300, t.Ticks);
    }

    [Fact]
    public void AStallDoesNotFastForwardTimers()
    {
        var host = new HeadlessHost();
        var t = new GameObject("t", host.World).AddComponent<Ticker>();
        t.InvokeRepeating(nameof(Ticker.Tick), 0.1f, 0.1f);
        host.Step(10); // a suspended machine: ten seconds in one frame
        // Ten seconds count as a third of one, which holds the ticks at 0.1, 0.2 and 0.3 only.
        Assert.Equal(3, t.Ticks);
    }

    [Fact]
    public void CancelInvokeStopsOnlyTheNamedTimer()
    {
        var host = new HeadlessHost();
        var t = new GameObject("t", host.World).AddComponent<Ticker>();
        t.InvokeRepeating(nameof(Ticker.Tick), 0.1f, 0.1f);
        t.InvokeRepeating(nameof(Ticker.Other), 0.1f, 0.1f);
        host.RunFor(1);
        t.CancelInvoke(nameof(Ticker.Tick));
        // Read after the cancel, so any later tick would show as a difference.
        int before = t.Ticks;
        host.RunFor(1);
        Assert.Equal(before, t.Ticks);
        Assert.False(t.IsInvoking(nameof(Ticker.Tick)));
        Assert.True(t.IsInvoking(nameof(Ticker.Other)));
    }

    [Fact]
    public void InvokeOnceFiresAfterItsDelayAndIsGone()
    {
        var host = new HeadlessHost();
        var t = new GameObject("t", host.World).AddComponent<Ticker>();
        t.Invoke(nameof(Ticker.Tick), 0.5f);
        // Stops at 0.45 s, short of the delay; the next 0.1 s carries the clock past 0.5.
        host.RunFor(0.45);
        Assert.Equal(0, t.Ticks);
        host.RunFor(0.1);
        Assert.Equal(1, t.Ticks);
        Assert.False(t.IsInvoking(nameof(Ticker.Tick)));
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsTimers()
    {
        var host = new HeadlessHost();
        var t = new GameObject("t", host.World).AddComponent<Ticker>();
        t.InvokeRepeating(nameof(Ticker.Tick), 0.1f, 0.1f);
        host.RunFor(0.5);
        t.GameObject.SetActive(false);
        int n = t.Ticks;
        host.RunFor(1);
        Assert.Equal(n, t.Ticks);
    }

    [Fact]
    public void InvokingAMissingMethodIsLoggedNotThrown()
    {
        var host = new HeadlessHost();
        var t = new GameObject("t", host.World).AddComponent<Ticker>();
        t.Invoke("NoSuchMethod", 0.1f);
        // Runs well past the delay, so the name is looked up and the failed timer dropped; an
        // exception would fail the test here.
        host.RunFor(1);
        Assert.False(t.IsInvoking("NoSuchMethod"));
    }
}

public class SequenceTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Steps = new();

        /// <summary>
        /// Goes through each kind of wait in turn and notes a step after it, so the last entry in
        /// Steps tells which wait the sequence is standing at.
        /// </summary>
        public IEnumerator Waits()
        {
            Steps.Add("start");
            yield return null;
            Steps.Add($"frame {World.Clock.FrameCount}");
            yield return Wait.Seconds(1f);
            Steps.Add($"after 1s at {World.Clock.Time:0.00}");
            yield return Inner();
            Steps.Add("after inner");
            yield return Wait.Until(() => Flag);
            Steps.Add("flag");
            yield return Wait.RealSeconds(0.5f);
            Steps.Add("real");
        }

        /// <summary>
        /// Read anew by the Until condition on later frames; the test sets it from outside to let
        /// the sequence go on.
        /// </summary>
        public bool Flag;

        /// <summary>
        /// Yielded as a nested enumerator: the outer sequence goes on only when this one has
        /// finished.
        /// </summary>
        private IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return Wait.Frames(2);
            Steps.Add("inner done");
        }

        /// <summary>
        /// Notes a tick before its first wait, so starting it adds a step at once.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                Steps.Add("tick");
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    [Fact]
    public void WaitsResumeWhenTheyShould()
    {
        var host = new HeadlessHost(frameTime: 0.1);
        var r = new GameObject("r", host.World).AddComponent<Runner>();
        host.Step(0.1); // frame 1
        r.StartSequence(nameof(Runner.Waits));
        // StartSequence runs the body up to its first yield right away, without waiting for a
        // frame.
        Assert.Equal(new[] { "start" }, r.Steps);
        host.Step(0.1); // frame 2
        Assert.Equal("frame 2", r.Steps[^1]);
        // The one-second wait began at 0.2, so it is due at 1.2. This run would end at 1.15 at the
        // latest, and the step after it reaches 1.20.
        host.RunFor(0.95);
        Assert.DoesNotContain(r.Steps, s => s.StartsWith("after 1s"));
        host.Step(0.1);
        Assert.Contains("after 1s at 1.20", r.Steps);
        Assert.Equal("inner", r.Steps[^1]);
        // Two frames end the inner wait, and the outer sequence carries on in the same frame up to
        // the Until.
        host.Frames(2);
        Assert.Contains("after inner", r.Steps);
        host.Frames(3);
        Assert.DoesNotContain("flag", r.Steps);
        r.Flag = true;
        host.Frames(1);
        Assert.Contains("flag", r.Steps);
        host.World.Clock.TimeScale = 0; // real time still runs while game time is frozen
        host.RunFor(0.6);
        Assert.Equal("real", r.Steps[^1]);
    }

    [Fact]
    public void ASequenceStopsWithItsObjectAndByName()
    {
        var host = new HeadlessHost();
        var r = new GameObject("r", host.World).AddComponent<Runner>();
        r.StartSequence(nameof(Runner.Forever));
        host.RunFor(0.5);
        r.GameObject.SetActive(false);
        int n = r.Steps.Count;
        host.RunFor(0.5);
        Assert.Equal(n, r.Steps.Count);

        r.GameObject.SetActive(true);
        r.StartSequence(nameof(Runner.Forever));
        Assert.True(r.IsSequenceRunning(nameof(Runner.Forever)));
        r.StopSequence(nameof(Runner.Forever));
        // Counted again after the stop, because the restart above has already added a tick.
        n = r.Steps.Count;
        host.RunFor(0.5);
        Assert.Equal(n, r.Steps.Count);

        r.StartSequence(nameof(Runner.Forever));
        r.GameObject.Destroy();
        // Destruction is completed by a step, so the count is taken after it.
        host.Step(0.016);
        n = r.Steps.Count;
        host.RunFor(0.5);
        Assert.Equal(n, r.Steps.Count);
    }
}
