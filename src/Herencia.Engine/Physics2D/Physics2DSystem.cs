using Herencia.Engine.Core;

namespace Herencia.Engine.Physics2D;

/// <summary>Steps every active <see cref="PhysicsWorld2D"/> of a game world on the fixed step, in the order they were shown.</summary>
public sealed class Physics2DSystem : WorldSystem
{
    private readonly List<PhysicsWorld2D> _worlds = new();
    private readonly List<PhysicsWorld2D> _stepping = new();

    /// <summary>The system of a world, added on first use.</summary>
    public static Physics2DSystem Ensure(Core.World world) => world.GetSystem<Physics2DSystem>() ?? world.AddSystem(new Physics2DSystem());

    /// <summary>Physics worlds being stepped.</summary>
    public IReadOnlyList<PhysicsWorld2D> Worlds => _worlds;

    internal void Add(PhysicsWorld2D w)
    {
        if (!_worlds.Contains(w)) _worlds.Add(w);
    }

    internal void Remove(PhysicsWorld2D w) => _worlds.Remove(w);

    /// <inheritdoc />
    public override void FixedStep(Core.World world, float dt)
    {
        _stepping.Clear();
        _stepping.AddRange(_worlds);
        for (int i = 0; i < _stepping.Count; i++)
        {
            var w = _stepping[i];
            if (w.IsDestroyed || !w.IsActiveAndEnabled) continue;
            w.Step(dt);
        }
    }
}
