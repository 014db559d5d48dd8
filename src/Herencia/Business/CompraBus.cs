namespace Herencia.Business;

/// <summary>
/// The buy button of one line: a short press buys one unit, a press held longer than
/// <see cref="tiempoPulsacionLarga"/> opens the buy-several panel.
/// </summary>
public class CompraBus : Component
{
    public int num;
    public Transform? comprarFXColocacionT;
    public float cuandoPulso;
    public float tiempoPulsado;
    public float tiempoPulsacionLarga = 1.5f;

    protected override void Awake()
    {
        num = GameObject.Parent?.GetComponent<NumeroDeNegocio>()?.num ?? num;
        if (num >= 1 && num <= 10) Q.compraBus[num] = this;
        else Log.Error($"ERROR: el botón de compra '{GameObject.Name}' no está en un negocio de 1 a 10.");
        comprarFXColocacionT = FindPart("ComprarFXColocacion")?.Transform;
        if (GetComponent<Button>() is { } b)
        {
            b.Pressed += _ => OnPress(true);
            // A click, not a bare release: a drag of the list that began on the button buys nothing.
            b.Click += _ => OnPress(false);
        }
    }

    /// <summary>The button's press (true) and release (false).</summary>
    public void OnPress(bool pressed)
    {
        float ahora = World.Clock.RealTimeSinceStartup;
        if (pressed)
        {
            cuandoPulso = ahora;
            return;
        }
        tiempoPulsado = ahora - cuandoPulso;
        if (tiempoPulsado > tiempoPulsacionLarga) Q.ff?.InstPanel("ComprarVarios", num);
        else PulsacionCorta();
    }

    /// <summary>Buys one unit if the line has no problem and the cash covers it (or in debug mode).</summary>
    public void PulsacionCorta()
    {
        var bus = Q.bus[num];
        if (bus.problema != Problema.no)
        {
            if (Q.ff is { } ff) ff.InfoArriba(ff.Traduce("solucionaProblemas"));
            ZSM.Play("nopuede");
            return;
        }
        if (Q.dinero >= bus.precioNuevoBusActual || Q.debug)
        {
            StartSequence(CompraBuses(1), nameof(CompraBuses));
            return;
        }
        Q.f?.TeFaltaEsteDinero(bus.precioNuevoBusActual);
        ZSM.Play("nopuede");
    }

    /// <summary>
    /// Buys <paramref name="cuantosCompra"/> units, each at its own price, without looking at the cash (callers do).
    /// Everything but the milestone reports happens before the first frame.
    /// </summary>
    public IEnumerator CompraBuses(int cuantosCompra)
    {
        var bus = Q.bus[num];
        int antes = bus.cantidad;
        int totalAntes = F.BusCantidad();
        ZSM.Play("compra");
        if (totalAntes == 0) Q.fecha?.EmpiezaAContarDias();
        for (int k = 0; k < cuantosCompra; k++)
        {
            Q.dinero = Dinero.Resta(Q.dinero, bus.precioNuevoBusActual);
            bus.cantidad++;
            bus.ActivaYActualizaBusCantidad();
            bus.CalculaPrecioNuevoBusActual();
        }
        bus.Recalcula();
        // The button follows the line's problem: a line on strike keeps selling its fix.
        Q.botonAccion[num]?.ActualizaAspectoBotonProblema(num);
        StartSequence(NuevoBusFx());
        Q.valorGrupoNegocios = Q.f?.ValorGrupoNegocios() ?? Q.valorGrupoNegocios;
        Q.busCantidadTotal = F.BusCantidad();
        Prefs.SetInt(bus.busNum + "cantidad", bus.cantidad);

        for (int c = antes + 1; c <= bus.cantidad; c++)
        {
            Q.logros?.CompruebaUnlocks(num, c);
            Q.gpgLogros?.LogroBusCantidadTotal(totalAntes + c - antes);
            yield return null;
        }
    }

    /// <summary>The purchase effect where the button shows it.</summary>
    public IEnumerator NuevoBusFx()
    {
        var pool = World.Pools.Get("Pool2");
        // Inside the line's row: it scrolls with the list, is cut at the list's edges and stays under every panel.
        var fx = pool.Spawn("NuevoBusFx", comprarFXColocacionT?.GameObject ?? GameObject, System.Numerics.Vector3.Zero);
        yield return Wait.Seconds(1.5f);
        if (fx is not null && fx.ActiveSelf && pool.IsSpawned(fx)) pool.Despawn(fx);
    }
}
