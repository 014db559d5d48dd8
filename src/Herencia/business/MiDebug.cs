using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>Debug tools panel.</summary>
public class MiDebug : Component
{
}
