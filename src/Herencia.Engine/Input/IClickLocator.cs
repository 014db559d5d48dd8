using System.Numerics;
using Herencia.Engine.Core;

namespace Herencia.Engine.Input;

/// <summary>Finds where on screen an object can be pressed (the UI system implements it for scripts).</summary>
public interface IClickLocator
{
    /// <summary>A point in UI units that hits the object, if it can be pressed.</summary>
    bool TryGetClickPoint(GameObject target, out Vector2 point);
}
