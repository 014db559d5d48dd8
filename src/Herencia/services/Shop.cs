using Herencia.Engine.Core;

namespace Herencia.services;

/// <summary>In-game wallet.</summary>
public class Shop : Component
{
}
