using System.Numerics;
using Herencia.Engine.Core;

namespace Herencia.minigames.slot;

/// <summary>
/// The rigid body of a reel: a rotation, a velocity and an angular velocity, angular drag and a top angular speed.
/// A dynamic body turns by its angular velocity every frame; a kinematic one stays where it is put.
/// </summary>
public sealed class CuerpoRueda : Component
{
    /// <summary>The rotation that shows the cherry at the front; the other symbols follow 60 degrees apart about x.</summary>
    public static readonly Quaternion Reposo = Quaternion.Normalize(
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));

    public Quaternion rotation = Reposo;
    public Vector3 velocity;
    public Vector3 angularVelocity;
    /// <summary>Top angular speed, radians per second.</summary>
    public float maxAngularVelocity = 7f;
    /// <summary>Share of the angular speed lost per second.</summary>
    public float angularDrag = 0.5f;
    public bool isKinematic;

    /// <summary>An instantaneous change of angular velocity (ignored while kinematic).</summary>
    public void AddTorqueVelocityChange(Vector3 cambio)
    {
        if (isKinematic) return;
        angularVelocity += cambio;
        Limita();
    }

    /// <summary>Angle about the spin axis from the cherry's rotation, degrees in (-180, 180].</summary>
    public float AnguloBanda => AnguloBandaDe(rotation);

    public static float AnguloBandaDe(Quaternion q)
    {
        var r = q * Quaternion.Conjugate(Reposo);
        float grados = 2f * MathF.Atan2(r.X, r.W) * 180f / MathF.PI;
        while (grados > 180f) grados -= 360f;
        while (grados <= -180f) grados += 360f;
        return grados;
    }

    /// <summary>The rotation <paramref name="grados"/> about the spin axis from the cherry's.</summary>
    public static Quaternion RotacionDeBanda(float grados) =>
        Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitX, grados * MathF.PI / 180f) * Reposo);

    /// <summary>Moves the body on by <paramref name="dt"/> seconds.</summary>
    public void Avanza(float dt)
    {
        if (isKinematic || dt <= 0) return;
        angularVelocity *= Math.Clamp(1f - angularDrag * dt, 0f, 1f);
        Limita();
        float w = angularVelocity.Length();
        if (w > 0)
        {
            var giro = Quaternion.CreateFromAxisAngle(angularVelocity / w, w * dt);
            rotation = Quaternion.Normalize(giro * rotation);
        }
    }

    private void Limita()
    {
        float w = angularVelocity.Length();
        if (w > maxAngularVelocity && w > 0) angularVelocity *= maxAngularVelocity / w;
    }

    protected override void Update() => Avanza(World.Clock.DeltaTime);
}
