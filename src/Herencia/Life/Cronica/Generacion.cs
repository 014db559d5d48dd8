namespace Herencia.Life.Cronica;

/// <summary>One generation's rule, as the chronicle keeps it. Dates are the game's calendar; money is whole dollars.</summary>
public sealed class Generacion
{
    /// <summary>1 for the founder, then one more for each heir.</summary>
    public int Numero { get; set; }
    public Heredero Quien { get; set; }
    /// <summary>True when a woman ruled.</summary>
    public bool Mujer { get; set; }
    /// <summary>The ruler's portrait (its sprite name), the last one shown while ruling.</summary>
    public string Retrato { get; set; } = "";
    public int AnoDesde { get; set; }
    public int MesDesde { get; set; }
    /// <summary>When the rule ended, or the last month seen while it goes on.</summary>
    public int AnoHasta { get; set; }
    public int MesHasta { get; set; }
    public int EdadDesde { get; set; }
    /// <summary>The ruler's age at the end, or now while ruling.</summary>
    public int EdadFinal { get; set; }
    public FinDeReinado Fin { get; set; }
    public long MejorFortuna { get; set; }
    public int MejorFortunaAno { get; set; }
    public int MejorFortunaMes { get; set; }
    public int MaxUnidades { get; set; }
    public int MaxLineas { get; set; }
    public int Divorcios { get; set; }
    public int Carcel { get; set; }
    public long MayorGananciaCasino { get; set; }
    public long MayorPerdidaCasino { get; set; }
    /// <summary>The inheritance tax this generation paid when it took over (none for the founder).</summary>
    public long ImpuestoSucesion { get; set; }
}
