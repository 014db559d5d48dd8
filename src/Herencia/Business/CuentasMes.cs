namespace Herencia.Business;

/// <summary>A month of one line, or of the group, in whole dollars: revenue less the three expenses is the net.</summary>
public readonly record struct CuentasMes(long ventas, long salarios, long materiales, long impuestos, long neto)
{
    public static CuentasMes operator +(CuentasMes a, CuentasMes b) => new(
        a.ventas + b.ventas, a.salarios + b.salarios, a.materiales + b.materiales, a.impuestos + b.impuestos, a.neto + b.neto);
}
