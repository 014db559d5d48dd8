using Herencia.Life;

namespace Herencia.Minigames;

/// <summary>
/// A minigame's stake when the window closes or the game is saved in the middle of it. A decided outcome (a pocket
/// that has taken the ball, the stocks' figure on screen, which is what a sale pays) is paid as the window closes,
/// and on any other save the cash is stored as if it were. A game still undecided (the ball rolling, the reels, the
/// race) is saved with its stake and bet and opened again at the next start, where it plays to its result for the
/// stake already paid.
/// </summary>
public static class JuegoPendiente
{
    static JuegoPendiente() => Herencia.Engine.Services.StaticState.Register(typeof(JuegoPendiente), () => PorReanudar = null);

    public const string ClaveJuego = "Minijuego.pendiente";
    public const string ClaveApuesta = "Minijuego.pendienteApuesta";
    public const string ClaveReto = "Minijuego.pendienteReto";
    public const string ClaveEleccion = "Minijuego.pendienteEleccion";

    /// <summary>The games a save may hold open.</summary>
    public static readonly string[] Juegos =
    [
        Ruleta.Ruleta.Plantilla, Slot.SlotMachine.Plantilla, Caballos.CarreraDeCaballos.Plantilla,
        Coches.CarreraCochesJS.Plantilla,
    ];

    /// <summary>The undecided game the last load found, to open again once the game screen is up.</summary>
    public static ApuestaEnJuego? PorReanudar;

    /// <summary>The stakes in play in a world.</summary>
    public static IEnumerable<(IJuegoConApuesta juego, ApuestaEnJuego apuesta)> EnJuego(World world)
    {
        foreach (var j in world.FindComponents<IJuegoConApuesta>(includeInactive: true))
            if (j is Component { IsDestroyed: false, GameObject.IsDestroyed: false } && j.EnJuego is { } a)
                yield return (j, a);
    }

    /// <summary>What a save records: the first undecided game, if any.</summary>
    public static ApuestaEnJuego? SinDecidir(World? world)
    {
        if (world is null) return null;
        foreach (var (_, a) in EnJuego(world))
            if (!a.Decidido) return a;
        return null;
    }

    /// <summary>The money the decided outcomes in play will put into the cash.</summary>
    public static long Decidido(World world)
    {
        long total = 0;
        foreach (var (_, a) in EnJuego(world))
            if (a.Decidido) total = Dinero.Suma(total, a.AlCajon);
        return total;
    }

    /// <summary>The window closes: each decided outcome is paid into the cash, once.</summary>
    public static void SaldaAlCerrar(World world)
    {
        foreach (var (j, a) in EnJuego(world).ToList())
        {
            if (!a.Decidido) continue;
            Q.dinero = Dinero.Suma(Q.dinero, a.AlCajon);
            j.SaldadoAlCerrar();
        }
    }

    /// <summary>
    /// Writes the undecided game in play with the rest of the saved game, or takes its keys away when there is none
    /// (the keys exist only while a game is in play).
    /// </summary>
    public static void Guarda(World? world)
    {
        if (SinDecidir(world) is { } a)
        {
            Prefs.SetString(ClaveJuego, a.Juego);
            EstadoGuardado.GuardaLong(ClaveApuesta, a.Apuesta);
            EstadoGuardado.GuardaLong(ClaveReto, a.Reto);
            Prefs.SetInt(ClaveEleccion, a.Eleccion);
            return;
        }
        foreach (var k in (string[])[ClaveJuego, ClaveApuesta, ClaveReto, ClaveEleccion]) Prefs.DeleteKey(k);
    }

    /// <summary>Reads what the save holds; a game the save names wrongly, or no stake, is left out and logged.</summary>
    public static void Lee()
    {
        PorReanudar = null;
        if (!Prefs.HasKey(ClaveJuego)) return;
        Lee(Prefs.GetString(ClaveJuego, ""), EstadoGuardado.LeeLong(ClaveApuesta, 0, 0, long.MaxValue),
            EstadoGuardado.LeeLong(ClaveReto, 0, 0, long.MaxValue), EstadoGuardado.LeeInt(ClaveEleccion, -1, -1, 99));
    }

    private static void Lee(string juego, long apuesta, long reto, int eleccion)
    {
        PorReanudar = null;
        if (juego.Length == 0) return;
        if (!Juegos.Contains(juego) || apuesta <= 0)
        {
            Log.Error($"ERROR: the saved game in play '{juego}' with a stake of {apuesta} is not one the game opens; it is left out.");
            return;
        }
        PorReanudar = new ApuestaEnJuego(juego, apuesta, reto, eleccion, false, 0);
    }

    /// <summary>Opens the saved game again for its stake, the bet placed as it was. True when one was opened.</summary>
    public static bool Reanuda()
    {
        if (PorReanudar is not { } a || Q.ff is null) return false;
        PorReanudar = null;
        var go = Q.ff.InstPanel(a.Juego);
        if (go is null) return false;
        foreach (var c in go.GetComponentsInChildren<IApuestaMiniJuego>(includeInactive: true)) c.PonApuesta(a.Apuesta, a.Reto);
        if (a.Eleccion >= 0 && go.GetComponentInChildren<Ruleta.Ruleta>(includeInactive: true) is { } r)
            r.StartSequence(ApuestaLuego(r, (Ruleta.Apuesta)a.Eleccion));
        if (a.Eleccion >= 1 && go.GetComponentInChildren<Caballos.CarreraDeCaballos>(includeInactive: true) is { } carrera)
            carrera.StartSequence(CaballoLuego(carrera, a.Eleccion));
        Log.Info($"The {a.Juego} left in play with a stake of {a.Apuesta} is played again.");
        return true;
    }

    // The race takes its bet once its set-up has read the stake.
    private static IEnumerator CaballoLuego(Caballos.CarreraDeCaballos c, int caballo)
    {
        while (!c.Preparada) yield return null;
        c.EligeCaballo(caballo);
    }

    // The wheel takes a bet once its set-up has read the stake.
    private static IEnumerator ApuestaLuego(Ruleta.Ruleta r, Ruleta.Apuesta apuesta)
    {
        yield return null;
        yield return null;
        r.Apuesta_(apuesta);
    }
}
