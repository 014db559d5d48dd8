using Herencia.Business;
using Herencia.Life;
using Herencia.Minigames;

namespace Herencia.Core;

/// <summary>Game-rule helpers: totals, unit-price factor, VIP allowance, pause and resume, money effects and result panels.</summary>
public class F : Component
{
    protected override void Awake() => Q.f = this;

    /// <summary>The length of the current game: "1 years, 1 months, 10 days".</summary>
    public virtual string FechaBonita()
    {
        int years = Q.diasTotal / 360;
        int months = Q.diasTotal % 360 / 30;
        int days = Q.diasTotal % 360 % 30;
        // In the player's language and by count: "1 year, 2 months, 05 days", "1 año, 2 meses, 05 días".
        return Textos.Cuenta(years, "tiempo.ano", "tiempo.anos") + ", " + Textos.Cuenta(months, "tiempo.mes", "tiempo.meses") + ", "
               + Textos.Cuenta(days, "tiempo.dia", "tiempo.dias", "00");
    }

    // A struct walk over the lines present: the totals are read every second by open panels, without garbage.
    private static Lineas Lines() => default;

    private readonly struct Lineas
    {
        public Enumerador GetEnumerator() => new();
    }

    private struct Enumerador
    {
        private int _n;
        public Bus Current { get; private set; }

        public bool MoveNext()
        {
            while (++_n <= 10)
                if (Q.bus[_n] is { } b) { Current = b; return true; }
            return false;
        }
    }

    /// <summary>Units owned over the ten lines.</summary>
    public virtual int BusCantidadTotal() => BusCantidad();

    /// <summary>Units owned over the ten lines, without the component.</summary>
    public static int BusCantidad()
    {
        int total = 0;
        for (int n = 1; n <= 10; n++)
            if (Q.bus[n] is { } b) total += b.cantidad;
        return total;
    }

    /// <summary>Workers over the ten lines.</summary>
    public virtual int TrabadoresTotal()
    {
        int total = 0;
        foreach (var b in Lines()) total += b.trabajadores;
        return total;
    }

    /// <summary>The best stable monthly profit, and 20 % of it as the monthly VIP allowance.</summary>
    public virtual void CalculaBeneMaxMesEstable() => CalculaBeneMax();

    /// <summary>The best stable monthly profit and the VIP allowance, without the component.</summary>
    public static void CalculaBeneMax()
    {
        Q.beneMaxMesEstable = 0;
        foreach (var b in Lines())
            if (b.cantidad > 0) Q.beneMaxMesEstable = Dinero.Suma(Q.beneMaxMesEstable, (long)(b.beneficioMax / b.duracion * 3f));
        if (Q.beneMaxMesEstable <= 0)
        {
            // All lines losing: the allowance keeps its last value.
            Q.beneMaxMesEstable = 0;
            return;
        }
        Q.dineroParaVipMensual = (long)(Q.beneMaxMesEstable / 100f * 20f);
    }

    /// <summary>What every owned unit cost: the first price, then each further unit at its own price.</summary>
    public virtual long ValorGrupoNegocios() => ValorGrupo();

    /// <summary>What every owned unit cost, without the component.</summary>
    public static long ValorGrupo()
    {
        long total = 0;
        // A plain loop: the fortune display asks for this twice a second and must not allocate.
        for (int n = 1; n <= 10; n++)
            if (Q.bus[n] is { } b) total = Dinero.Suma(total, ValorLinea(b.cantidad, b.precioNuevoBusInicial));
        return total;
    }

    /// <summary>Units priced one by one before the sum switches to its closed form.</summary>
    internal const int UnidadesExactas = 1000;

    /// <summary>
    /// What <paramref name="cantidad"/> units of a line cost, at <paramref name="precio"/> for the first. The first
    /// thousand units are summed one by one, as each was priced; the rest in closed form over each band of the price
    /// exponent, so a line of millions of units costs no more time than one of a thousand. Saturates at the top of
    /// the money range instead of wrapping.
    /// </summary>
    public static long ValorLinea(int cantidad, long precio)
    {
        if (cantidad <= 0 || precio <= 0) return 0;
        long total = precio;
        int exactas = Math.Min(cantidad - 1, UnidadesExactas);
        for (int k = 1; k <= exactas; k++) total = Dinero.Suma(total, (long)(Incrementador(k) * precio));
        if (cantidad - 1 <= UnidadesExactas) return total;
        // The bands above the exact part: (1000, 2000] at 1.006 and beyond at 1.008 (see Incrementador).
        double resto = SumaPotencias(UnidadesExactas + 1, Math.Min(cantidad - 1, 2000), 1.006)
            + SumaPotencias(2001, cantidad - 1, 1.008);
        long unidades = cantidad - 1 - UnidadesExactas;
        // Each unit's price is truncated to whole dollars: half a dollar a unit on average.
        double cola = (resto + unidades) * precio - unidades * 0.5;
        return cola >= long.MaxValue - (double)total ? long.MaxValue : total + (long)cola;
    }

    /// <summary>k^e summed over a..b (none when b &lt; a), by Euler–Maclaurin: exact to far below a dollar here.</summary>
    private static double SumaPotencias(long a, long b, double e)
    {
        if (b < a) return 0;
        double integral = (Math.Pow(b, e + 1) - Math.Pow(a, e + 1)) / (e + 1);
        double extremos = (Math.Pow(a, e) + Math.Pow(b, e)) / 2;
        double derivadas = e / 12 * (Math.Pow(b, e - 1) - Math.Pow(a, e - 1));
        return integral + extremos + derivadas;
    }


    /// <summary>
    /// The most units a line can hold: more than all the money there can be would buy (the line's value past the top
    /// of the money range), or so many that the line's workers could overflow, is not a count play can reach.
    /// </summary>
    public static int MaxUnidades(Bus b) => MaxUnidades(b.precioNuevoBusInicial, b.trabajadoresXUnidad);

    /// <summary>The same limit from a line's data alone (its first unit's price and its workers per unit).</summary>
    public static int MaxUnidades(long precioInicial, int trabajadoresXUnidad)
    {
        int porTrabajadores = int.MaxValue / 20 / Math.Max(1, trabajadoresXUnidad);
        if (precioInicial <= 0) return porTrabajadores;
        // A pure function of the line's data, searched once per price and workers (each load asks for every line).
        var clave = (precioInicial, porTrabajadores);
        if (LimitesDeUnidades.TryGetValue(clave, out int sabido)) return sabido;
        int limite = BuscaMaxUnidades(precioInicial, porTrabajadores);
        LimitesDeUnidades[clave] = limite;
        return limite;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(long Precio, int PorTrabajadores), int> LimitesDeUnidades = new();

    private static int BuscaMaxUnidades(long precio, int porTrabajadores)
    {
        if (ValorLinea(porTrabajadores, precio) < long.MaxValue) return porTrabajadores;
        int bajo = 1, alto = porTrabajadores;
        while (bajo < alto)
        {
            int medio = bajo + (alto - bajo + 1) / 2;
            if (ValorLinea(medio, precio) < long.MaxValue) bajo = medio;
            else alto = medio - 1;
        }
        return bajo;
    }

    /// <summary>Price factor of the next unit: n^e + 1, the exponent stepping up at 100, 500, 1000 and 2000 units.</summary>
    public static float Incrementador(int n)
    {
        // No units (or a negative count from a bad save): the first price.
        if (n <= 0) return 1f;
        float e = n <= 100 ? 1.002f : n <= 500 ? 1.003f : n <= 1000 ? 1.004f : n <= 2000 ? 1.006f : 1.008f;
        return MathF.Pow(n, e) + 1f;
    }

    /// <summary>Group value plus positive cash; keeps the game's highest fortune.</summary>
    public virtual long FortunaTotal()
    {
        long total = ValorGrupoNegocios() + (Q.dinero > 0 ? Q.dinero : 0);
        if (total > Q.fortunaAcuMaxPartida) Q.fortunaAcuMaxPartida = total;
        return total;
    }

    /// <summary>Stops every bar and, through <see cref="Q.pantalla"/>, the calendar and the creators.</summary>
    public virtual void PausarJuego()
    {
        Q.pantalla = Pantalla.pausa;
        foreach (var b in Lines()) b.activoYNoEnPausa = false;
    }

    /// <summary>Restarts the bars of the owned lines.</summary>
    public virtual void ReanudarJuego()
    {
        Q.pantalla = Pantalla.juego;
        foreach (var b in Lines()) b.activoYNoEnPausa = b.cantidad > 0;
    }

    /// <summary>Raises the line's extra workers to a fifth of its base workers; returns how many were added (or the shortfall).</summary>
    public virtual int SumaTrabajadoresExtraMaxPosible(int n) => SumaTrabajadoresExtra(Q.bus[n]);

    internal static int SumaTrabajadoresExtra(Bus b)
    {
        int objetivo = b.trabajadoresXUnidad * b.cantidad / 5;
        int diferencia = objetivo - b.trabajadoresExtra;
        if (diferencia > 0) b.trabajadoresExtra = objetivo;
        return diferencia;
    }

    /// <summary>Best monthly profit over the owned lines.</summary>
    public virtual long BeneficioMaxTotalCadaMes() => BeneficioMax();

    /// <summary>Best monthly profit over the owned lines, without the component.</summary>
    public static long BeneficioMax()
    {
        long total = 0;
        foreach (var b in Lines())
            if (b.tieneBus) total = (long)(b.beneficioMax / b.duracion * 3f + total);
        return total;
    }

    /// <summary>Removes every request card: their countdowns stop and they go back to their pool.</summary>
    public virtual void LimpiaPoolPetis()
    {
        var pool = World.Pools.Get("MiPool");
        var activas = new List<GameObject>(pool.SpawnedObjects.Count);
        foreach (var go in pool.SpawnedObjects)
        {
            if (!go.ActiveSelf) continue;
            activas.Add(go);
            foreach (var c in go.GetComponents<Component>()) c.CancelInvoke("CuentaAtras");
        }
        foreach (var go in activas)
            if (go.ActiveSelf && !go.IsDestroyed && pool.IsSpawned(go)) pool.Despawn(go);
        Q.petisCantidad = 0;
    }

    /// <summary>
    /// A minigame's stake settled: the chronicle counts the bet, and the won panel opens for a prize, the lost one
    /// for the stake.
    /// </summary>
    public static void ResultadoDeApuesta(long premio, long apostado)
    {
        Life.Cronica.Cronista.Apuesta(premio, apostado);
        if (premio >= 1) Q.f?.HasGanado(premio);
        else Q.f?.HasPerdido(apostado);
    }

    /// <summary>
    /// A casino game's end, a second after its outcome shows: the game's message goes, the stake is marked handed over
    /// (<paramref name="entregado"/>) and its result panel opens for the prize and stake <paramref name="apuesta"/> gives
    /// then; the game closes itself a frame later.
    /// </summary>
    public static IEnumerator EntregaResultado(Label? mensaje, Action entregado, Func<(long premio, long apostado)> apuesta)
    {
        yield return Wait.Seconds(1f);
        mensaje?.GameObject.SetActive(false);
        entregado();
        var (premio, apostado) = apuesta();
        ResultadoDeApuesta(premio, apostado);
        yield return null;
    }

    /// <summary>Offers a loan of the money missing, unless an offer is already on screen.</summary>
    public virtual void TeFaltaEsteDinero(long dinero)
    {
        if (Q.mostrandoDineroInsuficiente) return;
        var panel = Q.ff?.InstPanel("ClickParaPedirPrestamo_PF");
        // The flag means "an offer is showing": with no panel it would block every later offer.
        if (panel is null) return;
        Q.mostrandoDineroInsuficiente = true;
        if (panel.GetComponentInChildren<ClickParaPedirPrestamo>(includeInactive: true) is { } c) c.dineroAPrestar = dinero;
    }

    public virtual void SumaDineroFx() => StartSequence(EfectoDinero("SumaDineroFx", "suma dinero"), nameof(SumaDineroFx));

    public virtual void RestaDineroFx() => StartSequence(EfectoDinero("RestaDineroFx", "resta dinero"), nameof(RestaDineroFx));

    private IEnumerator EfectoDinero(string plantilla, string sonido)
    {
        var pool = World.Pools.Get("Pool2");
        var fx = pool.Spawn(plantilla, Ui.UiRoot.Get(World), System.Numerics.Vector3.Zero);
        ZSM.Play(sonido);
        yield return Wait.Seconds(1.5f);
        if (fx is not null && fx.ActiveSelf && pool.IsSpawned(fx)) pool.Despawn(fx);
    }

    public virtual GameObject? HasGanado(long premio)
    {
        var go = Q.ff?.InstPanel("HasGanado");
        if (go?.GetComponentInChildren<HasGanado>(true) is { } c) c.premio = premio;
        return go;
    }

    public virtual GameObject? HasGanadoOro(long premio)
    {
        var go = Q.ff?.InstPanel("HasGanadoOro");
        if (go?.GetComponentInChildren<HasGanadoOro>(true) is { } c) c.premio = premio;
        return go;
    }

    public virtual GameObject? HasPerdido(long dineroApostado)
    {
        var go = Q.ff?.InstPanel("HasPerdido");
        if (go?.GetComponentInChildren<HasPerdido>(true) is { } c) c.dineroApostado = dineroApostado;
        return go;
    }

    public virtual GameObject? HasRecuperado(long dineroRecuperado)
    {
        var go = Q.ff?.InstPanel("HasRecuperado");
        if (go?.GetComponentInChildren<HasRecuperado>(true) is { } c) c.dineroRecuperado = dineroRecuperado;
        return go;
    }
}
