/*
 * Plays tweens on a headless host and checks their factor, the value they write and the callbacks
 * they make. A tween advances as the host steps, so tests set it up, step a known time and then
 * compare exact numbers. MoveSetup supplies the usual position tween together with a listener
 * object, while scale, colour, alpha and rotation tweens are built in their own tests. At an end a
 * once-only tween disables itself and notifies both the Finished event and the named method on the
 * receiver object.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;

namespace Herencia.Tests.UI.Tweens;

public class TweenTests
{
    // Quarter-second frames keep every factor exact in binary.
    private const double Frame = 0.25;

    /// <summary>
    /// Counts callbacks and keeps the tween that was passed. OnTweenDone is private and found by
    /// name through CallWhenFinished, so the name here and the string in MoveSetup must match.
    /// </summary>
    private sealed class Receiver : Component
    {
        public int Calls;
        public Tween? Last;
        private void OnTweenDone(Tween t) { Calls++; Last = t; }
    }

    /// <summary>
    /// Stands in for a widget that colour tweens can paint. Alpha has no storage of its own but
    /// reads and writes the A of Color, so fading leaves red, green and blue as they were.
    /// </summary>
    private sealed class FakeWidget : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
        public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
    }

    /// <summary>
    /// With the default duration of 1 second, each quarter-second frame adds 0.25 to the factor and
    /// moves the box by (25, 10). The listener lives on another object than the tween, so callbacks
    /// must go to EventReceiver and not to the tween's own object.
    /// </summary>
    private static (HeadlessHost host, TweenPosition tween, Receiver receiver) MoveSetup(float duration = 1f)
    {
        var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("box", host.World);
        var tween = go.AddComponent<TweenPosition>();
        tween.From = new Vector3(0, 0, 0);
        tween.To = new Vector3(100, 40, 0);
        tween.Duration = duration;
        var receiverObject = new GameObject("listener", host.World);
        var receiver = receiverObject.AddComponent<Receiver>();
        tween.EventReceiver = receiverObject;
        tween.CallWhenFinished = "OnTweenDone";
        return (host, tween, receiver);
    }

    [Fact]
    public void OnceTweenReachesItsEndDisablesItselfAndCallsBackExactlyOnce()
    {
        var (host, tween, receiver) = MoveSetup();
        int events = 0;
        tween.Finished += _ => events++;

        host.Step(Frame);
        host.Step(Frame);
        Assert.Equal(new Vector3(50, 20, 0), tween.Transform.LocalPosition);
        Assert.Equal(0, receiver.Calls);

        // Runs far past the remaining half second, so a tween that kept finishing on later frames
        // would raise the counts above 1.
        host.RunFor(3);
        Assert.Equal(new Vector3(100, 40, 0), tween.Transform.LocalPosition);
        Assert.Equal(1f, tween.Factor);
        Assert.False(tween.Enabled);
        Assert.Equal(1, receiver.Calls);
        Assert.Same(tween, receiver.Last);
        Assert.Equal(1, events);
    }

    [Fact]
    public void ReversePlayReturnsToFromAndCallsBack()
    {
        var (host, tween, receiver) = MoveSetup();
        host.RunFor(2);
        Assert.Equal(1, receiver.Calls);

        // The tween had disabled itself at the end; PlayReverse has to switch it on again. One
        // frame back from 1 gives factor 0.75, hence (75, 30).
        tween.PlayReverse();
        host.Step(Frame);
        Assert.Equal(new Vector3(75, 30, 0), tween.Transform.LocalPosition);
        host.RunFor(2);
        Assert.Equal(Vector3.Zero, tween.Transform.LocalPosition);
        Assert.Equal(0f, tween.Factor);
        Assert.False(tween.Enabled);
        Assert.False(tween.IsForward);
        // One call for the forward end and one for arriving back at the start.
        Assert.Equal(2, receiver.Calls);
    }

    [Fact]
    public void ReversingMidwayTurnsBackFromWhereItIs()
    {
        var (host, tween, receiver) = MoveSetup();
        host.Step(Frame);
        host.Step(Frame);
        // Turns at factor 0.5 without a jump, so the next frame gives 0.25. The forward end was
        // never reached, so the only callback comes from the start.
        tween.PlayReverse();
        host.Step(Frame);
        Assert.Equal(0.25f, tween.Factor);
        host.RunFor(1);
        Assert.Equal(Vector3.Zero, tween.Transform.LocalPosition);
        Assert.Equal(1, receiver.Calls);
    }

    [Fact]
    public void DisablingPausesAndEnablingResumes()
    {
        var (host, tween, receiver) = MoveSetup();
        host.Step(Frame);
        host.Step(Frame);
        tween.Enabled = false;
        // Five seconds is five times the duration: if paused time were counted at all, the factor
        // would not still be 0.5.
        host.RunFor(5);
        Assert.Equal(0.5f, tween.Factor);
        Assert.Equal(new Vector3(50, 20, 0), tween.Transform.LocalPosition);
        Assert.Equal(0, receiver.Calls);

        tween.Enabled = true;
        host.Step(Frame);
        Assert.Equal(0.75f, tween.Factor);
        host.RunFor(1);
        Assert.Equal(1, receiver.Calls);
    }

    [Fact]
    public void DeactivatingTheObjectAlsoPauses()
    {
        var (host, tween, _) = MoveSetup();
        host.Step(Frame);
        // One frame before and one after the pause make 0.5; the two seconds while inactive add
        // nothing.
        tween.GameObject.SetActive(false);
        host.RunFor(2);
        tween.GameObject.SetActive(true);
        host.Step(Frame);
        Assert.Equal(0.5f, tween.Factor);
    }

    [Fact]
    public void ResetToBeginningThenEnablingReplays()
    {
        var (host, tween, receiver) = MoveSetup();
        host.RunFor(2);
        // Writes the start value at once, without a frame, but leaves the tween disabled as the
        // finished run left it.
        tween.ResetToBeginning();
        Assert.Equal(0f, tween.Factor);
        Assert.Equal(Vector3.Zero, tween.Transform.LocalPosition);
        Assert.False(tween.Enabled); // resetting alone does not play

        tween.Enabled = true;
        host.Step(Frame);
        Assert.Equal(new Vector3(25, 10, 0), tween.Transform.LocalPosition);
        host.RunFor(2);
        Assert.Equal(new Vector3(100, 40, 0), tween.Transform.LocalPosition);
        Assert.Equal(2, receiver.Calls);
    }

    [Fact]
    public void DelayHoldsTheStartAndOnlyTheRestOfTheFrameMoves()
    {
        var (host, tween, receiver) = MoveSetup();
        // Two quarter-second frames use up the 0.5 second delay, so the third is the first to
        // move. After RunFor(0.5) the factor is 0.75, which is why the callback only comes with
        // one more frame.
        tween.Delay = 0.5f;
        host.Step(Frame);
        host.Step(Frame);
        Assert.Equal(0f, tween.Factor);
        Assert.Equal(Vector3.Zero, tween.Transform.LocalPosition);
        host.Step(Frame);
        Assert.Equal(0.25f, tween.Factor);
        host.RunFor(0.5);
        Assert.Equal(0, receiver.Calls);
        host.Step(Frame);
        Assert.Equal(1, receiver.Calls);

        // The delay is waited again on the next play from an end, partly inside one frame.
        tween.Delay = 0.125f;
        tween.ResetToBeginning();
        tween.PlayForward();
        // The 0.25 second frame spends 0.125 on the delay and the remaining 0.125 on moving, so
        // the factor is 0.125 and no time is lost.
        host.Step(Frame);
        Assert.Equal(0.125f, tween.Factor);
    }

    [Fact]
    public void PingPongTurnsAtEachEndAndNeverFinishes()
    {
        var (host, tween, receiver) = MoveSetup();
        tween.Style = TweenStyle.PingPong;
        var seen = new List<float>();
        // Each end value shows up exactly once, at the fourth and eighth frame, so turning neither
        // repeats nor skips a step.
        for (int i = 0; i < 10; i++) { host.Step(Frame); seen.Add(tween.Factor); }
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0.25f, 0.5f }, seen);
        Assert.True(tween.Enabled);
        Assert.Equal(0, receiver.Calls);
    }

    [Fact]
    public void PingPongFoldsAFrameLongerThanSeveralPasses()
    {
        var host = new HeadlessHost();
        var tween = new GameObject("x", host.World).AddComponent<TweenScale>();
        tween.Style = TweenStyle.PingPong;
        tween.Duration = 0.125f;
        tween.IgnoreTimeScale = true; // real time is not capped per frame
        // A pass lasts 0.125 seconds, so 0.3125 / 0.125 = 2.5 passes. Two whole passes lead back
        // to the start and the half left over runs forward, so the factor is 0.5.
        host.Step(0.3125); // 2.5 passes: out, back, and half out again
        Assert.Equal(0.5f, tween.Factor);
        Assert.True(tween.IsForward);
    }

    [Fact]
    public void LoopJumpsBackToTheStart()
    {
        var (host, tween, receiver) = MoveSetup();
        tween.Style = TweenStyle.Loop;
        var seen = new List<float>();
        // The end value is shown for one frame before the wrap, so the fourth value is 1, not 0,
        // and the fifth is 0.25. Wrapping does not count as finishing.
        for (int i = 0; i < 6; i++) { host.Step(Frame); seen.Add(tween.Factor); }
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 0.25f, 0.5f }, seen);
        Assert.Equal(0, receiver.Calls);
    }

    [Fact]
    public void FrozenGameClockHoldsTweensUnlessTheyRunOnRealTime()
    {
        var (host, tween, receiver) = MoveSetup();
        var real = new GameObject("menu", host.World).AddComponent<TweenScale>();
        real.To = new Vector3(2, 2, 2);
        real.IgnoreTimeScale = true;
        // Stops game time for the whole world; only the tween with IgnoreTimeScale goes on. Two
        // frames take it halfway from scale 1 to 2, which gives 1.5.
        host.World.Clock.TimeScale = 0f;

        host.Step(Frame);
        host.Step(Frame);
        // A frozen forward tween sitting at its start has not "finished".
        Assert.True(tween.Enabled);
        Assert.Equal(0f, tween.Factor);
        Assert.Equal(0, receiver.Calls);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), real.Transform.LocalScale);
    }

    [Fact]
    public void FinishedListenerMayPlayTheTweenBack()
    {
        var (host, tween, receiver) = MoveSetup();
        // Finished is raised at both ends, so the direction is checked to turn back only from the
        // far end. The three seconds leave room for one pass out and one back, with a callback for
        // each.
        tween.Finished += t => { if (t.IsForward) t.PlayReverse(); };
        host.RunFor(3);
        Assert.Equal(Vector3.Zero, tween.Transform.LocalPosition);
        Assert.False(tween.Enabled);
        Assert.Equal(2, receiver.Calls);
    }

    [Fact]
    public void EasingShapesTheValueButTheEndIsExact()
    {
        var (host, tween, _) = MoveSetup();
        tween.Curve = Ease.EaseIn;
        host.Step(Frame);
        host.Step(Frame);
        // At half the time EaseIn is still below 0.5, so X must be short of the linear 50; the
        // last frame must land on To without rounding.
        Assert.True(tween.Transform.LocalPosition.X < 50f);
        host.RunFor(1);
        Assert.Equal(new Vector3(100, 40, 0), tween.Transform.LocalPosition);
    }

    [Fact]
    public void BeginReusesTheComponentStartsFromTheCurrentValueAndDropsOldListeners()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("popup", host.World);
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var first = TweenScale.Begin(go, 1f, Vector3.One);
        int stale = 0;
        first.Finished += _ => stale++;
        // A delay longer than the two frames that follow, so the object still has its first scale
        // when Begin is called again.
        first.Delay = 3f;
        host.Step(Frame);
        host.Step(Frame);

        // Begin has to take over the running component: it sets From to the current scale, clears
        // the 3 second delay and removes the earlier Finished handlers. Otherwise a caller's old
        // handler would fire for a tween it did not start.
        var second = TweenScale.Begin(go, 0.5f, new Vector3(2, 2, 1));
        int fresh = 0;
        second.Finished += _ => fresh++;
        Assert.Same(first, second);
        Assert.Single(go.GetComponents<TweenScale>());
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), second.From); // the delay kept it from moving
        Assert.Equal(0f, second.Delay);

        host.RunFor(1);
        Assert.Equal(new Vector3(2, 2, 1), go.Transform.LocalScale);
        // Only the listener added after the second Begin may hear the end.
        Assert.Equal(0, stale);
        Assert.Equal(1, fresh);
    }

    [Fact]
    public void BeginWithZeroDurationJumpsToTheEnd()
    {
        var host = new HeadlessHost();
        var go = new GameObject("x", host.World);
        // With no duration there is nothing to divide the time by, so one short frame must bring
        // the object to the end and finish the tween.
        var t = TweenPosition.Begin(go, 0f, new Vector3(7, 8, 0));
        host.Step(0.016);
        Assert.Equal(new Vector3(7, 8, 0), go.Transform.LocalPosition);
        Assert.False(t.Enabled);
    }

    [Fact]
    public void AlphaAndColourPaintTheWidgetOfTheirObject()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("label", host.World);
        var widget = go.AddComponent<FakeWidget>();
        widget.Color = new Color(1, 0, 0, 1);

        TweenColor.Begin(go, 1f, new Color(0, 0, 1, 1));
        host.Step(Frame);
        host.Step(Frame);
        // Halfway from red to blue each channel is mixed on its own: red falls to 0.5, blue rises
        // to 0.5 and alpha stays 1.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 1), widget.Color);
        host.RunFor(1);

        var fade = TweenAlpha.Begin(go, 1f, 0f);
        // The fade starts from the alpha the widget has now, so one quarter-second frame takes it
        // from 1 to 0.75. The blue left by the colour tween must survive to the end.
        Assert.Equal(1f, fade.From);
        host.Step(Frame);
        Assert.Equal(0.75f, widget.Alpha);
        host.RunFor(1);
        Assert.Equal(new Color(0, 0, 1, 0), widget.Color);
    }

    [Fact]
    public void ColourTweenWithoutAWidgetWaitsForOne()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("bare", host.World);
        var fade = go.AddComponent<TweenAlpha>();
        fade.To = 0f;
        host.Step(Frame);
        var widget = go.AddComponent<FakeWidget>(); // the widget arrives later and is found
        host.Step(Frame);
        // The tween's time ran on while no widget was there, so after two frames the alpha is 0.5
        // and not 0.75.
        Assert.Equal(0.5f, widget.Alpha);
    }

    [Theory]
    [InlineData(false, 135f)]
    [InlineData(true, -45f)]
    public void RotationSweepsTheAngleOrTakesTheShortWay(bool shortest, float halfway)
    {
        var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("wheel", host.World);
        var spin = go.AddComponent<TweenRotation>();
        // Going from 0 to 270, the plain sweep is at 135 halfway. The short way treats 270 as -90,
        // so it is at -45.
        spin.To = 270f;
        spin.ShortestPath = shortest;
        host.Step(Frame);
        host.Step(Frame);
        Assert.Equal(halfway, go.Transform.LocalRotationZ, 3);
        host.RunFor(1);
        // Both ways end at the same direction, and the transform reads 270 degrees back as -90.
        Assert.Equal(-90f, go.Transform.LocalRotationZ, 3);
    }

    [Fact]
    public void RotationBeginStartsFromTheCurrentAngle()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("needle", host.World);
        go.Transform.LocalRotationZ = 30f;
        var t = TweenRotation.Begin(go, 1f, 90f);
        Assert.Equal(30f, t.From, 3);
        host.Step(Frame);
        host.Step(Frame);
        // Halfway between the 30 degrees it started from and the target of 90.
        Assert.Equal(60f, go.Transform.LocalRotationZ, 3);
    }
}
