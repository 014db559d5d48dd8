namespace Herencia.Business;

/// <summary>A business line's current problem; the names are also the saved text of it.</summary>
public enum Problema
{
    no = 0,
    huelga = 1,
    maquinas = 2,
    materiales = 3,
}
