namespace Herencia.Engine.Physics3D;

/// <summary>A component that hears its colliders (or its body's) start touching another solid collider.</summary>
public interface ICollisionListener3D
{
    /// <summary>The step in which the pair started touching.</summary>
    void OnCollisionEnter3D(in Collision3D collision);
}
