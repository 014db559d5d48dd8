using Herencia.Engine.Core;

namespace Herencia.minigames;

/// <summary>The money-won panel: the prize reaches the cash when the player claims it.</summary>
public class HasGanado : Component
{
    public long premio;
}

/// <summary>The gold-won panel.</summary>
public class HasGanadoOro : Component
{
    public long premio;
}

/// <summary>The money-lost panel: confirms a loss already taken.</summary>
public class HasPerdido : Component
{
    public long dineroApostado;
}

/// <summary>The money-recovered panel.</summary>
public class HasRecuperado : Component
{
    public long dineroRecuperado;
}
