using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>The player's and the spouse's VIP bars.</summary>
public class VipLevel : Component
{
}
