namespace Herencia.Life;

/// <summary>
/// Decides when a request is due (every 10 to 30 seconds, never while paused) and draws its kind.
/// Reached as <see cref="Q.petiSpawner"/>.
/// </summary>
public class PetiSpawnerC : Component
{
    /// <summary>Most live cards at once.</summary>
    public int petisMaximas = 10;

    /// <summary>The least a request may cost: twice the monthly VIP allowance.</summary>
    public long valorMinimo;

    protected override void Awake()
    {
        Q.petiSpawner = this;
        Q.petisCantidad = 0;
    }

    protected override void Start() => StartSequence(Arranca(), nameof(Arranca));

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.petiSpawner, this)) Q.petiSpawner = null;
    }

    private IEnumerator Arranca()
    {
        yield return null;
        CalculaValorMinimo();
        StartSequence(PetiSpawner(), nameof(PetiSpawner));
    }

    public void CalculaValorMinimo() => valorMinimo = 2 * Q.dineroParaVipMensual;

    /// <summary>The spawner loop: a card when one is due and can be paid, then a wait of 10 to 30 seconds.</summary>
    public IEnumerator PetiSpawner()
    {
        var espera = new WaitSecondsReused();
        while (true)
        {
            IntentaPeti();
            espera.Seconds = World.Random.Range(10f, 30f);
            yield return espera;
        }
    }

    /// <summary>Makes a card when the game runs, the budget allows one and the list has room.</summary>
    public void IntentaPeti()
    {
        if (Q.pantalla == Pantalla.pausa || Q.debugSinPetis) return;
        CalculaValorMinimo();
        if (valorMinimo > 10 && Q.disponibleVipActual > valorMinimo && Q.petisCantidad < petisMaximas
            && Q.pantalla != Pantalla.pausa && Q.disponibleVipTotal > 50)
            CreaPeti();
    }

    /// <summary>Draws a kind from 1 to 100 and builds its card.</summary>
    public Peti? CreaPeti()
    {
        var petis = Q.petis;
        if (petis is null) return null;
        int a = World.Random.Range(1, 101);
        TipoDePeti? tipo = a switch
        {
            <= 4 => TipoDePeti.carreraDeCaballos,
            <= 9 => TipoDePeti.ruleta,
            <= 14 => TipoDePeti.slotMachine,
            <= 19 => TipoDePeti.inversion,
            <= 24 => TipoDePeti.evadirImpuestos,
            <= 27 => TodasConDosUnidades() ? TipoDePeti.venderEmpresas : null,
            28 => World.Random.Range(0, 15) > Peti.NivelStaff(Profesion.seguridad) ? TipoDePeti.secuestro : null,
            <= 30 => World.Random.Range(0, 15) > Peti.NivelStaff(Profesion.seguridad) ? TipoDePeti.robo : null,
            <= 34 => TipoDePeti.lluviaMillones,
            <= 42 => TipoDePeti.carreraCoches,
            _ => null,
        };
        if (tipo is { } t && SePuedeJugar(t))
            return petis.MiniGame(t, t == TipoDePeti.lluviaMillones ? 0 : valorMinimo);
        return petis.Normal(valorMinimo);
    }

    /// <summary>
    /// A card is only offered when accepting it can be carried out: its minigame panel exists, and for events the
    /// event handler is in the scene. Otherwise a family wish takes its place.
    /// </summary>
    public bool SePuedeJugar(TipoDePeti tipo)
    {
        if (Peti.PanelDe(tipo) is { } panel) return World.Templates.Has(panel);
        if (tipo is TipoDePeti.evadirImpuestos or TipoDePeti.venderEmpresas or TipoDePeti.secuestro or TipoDePeti.robo)
            return Q.eventos is not null;
        return true;
    }

    private static bool TodasConDosUnidades()
    {
        for (int n = 1; n <= 10; n++)
            if (n >= Q.bus.Length || Q.bus[n] is not { } b || b.cantidad < 2) return false;
        return true;
    }

    /// <summary>The tutorial's card: a family wish out of a set budget.</summary>
    public Peti? CreaPeti_ParaTutorial()
    {
        Q.dinero = 30000;
        Q.disponibleVipActual = 5000;
        Q.disponibleVipTotal = 5000;
        Q.dineroParaVipMensual = 2000;
        return Q.petis?.Normal(valorMinimo);
    }
}
