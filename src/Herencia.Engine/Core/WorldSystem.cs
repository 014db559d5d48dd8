using Herencia.Engine.Rendering;

namespace Herencia.Engine.Core;

/// <summary>
/// A world-wide service that takes part in the frame (the UI toolkit, a physics world). Each hook runs at its
/// place in the frame order; the default does nothing.
/// </summary>
public abstract class WorldSystem
{
    /// <summary>Input events and their handlers (first in the frame).</summary>
    public virtual void ProcessInput(World world) { }
    /// <summary>One fixed step, after the components' FixedUpdate.</summary>
    public virtual void FixedStep(World world, float dt) { }
    /// <summary>After Update and the sequences, beside the tweens.</summary>
    public virtual void LateUpdate(World world) { }
    /// <summary>Drawing.</summary>
    public virtual void Draw(World world, IRenderer renderer) { }
}
