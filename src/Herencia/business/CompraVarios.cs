using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>The buy-several panel of one line.</summary>
public class CompraVarios : Component
{
    /// <summary>The line the panel buys for, 1 to 10.</summary>
    public int i;
}
