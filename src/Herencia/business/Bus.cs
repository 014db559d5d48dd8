using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>One business line: its units, production bar and figures.</summary>
public class Bus : Component
{
}
