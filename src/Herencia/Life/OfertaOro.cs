namespace Herencia.Life;

/// <summary>What gold can buy on the gold offers panel.</summary>
public enum OfertaOro
{
    FreeProblema,
    FreeMarketing,
    FreeDoubleSpeed,
    VipATope,
    VipParejaATope,
    OroPorDinero,
}
