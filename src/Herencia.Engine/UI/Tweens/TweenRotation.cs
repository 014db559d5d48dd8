using System.Numerics;
using Herencia.Engine.Core;

namespace Herencia.Engine.UI.Tweens;

/// <summary>
/// Turns the object about the z axis from <see cref="From"/> to <see cref="To"/> degrees. The angles are
/// interpolated as numbers, so 0 to 720 spins twice; with <see cref="ShortestPath"/> the rotations are slerped
/// instead and take the short way round.
/// </summary>
public sealed class TweenRotation : Tween
{
    /// <summary>The z angle at the start, in degrees (counter-clockwise).</summary>
    public float From { get; set; }

    /// <summary>The z angle at the end, in degrees (counter-clockwise).</summary>
    public float To { get; set; }

    /// <summary>Slerps between the two orientations, taking the shorter arc, instead of sweeping the angle.</summary>
    public bool ShortestPath { get; set; }

    /// <inheritdoc />
    protected override void Apply(float eased)
    {
        if (ShortestPath)
        {
            const float rad = MathF.PI / 180f;
            var a = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, From * rad);
            var b = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, To * rad);
            Transform.LocalRotation = Quaternion.Slerp(a, b, eased);
        }
        else
        {
            Transform.LocalRotationZ = From + (To - From) * eased;
        }
    }

    /// <summary>Turns <paramref name="go"/> from its current z angle to <paramref name="toDegrees"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenRotation Begin(GameObject go, float duration, float toDegrees)
    {
        var t = Prepare<TweenRotation>(go, duration);
        t.ShortestPath = false;
        t.From = go.Transform.LocalRotationZ;
        t.To = toDegrees;
        return t;
    }
}
