using Herencia.Engine.Core;

namespace Herencia.Engine.UI.Tweens;

/// <summary>Fades the object's widget (its <see cref="IColorTarget"/> component) from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenAlpha : Tween
{
    private IColorTarget? _target;

    /// <summary>The alpha at the start.</summary>
    public float From { get; set; } = 1f;

    /// <summary>The alpha at the end.</summary>
    public float To { get; set; } = 1f;

    /// <inheritdoc />
    protected override void Apply(float eased)
    {
        var target = ColorTargets.Resolve(this, ref _target);
        if (target is not null) target.Alpha = From + (To - From) * eased;
    }

    /// <summary>Fades <paramref name="go"/> from its widget's current alpha to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenAlpha Begin(GameObject go, float duration, float to)
    {
        var t = Prepare<TweenAlpha>(go, duration);
        t.From = go.GetComponent<IColorTarget>()?.Alpha ?? to;
        t.To = to;
        return t;
    }
}
