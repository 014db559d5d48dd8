using System.Numerics;
using Herencia.Engine.Core;

namespace Herencia.Engine.UI.Tweens;

/// <summary>Scales the object from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenScale : Tween
{
    /// <summary>The local scale at the start.</summary>
    public Vector3 From { get; set; } = Vector3.One;

    /// <summary>The local scale at the end.</summary>
    public Vector3 To { get; set; } = Vector3.One;

    /// <inheritdoc />
    protected override void Apply(float eased) => Transform.LocalScale = Vector3.Lerp(From, To, eased);

    /// <summary>Scales <paramref name="go"/> from its current scale to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 to)
    {
        var t = Prepare<TweenScale>(go, duration);
        t.From = go.Transform.LocalScale;
        t.To = to;
        return t;
    }
}
