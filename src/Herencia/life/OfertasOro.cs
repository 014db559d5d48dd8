using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>Gold offers panel.</summary>
public class OfertasOro : Component
{
}
