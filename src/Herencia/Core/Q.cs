using System.Diagnostics.CodeAnalysis;
using Herencia.Business;
using Herencia.Life;
using Herencia.Services;

namespace Herencia.Core;

/// <summary>
/// The game's blackboard: every game field and every main component, static, so any component reaches any other
/// through it. The component itself sits on the scene's main object and fills the staff table when created.
/// </summary>
public sealed class Q : Component
{
    // Every static field gets its start value in Init, which runs from the static constructor and from
    // ResetStatics; no field has an initializer of its own, so a fresh game can never inherit a stale value.

    // ---- settings and run state ----

    /// <summary>Common scale given to instantiated panels.</summary>
    public static Vector3 comunEscala;
    public static int appUsos;
    public static bool debug;
    public static bool dev;
    /// <summary>Number of the top-most panel that the back key closes.</summary>
    public static int cerrarUlti;
    /// <summary>1 Spanish, 2 English.</summary>
    public static int idioma;
    public static bool identificado;
    /// <summary>Coins of the in-game wallet.</summary>
    public static int monedas;
    public static bool enTuto;
    public static bool enMenu;
    public static bool enEvento;
    public static Pantalla pantalla;
    public static Mostrar mostrar;
    public static ModoAuto modoAuto;
    public static BatterySaverOpcion batterySaver;
    public static bool petisVisibles;
    /// <summary>The loan offer for missing money is on screen, so only one is shown.</summary>
    public static bool mostrandoDineroInsuficiente;

    // ---- money and wealth (whole dollars) ----

    public static long dinero;
    /// <summary>Gold, the second currency.</summary>
    public static int oro;
    public static float vip;
    public static float vipPareja;
    public static long valorGrupoNegocios;
    public static int busCantidadTotal;
    public static long fortunaTotal;
    public static long fortunaAcuMaxPartida;
    public static FortunaLevel fortunaLevel;
    public static long beneMaxMesEstable;
    public static long dineroParaVipMensual;
    public static long disponibleVipTotal;
    public static long disponibleVipActual;
    public static long staffSalariosTotal;
    public static long marketingSalariosTotal;
    public static long prestamoPagarMes;
    public static int prestamoMesesQuedan;
    /// <summary><see cref="diasTotal"/> when the running loan was taken: its first instalment waits a whole month.</summary>
    public static int prestamoDesdeDia;
    public static int mesesEnRojo;
    public static int busEnRojo;
    public static int vecesQuedanDineroPorOro;
    public static int vipAvisoVecesVisto;
    /// <summary>Month-end cash / 9999000 for the last twelve months, oldest at 1, newest at 12; 0 unused.</summary>
    public static float[] dineroMesChart;

    // ---- calendar and dynasty ----

    public static int diasTotal;
    public static int diasPareja;
    public static int dia;
    public static int mes;
    public static int ano;
    public static bool anosDurados5;
    public static bool anosDurados25;
    public static bool anosDurados50;
    public static bool anosDurados100;
    public static bool anosDurados250;
    public static bool puntuaEnFastest;
    public static Genero genero;
    public static int herederos;
    public static int divorcios;
    public static bool estoyGameOver;
    /// <summary>Which of this machine's dynasties the current game is (1 for the first); the leaderboards file scores under it.</summary>
    public static int dinastia;

    // ---- requests, offers and debug switches ----

    public static int petisCantidad;
    public static int petisOrden;
    public static int ofertasCantidad;
    public static bool rewardedVideo_Preparado;
    public static bool debugSinProblemas;
    public static bool debugSinBajadaVentas;
    public static bool debugSinPetis;

    // ---- staff and the per-line arrays (index 1 to 10; 0 unused) ----

    /// <summary>Staff table keyed by <see cref="Profesion"/> as int.</summary>
    public static Dictionary<int, StaffOpciones> staffDict;
    public static Bus[] bus;
    public static Ventas[] ventas;
    public static BotonAccion[] botonAccion;
    public static CompraBus[] compraBus;

    // ---- scene references, copied by Q_Asignados ----

    public static GameObject? socialPanelGO;
    public static Transform? petiTablaT;
    /// <summary>Table layout of the request cards.</summary>
    public static Component? petiTabla;
    /// <summary>Scroll view of the request list.</summary>
    public static Component? petiScrollView;
    public static GameObject? tutorialGO;

    // ---- main components; each sets itself when created ----

    public static Q? q;
    public static F? f;
    public static FF? ff;
    public static Reset? reset;
    public static Fecha? fecha;
    public static Staff? staff;
    public static Marketing? marketing;
    public static MiDebug? miDebug;
    public static TiempoDebug? tiempoDebug;
    public static OfertasOro? ofertasOro;
    public static PetiSpawnerC? petiSpawner;
    public static Petis? petis;
    public static Quien? quien;
    public static Eventos? eventos;
    public static GameOverC? gameOver;
    public static Bancarrota? bancarrota;
    public static Ofertas? ofertas;
    public static VipLevel? vipLevel;
    public static Logros? logros;
    public static GPG? gpg;
    public static GPGLogros? gpgLogros;
    public static GPGFortunaTimer? gpgFortuna;
    public static PubliVideoAds? publiVideoAds;
    public static Shop? shop;

    /// <summary>Scale set in the scene for instantiated panels; copied into <see cref="comunEscala"/> when created.</summary>
    public Vector3 _comunEscala = Vector3.One;

    static Q()
    {
        Init();
        StaticState.Register(typeof(Q), Init);
    }

    /// <summary>Puts every static field of Q and S back to its start value. Call before each new game in tests.</summary>
    public static void ResetStatics()
    {
        Init();
        S.ResetStatics();
    }

    // The component and scene references start empty (null) and are set by their components when the scene is
    // built; a read must allow for a screen that lacks one.
    [MemberNotNull(nameof(dineroMesChart), nameof(staffDict), nameof(bus), nameof(ventas), nameof(botonAccion),
        nameof(compraBus))]
    private static void Init()
    {
        comunEscala = Vector3.One;
        appUsos = 0;
        debug = false;
        dev = false;
        cerrarUlti = 0;
        idioma = 0;
        identificado = false;
        monedas = 0;
        enTuto = false;
        enMenu = false;
        enEvento = false;
        pantalla = Pantalla.juego;
        mostrar = Mostrar.beneficioXMes;
        modoAuto = ModoAuto.autoRechazar;
        batterySaver = BatterySaverOpcion.Off;
        petisVisibles = false;
        mostrandoDineroInsuficiente = false;

        dinero = 0;
        oro = 0;
        vip = 0f;
        vipPareja = 0f;
        valorGrupoNegocios = 0;
        busCantidadTotal = 0;
        fortunaTotal = 0;
        fortunaAcuMaxPartida = 0;
        fortunaLevel = FortunaLevel.none;
        beneMaxMesEstable = 0;
        dineroParaVipMensual = 0;
        disponibleVipTotal = 0;
        disponibleVipActual = 0;
        staffSalariosTotal = 0;
        marketingSalariosTotal = 0;
        prestamoPagarMes = 0;
        prestamoMesesQuedan = 0;
        prestamoDesdeDia = 0;
        mesesEnRojo = 0;
        busEnRojo = 0;
        vecesQuedanDineroPorOro = 0;
        vipAvisoVecesVisto = 0;
        dineroMesChart = new float[13];

        diasTotal = 0;
        diasPareja = 0;
        dia = 0;
        mes = 0;
        ano = 0;
        anosDurados5 = false;
        anosDurados25 = false;
        anosDurados50 = false;
        anosDurados100 = false;
        anosDurados250 = false;
        puntuaEnFastest = false;
        // Genero has no 0; a 0 means masculino everywhere it is read, so start from the value it stands for.
        genero = Genero.masculino;
        herederos = 0;
        divorcios = 0;
        estoyGameOver = false;
        dinastia = 0;

        petisCantidad = 0;
        petisOrden = 0;
        ofertasCantidad = 0;
        rewardedVideo_Preparado = false;
        debugSinProblemas = false;
        debugSinBajadaVentas = false;
        debugSinPetis = false;

        // Filled here as well as when the Q component is created, so components created before it can rely on it.
        staffDict = new Dictionary<int, StaffOpciones>(6);
        RellenaStaffDict();
        bus = new Bus[11];
        ventas = new Ventas[11];
        botonAccion = new BotonAccion[11];
        compraBus = new CompraBus[11];

        socialPanelGO = null;
        petiTablaT = null;
        petiTabla = null;
        petiScrollView = null;
        tutorialGO = null;

        q = null;
        f = null;
        ff = null;
        reset = null;
        fecha = null;
        staff = null;
        marketing = null;
        miDebug = null;
        tiempoDebug = null;
        ofertasOro = null;
        petiSpawner = null;
        petis = null;
        quien = null;
        eventos = null;
        gameOver = null;
        bancarrota = null;
        ofertas = null;
        vipLevel = null;
        logros = null;
        gpg = null;
        gpgLogros = null;
        gpgFortuna = null;
        publiVideoAds = null;
        shop = null;
    }

    /// <summary>Puts the six professions back to level 1 with their base salaries (keys in <see cref="Profesion"/> order).</summary>
    public static void RellenaStaffDict()
    {
        staffDict.Clear();
        staffDict.Add((int)Profesion.abogado, new StaffOpciones(1, 55));
        staffDict.Add((int)Profesion.broker, new StaffOpciones(1, 70));
        staffDict.Add((int)Profesion.seguridad, new StaffOpciones(1, 80));
        staffDict.Add((int)Profesion.mecanico, new StaffOpciones(1, 45));
        staffDict.Add((int)Profesion.trainer, new StaffOpciones(1, 25));
        staffDict.Add((int)Profesion.shopper, new StaffOpciones(1, 40));
    }

    protected override void Awake()
    {
        q = this;
        RellenaStaffDict();
        comunEscala = _comunEscala;
    }
}
