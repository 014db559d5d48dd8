using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>Free fixes, free marketing and double-speed offers.</summary>
public class Ofertas : Component
{
}
