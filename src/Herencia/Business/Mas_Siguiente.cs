namespace Herencia.Business;

/// <summary>The details panel's arrow to the next owned line.</summary>
public class Mas_Siguiente : MasFlecha
{
    protected override int Paso => 1;
}
