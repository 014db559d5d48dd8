using Herencia.Engine.Core;

namespace Herencia.core;

/// <summary>Saves, loads and starts a new game.</summary>
public class Reset : Component
{
}
