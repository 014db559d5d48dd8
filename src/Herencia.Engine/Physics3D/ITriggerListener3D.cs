namespace Herencia.Engine.Physics3D;

/// <summary>A component that hears colliders entering and leaving a trigger, on the trigger's object or the other's.</summary>
public interface ITriggerListener3D
{
    /// <summary>The step in which <paramref name="other"/> first overlapped.</summary>
    void OnTriggerEnter3D(Collider other);

    /// <summary>The first step in which <paramref name="other"/> no longer overlaps.</summary>
    void OnTriggerExit3D(Collider other);
}
