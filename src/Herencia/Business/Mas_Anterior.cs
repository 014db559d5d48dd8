namespace Herencia.Business;

/// <summary>The details panel's arrow to the previous owned line.</summary>
public class Mas_Anterior : MasFlecha
{
    protected override int Paso => -1;
}
