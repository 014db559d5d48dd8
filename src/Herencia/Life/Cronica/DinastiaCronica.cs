namespace Herencia.Life.Cronica;

/// <summary>One dynasty of the profile: its number (as the leaderboards name it), its generations and its fortune over time.</summary>
public sealed class DinastiaCronica
{
    public int Numero { get; set; }
    public List<Generacion> Generaciones { get; set; } = [];
    /// <summary>The fortune at every year's end, at each handover and at the end, oldest first.</summary>
    public List<PuntoFortuna> Fortuna { get; set; } = [];

    /// <summary>The generation ruling now (or the last one, once the dynasty ended); null before the first.</summary>
    public Generacion? Ultima => Generaciones.Count > 0 ? Generaciones[^1] : null;

    /// <summary>True once the dynasty's last generation has ended in a way that ends the dynasty.</summary>
    public bool Terminada => Ultima is { Fin: FinDeReinado.bancarrota or FinDeReinado.nuevaPartida };

    /// <summary>Months from the dynasty's first month to the given one.</summary>
    public int MesesDesdeInicio(int ano, int mes) =>
        Generaciones.Count == 0 ? 0 : Math.Max(0, (ano - Generaciones[0].AnoDesde) * 12 + (mes - Generaciones[0].MesDesde));
}
