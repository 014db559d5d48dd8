using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>Grants the prize waiting for a rewarded video.</summary>
public class Premios : Component
{
}
