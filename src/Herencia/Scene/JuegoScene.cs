using Herencia.Business;
using Herencia.Life;
using Herencia.Life.Tutorial;
using Herencia.Services;
using Herencia.Sound.Escena;

namespace Herencia.Scene;

/// <summary>
/// The game screen: the main object with the game's services, and under the "UI Root" the top bar with the cash
/// and the ten business rows in a scroll view.
/// </summary>
public static class JuegoScene
{
    public const string Name = "Juego";

    public static void Register(World world)
    {
        Plantillas.Registra(world);
        world.Scenes.Register(Name, Build);
    }

    private static void Build(World world)
    {
        UiSystem.Ensure(world);
        var main = new GameObject("Juego", world);
        main.AddComponent<Q>();
        main.AddComponent<F>();
        main.AddComponent<FF>();
        main.AddComponent<Quien>();
        main.AddComponent<Marketing>();
        var fecha = main.AddComponent<Fecha>();
        main.AddComponent<Exit_GuardaProgreso>();
        main.AddComponent<Minigames.ReanudaJuegoPendiente>(); // a minigame the window closed on plays again
        main.AddComponent<GuardadoDiferido>(); // the saved game follows play within seconds
        main.AddComponent<AlPerderElFocoConBotonInicio>();
        main.AddComponent<CreadorDeProblemas>(); // problems on running lines
        main.AddComponent<CreadorDeDivorcio>(); // a neglected spouse may ask for the divorce
        main.AddComponent<Exit_Fijo>(); // the back key with no panel open asks to leave
        main.AddComponent<Eventos>();
        main.AddComponent<Petis>();
        main.AddComponent<PetiSpawnerC>(); // requests from family and strangers
        main.AddComponent<Logros>(); // milestone rewards
        main.AddComponent<GPGLogros>();
        main.AddComponent<GPGFortunaTimer>(); // fortune levels and score uploads
        main.AddComponent<Life.Cronica.Cronista>(); // the dynasty's chronicle in the local profile
        var servicios = new GameObject("GPG", main);
        servicios.AddComponent<GPG>();
        servicios.AddComponent<GPG_Nexo>();

        var root = new GameObject(UiRoot.Nombre, world);
        root.Add(new Panel { Depth = 0, Width = 720, Height = 1280 });
        UiKit.Imagen(root, "Fondo", "background", 720, 1280, depth: -10);

        var totalDinero = ConstruyeArriba(root, fecha);
        ConstruyeVistas(root, totalDinero);
        ConstruyeVip(root);
        ConstruyeNegocios(root);
        BarraInferior.Construye(root);
        // The list reaches into the bottom bar's rim, so no business row shows between the two.
        PeticionesPlantillas.ConstruyeListaPeticiones(root, 0, (AbajoVip + AbajoLista - SolapeLista) / 2f, 720, AbajoVip - AbajoLista + SolapeLista);
        CuentasPlantillas.ConstruyeBancarrota(root);
        TutorialPlantilla.ConstruyeTutorial(root);
        OfertasPlantillas.Coloca(main, root); // free offers and prizes

        DebugPlantillas.Coloca(main, root); // developer mode only
        main.AddComponent<Services.Shop>();
        main.AddComponent<Services.Publi>(); // rewarded breaks for the prizes that need one
        main.AddComponent<Services.PubliVideoAds>();
        main.AddComponent<Services.RateUs>();
        main.AddComponent<Services.PrivacyPolicyCheck>();
        main.AddComponent<AtajosDeTeclado>(); // keyboard play
        main.AddComponent<ZSM_Game>(); // the game music, from the first frame
        main.AddComponent<ZSM_PopulateButtonSound>(); // a click sound on every button, panels included

        // Last: its opening sequence loads the saved game into everything above, before any of it starts.
        main.AddComponent<Reset>();
    }

    private static TotalDinero ConstruyeArriba(GameObject root, Fecha fecha)
    {
        var arriba = UiKit.Nodo(root, "Arriba", 0, 570);
        arriba.Add(new Panel { Depth = 20, Width = 720, Height = 140 });
        UiKit.Imagen(arriba, "Fondo", "panel-header", 740, 150, 0, 10, depth: 0);

        // The date: a calendar with the day, and the month over the year. Pressing it shows the credit history.
        var dia = UiKit.Nodo(arriba, "Fecha", -238, -2);
        var fondo = dia.Add(new Sprite { SpriteName = "progress-fill", Width = 220, Height = 76, Color = UiKit.Crema, Depth = 1 });
        dia.Add(new Button { TintTarget = fondo }).Click += _ => fecha.AbreHistorialDeCredito();
        dia.Add(new BotonAclaraColor_OnClick { sprite = fondo });
        UiKit.Imagen(dia, "Icono", "calendario", 58, 58, -74, 0, depth: 2);
        fecha.diaLabel = UiKit.Texto(dia, "Dia Label", "", 32, 46, 40, -22, 0, UiKit.Tinta, bold: true, depth: 3);
        fecha.mesLabel = UiKit.Texto(dia, "Mes Label", "", 20, 106, 28, 52, 14, UiKit.Marino, bold: true, depth: 2);
        fecha.anoLabel = UiKit.Texto(dia, "Ano Label", "", 22, 106, 28, 52, -16, UiKit.Tinta, depth: 2);

        var caja = UiKit.Nodo(arriba, "Dinero", 72, -2);
        var fondoCaja = caja.Add(new Sprite { SpriteName = "progress-fill", Width = 350, Height = 76, Color = UiKit.Crema, Depth = 1 });
        // A tap on the cash opens the balance sheet.
        caja.Add(new Button { TintTarget = fondoCaja });
        caja.Add(new BotonAclaraColor_OnClick { sprite = fondoCaja });
        caja.Add(new TotalDineroReset());
        UiKit.Imagen(caja, "Icono", "dinero", 62, 62, -136, 0, depth: 2);
        var dinero = UiKit.Texto(caja, "Dinero Label", "", 40, 262, 60, 28, 1, UiKit.Tinta, bold: true, depth: 2);
        OpcionesPlantillas.ConstruyeBotonOpciones(arriba, 300, -2);
        return dinero.GameObject.Add(new TotalDinero { dineroL = dinero });
    }

    // Under the top bar: the count-down of months in the red (while the cash is negative) and the bar-view selector.
    private static void ConstruyeVistas(GameObject root, TotalDinero totalDinero)
    {
        var franja = UiKit.Nodo(root, "Vistas", 0, ArribaVistas);
        franja.Add(new Panel { Depth = 21, Width = 720, Height = 70 });
        var aviso = CuentasPlantillas.ConstruyeAvisoBancarrota(franja, -300, 8, totalDinero);
        aviso.Transform.LocalScale = new System.Numerics.Vector3(0.62f, 0.62f, 1f);
        UiKit.TextoTraducido(franja, "Titulo", "vistaTitulo", 24, 200, 40, -125, 0, UiKit.Blanco, TextAlignment.Right, true, 2);
        CuentasPlantillas.ConstruyeSelectorVista(franja, 165, 0);
    }

    // The player's and the spouse's VIP bars, and the gold.
    private static void ConstruyeVip(GameObject root)
    {
        var franja = UiKit.Nodo(root, "Vip", 0, ArribaVistas - 70f);
        franja.Add(new Panel { Depth = 21, Width = 720, Height = 70 });
        VipPlantillas.ConstruyeBarrasVip(franja, -170, 0);
        VipPlantillas.ConstruyeBotonOro(franja, 250, 0);
        PantallaLogrosPlantilla.ConstruyeBotonFortuna(franja, 83, 0);
        // The free offers with their count badge, up in the free corner of the views strip beside "Bars show".
        var ofertas = OfertasPlantillas.ConstruyeBotonOfertas(franja, -215, 70);
        ofertas.Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1f);
    }

    private const float ArribaVistas = 462f;
    private const float AbajoVip = ArribaVistas - 108f;
    private const float AbajoLista = -640f + BarraInferior.Alto;
    private const float SolapeLista = 12f;

    private static void ConstruyeNegocios(GameObject root)
    {
        // The rows scroll between the top bar and the bottom of the screen.
        // From below the VIP strip down to the bottom bar.
        const float arriba = AbajoVip, abajo = AbajoLista;
        const float alto = arriba - abajo;
        var vista = UiKit.Nodo(root, "Negocios", 0, (arriba + abajo) / 2f);
        vista.Add(new Panel { Depth = 5, Width = 720, Height = alto, Clipping = true });
        var lista = UiKit.Nodo(vista, "Lista", 0, alto / 2 - FilaNegocio.Alto / 2 - 10);
        lista.Add(new Table { Columns = 1, CellSize = new System.Numerics.Vector2(720, FilaNegocio.Alto + 10), Sorted = true });
        foreach (var c in NegociosData.Todos) FilaNegocio.Construye(lista, c);
        vista.Add(new ScrollView { Content = lista });
    }
}
