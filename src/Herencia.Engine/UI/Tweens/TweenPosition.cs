using System.Numerics;
using Herencia.Engine.Core;

namespace Herencia.Engine.UI.Tweens;

/// <summary>Moves the object's local position from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenPosition : Tween
{
    /// <summary>The local position at the start.</summary>
    public Vector3 From { get; set; }

    /// <summary>The local position at the end.</summary>
    public Vector3 To { get; set; }

    /// <inheritdoc />
    protected override void Apply(float eased) => Transform.LocalPosition = Vector3.Lerp(From, To, eased);

    /// <summary>Moves <paramref name="go"/> from where it is to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 to)
    {
        var t = Prepare<TweenPosition>(go, duration);
        t.From = go.Transform.LocalPosition;
        t.To = to;
        return t;
    }
}
