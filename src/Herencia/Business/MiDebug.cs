namespace Herencia.Business;

/// <summary>
/// The debug menu's operations: prepared games, money and gold, bulk purchases and the switches that silence
/// problems, requests and the sales decline. Only a developer reaches them (see <see cref="DebugHerramientas"/>).
/// </summary>
public class MiDebug : Component
{
    public int busElegido = 1;

    protected override void Awake() => Q.miDebug = this;

    protected override void OnDestroy()
    {
        if (Q.miDebug == this) Q.miDebug = null;
    }

    // ---- prepared games ----

    /// <summary>The (lines, units) of each prepared game, 1 to 7.</summary>
    public static readonly (int lineas, int unidades)[] Preparados =
        [(1, 1), (1, 499), (4, 499), (5, 899), (10, 899), (3, 100), (1, 50)];

    public void NuevoJuego_Debug1() => NuevoJuego_Debug(1);
    public void NuevoJuego_Debug2() => NuevoJuego_Debug(2);
    public void NuevoJuego_Debug3() => NuevoJuego_Debug(3);
    public void NuevoJuego_Debug4() => NuevoJuego_Debug(4);
    public void NuevoJuego_Debug5() => NuevoJuego_Debug(5);
    public void NuevoJuego_Debug6() => NuevoJuego_Debug(6);
    public void NuevoJuego_Debug7() => NuevoJuego_Debug(7);

    /// <summary>
    /// A new game with prepared lines; the first four also start from no cash on 1 January 2015. The run (about a
    /// frame per unit, for the milestone reports) belongs to this component on the game's main object, so closing
    /// the debug menu before it ends changes nothing.
    /// </summary>
    public void NuevoJuego_Debug(int cual)
    {
        if (cual < 1 || cual > Preparados.Length || Q.reset is null) return;
        // One prepared game at a time: a run left going would keep buying lines in the next game and then set its
        // cash and date.
        StopSequence(nameof(Preparado));
        Q.reset.NuevoJuego();
        var (lineas, unidades) = Preparados[cual - 1];
        StartSequence(Preparado(lineas, unidades, reiniciaFecha: cual <= 4), nameof(Preparado));
    }

    private IEnumerator Preparado(int lineas, int unidades, bool reiniciaFecha)
    {
        yield return TodosATope(lineas, unidades);
        if (!reiniciaFecha) yield break;
        Q.dinero = 0;
        Q.diasTotal = 1;
        Q.dia = 1;
        Q.mes = 1;
        Q.ano = 2015;
        Q.fecha?.ActualizaFecha();
    }

    /// <summary>Lines 1 to <paramref name="hastaCual"/> with <paramref name="estaCantidad"/> units each.</summary>
    public IEnumerator TodosATope(int hastaCual, int estaCantidad)
    {
        // Debug mode off for this run: the purchases are charged as a player's would be (not stored).
        Q.debug = false;
        for (int i = 1; i <= hastaCual; i++) yield return ATopeElBus(i, estaCantidad);
    }

    /// <summary>
    /// Line <paramref name="i"/> from no units to <paramref name="estaCantidad"/>, charged at the units' prices. The
    /// purchase itself reports every count it passes to the milestones, once each.
    /// </summary>
    public IEnumerator ATopeElBus(int i, int estaCantidad)
    {
        if (i < 1 || i >= Q.bus.Length || Q.bus[i] is not { } bus || Q.compraBus[i] is not { } compra) yield break;
        bus.cantidad = 0;
        bus.trabajadoresExtra = 0;
        bus.CalculaPrecioNuevoBusActual();
        yield return compra.CompraBuses(estaCantidad);
        Q.botonAccion[i]?.CalculaPrecioMarketing();
    }

    public void Bus10_700() => StartSequence(ATopeElBus(10, 700));
    public void Bus10_Mas700() => Compra(10, 700);
    public void Bus1_Mas1000() => Compra(1, 1000);

    /// <summary>Buys 50 units of the chosen line.</summary>
    public void Suma50_AlBusElegido() => Compra(busElegido, 50);

    private void Compra(int linea, int cuantos)
    {
        if (linea < 1 || linea >= Q.compraBus.Length || Q.compraBus[linea] is not { } compra) return;
        compra.StartSequence(compra.CompraBuses(cuantos));
    }

    // ---- gold and money ----

    public void DameOro_100() => Oro(Q.oro + 100);
    public void DameOro_10() => Oro(Q.oro + 10);
    public void QuitaOro_20() => Oro(Q.oro - 20);
    public void ResetOro() => Oro(0);

    private static void Oro(int valor)
    {
        Q.oro = valor;
        Engine.Storage.Prefs.SetInt("Q.oro", Q.oro);
    }

    public void DameDinero_500() => Q.dinero = Dinero.Suma(Q.dinero, 500);
    public void DameDinero_1000() => Q.dinero = Dinero.Suma(Q.dinero, 1000);
    public void DameDinero_1millon() => Q.dinero = Dinero.Suma(Q.dinero, 1_000_000);
    public void DameDinero_10millones() => Q.dinero = Dinero.Suma(Q.dinero, 10_000_000);

    /// <summary>Cash beyond 32 bits, to see every display hold it.</summary>
    public void TestLong2milMillones() => Q.dinero = 2300000000111;

    // ---- switches ----

    public void DebugSinProblemas() => Q.debugSinProblemas = !Q.debugSinProblemas;

    public void DebugSinPetis()
    {
        Q.debugSinPetis = !Q.debugSinPetis;
        Log.Info("debugSinPetis");
    }

    public void DebugSinBajadaVentas()
    {
        Q.debugSinBajadaVentas = !Q.debugSinBajadaVentas;
        Log.Info("debugSinBajadaVentas");
    }

    public void ResetAllUpgrades()
    {
        for (int i = 1; i < Q.bus.Length; i++)
        {
            if (Q.bus[i] is not { } bus) continue;
            bus.ResetSpeedUpgrade();
            bus.ResetWorkersUpgrade();
        }
    }
}
