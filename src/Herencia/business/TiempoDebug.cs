using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>Debug control of the game's time.</summary>
public class TiempoDebug : Component
{
}
