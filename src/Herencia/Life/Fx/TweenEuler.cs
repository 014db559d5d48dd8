namespace Herencia.Life.Fx;

/// <summary>
/// Turns an object between two sets of Euler angles in degrees (x, y, z; z is the flat turn screens use), the
/// angles interpolated as numbers so 0 to 360 spins once round.
/// </summary>
public sealed class TweenEuler : Tween
{
    private const float Rad = MathF.PI / 180f;

    /// <summary>The angles at the start, in degrees.</summary>
    public Vector3 From { get; set; }

    /// <summary>The angles at the end, in degrees.</summary>
    public Vector3 To { get; set; }

    /// <summary>The angles last applied, in degrees.</summary>
    public Vector3 Current { get; private set; }

    /// <summary>Puts an object at the given Euler angles (roll about z first, then x, then y).</summary>
    public static void Apply(Transform t, Vector3 euler) =>
        t.LocalRotation = Quaternion.CreateFromYawPitchRoll(euler.Y * Rad, euler.X * Rad, euler.Z * Rad);

    /// <inheritdoc />
    protected override void Apply(float eased)
    {
        Current = Vector3.Lerp(From, To, eased);
        Apply(Transform, Current);
    }

    /// <summary>Turns <paramref name="go"/> from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenEuler Begin(GameObject go, float duration, Vector3 from, Vector3 to)
    {
        var t = Prepare<TweenEuler>(go, duration);
        t.From = from;
        t.To = to;
        t.Current = from;
        return t;
    }
}
