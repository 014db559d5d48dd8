namespace Herencia.Minigames.Coches;

/// <summary>The little interpolation helpers the race's ramps share.</summary>
public static class MatesCarrera
{
    /// <summary>Where <paramref name="v"/> lies between <paramref name="a"/> and <paramref name="b"/>, held to 0..1.</summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);

    /// <summary>From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, held to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>Moves from <paramref name="a"/> towards <paramref name="b"/> by at most <paramref name="paso"/>.</summary>
    public static Vector3 Hacia(Vector3 a, Vector3 b, float paso)
    {
        var d = b - a;
        float l = d.Length();
        if (l <= paso || l == 0) return b;
        return a + d / l * paso;
    }

    /// <summary>The turn about z, in degrees, of a rotation.</summary>
    public static float GiroZ(Quaternion q) =>
        MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;
}
