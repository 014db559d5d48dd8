using Herencia.Engine.Core;

namespace Herencia.Engine.Physics3D;

/// <summary>
/// Steps every active <see cref="PhysicsScene3D"/> of a world on the fixed step, after the components'
/// FixedUpdate, and delivers the scenes' trigger and collision events once each step is over.
/// </summary>
public sealed class Physics3DSystem : WorldSystem
{
    private readonly List<PhysicsScene3D> _scenes = new();

    /// <summary>The world's system, added on first use.</summary>
    public static Physics3DSystem For(World world) => world.GetSystem<Physics3DSystem>() ?? world.AddSystem(new Physics3DSystem());

    /// <summary>The scenes that step, in the order they were made.</summary>
    public IReadOnlyList<PhysicsScene3D> Scenes => _scenes;

    internal void Add(PhysicsScene3D scene)
    {
        if (!_scenes.Contains(scene)) _scenes.Add(scene);
    }

    internal void Remove(PhysicsScene3D scene) => _scenes.Remove(scene);

    public override void FixedStep(World world, float dt)
    {
        for (int i = 0; i < _scenes.Count; i++)
        {
            var s = _scenes[i];
            if (s.IsActiveAndEnabled) s.Step(dt);
        }
    }
}
