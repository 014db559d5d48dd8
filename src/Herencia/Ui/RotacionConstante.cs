/*
 * Adds a small turn to the object's local rotation each frame, scaled by the elapsed time so the
 * speed does not depend on frame rate.
 */
namespace Herencia.Ui;

/// <summary>Turns its object steadily about one axis.</summary>
public class RotacionConstante : Component
{
    public Eje eje = Eje.x;
    public float velocidad = 30f;

    protected override void Update()
    {
        var axis = eje switch { Eje.x => Vector3.UnitX, Eje.y => Vector3.UnitY, _ => Vector3.UnitZ };
        float grados = velocidad * World.Clock.DeltaTime;
        // Normalized each time so rounding errors do not build up.
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(axis, grados * MathF.PI / 180f));
    }
}
