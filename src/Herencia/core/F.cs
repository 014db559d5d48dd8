using System.Collections;
using Herencia.business;
using Herencia.Engine.Core;
using Herencia.Engine.Text;
using Herencia.life;
using Herencia.minigames;
using Herencia.sound;

namespace Herencia.core;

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
        return years + " years, " + months + " months, " + NumberFormat.Format(days, "00") + " days";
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
    public virtual void CalculaBeneMaxMesEstable()
    {
        Q.beneMaxMesEstable = 0;
        foreach (var b in Lines())
            if (b.cantidad > 0) Q.beneMaxMesEstable += (long)(b.beneficioMax / b.duracion * 3f);
        if (Q.beneMaxMesEstable <= 0)
        {
            // All lines losing: the allowance keeps its last value.
            Q.beneMaxMesEstable = 0;
            return;
        }
        Q.dineroParaVipMensual = (long)(Q.beneMaxMesEstable / 100f * 20f);
    }

    /// <summary>What every owned unit cost: the first price, then each further unit at its own price.</summary>
    public virtual long ValorGrupoNegocios()
    {
        long total = 0;
        foreach (var b in Lines())
        {
            if (b.cantidad <= 0) continue;
            total += b.precioNuevoBusInicial;
            for (int k = 2; k <= b.cantidad; k++) total += (long)(Incrementador(k - 1) * b.precioNuevoBusInicial);
        }
        return total;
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
    public virtual long BeneficioMaxTotalCadaMes()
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
        var fx = pool.Spawn(plantilla, ui.UiRoot.Get(World), System.Numerics.Vector3.Zero);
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
