/*
 * Samples the easing curves and checks the shape callers rely on. Each curve must run from exactly
 * 0 to exactly 1 and stay within that range, even for input outside it. The four smooth curves
 * must also never fall, while the bounce curves are checked for their dips and for mirroring each
 * other.
 */
using Herencia.Engine.UI.Tweens;

namespace Herencia.Tests.UI.Tweens;

public class EaseCurvesTests
{
    /// <summary>
    /// Takes its cases from the enum itself, so a curve added to Ease is tested without touching
    /// this list.
    /// </summary>
    public static TheoryData<Ease> AllCurves()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EveryCurveStartsAtZeroEndsAtOneExactlyAndClampsOutside(Ease curve)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(curve, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(curve, 1f));
        Assert.Equal(0f, EaseCurves.Evaluate(curve, -0.5f));
        Assert.Equal(1f, EaseCurves.Evaluate(curve, 1.5f));
        // NaN counts as the start, so a broken time value cannot spread into positions or colours.
        Assert.Equal(0f, EaseCurves.Evaluate(curve, float.NaN));
        for (int i = 0; i <= 1000; i++)
        {
            float v = EaseCurves.Evaluate(curve, i / 1000f);
            Assert.InRange(v, 0f, 1f);
        }
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.EaseIn)]
    [InlineData(Ease.EaseOut)]
    [InlineData(Ease.EaseInOut)]
    public void SmoothCurvesNeverGoBack(Ease curve)
    {
        float last = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = EaseCurves.Evaluate(curve, i / 1000f);
            // Equal neighbours are allowed, since close samples may round to the same float; only
            // a real drop fails.
            Assert.True(v >= last, $"{curve} falls at t={i / 1000f}");
            last = v;
        }
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void EaseInLagsAndEaseOutLeadsLinear(float t)
    {
        Assert.True(EaseCurves.Evaluate(Ease.EaseIn, t) < t);
        Assert.True(EaseCurves.Evaluate(Ease.EaseOut, t) > t);
        Assert.Equal(0.5f, EaseCurves.Evaluate(Ease.EaseInOut, 0.5f), 5);
    }

    [Fact]
    public void BounceOutTouchesOneBeforeTheEndThenDipsAndSettles()
    {
        // The curve first reaches 1 at t = 1 / 2.75, about 0.364, long before the end.
        Assert.Equal(1f, EaseCurves.Evaluate(Ease.BounceOut, 1f / 2.75f), 4);
        Assert.True(EaseCurves.Evaluate(Ease.BounceOut, 0.55f) < 0.8f, "no dip after the first touch");
        Assert.True(EaseCurves.Evaluate(Ease.BounceOut, 0.98f) > 0.98f);

        // Count the turns from rising to falling: one per bounce after the first arrival.
        int falls = 0;
        bool rising = true;
        float last = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = EaseCurves.Evaluate(Ease.BounceOut, i / 1000f);
            // A fall is counted once, at the first lower sample after a rise, and the next higher
            // sample arms the count again. Equal samples change nothing. Arriving at 1 three times
            // before the end gives 3 falls; the last arrival at t = 1 adds none.
            if (rising && v < last) { falls++; rising = false; }
            else if (!rising && v > last) rising = true;
            last = v;
        }
        Assert.Equal(3, falls);
    }

    [Fact]
    public void BounceInMirrorsBounceOutAndOnlyReachesOneAtTheEnd()
    {
        for (int i = 0; i <= 100; i++)
        {
            float t = i / 100f;
            // At t = 0.3, for example, BounceIn must equal 1 minus BounceOut at 0.7, to 5 decimals
            // because 1 - t rounds.
            Assert.Equal(1f - EaseCurves.Evaluate(Ease.BounceOut, 1f - t), EaseCurves.Evaluate(Ease.BounceIn, t), 5);
        }
        Assert.True(EaseCurves.Evaluate(Ease.BounceIn, 0.99f) < 1f);
        Assert.True(EaseCurves.Evaluate(Ease.BounceIn, 0.3f) < 0.2f, "bounce-in should stay low until late");
    }
}
