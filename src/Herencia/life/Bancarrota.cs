using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>Bankruptcy check after months with negative cash.</summary>
public class Bancarrota : Component
{
}
