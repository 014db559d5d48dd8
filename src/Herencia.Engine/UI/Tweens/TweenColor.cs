using Herencia.Engine.Core;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI.Tweens;

/// <summary>Tints the object's widget (its <see cref="IColorTarget"/> component) from <see cref="From"/> to <see cref="To"/>, alpha included.</summary>
public sealed class TweenColor : Tween
{
    private IColorTarget? _target;

    /// <summary>The colour at the start.</summary>
    public Color From { get; set; } = Color.White;

    /// <summary>The colour at the end.</summary>
    public Color To { get; set; } = Color.White;

    /// <inheritdoc />
    protected override void Apply(float eased)
    {
        var target = ColorTargets.Resolve(this, ref _target);
        if (target is not null) target.Color = Color.Lerp(From, To, eased);
    }

    /// <summary>Tints <paramref name="go"/> from its widget's current colour to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenColor Begin(GameObject go, float duration, Color to)
    {
        var t = Prepare<TweenColor>(go, duration);
        t.From = go.GetComponent<IColorTarget>()?.Color ?? to;
        t.To = to;
        return t;
    }
}
