using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>Events answered from request cards: tax evasion, unit buyers, kidnapping, robbery; and jail.</summary>
public class Eventos : Component
{
}
