namespace Herencia.Engine.UI.Tweens;

/// <summary>Maps a tween's linear progress to its eased progress.</summary>
public static class EaseCurves
{
    /// <summary>
    /// The eased value of <paramref name="t"/> (clamped to 0..1) for a curve. Every curve gives exactly 0 at 0 and
    /// exactly 1 at 1, so a finished tween lands on its target without rounding drift.
    /// </summary>
    public static float Evaluate(Ease curve, float t)
    {
        // NaN lands on the start rather than poisoning the animated value.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        return curve switch
        {
            Ease.EaseIn => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            Ease.EaseOut => MathF.Sin(t * MathF.PI * 0.5f),
            Ease.EaseInOut => 0.5f - 0.5f * MathF.Cos(t * MathF.PI),
            Ease.BounceIn => 1f - BounceOut(1f - t),
            Ease.BounceOut => BounceOut(t),
            _ => t,
        };
    }

    // Four parabolic arcs, each touching 1; the first reaches it at t = 1/2.75.
    private static float BounceOut(float t)
    {
        const float k = 7.5625f, d = 2.75f;
        float v;
        if (t < 1f / d) v = k * t * t;
        else if (t < 2f / d) { t -= 1.5f / d; v = k * t * t + 0.75f; }
        else if (t < 2.5f / d) { t -= 2.25f / d; v = k * t * t + 0.9375f; }
        else { t -= 2.625f / d; v = k * t * t + 0.984375f; }
        return MathF.Min(v, 1f);
    }
}
