namespace Herencia.Life.Cronica;

/// <summary>The dynasty's fortune at one moment: months since the dynasty began, and dollars.</summary>
public sealed class PuntoFortuna
{
    public int Mes { get; set; }
    public long Fortuna { get; set; }
}
