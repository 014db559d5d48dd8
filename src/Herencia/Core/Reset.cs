using Herencia.Business;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Core;

/// <summary>
/// Brings the game state into being at start and keeps it on the device: counts the application's starts, starts a
/// new game and shows the welcome panel on the very first, reads the saved state into Q and the ten lines, writes it
/// back (<see cref="GuardaEstado"/>) and starts new games (<see cref="NuevoJuego"/>).
/// </summary>
/// <remarks>
/// It runs its opening sequence when created, so the scene adds it after every component it reaches through Q:
/// the lines then prepare themselves (their Start) with the loaded state already in place.
/// </remarks>
public class Reset : Component
{
    static Reset() => StaticState.Register(typeof(Reset), () =>
    {
        IdiomaInicial = null;
        _staffAvisado = false;
    });

    public const string ClaveAppUsos = "Q.appUsos";
    public const string ClaveVipTotal = "Q.disponibleVipTotal";
    public const string ClavePrestamoPagarMes = "Q.prestamoPagarMes";
    public const string PanelBienvenida = "PrimerUso_01";
    public const long DineroInicial = 1000;

    /// <summary>"es" or "en" asked for on the command line: used instead of the system language on a first start.</summary>
    public static string? IdiomaInicial { get; set; }

    private static bool _staffAvisado;

    /// <summary>The current line's key prefix ("bus3") while saving or loading.</summary>
    public string busNString = "";

    protected override void Awake()
    {
        Q.reset = this;
        Apertura();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.reset, this)) Q.reset = null;
    }

    /// <summary>Counts the start; the first one picks the language and starts a game; then the saved state is read.</summary>
    public void Apertura()
    {
        Q.appUsos = Prefs.GetInt(ClaveAppUsos);
        // A first start left half-way (closed at the welcome, the choice or the tutorial) is a first start again.
        if (Prefs.GetInt(ClavePrimerUsoPendiente) == 1) Q.appUsos = 0;
        if (Q.appUsos == 0)
        {
            Log.Info("Primer uso reiniciado. Q.AppUsos = 0");
            ZSM.MusicVolume(0.15f, true);
            ZSM.SoundVolume(1f, true);
            Idioma_SegunIdiomaDelSistemaOperativo();
            NuevoJuego();
            Prefs.SetInt(ClavePrimerUsoPendiente, 1);
            Q.ff?.InstPanel(PanelBienvenida);
        }
        // A counter at its top would turn negative and look like a first start again.
        if (Q.appUsos < int.MaxValue) Q.appUsos++;
        Prefs.SetInt(ClaveAppUsos, Q.appUsos);
        LeeEstado();
        RetomaPendientes();
    }

    // ---- what a start must finish: the first start's walk-through, a death whose heir is not chosen yet ----

    /// <summary>1 from a first start until the player has gone through it (welcome, choice and tutorial).</summary>
    public const string ClavePrimerUsoPendiente = "Q.primerUsoPendiente";

    /// <summary>The inheritance tax, as decimal text, of a death whose heir panel was left open; missing otherwise.</summary>
    public const string ClaveHerenciaPendiente = "Q.herenciaPendiente";

    /// <summary>
    /// The day count (<c>Q.diasTotal</c>) on which the running loan was taken; the first instalment falls due at the
    /// first month's end a whole month later. Older saves lack it (0): their loans are charged as before.
    /// </summary>
    public const string ClavePrestamoDesdeDia = "Q.prestamoDesdeDia";

    /// <summary>The first start has been gone through: later starts are ordinary ones.</summary>
    public static void PrimerUsoHecho()
    {
        if (!Prefs.HasKey(ClavePrimerUsoPendiente)) return;
        Prefs.DeleteKey(ClavePrimerUsoPendiente);
        Prefs.Save();
    }

    // A death is settled only by choosing the heir: one left open comes back with the tax it was shown with.
    private void RetomaPendientes()
    {
        if (Prefs.HasKey(ClaveHerenciaPendiente)) Life.EligeHeredero.Retoma(EstadoGuardado.LeeLong(ClaveHerenciaPendiente, 0));
    }

    // ---- language ----

    /// <summary>Spanish for a device in Spanish, Basque or Catalan, English otherwise; the command line may choose.</summary>
    public void Idioma_SegunIdiomaDelSistemaOperativo()
    {
        bool espanol = IdiomaInicial?.ToLowerInvariant() switch
        {
            "es" => true,
            "en" => false,
            _ => Device.SystemLanguage is "Spanish" or "Basque" or "Catalan",
        };
        Loc.CurrentLanguage = espanol ? Loc.Spanish : Loc.English;
        Q.idioma = espanol ? 1 : 2;
        Prefs.SetInt("Q.idioma", Q.idioma);
    }

    public void Idioma_Guardado() => Loc.CurrentLanguage = Q.idioma == 1 ? Loc.Spanish : Loc.English;

    // ---- new game ----

    /// <summary>Everything back to the start of a game, the next dynasty. Gold, sex, view, answer mode, language and settings stay.</summary>
    public void NuevoJuego()
    {
        Life.Cronica.Cronista.NuevaPartida();
        NuevaDinastia();
        NuevoJuegoMismaDinastia();
    }

    /// <summary>A new game that keeps the dynasty's number (the tutorial's show ending, whose calendar ran).</summary>
    public void NuevoJuegoMismaDinastia()
    {
        Q.pantalla = Pantalla.juego;
        Q.f?.LimpiaPoolPetis();

        Q.dinero = DineroInicial;
        Q.fortunaLevel = FortunaLevel.none;
        Q.fortunaAcuMaxPartida = 0;
        Q.mesesEnRojo = 0;
        Q.estoyGameOver = false;
        Prefs.SetInt("Q.estoyGameOver", 0);

        Q.puntuaEnFastest = true;
        Prefs.SetInt("Q.puntuaEnFastest", 1);

        Q.herederos = 0;
        Prefs.DeleteKey(ClaveHerenciaPendiente);
        Q.divorcios = 0;
        Q.disponibleVipTotal = 0;
        Q.disponibleVipActual = 0;
        Q.vip = 1f;
        Q.vipPareja = 1f;

        Q.beneMaxMesEstable = 0;
        Q.busEnRojo = 0;
        Q.petisCantidad = 0;
        Q.petisOrden = 0;

        Q.fecha?.ParaDeContarDias();
        Q.diasTotal = 1;
        var hoy = Device.Now;
        Q.dia = hoy.Day;
        Q.mes = hoy.Month;
        Q.ano = hoy.Year;
        Q.diasPareja = 1;
        Q.fecha?.ActualizaFecha();

        for (int i = 1; i <= 10; i++)
        {
            Q.botonAccion[i]?.ResetNuevoJuego();
            if (Q.bus[i] is not { } bus) continue;
            bus.ResetPrimerUso();
            bus.PreparaNegocio();
            Q.ventas[i]?.ResetNuevoJuego();
        }

        for (int k = 1; k <= 12; k++)
        {
            Q.dineroMesChart[k] = 0f;
            Prefs.SetFloat("Q.dineroMesChart" + k, 0f);
        }

        if (Q.quien is { } quien)
        {
            quien.NuevaFamilia();
            quien.AsignaSpritesDeFamilia();
        }

        Q.prestamoMesesQuedan = 0;
        Q.prestamoPagarMes = 0;
        Q.mostrandoDineroInsuficiente = false;

        Q.RellenaStaffDict();

        Q.vecesQuedanDineroPorOro = 5;
        Prefs.SetInt("Q.vecesQuedanDineroPorOro", 5);

        Q.marketing?.ResetNuevoJuego();

        CalculaValoresIniciales();
        GuardaEstado();
    }

    // ---- derived values ----

    /// <summary>Group value, units, wages and the best stable month, once the lines have prepared themselves.</summary>
    public void CalculaValoresIniciales()
    {
        StopSequence(nameof(CalculaValoresIniciales));
        StartSequence(CalculaValoresIniciales_IE(), nameof(CalculaValoresIniciales));
    }

    private IEnumerator CalculaValoresIniciales_IE()
    {
        Q.valorGrupoNegocios = F.ValorGrupo();
        Q.busCantidadTotal = F.BusCantidad();
        // The staff panel is Q.staff only while it is open; the wage bill is the same rule either way.
        if (Q.staff is null)
        {
            // Usual at start, when the staff panel is closed: a note for the developer, once.
            if (!_staffAvisado) Log.Debug("qstaff nuull");
            _staffAvisado = true;
            Staff.CalculaSalarios();
        }
        else Q.staff.CalculaStaffSalarios();

        // Two frames let the lines finish their own first start before the best month is summed.
        yield return null;
        yield return null;

        F.CalculaBeneMax();
        Q.marketing?.Calcula_MarketingSalariosTotal();
    }

    // ---- saving ----

    /// <summary>Writes the whole game state (every field of <see cref="CamposGuardados"/>) and puts it on disk.</summary>
    public void GuardaEstado()
    {
        CamposGuardados.GuardaTodo();
        Minigames.JuegoPendiente.Guarda(World);
        Prefs.Save();
    }

    // ---- loading ----

    /// <summary>Reads the whole saved state (every field of <see cref="CamposGuardados"/>) into Q, the lines, the family, the staff and the managers.</summary>
    public void LeeEstado()
    {
        EstadoGuardado.Danos = 0;
        Services.Promo.CodigosUsados.Actuales.Migra(Prefs.Current, Services.Ajustes.Actuales);
        var danados = CamposGuardados.LeeTodo();
        Minigames.JuegoPendiente.Lee();
        // A damaged value takes its default and the next save overwrites it: keep the file as it was first.
        if (EstadoGuardado.Danos > 0 && Prefs.Current.KeepCopy() is { } copia)
            Log.Error($"ERROR: {EstadoGuardado.Danos} saved value(s) were damaged; the saved game is kept as {copia}");
        int reparados = Repara(danados);
        AvisaReparacion(danados.Count, reparados);
        Q.petisVisibles = false;
        LeeDinastia();
        CalculaValoresIniciales();
    }

    /// <summary>
    /// A damaged value whose backup (the save before the last, seconds older) is sound takes the backup's value
    /// instead of its default: a fortune is not lost to one bad byte. Returns how many were taken from it.
    /// </summary>
    private static int Repara(List<CampoGuardado> danados)
    {
        if (danados.Count == 0 || Prefs.Current.ReadBackup() is not { } backup) return 0;
        int reparados = 0;
        foreach (var c in danados)
        {
            if (!backup.HasKey(c.Clave) || c.Revisa(backup) is not null) continue;
            Prefs.Current.CopyFrom(backup, c.Clave);
            int antes = EstadoGuardado.Danos;
            c.Lee();
            if (EstadoGuardado.Danos != antes) continue;
            reparados++;
            Log.Warning($"El valor guardado '{c.Clave}' se toma de la copia de seguridad.");
        }
        return reparados;
    }

    /// <summary>Says once, on screen, that the saved game was repaired and from what.</summary>
    private static void AvisaReparacion(int danados, int reparados)
    {
        var store = Prefs.Current;
        string? texto = null;
        if (store.StartedAfresh) texto = Loc.Traduce("guardado.reparado.nuevo");
        else if (store.LoadedFromBackup) texto = Loc.Traduce("guardado.reparado.backup");
        else if (danados > 0)
            texto = string.Format(CultureInfo.InvariantCulture, Loc.Traduce("guardado.reparado.valores"), danados, reparados, danados - reparados);
        if (texto is null || Q.ff is not { } ff) return;
        ff.InfoArriba(texto);
    }

    // ---- the dynasty's number (leaderboards) ----

    public const string ClaveDinastia = "Q.dinastia";

    /// <summary>
    /// A new game after one that was played (its calendar ran) is the next dynasty of this machine; the number
    /// outlives the games. Starting again from a game nobody played keeps its number.
    /// </summary>
    private static void NuevaDinastia()
    {
        if (Q.dinastia >= 1 && Q.diasTotal <= 1) return;
        Q.dinastia = Math.Max(Prefs.GetInt(ClaveDinastia), Q.dinastia) + 1;
        Prefs.SetInt(ClaveDinastia, Q.dinastia);
    }

    /// <summary>A save from before the number existed is the first dynasty; the key is written at the next new game.</summary>
    private static void LeeDinastia() => Q.dinastia = Math.Max(1, Prefs.GetInt(ClaveDinastia));

    /// <summary>
    /// Converts a key that older saves kept as a 32-bit int into the decimal text every money key holds now, once.
    /// A key that already holds text is kept as it is.
    /// </summary>
    public void UpgradeVariable_IntALong(string key) => UpgradeIntALong(key);

    public static void UpgradeIntALong(string key)
    {
        string marca = key + EstadoGuardado.SufijoUpgraded;
        if (Prefs.HasKey(marca)) return;
        if (Prefs.Current.KindOf(key) != PrefKind.String)
            Prefs.SetString(key, Prefs.GetInt(key, 0).ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt(marca, 1);
    }
}
