using System.Collections;
using System.Globalization;
using Herencia.business;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.sound;
using Herencia.ui;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.core;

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
    public const string ClaveAppUsos = "Q.appUsos";
    public const string ClaveVipTotal = "Q.disponibleVipTotal";
    public const string ClavePrestamoPagarMes = "Q.prestamoPagarMes";
    public const string PanelBienvenida = "PrimerUso_01";
    public const long DineroInicial = 1000;

    /// <summary>"es" or "en" asked for on the command line: used instead of the system language on a first start.</summary>
    public static string? IdiomaInicial { get; set; }

    /// <summary>The current line's key prefix ("bus3") while saving or loading.</summary>
    public string busNString = "";

    protected override void Awake()
    {
        Q.reset = this;
        Apertura();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.reset, this)) Q.reset = null!;
    }

    /// <summary>Counts the start; the first one picks the language and starts a game; then the saved state is read.</summary>
    public void Apertura()
    {
        Q.appUsos = Prefs.GetInt(ClaveAppUsos);
        if (Q.appUsos == 0)
        {
            Log.Info("Primer uso reiniciado. Q.AppUsos = 0");
            ZSM.MusicVolume(0.15f, true);
            ZSM.SoundVolume(1f, true);
            Idioma_SegunIdiomaDelSistemaOperativo();
            NuevoJuego();
            Q.ff?.InstPanel(PanelBienvenida);
        }
        // A counter at its top would turn negative and look like a first start again.
        if (Q.appUsos < int.MaxValue) Q.appUsos++;
        Prefs.SetInt(ClaveAppUsos, Q.appUsos);
        LeeEstado();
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

    /// <summary>Everything back to the start of a game. Gold, sex, view, answer mode, language and settings stay.</summary>
    public void NuevoJuego()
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
            if (Q.bus[i] is not { } bus) continue;
            bus.ResetPrimerUso();
            bus.PreparaNegocio();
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
        Q.valorGrupoNegocios = (Q.f ?? new F()).ValorGrupoNegocios();
        Q.busCantidadTotal = F.BusCantidad();
        // The staff panel is Q.staff only while it is open; the wage bill is the same rule either way.
        if (Q.staff is null)
        {
            Log.Info("qstaff nuull");
            Staff.CalculaSalarios();
        }
        else Q.staff.CalculaStaffSalarios();

        // Two frames let the lines finish their own first start before the best month is summed.
        yield return null;
        yield return null;

        (Q.f ?? new F()).CalculaBeneMaxMesEstable();
        Q.marketing?.Calcula_MarketingSalariosTotal();
    }

    // ---- saving ----

    /// <summary>Writes the whole game state and puts it on disk.</summary>
    public void GuardaEstado()
    {
        EstadoGuardado.GuardaLong("Q.dinero", Q.dinero);
        EstadoGuardado.GuardaLong("Q.fortunaAcuMaxPartida", Q.fortunaAcuMaxPartida);
        Prefs.SetInt("Q.fortunaLevel", (int)Q.fortunaLevel);
        Prefs.SetInt("Q.oro", Q.oro);
        Prefs.SetInt("Q.monedas", Q.monedas);
        Prefs.SetInt("Q.mesesEnRojo", Q.mesesEnRojo);
        EstadoGuardado.GuardaBool("Q.estoyGameOver", Q.estoyGameOver);
        Prefs.SetInt("Q.herederos", Q.herederos);
        Prefs.SetInt("Q.divorcios", Q.divorcios);
        Prefs.SetInt("Q.diasTotal", Q.diasTotal);
        Prefs.SetInt("Q.dia", Q.dia);
        Prefs.SetInt("Q.mes", Q.mes);
        Prefs.SetInt("Q.ano", Q.ano);
        Prefs.SetFloat("Q.vip", Q.vip);
        EstadoGuardado.GuardaLongConMarca(ClaveVipTotal, Q.disponibleVipTotal);
        Prefs.SetFloat("Q.vipPareja", Q.vipPareja);
        Prefs.SetInt("Q.diasPareja", Q.diasPareja);
        Prefs.SetInt("Q.mostrar", (int)Q.mostrar);
        Prefs.SetInt("Q.modoAuto", (int)Q.modoAuto);

        for (int i = 1; i <= 10; i++)
        {
            if (Q.bus[i] is not { } bus) continue;
            busNString = "bus" + i;
            Prefs.SetInt(busNString + "cantidad", bus.cantidad);
            Prefs.SetFloat(busNString + "llenado", bus.llenado);
            Prefs.SetFloat(busNString + "ventasMultiplicador", bus.ventasMultiplicador);
            Prefs.SetString(busNString + "problema", bus.problema.ToString());
            Prefs.SetInt(busNString + "trabajadoresExtra", bus.trabajadoresExtra);
            Prefs.SetFloat(busNString + "duracionNormal", bus.duracionNormal);
            Prefs.SetInt("Q.bus[" + i + "].speedUpgrade", bus.speedUpgrade);
            Prefs.SetInt("Q.bus[" + i + "].workersUpgrade", bus.workersUpgrade);
        }

        for (int k = 1; k <= 12; k++) Prefs.SetFloat("Q.dineroMesChart" + k, Q.dineroMesChart[k]);

        Prefs.SetInt("Q.genero", (int)Q.genero);

        if (Q.quien is { } quien)
        {
            Prefs.SetInt("maridoNum", quien.maridoNum);
            Prefs.SetInt("mujerNum", quien.mujerNum);
            Prefs.SetInt("hijaNum", quien.hijaNum);
            Prefs.SetInt("hijoNum", quien.hijoNum);
            Prefs.SetInt("maridoEdad", quien.maridoEdad);
            Prefs.SetInt("mujerEdad", quien.mujerEdad);
            Prefs.SetInt("hijaEdad", quien.hijaEdad);
            Prefs.SetInt("hijoEdad", quien.hijoEdad);
        }

        // The instalment is money: text, like every other sum that can pass the 32-bit range.
        EstadoGuardado.GuardaLongConMarca(ClavePrestamoPagarMes, Q.prestamoPagarMes);
        Prefs.SetInt("Q.prestamoMesesQuedan", Q.prestamoMesesQuedan);

        Staff.GuardaNiveles();

        if (Loc.CurrentLanguage == Loc.Spanish) Q.idioma = 1;
        else
        {
            Loc.CurrentLanguage = Loc.English;
            Q.idioma = 2;
        }
        Prefs.SetInt("Q.idioma", Q.idioma);
        Prefs.SetInt("Q.vecesQuedanDineroPorOro", Q.vecesQuedanDineroPorOro);
        Prefs.SetInt("Q.vipAvisoVecesVisto", Q.vipAvisoVecesVisto);

        Q.marketing?.GuardaDatosDeMarketingManagers();

        Prefs.Save();
    }

    // ---- loading ----

    /// <summary>Reads the whole saved state into Q, the lines, the family, the staff and the managers.</summary>
    public void LeeEstado()
    {
        Q.debug = EstadoGuardado.LeeBool("Q.debug");
        Q.idioma = Prefs.GetInt("Q.idioma");
        Idioma_Guardado();

        Q.dinero = EstadoGuardado.LeeLong("Q.dinero", 0);
        Q.fortunaAcuMaxPartida = EstadoGuardado.LeeLong("Q.fortunaAcuMaxPartida", 0);
        Q.fortunaLevel = EstadoGuardado.LeeEnum("Q.fortunaLevel", FortunaLevel.none);
        Q.oro = Prefs.GetInt("Q.oro");
        // Coins are written by the wallet at every change; they come back with the rest of the game.
        Q.monedas = Prefs.GetInt("Q.monedas");
        Q.mesesEnRojo = Prefs.GetInt("Q.mesesEnRojo");
        Q.estoyGameOver = EstadoGuardado.LeeBool("Q.estoyGameOver");
        Q.herederos = Prefs.GetInt("Q.herederos");
        Q.divorcios = Prefs.GetInt("Q.divorcios");
        Q.diasTotal = Prefs.GetInt("Q.diasTotal");
        Q.dia = Prefs.GetInt("Q.dia");
        Q.mes = Prefs.GetInt("Q.mes");
        if (Q.mes == 0) Q.mes = 1;
        else if (Q.mes < 1 || Q.mes > 12)
        {
            // The month names the label; one outside 1 to 12 names nothing.
            Log.Error($"ERROR: el mes guardado {Q.mes} no es de 1 a 12; se toma 1.");
            Q.mes = 1;
        }
        Q.ano = Prefs.GetInt("Q.ano");
        Q.anosDurados5 = EstadoGuardado.LeeBool("Q.anosDurados5");
        Q.anosDurados25 = EstadoGuardado.LeeBool("Q.anosDurados25");
        Q.anosDurados50 = EstadoGuardado.LeeBool("Q.anosDurados50");
        Q.anosDurados100 = EstadoGuardado.LeeBool("Q.anosDurados100");
        Q.anosDurados250 = EstadoGuardado.LeeBool("Q.anosDurados250");
        Q.puntuaEnFastest = EstadoGuardado.LeeBool("Q.puntuaEnFastest");
        Q.vip = EstadoGuardado.LeeFloat("Q.vip", 0f);

        UpgradeVariable_IntALong(ClaveVipTotal);
        Q.disponibleVipTotal = EstadoGuardado.LeeLong(ClaveVipTotal, 0);
        Q.disponibleVipActual = Q.disponibleVipTotal;

        Q.vipPareja = EstadoGuardado.LeeFloat("Q.vipPareja", 0f);
        Q.diasPareja = Prefs.GetInt("Q.diasPareja");
        Q.mostrar = EstadoGuardado.LeeEnum("Q.mostrar", Mostrar.beneficioXMes);
        Q.genero = Prefs.GetInt("Q.genero") == 0 ? Genero.masculino : EstadoGuardado.LeeEnum("Q.genero", Genero.masculino);
        Q.modoAuto = EstadoGuardado.LeeEnum("Q.modoAuto", ModoAuto.autoRechazar);
        Q.petisVisibles = false;

        for (int i = 1; i <= 10; i++)
            if (Q.bus[i] is { } bus) LeeNegocio(i, bus);

        for (int k = 1; k <= 12; k++) Q.dineroMesChart[k] = EstadoGuardado.LeeFloat("Q.dineroMesChart" + k, 0f);

        if (Prefs.HasKey("maridoNum") && Q.quien is { } quien)
        {
            quien.maridoNum = Prefs.GetInt("maridoNum");
            quien.mujerNum = Prefs.GetInt("mujerNum");
            quien.hijaNum = Prefs.GetInt("hijaNum");
            quien.hijoNum = Prefs.GetInt("hijoNum");
            quien.maridoEdad = Prefs.GetInt("maridoEdad");
            quien.mujerEdad = Prefs.GetInt("mujerEdad");
            quien.hijaEdad = Prefs.GetInt("hijaEdad");
            quien.hijoEdad = Prefs.GetInt("hijoEdad");
        }

        UpgradeVariable_IntALong(ClavePrestamoPagarMes);
        Q.prestamoPagarMes = EstadoGuardado.LeeLong(ClavePrestamoPagarMes, 0);
        Q.prestamoMesesQuedan = Prefs.GetInt("Q.prestamoMesesQuedan");
        Staff.CargaNiveles();

        Q.marketing?.LeeDatosDeMarketingManagers();

        if (!Prefs.HasKey("Q.vecesQuedanDineroPorOro")) Prefs.SetInt("Q.vecesQuedanDineroPorOro", 5);
        Q.vecesQuedanDineroPorOro = Prefs.GetInt("Q.vecesQuedanDineroPorOro");
        Q.vipAvisoVecesVisto = Prefs.GetInt("Q.vipAvisoVecesVisto");
        Q.batterySaver = EstadoGuardado.LeeEnum("Q.batterySaver", BatterySaverOpcion.Off);

        CalculaValoresIniciales();
    }

    /// <summary>One line's saved state.</summary>
    private void LeeNegocio(int i, Bus bus)
    {
        busNString = "bus" + i;
        int cantidad = Prefs.GetInt(busNString + "cantidad");
        if (cantidad < 0)
        {
            Log.Error($"ERROR: la línea {i} tiene {cantidad} unidades guardadas; se toma 0.");
            cantidad = 0;
        }
        bus.cantidad = cantidad;
        bus.llenado = Math.Clamp(EstadoGuardado.LeeFloat(busNString + "llenado", 0f), 0f, 1f);
        bus.ventasMultiplicador = EstadoGuardado.LeeFloat(busNString + "ventasMultiplicador", 0f);

        string problema = Prefs.GetString(busNString + "problema");
        switch (problema)
        {
            case "no": bus.problema = Problema.no; break;
            case "huelga": bus.problema = Problema.huelga; break;
            case "maquinas": bus.problema = Problema.maquinas; break;
            case "materiales": bus.problema = Problema.materiales; break;
            case "": break;
            default: Log.Error($"ERROR: el problema guardado '{problema}' de la línea {i} no existe; no se cambia."); break;
        }

        if (Prefs.HasKey("Q.bus[" + i + "].speedUpgrade"))
        {
            bus.speedUpgrade = Prefs.GetInt("Q.bus[" + i + "].speedUpgrade");
            bus.workersUpgrade = Prefs.GetInt("Q.bus[" + i + "].workersUpgrade");
            bus.trabajadoresExtra = Prefs.GetInt(busNString + "trabajadoresExtra", bus.trabajadoresExtra);
            float duracion = EstadoGuardado.LeeFloat(busNString + "duracionNormal", 0f);
            if (duracion < 0f)
            {
                // A negative cycle would run the bar backwards for ever.
                Log.Error($"ERROR: la duración guardada {duracion} de la línea {i} no es válida; se toma la inicial.");
                duracion = 0f;
            }
            bus.duracionNormal = duracion == 0f ? bus.duracionInicial : duracion;
            bus.duracion = bus.duracionNormal;
        }
        else
        {
            bus.ResetSpeedUpgrade();
            bus.ResetWorkersUpgrade();
        }
    }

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
