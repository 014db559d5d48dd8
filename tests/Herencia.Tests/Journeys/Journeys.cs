using Herencia.Core;
using Herencia.Engine.Storage;

namespace Herencia.Tests.Journeys;

/// <summary>
/// The journeys a player makes, each from the first start of a fresh game. Each asserts what the player sees and what
/// is saved. The reach check plays them all and looks at what they opened.
/// </summary>
public static partial class Journeys
{
    public static readonly IReadOnlyDictionary<string, Action<Journey>> All = new Dictionary<string, Action<Journey>>
    {
        ["first start"] = FirstStart,
        ["buy one, hold for ten"] = BuyOneHoldForTen,
        ["every button opens its panel, back closes it"] = PanelsOpenAndClose,
        ["line details, upgrades and a manager"] = LineDetails,
        ["a problem and its fix"] = ProblemFixed,
        ["a loan when money is short"] = Loan,
        ["free offers from the offers button"] = FreeOffers,
        ["gold offers"] = GoldOffers,
        ["language switch in the options"] = LanguageSwitch,
        ["amounts follow the language"] = AmountsFollowTheLanguage,
        ["a Spanish game reads in Spanish"] = SpanishThroughout,
        ["new game from the options"] = NewGameFromOptions,
        ["music and sound from the options"] = SoundFromOptions,
        ["what the bars show, from the selector"] = BarView,
        ["requests: accept and refuse"] = Requests,
        ["bankruptcy and its sale"] = Bankruptcy,
        ["game over and the new game after it"] = GameOver,
        ["the roulette from the casino menu"] = j => Minigame(j, "Ruleta", "Ruleta_PF/Ventana/Pagina1/Reds"),
        ["the slot machine from the casino menu"] = j => Minigame(j, "SlotMachine", "SlotMachine_PF/Ventana/Girar"),
        ["the horse race from the casino menu"] = j => Minigame(j, "CarreraDeCaballos", "CarreraDeCaballos_PF/Ventana/Pista/Caballo 1"),
        ["the stock market from the casino menu"] = j => Minigame(j, "Inversion", "Inversion_PF/Ventana/Vender", firstWait: 3, avoid: true),
        ["achievements and leaderboards from the fortune chip"] = AchievementsAndLeaderboards,
        ["a promo code, then developer mode"] = PromoCodeAndDeveloper,
        ["developer tools in developer mode"] = DeveloperTools,
        ["the saved game out and back in, and the keys"] = SavedGameAndKeys,
        ["a rewarded break pays the free offers"] = RewardedBreak,
        ["the rating prompt on the fifth use"] = RatingPrompt,
        ["a driving race from a request card"] = DrivingRace,
        ["a death at the year's end and the heir"] = DeathAndHeir,
        ["a neglected spouse asks for the divorce"] = Divorce,
        ["a cash rain from a request card"] = CashRain,
        ["coins and bills fall with the cash rain"] = CashRainCoins,
        ["a lost stake won back by a rewarded break"] = StakeWonBack,
        ["a damaged saved game takes its backup's cash and says so"] = DamagedSaveRepaired,
        ["a tax evasion that ends in jail"] = Jail,
        ["a refused robbery, the murder and the heir"] = Murder,
        ["a death, the heir, and two generations in the chronicle"] = ChronicleOfTwoGenerations,
        ["game over, then the chronicle from the game-over panel"] = ChronicleAfterGameOver,
    };

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte> Played = new();

    /// <summary>
    /// Plays one journey in a fresh game, every time it is asked: a journey's test passes only by playing it. What it
    /// reaches is kept in <see cref="Journey.Reached"/>.
    /// </summary>
    public static void Play(string name)
    {
        using (var j = new Journey()) All[name](j);
        Played.TryAdd(name, 0);
    }

    /// <summary>Plays every journey this process has not played to its end yet (the reach check needs them all).</summary>
    public static void PlayTheRest()
    {
        foreach (var name in All.Keys)
            if (!Played.ContainsKey(name)) Play(name);
    }

    private const string Bienvenida = "UI Root/" + PrimerUsoPlantilla.Nombre;
    private const string Linea1 = "UI Root/Negocios/Lista/Negocio 01";

    public static void FirstStart(Journey j)
    {
        Assert.True(j.Shown("UI Root/" + Herencia.Services.PrivacyPolicyCheck.Panel));
        j.AcceptPrivacy();
        Assert.False(j.Shown("UI Root/" + Herencia.Services.PrivacyPolicyCheck.Panel));
        Assert.True(j.Shown(Bienvenida));
        j.Tap(Bienvenida + "/Ventana/English");
        j.Tap(Bienvenida + "/Ventana/Jugar");
        j.Wait(1);
        Assert.False(j.Shown(Bienvenida));
        Assert.True(j.Shown("UI Root/ChooseYourGender_PF"));
        j.Tap("UI Root/ChooseYourGender_PF/Ventana/Femenino/Boton");
        j.Wait(1);
        Assert.False(j.Shown("UI Root/ChooseYourGender_PF"));
        Assert.True(j.Shown("UI Root/Tutorial"));
        Assert.True(Q.enTuto);
        j.FinishTutorial();
        var tuto = j.World.FindComponents<Herencia.Life.Tutorial.Tutorial>(includeInactive: true).Single();
        Assert.Equal(tuto.pasos.Length - 1, tuto.pasoNum);
        Assert.False(Q.enTuto);
        // The game screen, from a fresh start: the first line for sale, the bottom bar, the cash.
        Assert.Contains("Staff", j.Texts());
        Assert.Contains("Ice Cream Parlour", j.Texts());
        Assert.Equal(1000, Q.dinero);
        Assert.Equal("1", j.Saved(Reset.ClaveAppUsos));

        // Leaving and coming back: no welcome, no tutorial, the same player.
        j.Restart();
        Assert.False(j.Shown(Bienvenida));
        Assert.False(j.Shown("UI Root/ChooseYourGender_PF"));
        Assert.False(j.Shown("UI Root/Tutorial"));
        Assert.Equal(Genero.femenino, Q.genero);
        Assert.Equal("2", j.Saved(Reset.ClaveAppUsos));
    }

    /// <summary>Past the first start, then the app started again on the same save with <paramref name="dinero"/> in cash.</summary>
    private static void Rich(Journey j, long dinero)
    {
        j.PassFirstStart();
        j.Restart(() => EstadoGuardado.GuardaLong("Q.dinero", dinero));
        Assert.Equal(dinero, Q.dinero);
    }

    public static void BuyOneHoldForTen(Journey j)
    {
        j.PassFirstStart();
        j.Tap(Linea1 + "/Comprar");
        j.Wait(0.5);
        Assert.Equal(1, Q.bus[1].cantidad);
        Assert.Equal(900, Q.dinero);
        Assert.Equal("1", j.Text(Linea1 + "/IconoInfo Fijo/fondo cantidad"));
        Assert.Equal("1", j.Saved("bus1cantidad"));

        j.Restart(() => EstadoGuardado.GuardaLong("Q.dinero", 1_000_000));
        j.Hold(Linea1 + "/Comprar", 2);
        Assert.True(j.Shown("UI Root/ComprarVarios"));
        j.Tap("Buy10");
        j.Wait(1);
        Assert.Equal(11, Q.bus[1].cantidad);
        j.Back();
        j.Wait(1);
        Assert.False(j.Shown("UI Root/ComprarVarios"));
        Assert.Equal("11", j.Saved("bus1cantidad"));
    }

    public static void PanelsOpenAndClose(Journey j)
    {
        j.PassFirstStart();
        (string boton, string panel)[] pares =
        {
            (Linea1 + "/IconoInfo Fijo/Icono", "Mas"),
            ("UI Root/Abajo/Peticiones", "UI Root/Peticiones"),
            ("UI Root/Abajo/Minijuegos", "MenuMinigames_PF"),
            ("UI Root/Abajo/Staff", "Staff_PF"),
            ("UI Root/Abajo/Familia", "Familia_PF"),
            ("UI Root/Abajo/Cuentas", "Balance_PF"),
            ("UI Root/Arriba/Fecha", "CreditHistory_PF"),
            ("UI Root/Arriba/Dinero", "Balance_PF"),
            ("UI Root/Arriba/BotonOpciones", "Opciones_PF"),
            ("UI Root/Vip/Barras VIP", "VipInfo_PF"),
            ("UI Root/Vip/Boton Oro", "OfertasOro_PF"),
            ("UI Root/Vip/Boton Ofertas", "Ofertas_PF"),
            (Linea1 + "/IconoInfo Fijo/Icono", "Mas"),
        };
        foreach (var (boton, nombre) in pares)
        {
            var panel = nombre.StartsWith("UI Root/", StringComparison.Ordinal) ? nombre : "UI Root/" + nombre;
            j.Tap(boton);
            j.Wait(0.5);
            Assert.True(j.Shown(panel), $"{boton} did not open {panel}\n{j.Screen()}");
            j.Back();
            j.Wait(1);
            Assert.False(j.Shown(panel), $"the back key left {panel} open\n{j.Screen()}");
            Assert.False(j.Shown("UI Root/Exit"), $"the back key over {panel} asked to leave");
        }
        // With nothing open, the back key asks whether to leave.
        j.Back();
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/Exit"));
    }

    public static void LineDetails(Journey j)
    {
        Rich(j, 10_000_000);
        j.Hold(Linea1 + "/Comprar", 2);
        j.Tap("Buy10");
        j.Wait(0.5);
        j.Back();
        j.Wait(1);
        j.Tap(Linea1 + "/IconoInfo Fijo/Icono");
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/Mas"));
        Assert.Contains("Ice Cream Parlour", j.Text("UI Root/Mas"));
        var antes = Q.dinero;
        int velocidad = Q.bus[1].speedUpgrade;
        j.Tap("Boton SpeedUpgrade");
        j.Wait(0.5);
        Assert.Equal(velocidad + 1, Q.bus[1].speedUpgrade);
        Assert.True(Q.dinero < antes);
        int trabajadores = Q.bus[1].workersUpgrade;
        j.Tap("Boton WorkersUpgrade");
        j.Wait(0.5);
        Assert.Equal(trabajadores + 1, Q.bus[1].workersUpgrade);

        j.Tap("Contratar");
        j.Wait(0.5);
        Assert.True(j.Shown("ContratarMarketingManager"), j.Screen());
        j.Tap("ContratarMarketingManager/Ventana/Candidato 1/Contratar");
        j.Wait(0.5);
        Assert.False(j.Shown("ContratarMarketingManager"));
        Assert.True(j.Shown("Mas/Ventana/Manager/ConManager"));
    }

    public static void ProblemFixed(Journey j)
    {
        Rich(j, 100_000_000_000);
        // Five lines on screen, so that a problem on any of them can be seen and fixed.
        for (int n = 1; n <= 5; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        int linea = 0;
        Assert.True(j.WaitUntil(() => (linea = Enumerable.Range(1, 5).FirstOrDefault(n => Q.bus[n].problema != Herencia.Business.Problema.no)) > 0, 900),
            "no problem came in fifteen minutes");
        var problema = Q.bus[linea].problema;
        // Buying more of a line in trouble is refused, with a word at the top of the screen.
        int unidades = Q.bus[linea].cantidad;
        j.Tap($"UI Root/Negocios/Lista/Negocio {linea:00}/Comprar");
        Assert.True(j.Shown("UI Root/InfoArriba"), j.Screen());
        Assert.Equal(unidades, Q.bus[linea].cantidad);
        var boton = j.Find($"UI Root/Negocios/Lista/Negocio {linea:00}/Activo/Boton Accion");
        var fondo = boton.GetComponent<Herencia.Engine.UI.Sprite>()!;
        var rojo = fondo.Color;
        j.Tap(boton);
        Assert.True(j.WaitUntil(() => Q.bus[linea].problema == Herencia.Business.Problema.no, 5), $"tapping the fix left the {problema}");
        // The button flashes lighter and settles on the marketing colour it stands for now.
        Assert.NotEqual(rojo, fondo.Color);
        Assert.NotEqual(Q.botonAccion[linea].colorMarketing, fondo.Color);
        j.Wait(0.5);
        Assert.Equal(Q.botonAccion[linea].colorMarketing, fondo.Color);
    }

    public static void Loan(Journey j)
    {
        j.PassFirstStart();
        // The bakery costs more than the cash: the game offers a loan.
        j.Tap("UI Root/Negocios/Lista/Negocio 02/Comprar");
        j.Wait(0.5);
        Assert.True(j.Shown("ClickParaPedirPrestamo_PF"), j.Screen());
        j.Tap("ClickParaPedirPrestamo_PF/Ventana");
        j.Wait(0.5);
        Assert.True(j.Shown("Prestamo_PF"), j.Screen());
        var antes = Q.dinero;
        j.Tap("Prestamo_PF/Ventana/Prestamo1");
        j.Wait(1);
        Assert.True(Q.dinero > antes);
        Assert.True(Q.prestamoMesesQuedan > 0);
        // The date shows the loan and pays it back.
        j.Tap("UI Root/Arriba/Fecha");
        j.Wait(0.5);
        Assert.True(j.Shown("CreditHistory_PF"));
        j.Tap("BotonPagaElPrestamo");
        j.Wait(1);
        Assert.Equal(0, Q.prestamoMesesQuedan);
    }

    public static void FreeOffers(Journey j)
    {
        Rich(j, 10_000_000);
        j.VideosReady();
        for (int n = 1; n <= 3; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/Vip/Boton Ofertas/Aviso Ofertas/Badge"), 40), "the offers badge never showed");
        Assert.Equal(Q.ofertasCantidad.ToString(System.Globalization.CultureInfo.InvariantCulture), j.Text("UI Root/Vip/Boton Ofertas/Aviso Ofertas/Badge"));
        j.Tap("UI Root/Vip/Boton Ofertas");
        j.Wait(0.5);
        Assert.True(j.Shown("Ofertas_PF"));
        j.Tap("FreeOfertaBoton");
        j.Wait(1);
        Assert.Equal(0, Q.ofertasCantidad);
        Assert.False(j.Shown("Ofertas_PF"));
        Assert.False(j.Shown("UI Root/Vip/Boton Ofertas/Aviso Ofertas/Badge"));
    }

    public static void GoldOffers(Journey j)
    {
        j.PassFirstStart();
        j.Restart(() => Prefs.SetInt("Q.oro", 500));
        Assert.Equal(500, Q.oro);
        j.Tap("UI Root/Vip/Boton Oro");
        j.Wait(0.5);
        Assert.True(j.Shown("OfertasOro_PF"));
        // Marketing for every running line, with no line running: a short notice says why, and no gold goes.
        j.Tap("OfertasOro_PF/Marco/Filas/Fila 2 FreeMarketing/Comprar");
        j.Wait(0.3);
        Assert.True(j.Shown("UI Root/" + Herencia.Ui.Toasts.Info), j.Screen());
        Assert.Contains(Herencia.Engine.Localization.Localization.Traduce("ORO_SIN_NEGOCIOS"), j.Text("UI Root/" + Herencia.Ui.Toasts.Info));
        Assert.Equal(500, Q.oro);
        j.Back();
        j.Wait(1);
        j.Tap(Linea1 + "/Comprar");
        j.Wait(1);
        j.Tap("UI Root/Vip/Boton Oro");
        j.Wait(0.5);
        // A marketing campaign for every running line, paid in gold.
        j.Tap("OfertasOro_PF/Marco/Filas/Fila 2 FreeMarketing/Comprar");
        j.Wait(1);
        Assert.True(Q.oro < 500, $"gold {Q.oro}");
        Assert.Equal(Q.oro.ToString(System.Globalization.CultureInfo.InvariantCulture), j.Saved("Q.oro"));
    }

    public static void LanguageSwitch(Journey j)
    {
        j.PassFirstStart();
        Assert.Contains("Family", j.Texts());
        j.Tap("UI Root/Arriba/BotonOpciones");
        j.Wait(0.5);
        j.Tap("Opciones_PF/Ventana/Idioma/Espanol");
        j.Wait(0.5);
        Assert.Contains("Familia", j.Texts());
        Assert.DoesNotContain("Family", j.Texts());
        j.Back();
        j.Restart();
        Assert.Contains("Familia", j.Texts());
    }

    // A number written the other language's way: a comma or a point before three digits where the language groups
    // with the other mark, or a percent sign spaced as the other language spaces it.
    private static readonly System.Text.RegularExpressions.Regex GruposIngleses = new(@"\d,\d{3}(?!\d)|\d%");
    private static readonly System.Text.RegularExpressions.Regex GruposEspanoles = new(@"\d\.\d{3}(?!\d)|\d[ \u00A0]%");

    private static void SinMezcla(Journey j, bool espanol)
    {
        var otra = espanol ? GruposIngleses : GruposEspanoles;
        var mezcladas = j.World.Roots.Where(r => r.ActiveInHierarchy)
            .SelectMany(r => r.GetComponentsInChildren<Herencia.Engine.UI.Label>(false))
            .Where(l => otra.IsMatch(l.Text)).Select(l => l.GameObject.Path + ": " + l.Text).ToList();
        Assert.True(mezcladas.Count == 0, string.Join("\n", mezcladas));
    }

    public static void AmountsFollowTheLanguage(Journey j)
    {
        const string Caja = "UI Root/Arriba/Dinero";
        Rich(j, 1_234_567);
        // $100, $1,500 and $20,000: the businesses are worth $21,600.
        for (int n = 1; n <= 3; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        j.Wait(0.5);
        Assert.Matches(@"\$\[111111\] 1,2\d\d,\d{3}$", j.Text(Caja));
        Assert.Contains("$" + Q.bus[1].precioNuevoBusActual.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), j.Text(Linea1));
        Assert.Contains(j.Texts(), t => t.EndsWith("0%", StringComparison.Ordinal));
        SinMezcla(j, espanol: false);

        // The options pause the game: the cash holds still while the language changes under it.
        j.Tap("UI Root/Arriba/BotonOpciones");
        j.Wait(0.5);
        long caja = Q.dinero;
        string ingles = caja.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.EndsWith(" " + ingles, j.Text(Caja));
        j.Tap("Opciones_PF/Ventana/Idioma/Espanol");
        // Not a frame of waiting: the figures already on screen change with the words.
        Assert.Equal(caja, Q.dinero);
        string espanol = ingles.Replace(',', '.');
        Assert.EndsWith(" " + espanol, j.Text(Caja));
        j.Back();
        Assert.Contains(espanol, j.Text(Caja));
        Assert.Contains("$" + Q.bus[1].precioNuevoBusActual.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture).Replace(',', '.'), j.Text(Linea1));
        Assert.Contains(j.Texts(), t => t.EndsWith("0\u00A0%", StringComparison.Ordinal));
        SinMezcla(j, espanol: true);
        j.Wait(2);
        SinMezcla(j, espanol: true);

        // The balance sheet opened in Spanish writes its amounts and its sales percentage the Spanish way.
        j.Tap(Caja);
        j.Wait(0.5);
        Assert.True(j.Shown("Balance_PF"), j.Screen());
        Assert.Matches(@"\d\u00A0%", j.Text("Balance_PF"));
        Assert.Contains("$21.600", j.Text("Balance_PF"));
        SinMezcla(j, espanol: true);
        j.Back();
        j.Wait(0.5);

        j.Tap("UI Root/Arriba/BotonOpciones");
        j.Wait(0.5);
        caja = Q.dinero;
        j.Tap("Opciones_PF/Ventana/Idioma/English");
        Assert.EndsWith(" " + caja.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), j.Text(Caja));
        j.Back();
        SinMezcla(j, espanol: false);
        // The saved game keeps its figures as plain digits whatever the language.
        Assert.Matches(@"^1\d{6}$", j.Saved("Q.dinero"));
    }

    // English words and names that were once left on Spanish screens.
    private static readonly System.Text.RegularExpressions.Regex Ingles = new(
        @"\b(?:the|your|wants|this|Space|Shift|Ice Cream|video|staff|managers|SlotMachine|Slot Machine)\b",
        System.Text.RegularExpressions.RegexOptions.IgnoreCase);

    private static void SinIngles(Journey j)
    {
        var mal = j.Texts().Where(t => Ingles.IsMatch(t)).ToList();
        Assert.True(mal.Count == 0, "English on a Spanish screen:\n" + string.Join("\n", mal));
        SinMezcla(j, espanol: true);
    }

    public static void SpanishThroughout(Journey j)
    {
        j.PassFirstStart("Espanol");
        j.Restart(() => EstadoGuardado.GuardaLong("Q.dinero", 10_000_000));
        for (int n = 1; n <= 3; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        j.Wait(0.5);
        SinIngles(j);

        j.Tap("UI Root/Arriba/Dinero");
        j.Wait(0.5);
        Assert.Contains("Salarios del personal", j.Text("Balance_PF"));
        Assert.Contains("Directores de marketing", j.Text("Balance_PF"));
        SinIngles(j);
        j.Back();
        j.Wait(0.5);

        OpenFromOptions(j, "Teclas", "Teclas_PF");
        Assert.Contains("Mayús + 1 – 0", j.Text("UI Root/Teclas_PF"));
        Assert.Contains("Espacio", j.Text("UI Root/Teclas_PF"));
        SinIngles(j);
        j.Back();
        j.Wait(1);
        CloseOptions(j);

        // The free offers name each line as its details do, and the break's messages speak of a break.
        Assert.True(j.WaitUntil(() => Q.ofertasCantidad > 0, 40), "no free offer came");
        j.Tap("UI Root/Vip/Boton Ofertas");
        j.Wait(0.5);
        Assert.Contains("Heladería", j.Text("Ofertas_PF"));
        SinIngles(j);
        j.Tap("FreeOfertaBoton");
        j.Wait(0.5);
        SinIngles(j);
        j.Tap(Herencia.Services.Video.PausaPremiada.Panel + "/Ventana/Cerrar");
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/" + Herencia.Ui.Toasts.InfoCentral), 3), j.Screen());
        Assert.Contains("Has cerrado la pausa antes de terminar", j.Text("UI Root/" + Herencia.Ui.Toasts.InfoCentral));
        SinIngles(j);
        j.Wait(0.5);
        j.Tap(Herencia.Ui.Toasts.InfoCentral + "/Ventana/OK");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/" + Herencia.Ui.Toasts.InfoCentral), 3), j.Screen());
        if (!j.Shown("FreeOfertaBoton")) j.Tap("UI Root/Vip/Boton Ofertas");
        j.Wait(0.5);
        j.Tap("FreeOfertaBoton");
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/" + Herencia.Ui.Toasts.InfoCentral), 3), j.Screen());
        Assert.Contains("La próxima estará lista dentro de ", j.Text("UI Root/" + Herencia.Ui.Toasts.InfoCentral));
        SinIngles(j);
    }

    public static void NewGameFromOptions(Journey j)
    {
        j.PassFirstStart();
        j.Tap(Linea1 + "/Comprar");
        j.Wait(0.5);
        Assert.Equal(1, Q.bus[1].cantidad);
        int dinastia = Q.dinastia;
        j.Tap("UI Root/Arriba/BotonOpciones");
        j.Wait(0.5);
        j.Tap("Opciones_PF/Ventana/NuevoJuego");
        j.Wait(0.5);
        var pantalla = j.Find("UI Root");
        j.Tap("Opciones_PF/Confirmacion/Ventana/Si");
        // The screen fades to black and is built again from the new game.
        j.Wait(0.2);
        Assert.True(Herencia.Sound.ZSM.loadingScreenGO!.ActiveSelf);
        j.Wait(1);
        Assert.True(pantalla.IsDestroyed);
        Assert.False(Herencia.Sound.ZSM.loadingScreenGO.ActiveSelf);
        Assert.Equal(0, Q.bus[1].cantidad);
        Assert.Equal(1000, Q.dinero);
        Assert.False(j.Shown("Opciones_PF"));
        Assert.Equal("0", j.Saved("bus1cantidad"));
        // The dynasty left behind says so in the chronicle; the new one has nothing to tell until it buys.
        Assert.Equal(Herencia.Life.Cronica.FinDeReinado.nuevaPartida, Herencia.Life.Cronica.Cronista.Actual!.Cronica.Busca(dinastia)!.Ultima!.Fin);
        Assert.Equal(dinastia + 1, Q.dinastia);
        Assert.Empty(Generaciones());
    }

    public static void SoundFromOptions(Journey j)
    {
        const string Ventana = "Opciones_PF/Ventana/";
        j.PassFirstStart();
        j.Tap("UI Root/Arriba/BotonOpciones");
        j.Wait(0.5);

        // The song button says which song plays, and a tap plays another.
        string cancion = j.Text(Ventana + "Musica/Cancion/Label");
        Assert.Matches(@"^Song [1-9]/6$", cancion);
        j.Tap(Ventana + "Musica/Cancion");
        j.Wait(0.3);
        Assert.Matches(@"^Song [1-9]/6$", j.Text(Ventana + "Musica/Cancion/Label"));
        Assert.NotEqual(cancion, j.Text(Ventana + "Musica/Cancion/Label"));

        // A slide of the music volume is heard at once and saved when the finger lifts.
        j.Drag(j.Find(Ventana + "Musica/Volumen"), -110, 0);
        Assert.InRange(Herencia.Sound.ZSM.musicVol, 0.2f, 0.3f);
        Assert.Equal(((int)MathF.Round(Herencia.Sound.ZSM.musicVol * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", j.Text(Ventana + "Musica/Porcentaje"));
        Assert.Equal(Herencia.Sound.ZSM.musicVol, float.Parse(j.Saved(Herencia.Sound.ZSM.KeyMusicVolume)!, System.Globalization.CultureInfo.InvariantCulture), 3);

        // Sound goes off after its own click, music at once; both are saved.
        j.Tap(Ventana + "Sonido/Switch");
        j.Wait(0.3);
        Assert.False(Herencia.Sound.ZSM.sound);
        Assert.Equal("0", j.Saved(Herencia.Sound.ZSM.KeySound));
        j.Tap(Ventana + "Musica/Switch");
        Assert.False(Herencia.Sound.ZSM.music);
        Assert.Equal("0", j.Saved(Herencia.Sound.ZSM.KeyMusic));
        j.Tap(Ventana + "OK");
        j.Wait(0.5);

        // Opened again, the panel shows what was chosen.
        j.Tap("UI Root/Arriba/BotonOpciones");
        j.Wait(0.5);
        Assert.False(j.Find(Ventana + "Sonido/Switch").GetComponent<Herencia.Engine.UI.Toggle>()!.IsOn);
        Assert.False(j.Find(Ventana + "Musica/Switch").GetComponent<Herencia.Engine.UI.Toggle>()!.IsOn);
        j.Tap(Ventana + "Sonido/Switch");
        Assert.True(Herencia.Sound.ZSM.sound);
    }

    public static void BarView(Journey j)
    {
        const string Selector = "UI Root/Vistas/MostrarVista";
        j.PassFirstStart();
        var flecha = j.Find(Selector + "/Flecha").Transform;
        j.Tap(Selector);
        j.Wait(0.5);
        // Open, the list shows every view and the arrow points up.
        var lista = j.Find(Selector).GetComponent<Herencia.Engine.UI.PopupList>()!.ListObject!;
        Assert.InRange(MathF.Abs(flecha.LocalRotation.Z), 0.999f, 1.001f); // half a turn about the screen's axis
        j.Tap(lista.Find("Background/Item 2")!);
        j.Wait(0.5);
        Assert.Equal(Mostrar.trabajadores, Q.mostrar);
        Assert.Equal("Workers", j.Saved(Herencia.Business.MostrarVista.ClaveGuardada));
        Assert.InRange(MathF.Abs(flecha.LocalRotation.W), 0.999f, 1.001f); // back down
    }

    public static void Requests(Journey j)
    {
        Rich(j, 10_000_000);
        for (int n = 1; n <= 3; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        // Two cards, one of them a plain wish (a game's invitation would open its panel over the list).
        static bool HayDeseo(Journey j) => j.World.FindComponents<Herencia.Life.Peti>(includeInactive: true)
            .Any(p => !p.IsDestroyed && p.GameObject.ActiveSelf && p.tipoDePeti == Herencia.Life.TipoDePeti.normal);
        Assert.True(j.WaitUntil(() => Q.petisCantidad >= 2 && HayDeseo(j), 600), "no requests came");
        j.Frames(2);
        Assert.Equal(Q.petisCantidad.ToString(System.Globalization.CultureInfo.InvariantCulture), j.Text("UI Root/Abajo/Peticiones/Aviso Social/Badge"));
        j.Tap("UI Root/Abajo/Peticiones");
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/Peticiones"));
        int antes = Q.petisCantidad;
        var cartas = j.Find("UI Root/Peticiones/Vista/Tabla").Children.Where(c => c.ActiveInHierarchy).ToList();
        Assert.Equal(antes, cartas.Count);
        var deseo = cartas.First(c => c.GetComponent<Herencia.Life.Peti>() is { tipoDePeti: Herencia.Life.TipoDePeti.normal });
        j.Tap(deseo.Find("Aceptar")!);
        j.Wait(1);
        Assert.Equal(antes - 1, Q.petisCantidad);

        // Refusing a request that asks for more than the budget is the right call, and the VIP bars say so.
        Herencia.Life.Peti? excesiva = null;
        Assert.True(j.WaitUntil(() => (excesiva = Cartas(j).Select(c => c.GetComponent<Herencia.Life.Peti>()).FirstOrDefault(p => p is { exceso: >= 1, tipoDePeti: Herencia.Life.TipoDePeti.normal })) is not null, 900),
            "no excessive request came");
        float vip = Q.vip + Q.vipPareja;
        j.Tap(excesiva!.GameObject.Find("Rechazar")!);
        j.Frames(3);
        Assert.True(j.Shown("UI Root/Vip/Barras VIP/ExcesivaOK"));
        Assert.True(Q.vip + Q.vipPareja >= vip);
        j.Wait(1.5);
        Assert.False(j.Shown("UI Root/Vip/Barras VIP/ExcesivaOK"));
    }

    private static List<Herencia.Engine.Core.GameObject> Cartas(Journey j)
    {
        if (!j.Shown("UI Root/Peticiones")) j.Tap("UI Root/Abajo/Peticiones");
        return j.Find("UI Root/Peticiones/Vista/Tabla").Children.Where(c => c.ActiveInHierarchy).ToList();
    }

    /// <summary>
    /// The casino: a stake, a game, its play button, then the result panel it ends on (won or lost) and its button,
    /// and the game screen again with the cash changed by the result.
    /// </summary>
    private static void Minigame(Journey j, string juego, string jugar, double firstWait = 0.5, bool avoid = false)
    {
        Rich(j, 1_000_000);
        j.VideosReady();
        j.Tap("UI Root/Abajo/Minijuegos");
        j.Wait(1);
        j.Tap("MenuMinigames_PF/Ventana/Apuestas/Cantidad1");
        j.Tap("MenuMinigames_PF/Ventana/" + juego);
        j.Wait(firstWait);
        Assert.True(j.Shown($"UI Root/{juego}_PF"), j.Screen());
        j.Tap(jugar);
        string[] resultados = ["HasGanado", "HasPerdido"];
        Assert.True(j.WaitUntil(() => resultados.Any(r => j.Shown("UI Root/" + r)), 120), $"{juego} never ended\n{j.Screen()}");
        var resultado = resultados.First(r => j.Shown("UI Root/" + r));
        j.Wait(1);
        if (resultado == "HasGanado")
        {
            j.Tap("HasGanado/Ventana/BotonClaim");
            Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasGanado") && !j.Shown($"UI Root/{juego}_PF"), 10), j.Screen());
            Assert.True(Q.dinero > 1_000_000, $"won, and the cash is {Q.dinero}");
            return;
        }
        long perdido = Q.dinero;
        Assert.True(perdido < 1_000_000, $"lost, and the cash is {perdido}");
        if (avoid)
        {
            // The avoid button asks for a rewarded break; when one is watched the stake comes back on the recovered panel.
            j.Tap("HasPerdido/Ventana/BotonAvoid");
            j.WaitUntil(() => j.Shown("UI Root/HasRecuperado") || (!j.Shown("UI Root/HasPerdido") && !j.Shown($"UI Root/{juego}_PF")), 20);
            if (j.Shown("UI Root/HasRecuperado"))
            {
                j.Wait(1);
                j.Tap("HasRecuperado/Ventana/BotonClaim");
                Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasRecuperado"), 10), j.Screen());
                Assert.True(Q.dinero > perdido, $"recovered, and the cash is {Q.dinero}");
                return;
            }
        }
        else j.Tap("HasPerdido/Ventana/BotonOk");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasPerdido") && !j.Shown($"UI Root/{juego}_PF"), 10), j.Screen());
    }

    /// <summary>A save from a game in the red for <paramref name="meses"/> months, owing <paramref name="deuda"/>.</summary>
    private static void InTheRed(Journey j, long deuda, int meses)
    {
        Rich(j, 10_000_000);
        j.Hold(Linea1 + "/Comprar", 2);
        j.Tap("Buy10");
        j.Wait(0.5);
        j.Back();
        j.Wait(1);
        j.Tap("UI Root/Negocios/Lista/Negocio 02/Comprar");
        j.Wait(0.5);
        j.Restart(() =>
        {
            EstadoGuardado.GuardaLong("Q.dinero", -deuda);
            Prefs.SetInt("Q.mesesEnRojo", meses);
        });
    }

    public static void Bankruptcy(Journey j)
    {
        InTheRed(j, deuda: 500, meses: 23);
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/Bancarrota/BancarrotaPanel"), 20), "no bankruptcy after the 24th month in the red\n" + j.Screen());
        int antes = Q.bus[1].cantidad + Q.bus[2].cantidad;
        j.Tap("BotonVenderNegocios");
        Assert.True(j.WaitUntil(() => j.Shown("BotonContinuar"), 10), j.Screen());
        Assert.True(Q.bus[1].cantidad + Q.bus[2].cantidad < antes);
        Assert.True(Q.dinero >= 0, $"after the sale the cash is {Q.dinero}");
        j.Tap("BotonContinuar");
        j.Wait(0.5);
        Assert.False(j.Shown("UI Root/Bancarrota/BancarrotaPanel"));
        Assert.Equal((Q.bus[1].cantidad).ToString(System.Globalization.CultureInfo.InvariantCulture), j.Saved("bus1cantidad"));
    }

    public static void GameOver(Journey j)
    {
        // Owing more than everything is worth: nothing to sell that would cover it.
        InTheRed(j, deuda: 1_000_000_000_000, meses: 23);
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/Bancarrota/GameOverPanel"), 20), "no game over\n" + j.Screen());
        j.Tap("UI Root/Bancarrota/GameOverPanel/Ventana/OK");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/Bancarrota/GameOverPanel"), 10), j.Screen());
        j.Wait(1);
        Assert.Equal(1000, Q.dinero);
        Assert.Equal(0, Q.bus[1].cantidad);
        Assert.Equal(0, Q.mesesEnRojo);
    }

    public static void AchievementsAndLeaderboards(Journey j)
    {
        j.PassFirstStart();
        j.Tap("UI Root/Vip/Boton Fortuna");
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/Logros_PF"), j.Screen());
        // The first purchase is an achievement: after it the screen says so.
        string antes = j.Text("UI Root/Logros_PF");
        j.Back();
        j.Wait(1);
        Assert.False(j.Shown("UI Root/Logros_PF"));
        j.Tap(Linea1 + "/Comprar");
        j.Wait(1);
        j.Tap("UI Root/Vip/Boton Fortuna");
        j.Wait(0.5);
        Assert.NotEqual(antes, j.Text("UI Root/Logros_PF"));

        j.Tap("Logros_PF/Ventana/Marcadores");
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/Marcadores_PF"), j.Screen());
        Assert.False(j.Shown("UI Root/Logros_PF"));
        j.Tap("Marcadores_PF/Ventana/Logros");
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/Logros_PF"));
        Assert.False(j.Shown("UI Root/Marcadores_PF"));
        j.Back();
        j.Wait(1);
        Assert.False(j.Shown("UI Root/Logros_PF"));
        Assert.False(j.Shown("UI Root/Exit"));
    }

    private static void OpenFromOptions(Journey j, string button, string panel)
    {
        j.Tap("UI Root/Arriba/BotonOpciones");
        j.Wait(0.5);
        j.Tap("Opciones_PF/Ventana/" + button);
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/" + panel), j.Screen());
    }

    private static void CloseOptions(Journey j)
    {
        while (j.Shown("UI Root/Opciones_PF"))
        {
            j.Back();
            j.Wait(1);
        }
    }

    private static void EnterCode(Journey j, string code)
    {
        j.Tap("PromoCode_PF/Ventana/Campo");
        // What the last try left in the box goes first.
        for (int n = j.Text("PromoCode_PF/Ventana/Campo").Length; n > 0; n--) j.Key("backspace");
        j.Type(code);
        j.Tap("PromoCode_PF/Ventana/Enviar");
        j.Wait(0.5);
    }

    public static void PromoCodeAndDeveloper(Journey j)
    {
        j.PassFirstStart();
        OpenFromOptions(j, "PromoCode", "PromoCode_PF");
        // A made-up code is refused in words; the launch code pays once.
        EnterCode(j, "NOTACODE");
        string refusal = j.Text("PromoCode_PF/Ventana/Resultado");
        Assert.False(string.IsNullOrWhiteSpace(refusal));
        EnterCode(j, "HERENCIA");
        Assert.NotEqual(refusal, j.Text("PromoCode_PF/Ventana/Resultado"));
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/HasGanado"), 5), j.Screen());
        j.Wait(1);
        j.Tap("HasGanado/Ventana/BotonClaim");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasGanado"), 10), j.Screen());
        Assert.Equal(3000, Q.dinero);
        EnterCode(j, "HERENCIA");
        j.Wait(2);
        Assert.False(j.Shown("UI Root/HasGanado"));
        Assert.Equal(3000, Q.dinero);
        // A gold code pays gold, on its own prize panel.
        int oro = Q.oro;
        EnterCode(j, "ORO50");
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/HasGanadoOro"), 5), j.Screen());
        j.Wait(1);
        j.Tap("HasGanadoOro/Ventana/BotonClaim");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasGanadoOro"), 10), j.Screen());
        Assert.Equal(oro + 50, Q.oro);

        // The developer's code: from the next start the game shows its DEV button, which opens the debug menu.
        Assert.False(j.Shown("UI Root/Dev/Boton Dev"));
        EnterCode(j, "PUERTATRASERA7731");
        j.Back();
        j.Wait(1);
        CloseOptions(j);
        j.Restart();
        Assert.True(j.Shown("UI Root/Dev/Boton Dev"), j.Screen());
        j.Tap("UI Root/Dev/Boton Dev");
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/MiDebug_PF"), j.Screen());
        j.Back();
        j.Wait(1);
        Assert.False(j.Shown("UI Root/MiDebug_PF"));
    }

    /// <summary>
    /// Started with <c>--dev</c>: the debug switch shows the debug labels, the requests' automatic answer offers its
    /// debug-only choice, the roulette its developer's button, and a prepared game whose menu is closed at once still
    /// ends as prepared.
    /// </summary>
    public static void DeveloperTools(Journey j)
    {
        Rich(j, 1_000_000);
        j.Dev = true;
        j.Restart();
        Assert.True(j.Shown("UI Root/Dev/Boton Dev"), j.Screen());
        Assert.False(j.Shown("UI Root/Debug Objetos/Debug Labels"));
        j.Tap("UI Root/Dev/Boton Dev");
        j.Wait(0.5);
        j.Tap("UI Root/MiDebug_PF/Debug OnOff");
        Assert.True(Q.debug);
        j.Tap("UI Root/MiDebug_PF/Cerrar");
        j.Wait(1.5);
        Assert.True(j.Shown("UI Root/Debug Objetos/Debug Labels/Tiempo Debug"), j.Screen());

        // In debug mode the automatic answer may also drop a request unanswered.
        j.Tap("UI Root/Abajo/Peticiones");
        j.Wait(0.5);
        j.Tap("UI Root/Peticiones/ModoAuto");
        var lista = j.Find("UI Root/Peticiones/ModoAuto").GetComponent<Herencia.Engine.UI.PopupList>()!;
        int fila = lista.Items.IndexOf(Herencia.Life.MostrarModo.TextoDescartarDebug);
        Assert.True(fila >= 0, string.Join(", ", lista.Items));
        j.Tap(lista.ListObject!.Find("Background/Item " + fila)!);
        Assert.Equal(ModoAuto.autoDescartarDebug, Q.modoAuto);
        j.Back();
        j.Wait(0.5);

        // The roulette's developer's button sets the table again after a bet.
        j.Tap("UI Root/Abajo/Minijuegos");
        j.Wait(1);
        j.Tap("MenuMinigames_PF/Ventana/Apuestas/Cantidad1");
        j.Tap("MenuMinigames_PF/Ventana/Ruleta");
        j.Wait(0.5);
        j.Tap("Ruleta_PF/Ventana/Pagina1/Reds");
        j.Wait(1);
        Assert.False(j.Shown("Ruleta_PF/Ventana/Pagina1/Reds"));
        j.Tap("Ruleta_PF/Ventana/ResetDebug");
        j.Wait(0.5);
        Assert.True(j.Shown("Ruleta_PF/Ventana/Pagina1/Reds"), j.Screen());
        // The bet made again plays to its result as any spin does.
        j.Tap("Ruleta_PF/Ventana/Pagina1/Blacks");
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/HasGanado") || j.Shown("UI Root/HasPerdido"), 60), j.Screen());
        j.Wait(1);
        j.Tap(j.Shown("UI Root/HasGanado") ? "HasGanado/Ventana/BotonClaim" : "HasPerdido/Ventana/BotonOk");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/Ruleta_PF") && !j.Shown("UI Root/HasGanado") && !j.Shown("UI Root/HasPerdido"), 10), j.Screen());
        if (j.Shown("UI Root/MenuMinigames_PF")) j.Back();
        j.Wait(0.5);

        // A prepared game: its menu closed at once, the game still ends with no cash on 1 January 2015.
        j.Tap("UI Root/Dev/Boton Dev");
        j.Wait(0.5);
        j.Tap("UI Root/MiDebug_PF/Game 2");
        j.Tap("UI Root/MiDebug_PF/Cerrar");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/MiDebug_PF"), 2), j.Screen());
        Assert.True(j.WaitUntil(() => Q.ano == 2015, 30), $"the prepared game never reached 2015: {Q.dia}/{Q.mes}/{Q.ano}");
        Assert.Equal(499, Q.bus[1].cantidad);
        Assert.Equal(1, Q.mes);
        Assert.InRange(Q.dinero, 0, 1_000_000);
    }

    public static void SavedGameAndKeys(Journey j)
    {
        j.PassFirstStart();
        j.Tap(Linea1 + "/Comprar");
        j.Wait(0.5);
        Assert.Equal(900, Q.dinero);
        OpenFromOptions(j, "Copia", "Copia_PF");
        j.Tap("Copia_PF/Ventana/Exportar");
        j.Wait(0.5);
        Assert.True(File.Exists(Path.Combine(j.DataDir, Herencia.Core.Copia.CopiaPartida.ArchivoExportado)));
        Assert.Contains(j.DataDir, j.Text("Copia_PF/Ventana/Resultado"));
        j.Back();
        j.Wait(1);
        CloseOptions(j);

        // Play on, then bring the exported game back: it asks first, and yes puts the cash and the unit back.
        j.Tap(Linea1 + "/Comprar");
        j.Wait(0.5);
        Assert.Equal(2, Q.bus[1].cantidad);
        OpenFromOptions(j, "Copia", "Copia_PF");
        j.Tap("Copia_PF/Ventana/Importar");
        j.Wait(0.5);
        Assert.True(j.Shown("Copia_PF/Confirmacion"), j.Screen());
        // One unit reads as one, not as "1 units".
        Assert.Contains("Units owned: 1", j.Text("Copia_PF/Confirmacion"));
        j.Tap("Copia_PF/Confirmacion/Ventana/Si");
        Assert.True(j.WaitUntil(() => Q.bus[1].cantidad == 1 && Q.dinero == 900, 10), $"{Q.bus[1].cantidad} units, {Q.dinero} cash after the import");
        Assert.Equal("1", j.Saved("bus1cantidad"));
        while (j.Shown("UI Root/Copia_PF") || j.Shown("UI Root/Opciones_PF"))
        {
            j.Back();
            j.Wait(1);
        }

        OpenFromOptions(j, "Teclas", "Teclas_PF");
        Assert.Contains("Esc", j.Text("UI Root/Teclas_PF"));
        j.Back();
        j.Wait(1);
        Assert.False(j.Shown("UI Root/Teclas_PF"));
    }

    public static void DamagedSaveRepaired(Journey j)
    {
        j.PassFirstStart();
        j.Tap(Linea1 + "/Comprar");
        j.Wait(3);
        // One byte of the cash goes bad on disk; the save before it (the backup) is sound.
        long dinero = 0;
        j.Restart(() =>
        {
            dinero = Q.dinero;
            Prefs.SetString("Q.dinero", "9x" + dinero);
        });
        Assert.Equal(dinero, Q.dinero);
        string aviso = string.Format(System.Globalization.CultureInfo.InvariantCulture, Herencia.Engine.Localization.Localization.Traduce("guardado.reparado.valores"), 1, 1, 0);
        Assert.True(j.WaitUntil(() => j.Texts().Contains(aviso), 2), j.Screen());
        // Once: the next start finds a sound game and says nothing.
        j.Restart();
        j.Wait(0.5);
        Assert.DoesNotContain(aviso, j.Texts());
    }

    public static void RewardedBreak(Journey j)
    {
        Rich(j, 10_000_000);
        for (int n = 1; n <= 3; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        Assert.True(j.WaitUntil(() => Q.ofertasCantidad > 0, 40), "no free offer came");
        j.Tap("UI Root/Vip/Boton Ofertas");
        j.Wait(0.5);
        j.Tap("FreeOfertaBoton");
        j.Wait(0.5);
        // Closed before its countdown ends, the break gives nothing, and a message in the middle says so.
        string pausa = Herencia.Services.Video.PausaPremiada.Panel;
        Assert.True(j.Shown("UI Root/" + pausa), j.Screen());
        j.Tap(pausa + "/Ventana/Cerrar");
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/" + Herencia.Ui.Toasts.InfoCentral), 3), j.Screen());
        Assert.Equal("You closed the break before its end: no reward this time.", j.Text("UI Root/" + Herencia.Ui.Toasts.InfoCentral + "/Ventana/mitexto"));
        Assert.True(Q.ofertasCantidad > 0);
        j.Wait(0.5);
        j.Tap(Herencia.Ui.Toasts.InfoCentral + "/Ventana/OK");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/" + Herencia.Ui.Toasts.InfoCentral) && !j.Shown("UI Root/" + pausa), 3), j.Screen());
        // Like a video network, the break rests a while after one has been shown, and asking early says how long.
        float resto = Herencia.Services.Ajustes.Actuales.pausaEsperaSegundos;
        Assert.Equal(180f, resto);
        j.Wait(resto / 2);
        GoOnFrom(j);
        if (!j.Shown("FreeOfertaBoton")) j.Tap("UI Root/Vip/Boton Ofertas");
        j.Wait(0.5);
        j.Tap("FreeOfertaBoton");
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/" + Herencia.Ui.Toasts.InfoCentral), 3), j.Screen());
        // Half of the three minutes' rest is left, less the moments spent getting here.
        Assert.Matches(@"^No break is ready yet\.\nThe next one is ready in 1\u00A0min\u00A0[1-9]\d?\u00A0s\.$", j.Text("UI Root/" + Herencia.Ui.Toasts.InfoCentral + "/Ventana/mitexto"));
        Assert.False(j.Shown("UI Root/" + pausa));
        j.Wait(0.5);
        j.Tap(Herencia.Ui.Toasts.InfoCentral + "/Ventana/OK");
        j.Wait(resto / 2 + 1);
        GoOnFrom(j);
        if (!j.Shown("FreeOfertaBoton")) j.Tap("UI Root/Vip/Boton Ofertas");
        j.Wait(0.5);
        j.Tap("FreeOfertaBoton");
        j.Wait(0.5);
        // The game's own break stands where a video would: a tip, a countdown, then the offers are given.
        Assert.True(j.Shown("UI Root/" + Herencia.Services.Video.PausaPremiada.Panel), j.Screen());
        Assert.True(Q.ofertasCantidad > 0);
        j.Wait(Herencia.Services.Ajustes.Actuales.pausaSegundos + 1);
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/" + Herencia.Services.Video.PausaPremiada.Panel), 5), j.Screen());
        Assert.Equal(0, Q.ofertasCantidad);
        Assert.False(j.Shown("UI Root/Vip/Boton Ofertas/Aviso Ofertas/Badge"));
    }

    public static void RatingPrompt(Journey j)
    {
        // The shipped settings name no project page, and without one the game never asks; a build that has one does.
        j.PassFirstStart();
        j.Settings = new Herencia.Services.Ajustes { rateUsUrl = "https://example.org/herencia" };
        j.Restart(() => Prefs.SetInt(Reset.ClaveAppUsos, 4));
        Assert.Equal(5, Q.appUsos);
        j.Wait(30);
        Assert.False(j.Shown("UI Root/" + Herencia.Services.RateUs.Panel));
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/" + Herencia.Services.RateUs.Panel), 40), j.Screen());
        j.Tap("RateUs/Ventana/NoGracias");
        j.Wait(1);
        Assert.False(j.Shown("UI Root/" + Herencia.Services.RateUs.Panel));
        Assert.Equal("1", j.Saved(Herencia.Services.RateUs.ClaveNoThanks));
    }

    private static Herencia.Life.Peti? Card(Journey j, Herencia.Life.TipoDePeti tipo) =>
        j.World.FindComponents<Herencia.Life.Peti>(includeInactive: true).FirstOrDefault(p => !p.IsDestroyed && p.GameObject.ActiveSelf && p.tipoDePeti == tipo);

    /// <summary>Plays on until a request card of that kind is listed, making room by refusals when the list fills.</summary>
    private static Herencia.Life.Peti WaitForCard(Journey j, Herencia.Life.TipoDePeti tipo)
    {
        // Requests come every 10 to 30 s, each kind a few times in a hundred; a long game brings its own moments too.
        for (int vuelta = 0; vuelta < 120 && Card(j, tipo) is null; vuelta++)
        {
            j.WaitUntil(() => Card(j, tipo) is not null || Q.petisCantidad >= 8 || Interrupted(j), 60);
            if (Interrupted(j))
            {
                GoOnFrom(j);
                continue;
            }
            if (Card(j, tipo) is not null) break;
            if (Q.petisCantidad < 8) continue;
            foreach (var c in Cartas(j).Take(4)) if (c.Find("Rechazar") is { ActiveInHierarchy: true } no && j.CanTap(no.Path)) j.Tap(no);
            if (Interrupted(j)) GoOnFrom(j);
            if (j.Shown("UI Root/Peticiones")) j.Back();
            j.Wait(1);
        }
        var carta = Card(j, tipo);
        Assert.True(carta is not null, $"no {tipo} request came\n" + j.Screen());
        return carta!;
    }

    // What a long game puts in front of the player between requests, and the tap that goes on from each.
    // A null button: the back key closes it.
    private static readonly (string Panel, string? Button)[] Moments =
    [
        ("HasGanado", "HasGanado/Ventana/BotonClaim"),
        ("HasGanadoOro", "HasGanadoOro/Ventana/BotonClaim"),
        (Herencia.Life.EligeHeredero.Panel, Herencia.Life.EligeHeredero.Panel + "/Ventana/Hijo/Boton"),
        (Herencia.Life.DivorcioC.Panel, Herencia.Life.DivorcioC.Panel + "/Ventana/VerNuevaFamilia"),
        (Herencia.Life.Carcel.Panel, Herencia.Life.Carcel.Panel + "/Ventana/OK"),
        ("Familia_PF", null),
    ];

    private static bool Interrupted(Journey j) => Moments.Any(m => j.Shown("UI Root/" + m.Panel));

    private static void GoOnFrom(Journey j)
    {
        for (int vuelta = 0; vuelta < 5 && Interrupted(j); vuelta++)
            foreach (var (panel, boton) in Moments)
            {
                if (!j.Shown("UI Root/" + panel)) continue;
                if (boton is null)
                {
                    // As a player would, look at it first: a panel takes its place in the back-key order a frame
                    // after it shows, and a back press before that goes to the screen under it (the exit question).
                    j.Wait(0.5);
                    j.Back();
                }
                else
                {
                    Assert.True(j.WaitUntil(() => j.CanTap(boton), 20), j.Screen());
                    j.Tap(boton);
                }
                j.WaitUntil(() => !j.Shown("UI Root/" + panel), 10);
            }
    }

    /// <summary>The requests list open with <paramref name="carta"/> scrolled into view: its accept button.</summary>
    private static Herencia.Engine.Core.GameObject AcceptButton(Journey j, Herencia.Life.Peti carta) => CardButton(j, carta, "Aceptar");

    /// <summary>The requests list open with <paramref name="carta"/> scrolled into view: its refuse button.</summary>
    private static Herencia.Engine.Core.GameObject RefuseButton(Journey j, Herencia.Life.Peti carta) => CardButton(j, carta, "Rechazar");

    private static Herencia.Engine.Core.GameObject CardButton(Journey j, Herencia.Life.Peti carta, string boton)
    {
        Cartas(j);
        j.Wait(0.5);
        var go = carta.GameObject.Find(boton)!;
        Assert.True(j.ScrollTo("UI Root/Peticiones/Vista", go), "the card never scrolled into view: " + j.WhyNot(go) + "\n" + j.Screen());
        return go;
    }

    public static void DrivingRace(Journey j)
    {
        Rich(j, 100_000_000_000);
        for (int n = 1; n <= 5; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        var carta = WaitForCard(j, Herencia.Life.TipoDePeti.carreraCoches);
        var aceptar = AcceptButton(j, carta);
        long antes = Q.dinero;
        j.Tap(aceptar); j.Wait(0.5);
        Assert.True(j.Shown("UI Root/" + Herencia.Minigames.Coches.CarreraCochesJS.Plantilla), j.Screen());
        Assert.Equal(antes - carta.coste, Q.dinero);

        // Drive with the finger held on the road until the race is over, then the result panel's button.
        string[] resultados = ["HasGanado", "HasPerdido"];
        for (int k = 0; k < 12 && !resultados.Any(r => j.Shown("UI Root/" + r)); k++)
            if (j.CanTap("CarreraCoches_PF/Ventana/Toque")) j.Hold("CarreraCoches_PF/Ventana/Toque", 10);
            else j.Wait(1);
        Assert.True(j.WaitUntil(() => resultados.Any(r => j.Shown("UI Root/" + r)), 60), "the race never ended\n" + j.Screen());
        j.Wait(1);
        if (j.Shown("UI Root/HasGanado")) j.Tap("HasGanado/Ventana/BotonClaim");
        else j.Tap("HasPerdido/Ventana/BotonOk");
        Assert.True(j.WaitUntil(() => resultados.All(r => !j.Shown("UI Root/" + r)) && !j.Shown("UI Root/" + Herencia.Minigames.Coches.CarreraCochesJS.Plantilla), 10), j.Screen());
    }

    public static void DeathAndHeir(Journey j)
    {
        j.PassFirstStart();
        j.Tap(Linea1 + "/Comprar");
        j.Wait(0.5);
        // A very old player with grown-up children, two days before the new year: the year's death roll all but certain.
        j.Restart(() =>
        {
            foreach (var k in new[] { "maridoEdad", "mujerEdad" }) Prefs.SetInt(k, 599);
            foreach (var k in new[] { "hijaEdad", "hijoEdad" }) Prefs.SetInt(k, 30);
            Prefs.SetInt("Q.mes", 12);
            Prefs.SetInt("Q.dia", 28);
        });
        int herederos = Q.herederos;
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/" + Herencia.Life.EligeHeredero.Panel), 5), "no death at the year's end\n" + j.Screen());
        Assert.Equal(1, Q.mes);
        j.Wait(1);
        j.Tap(Herencia.Life.EligeHeredero.Panel + "/Ventana/Hija/Boton");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/" + Herencia.Life.EligeHeredero.Panel), 5), j.Screen());
        Assert.Equal(Genero.femenino, Q.genero);
        Assert.Equal(herederos + 1, Q.herederos);
        Assert.True(Q.quien!.mujerEdad < 599, $"the heir is {Q.quien.mujerEdad}");
        Assert.Equal(Q.herederos.ToString(System.Globalization.CultureInfo.InvariantCulture), j.Saved("Q.herederos"));

        // Closing the game now finds the heir in charge, not the dead player.
        j.Restart();
        Assert.False(j.Shown("UI Root/" + Herencia.Life.EligeHeredero.Panel));
        Assert.Equal(herederos + 1, Q.herederos);
    }

    public static void Jail(Journey j)
    {
        Rich(j, 100_000_000_000);
        for (int n = 1; n <= 5; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        string carcel = "UI Root/" + Herencia.Life.Carcel.Panel;
        long coste = 0;
        // Four evasions in ten pay back double: accept them until the inspectors come.
        for (int vez = 0; vez < 12 && !j.Shown(carcel); vez++)
        {
            var carta = WaitForCard(j, Herencia.Life.TipoDePeti.evadirImpuestos);
            coste = carta.coste;
            j.Tap(AcceptButton(j, carta));
            j.Wait(0.5);
            if (j.Shown("UI Root/HasGanado"))
            {
                j.Tap("HasGanado/Ventana/BotonClaim");
                Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasGanado"), 10), j.Screen());
            }
        }
        Assert.True(j.Shown(carcel), "twelve evasions and never jailed\n" + j.Screen());
        j.Wait(0.5);
        // What the stay cost, as the lawyer (none here) leaves it.
        string multa = Herencia.Life.Carcel.Texto(Herencia.Life.Eventos.DineroEnCarcel(coste, 0));
        Assert.Contains(multa, j.Text(Herencia.Life.Carcel.Panel + "/Ventana"));
        j.Tap(Herencia.Life.Carcel.Panel + "/Ventana/OK");
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/HasPerdido") && !j.Shown(carcel), 5), "jail did not end on the lost panel\n" + j.Screen());
        j.Wait(0.5);
        j.Tap("HasPerdido/Ventana/BotonOk");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasPerdido"), 5), j.Screen());
        Assert.Equal(1, Generaciones()[^1].Carcel);
    }

    public static void Murder(Journey j)
    {
        Rich(j, 100_000_000_000);
        // The robbers come back for a player whose children are grown up.
        j.Restart(() => { foreach (var k in new[] { "hijaEdad", "hijoEdad" }) Prefs.SetInt(k, 25); });
        for (int n = 1; n <= 5; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        string asesinado = "UI Root/" + Herencia.Life.Asesinado.Panel;
        // Four refusals in ten end in the shot: refuse them until it comes.
        for (int vez = 0; vez < 15 && !j.Shown(asesinado); vez++)
        {
            var carta = WaitForCard(j, Herencia.Life.TipoDePeti.robo);
            j.Tap(RefuseButton(j, carta));
            j.Wait(0.5);
        }
        Assert.True(j.Shown(asesinado), "fifteen robberies refused and nobody came back\n" + j.Screen());
        Assert.True(j.Audio.WasPlayed(Herencia.Life.Asesinado.Sonido), "no shot was heard");
        // A long game may have seen other deaths at a year's end already.
        int herederos = Q.herederos;
        j.Wait(0.5);
        j.Tap(Herencia.Life.Asesinado.Panel + "/Ventana/OK");
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/" + Herencia.Life.EligeHeredero.Panel) && !j.Shown(asesinado), 5), "the murder did not lead to the heir\n" + j.Screen());
        j.Wait(1);
        j.Tap(Herencia.Life.EligeHeredero.Panel + "/Ventana/Hijo/Boton");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/" + Herencia.Life.EligeHeredero.Panel), 5), j.Screen());
        Assert.Equal(Genero.masculino, Q.genero);
        Assert.Equal(herederos + 1, Q.herederos);
        Assert.Equal(Herencia.Life.Cronica.FinDeReinado.asesinado, Generaciones()[^2].Fin);
    }

    public static void Divorce(Journey j)
    {
        j.PassFirstStart();
        j.Tap(Linea1 + "/Comprar");
        j.Wait(0.5);
        j.Restart(() => Prefs.SetFloat("Q.vipPareja", 0.1f));
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/" + Herencia.Life.DivorcioC.Panel), 300), "no divorce in five minutes\n" + j.Screen());
        j.Wait(1);
        j.Tap(Herencia.Life.DivorcioC.Panel + "/Ventana/VerNuevaFamilia");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/" + Herencia.Life.DivorcioC.Panel), 5), j.Screen());
        Assert.True(Q.vipPareja >= Herencia.Life.CreadorDeDivorcio.VipParejaMinima, $"the new spouse starts at {Q.vipPareja}");
        Assert.Equal(1, Generaciones()[^1].Divorcios);
    }

    public static void CashRain(Journey j)
    {
        Rich(j, 100_000_000_000);
        for (int n = 1; n <= 5; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        var carta = WaitForCard(j, Herencia.Life.TipoDePeti.lluviaMillones);
        j.Tap(AcceptButton(j, carta));
        j.Wait(0.5);
        string panel = "UI Root/" + Herencia.Minigames.Lluvia.LluviaMillones.Plantilla;
        Assert.True(j.Shown(panel), j.Screen());
        // The basket follows the finger: sweep it from side to side under the falling bills until the clock runs out.
        int barridos = 0;
        for (int k = 0; k < 40 && j.Shown(panel); k++)
            if (j.CanTap(Herencia.Minigames.Lluvia.LluviaMillones.Plantilla + "/Ventana/Zona/Superficie"))
            {
                j.Drag(j.Find(Herencia.Minigames.Lluvia.LluviaMillones.Plantilla + "/Ventana/Zona/Superficie"), k % 2 == 0 ? 250 : -250, 0);
                barridos++;
            }
            else j.Wait(0.5);
        Assert.True(barridos > 0, "the finger never reached the rain's surface");
        Assert.True(j.WaitUntil(() => !j.Shown(panel), 60), "the cash rain never ended\n" + j.Screen());
        if (j.Shown("UI Root/HasGanado"))
        {
            long antes = Q.dinero;
            Assert.Equal(j.Find("UI Root/HasGanado").GetComponentInChildren<Herencia.Minigames.HasGanado>()!.premio, Generaciones()[^1].MayorGananciaCasino);
            j.Wait(1);
            j.Tap("HasGanado/Ventana/BotonClaim");
            Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasGanado"), 10), j.Screen());
            Assert.True(Q.dinero > antes, $"claimed the catch, and the cash is {Q.dinero}");
        }
    }

    /// <summary>
    /// Beside the rain's bills, coins and bills drop and drift: the basket left under them catches some, and their tally,
    /// shown on its own label in the sky, moves; what falls past is taken back.
    /// </summary>
    public static void CashRainCoins(Journey j)
    {
        Rich(j, 100_000_000_000);
        for (int n = 1; n <= 5; n++) j.Tap($"UI Root/Negocios/Lista/Negocio {n:00}/Comprar");
        var carta = WaitForCard(j, Herencia.Life.TipoDePeti.lluviaMillones);
        j.Tap(AcceptButton(j, carta));
        j.Wait(0.5);
        string panel = "UI Root/" + Herencia.Minigames.Lluvia.LluviaMillones.Plantilla;
        Assert.True(j.Shown(panel), j.Screen());
        string tally = panel + "/Ventana/Zona/Monedas/dineroGanado Label";
        Assert.Equal("$ 0", j.Text(tally));
        Assert.True(j.WaitUntil(() => j.World.FindComponents<Herencia.Minigames.Lluvia.VientoBillete>().Count > 0, 3), "no bill dropped");
        // The basket stays where it is; whatever drops on it counts.
        Assert.True(j.WaitUntil(() => j.Text(tally) != "$ 0" || !j.Shown(panel), 20), j.Screen());
        Assert.True(j.Shown(panel), "the rain ended before a coin or a bill fell in the basket");
        Assert.True(j.WaitUntil(() => !j.Shown(panel), 30), j.Screen());
        if (j.Shown("UI Root/HasGanado"))
        {
            j.Wait(1);
            j.Tap("HasGanado/Ventana/BotonClaim");
            Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasGanado"), 10), j.Screen());
        }
    }

    public static void StakeWonBack(Journey j)
    {
        Rich(j, 1_000_000);
        j.VideosReady();
        // Spin until a spin is lost; each win is claimed on the way.
        for (int tirada = 0; tirada < 30 && !j.Shown("UI Root/HasPerdido"); tirada++)
        {
            // The casino menu stays open under a game: after a claimed win it is still there.
            if (!j.Shown("UI Root/MenuMinigames_PF"))
            {
                j.Tap("UI Root/Abajo/Minijuegos");
                j.Wait(1);
            }
            j.Tap("MenuMinigames_PF/Ventana/Apuestas/Cantidad1");
            j.Tap("MenuMinigames_PF/Ventana/SlotMachine");
            j.Wait(0.5);
            j.Tap("SlotMachine_PF/Ventana/Girar");
            Assert.True(j.WaitUntil(() => j.Shown("UI Root/HasGanado") || j.Shown("UI Root/HasPerdido"), 60), j.Screen());
            j.Wait(1);
            if (j.Shown("UI Root/HasGanado"))
            {
                j.Tap("HasGanado/Ventana/BotonClaim");
                j.WaitUntil(() => !j.Shown("UI Root/HasGanado") && !j.Shown("UI Root/SlotMachine_PF"), 10);
            }
        }
        Assert.True(j.Shown("UI Root/HasPerdido"), "thirty spins and not one lost");
        long perdido = Q.dinero;
        j.Tap("HasPerdido/Ventana/BotonAvoid");
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/HasRecuperado"), 20), j.Screen());
        j.Wait(1);
        j.Tap("HasRecuperado/Ventana/BotonClaim");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasRecuperado"), 10), j.Screen());
        Assert.True(Q.dinero > perdido, $"the stake came back, and the cash is {Q.dinero}");
    }
}
