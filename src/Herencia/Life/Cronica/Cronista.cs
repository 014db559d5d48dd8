namespace Herencia.Life.Cronica;

/// <summary>
/// Keeps the chronicle of the game being played: follows the ruling generation every frame (best fortune, most
/// units and lines, the date and the ruler's age) and is told by the game of what ends or marks a rule (a death, a
/// murder, an heir, game over, a new game, a divorce, jail, a casino result). The chronicle is written at each
/// year's end, at each of those moments, and when the game quits or loses the focus.
/// </summary>
public class Cronista : Component
{
    static Cronista() => Herencia.Engine.Services.StaticState.Register(typeof(Cronista), ResetStatics);

    /// <summary>The one in the game screen, or null.</summary>
    public static Cronista? Actual { get; private set; }

    /// <summary>Makes the chronicle when the component is created; the file beside the saved game unless set otherwise.</summary>
    public static Func<Cronica>? Fabrica { get; set; }

    public Cronica Cronica { get; private set; } = null!;

    /// <summary>The dynasty that ended last in this run (game over), for the game-over panel's chronicle button.</summary>
    public int UltimaTerminada { get; private set; }

    private int _anoVisto;
    private bool _sucio;
    private bool _asesinado;
    private readonly Action _alSalir;
    private readonly Action<bool> _alCambiarFoco;

    public Cronista()
    {
        _alSalir = () => Guarda();
        _alCambiarFoco = foco =>
        {
            if (!foco) Guarda();
        };
    }

    protected override void Awake()
    {
        Actual = this;
        Cronica = Fabrica?.Invoke() ?? Cronica.JuntoAlGuardado();
    }

    protected override void OnEnable()
    {
        AppEvents.Quit += _alSalir;
        AppEvents.FocusChanged += _alCambiarFoco;
    }

    protected override void OnDisable()
    {
        AppEvents.Quit -= _alSalir;
        AppEvents.FocusChanged -= _alCambiarFoco;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Actual, this)) Actual = null;
    }

    /// <summary>Forgets the one of an earlier game in this process.</summary>
    public static void ResetStatics()
    {
        Actual = null;
        Fabrica = null;
    }

    protected override void Update() => Sigue();

    /// <summary>
    /// The ruling generation, started when the game's calendar has started and the chronicle has none yet. The
    /// tutorial's show game is nobody's dynasty.
    /// </summary>
    public Generacion? Reinante()
    {
        if (Q.diasTotal < 2 || Q.enTuto) return null;
        var d = Cronica.Dinastia(Q.dinastia);
        if (d.Terminada) return null;
        if (d.Ultima is null)
        {
            var m = Ahora();
            Cronica.Empieza(Q.dinastia, m, Q.herederos);
            _anoVisto = m.Ano;
            Guarda();
        }
        return d.Ultima is { Fin: FinDeReinado.gobierna } g ? g : null;
    }

    /// <summary>One look at the game; a year's end adds a point to the fortune line and writes the chronicle.</summary>
    public void Sigue()
    {
        if (Q.estoyGameOver || Reinante() is not { } g) return;
        var m = Ahora();
        if (Cronica.Observa(g, m)) _sucio = true;
        if (m.Ano != _anoVisto)
        {
            if (_anoVisto != 0 && Cronica.Busca(Q.dinastia) is { } d) Cronica.AnotaFortuna(d, m.Ano, m.Mes, m.Fortuna);
            _anoVisto = m.Ano;
            Guarda();
        }
    }

    /// <summary>Writes the chronicle when something changed since the last write.</summary>
    public void Guarda(bool aunqueNoCambie = false)
    {
        if (!_sucio && !aunqueNoCambie) return;
        _sucio = false;
        Cronica.Guarda();
    }

    /// <summary>What the chronicle reads of the game now.</summary>
    public static Momento Ahora()
    {
        int edad = 0;
        string retrato = "";
        bool mujer = Q.genero == Genero.femenino;
        if (Q.quien is { } q)
        {
            edad = mujer ? q.mujerEdad : q.maridoEdad;
            retrato = mujer ? q.mujer : q.marido;
        }
        int unidades = 0, lineas = 0;
        for (int i = 1; i < Q.bus.Length; i++)
        {
            if (Q.bus[i] is not { cantidad: > 0 } b) continue;
            unidades += b.cantidad;
            lineas++;
        }
        long fortuna = Dinero.Suma(Q.valorGrupoNegocios, Math.Max(0, Q.dinero));
        return new Momento(Q.ano, Q.mes, edad, mujer, retrato, fortuna, unidades, lineas);
    }

    // ---- what the game tells it ----

    /// <summary>The robbers shot the ruler: the heir panel that follows ends the rule as a murder.</summary>
    public static void Asesinado()
    {
        if (Actual is { } c) c._asesinado = true;
    }

    /// <summary>The heir panel is shown: the ruler has died (of age, or murdered just before).</summary>
    public static void Muere()
    {
        if (Actual is not { } c || c.Reinante() is null) return;
        var fin = c._asesinado ? FinDeReinado.asesinado : FinDeReinado.muerteNatural;
        c._asesinado = false;
        if (c.Cronica.Termina(Q.dinastia, fin, Ahora()) is not null) c.Guarda(aunqueNoCambie: true);
    }

    /// <summary>The heir has been chosen and has paid <paramref name="impuesto"/>: the new generation begins.</summary>
    public static void Hereda(long impuesto)
    {
        if (Actual is not { } c || Q.diasTotal < 2) return;
        var d = c.Cronica.Dinastia(Q.dinastia);
        if (d.Ultima is null) return; // nothing recorded of this dynasty: the heir is its first generation, seen next frame
        var m = Ahora();
        // Had the death not been told, the rule ends now, at the age and with the portrait last seen.
        var ultima = d.Ultima;
        var antes = m with { Edad = ultima.EdadFinal, Retrato = ultima.Retrato, Mujer = ultima.Mujer };
        c.Cronica.Hereda(Q.dinastia, antes, m, impuesto);
        c._asesinado = false;
        c.Guarda(aunqueNoCambie: true);
    }

    /// <summary>Game over: the dynasty ends in bankruptcy.</summary>
    public static void GameOver()
    {
        if (Actual is not { } c || c.Reinante() is null) return;
        if (c.Cronica.Termina(Q.dinastia, FinDeReinado.bancarrota, Ahora()) is not null)
        {
            c.UltimaTerminada = Q.dinastia;
            c.Guarda(aunqueNoCambie: true);
        }
    }

    /// <summary>A new game is about to start: a dynasty still ruling after a played game is left for it.</summary>
    public static void NuevaPartida()
    {
        if (Actual is not { } c || c.Reinante() is null) return;
        if (c.Cronica.Termina(Q.dinastia, FinDeReinado.nuevaPartida, Ahora()) is not null) c.Guarda(aunqueNoCambie: true);
    }

    /// <summary>A divorce.</summary>
    public static void Divorcio()
    {
        if (Actual is not { } c || c.Reinante() is not { } g) return;
        g.Divorcios++;
        c.Guarda(aunqueNoCambie: true);
    }

    /// <summary>A stay in jail.</summary>
    public static void Carcel()
    {
        if (Actual is not { } c || c.Reinante() is not { } g) return;
        g.Carcel++;
        c.Guarda(aunqueNoCambie: true);
    }

    /// <summary>A casino game on a stake ended, paying <paramref name="premio"/> (below 1: the stake was lost).</summary>
    public static void Apuesta(long premio, long apostado) => Casino(premio >= 1 ? premio : 0, premio >= 1 ? 0 : apostado);

    /// <summary>A casino game ended: <paramref name="ganado"/> won or <paramref name="perdido"/> lost (the amounts its result panel shows).</summary>
    public static void Casino(long ganado, long perdido)
    {
        if (Actual is not { } c || c.Reinante() is not { } g) return;
        if (ganado > g.MayorGananciaCasino) { g.MayorGananciaCasino = ganado; c._sucio = true; }
        if (perdido > g.MayorPerdidaCasino) { g.MayorPerdidaCasino = perdido; c._sucio = true; }
    }
}
