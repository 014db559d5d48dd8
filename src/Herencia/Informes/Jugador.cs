using Herencia.Business;
using Herencia.Life;

namespace Herencia.Informes;

/// <summary>
/// The report's player. Once a game second it presses what a player of its <see cref="Estrategia"/> would press,
/// and only the game's own buttons: BUY on a line, a line's action button (the fix of a problem, or a campaign), the
/// upgrades and the hire button of a line's details panel, the loan notice and its offer, and the buttons of the
/// panels that wait for an answer (an heir, a new family, a murder's news, jail, a result, a bankruptcy's sale).
/// A press that opens a panel goes on at the next step, as a finger would: one press per frame.
/// </summary>
public sealed class Jugador
{
    /// <summary>Sales under this share of their best get a campaign.</summary>
    public const float UmbralVentas = 0.6f;
    /// <summary>A manager is hired when his monthly pay is at most this share of the line's monthly profit.</summary>
    public const float SueldoMaximoManager = 0.25f;
    /// <summary>A loan is taken only when its instalment is at most this share of the monthly profit.</summary>
    public const float CuotaMaxima = 0.4f;
    /// <summary>Game seconds before a line's manager candidates are looked at again.</summary>
    public const double EsperaManager = 60;

    private readonly Estrategia _estrategia;
    private readonly Queue<Func<World, bool>> _pasos = new();
    private readonly double[] _managerVisto = new double[11];
    private double _ultimo = -1;

    public Jugador(Estrategia estrategia = Estrategia.atenta) => _estrategia = estrategia;

    /// <summary>Bankruptcies whose sale the player accepted.</summary>
    public int Bancarrotas { get; private set; }

    /// <summary>Loans taken.</summary>
    public int Prestamos { get; private set; }

    /// <summary>Managers hired.</summary>
    public int Managers { get; private set; }

    private bool Atento => _estrategia != Estrategia.ociosa;
    private bool ConAyuda => _estrategia == Estrategia.atentaConAyuda;

    public void Juega(World world, double segundos)
    {
        // A press that opened a panel goes on now, one step a frame.
        if (_pasos.Count > 0)
        {
            if (!_pasos.Dequeue()(world)) _pasos.Clear();
            return;
        }
        if (segundos - _ultimo < 1.0) return;
        _ultimo = segundos;
        Responde(world);
        if (Q.pantalla == Pantalla.pausa || Q.estoyGameOver) return;

        if (Atento)
            for (int i = 1; i <= 10; i++)
            {
                if (Q.bus[i] is not { cantidad: > 0 } bus || Q.botonAccion[i] is not { } boton) continue;
                bool arreglar = bus.problema != Problema.no;
                bool campana = !arreglar && bus.ventasMultiplicador < UmbralVentas;
                if ((arreglar || campana) && boton.precioAccion > 0 && Q.dinero >= boton.precioAccion) boton.OnClick();
            }

        if (ConAyuda && BuscaManager(world, segundos)) return;

        var compra = MejorCompra(Atento);
        if (compra.Linea == 0) return;
        // A month of wages and instalments in reserve, so a purchase never starts a slide into the red.
        long reserva = Q.staffSalariosTotal + Q.marketingSalariosTotal + Q.prestamoPagarMes;
        if (Q.dinero - reserva >= compra.Precio)
        {
            Compra(world, compra);
            return;
        }
        if (ConAyuda && compra.Tipo == TipoCompra.unidad && OfertaRazonable(compra) is int oferta and >= 0) PidePrestamo(compra.Linea, oferta);
    }

    // ---- what to buy ----

    private enum TipoCompra { unidad, velocidad, trabajadores }

    private readonly record struct Opcion(int Linea, TipoCompra Tipo, long Precio, double Plazo);

    /// <summary>The purchase that pays its price back soonest: a unit, or (for an attentive player) an upgrade.</summary>
    private static Opcion MejorCompra(bool mejoras)
    {
        var mejor = new Opcion(0, TipoCompra.unidad, 0, double.MaxValue);
        for (int i = 1; i <= 10; i++)
        {
            if (Q.bus[i] is not { } bus || bus.problema != Problema.no) continue;
            double porUnidad = (bus.cantidad > 0 ? bus.beneficio / bus.cantidad : bus.gananciaXUnidad * 0.39) / Math.Max(0.1, bus.duracionNormal);
            Considera(ref mejor, new Opcion(i, TipoCompra.unidad, bus.precioNuevoBusActual, Plazo(bus.precioNuevoBusActual, porUnidad)));
            if (!mejoras || bus.cantidad < 1 || bus.beneficio <= 0) continue;

            if (bus.speedUpgrade < BotonesBusUpgrades.SpeedUpgradeMax)
            {
                double paso = Math.Round(bus.duracionInicial * 0.5 / 10.0 * 1000.0, MidpointRounding.ToEven) / 1000.0;
                double nueva = bus.duracionNormal - paso;
                if (nueva >= 0.1)
                {
                    double gana = bus.beneficio * (1 / nueva - 1 / bus.duracionNormal);
                    long precio = BotonesBusUpgrades.PrecioSpeed(bus.gananciaXUnidad, bus.duracionInicial, Math.Max(0, bus.speedUpgrade));
                    Considera(ref mejor, new Opcion(i, TipoCompra.velocidad, precio, Plazo(precio, gana)));
                }
            }
            long extra = (long)bus.trabajadoresXUnidad * bus.cantidad / 5 - bus.trabajadoresExtra;
            if (extra > 0)
            {
                long precio = Dinero.Producto(extra, bus.PrecioUnidad(bus.cantidad - 1) / 100);
                // What is left of a cycle's revenue after materials, wages and taxes.
                double gana = 0.39 * bus.ventasMultiplicador * bus.gananciaXTrabajador / 5.0 * extra / Math.Max(0.1, bus.duracionNormal);
                Considera(ref mejor, new Opcion(i, TipoCompra.trabajadores, precio, Plazo(precio, gana)));
            }
        }
        return mejor;
    }

    private static double Plazo(long precio, double porSegundo) => porSegundo > 0 && precio > 0 ? precio / porSegundo : double.MaxValue;

    private static void Considera(ref Opcion mejor, Opcion c)
    {
        if (c.Plazo < mejor.Plazo) mejor = c;
    }

    private void Compra(World world, Opcion c)
    {
        if (c.Tipo == TipoCompra.unidad)
        {
            Q.compraBus[c.Linea]?.PulsacionCorta();
            return;
        }
        // The upgrades are on the line's details panel: open it, press the upgrade once its prices are in, close it.
        var panel = Q.ff?.InstPanel("Mas", c.Linea);
        if (panel is null) return;
        _pasos.Enqueue(_ => true);
        _pasos.Enqueue(_ =>
        {
            var up = panel.GetComponentInChildren<BotonesBusUpgrades>(true);
            var go = c.Tipo == TipoCompra.velocidad ? up?.botonSpeedUpgradeGO : up?.botonWorkersUpgradeGO;
            Pulsa(go);
            Pulsa(panel, "Cerrar");
            return true;
        });
    }

    // ---- managers and loans ----

    private static bool TieneManager(int i) => Q.marketing is { } m && m.managerMesesRestantes[i] > 0;

    /// <summary>
    /// Looks at a manager candidate for the line that earns most and has none: from its details panel, the hire
    /// button, and the candidate hired when his pay is a small share of what the line makes in a month.
    /// </summary>
    private bool BuscaManager(World world, double segundos)
    {
        int mejor = 0;
        float mejorMes = 0;
        for (int i = 1; i <= 10; i++)
        {
            if (Q.bus[i] is not { cantidad: > 0 } bus || TieneManager(i) || segundos - _managerVisto[i] < EsperaManager && _managerVisto[i] > 0) continue;
            if (bus.beneficioXMes > mejorMes)
            {
                mejorMes = bus.beneficioXMes;
                mejor = i;
            }
        }
        if (mejor == 0 || Q.botonAccion[mejor] is not { } boton) return false;
        // A candidate asks about a 153rd of the line's campaign a month, give or take a tenth.
        if (boton.PrecioMarketing() / 153.0 * 1.1 > mejorMes * SueldoMaximoManager) return false;
        _managerVisto[mejor] = segundos;
        var panel = Q.ff?.InstPanel("Mas", mejor);
        if (panel is null) return false;
        float mes = mejorMes;
        _pasos.Enqueue(_ => true);
        _pasos.Enqueue(_ =>
        {
            Pulsa(panel, "Contratar");
            return true;
        });
        _pasos.Enqueue(_ => true);
        _pasos.Enqueue(w =>
        {
            // The candidates shown: the best one whose pay the line affords is hired, once.
            var candidatos = w.FindComponents<ContratarEsteManager>().Where(c => !c.IsDestroyed && c.GameObject.ActiveInHierarchy).ToList();
            var elegido = candidatos.Where(c => c.miManagerSalario > 0 && c.miManagerSalario <= mes * SueldoMaximoManager)
                .OrderByDescending(c => c.miManagerCalidad).FirstOrDefault();
            if (elegido is not null)
            {
                elegido.OnClick();
                Managers++;
            }
            else if (candidatos.Count > 0) Pulsa(candidatos[0].cerrarGO);
            Pulsa(panel, "Cerrar");
            return true;
        });
        return true;
    }

    /// <summary>
    /// The shortest loan offer (0 to 2) whose instalment the unit bought with it earns every month, when that
    /// instalment is also a small share of the whole monthly profit; -1 when none is.
    /// </summary>
    private static int OfertaRazonable(Opcion c)
    {
        if (Q.prestamoMesesQuedan > 0 || Q.dinero < 0 || c.Plazo == double.MaxValue) return -1;
        double ganaAlMes = c.Precio / c.Plazo * Fecha.DiasPorMes * Fecha.Periodo;
        long beneficioMes = Q.f?.BeneficioMaxTotalCadaMes() ?? 0;
        for (int k = 0; k < Life.Prestamo.Ofertas.Length; k++)
        {
            var (meses, interes) = Life.Prestamo.Ofertas[k];
            long cuota = Life.Prestamo.Cuota(c.Precio, interes, meses);
            if (cuota <= ganaAlMes && cuota <= beneficioMes * CuotaMaxima) return k;
        }
        return -1;
    }

    /// <summary>BUY without the cash shows the loan notice: tap it, take the offer, then BUY again.</summary>
    private void PidePrestamo(int linea, int oferta)
    {
        Q.compraBus[linea]?.PulsacionCorta();
        _pasos.Enqueue(w =>
        {
            var aviso = w.FindComponents<ClickParaPedirPrestamo>().FirstOrDefault(a => !a.IsDestroyed);
            if (aviso is null) return false;
            aviso.BotonOnClick();
            return true;
        });
        _pasos.Enqueue(_ => true);
        _pasos.Enqueue(w =>
        {
            var p = w.FindComponents<Life.Prestamo>().FirstOrDefault(x => !x.IsDestroyed && x.Calculado);
            if (p is null) return false;
            Pulsa(p.GameObject, "Prestamo" + (oferta + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (Q.prestamoMesesQuedan > 0) Prestamos++;
            return true;
        });
        _pasos.Enqueue(_ =>
        {
            Q.compraBus[linea]?.PulsacionCorta();
            return true;
        });
    }

    // ---- the panels that wait for an answer ----

    private void Responde(World world)
    {
        foreach (var e in world.FindComponents<EligeHeredero>()) Pulsa(e.GameObject, "Boton");
        foreach (var d in world.FindComponents<DivorcioC>()) Pulsa(d.GameObject, "VerNuevaFamilia");
        foreach (var a in world.FindComponents<Asesinado>()) Pulsa(a.GameObject, "OK");
        foreach (var c in world.FindComponents<Carcel>()) Pulsa(c.GameObject, "OK");
        foreach (var g in world.FindComponents<Minigames.HasGanado>()) Pulsa(g.GameObject, "BotonClaim");
        foreach (var p in world.FindComponents<Minigames.HasPerdido>()) Pulsa(p.GameObject, "BotonOk");
        if (Q.bancarrota is { bancarrotaGO.ActiveSelf: true } b)
        {
            if (b.botonVenderNegociosGO is { ActiveInHierarchy: true } vender)
            {
                Pulsa(vender);
                Bancarrotas++;
            }
            else if (b.botonContinuarGO is { ActiveInHierarchy: true } seguir) Pulsa(seguir);
        }
    }

    private static void Pulsa(GameObject? go)
    {
        if (go?.GetComponent<Button>() is { IsActiveAndEnabled: true } b) b.PerformClick();
    }

    private static void Pulsa(GameObject panel, string nombre)
    {
        foreach (var b in panel.GetComponentsInChildren<Button>())
        {
            if (b.GameObject.Name != nombre || !b.IsActiveAndEnabled) continue;
            b.PerformClick();
            return;
        }
    }
}
