namespace Herencia.Business;

/// <summary>What a line's action button does, in the same order as the problems.</summary>
public enum Accion
{
    marketing = 0,
    huelga = 1,
    maquinas = 2,
    materiales = 3,
}
