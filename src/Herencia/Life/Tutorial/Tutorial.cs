using Herencia.Business;
using Herencia.Life.Fx;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Life.Tutorial;

/// <summary>
/// The first game's walk through the screen (<see cref="Q.tutorialGO"/>): ten explanations, one per step, each with
/// a spot highlighted by a circle and, where the player is to press something, a pointing finger. It plays the game
/// itself for the show (buys a unit, runs marketing, moves the VIP bars, makes a request) and starts a new game at
/// both ends so nothing of the show stays. While shown, <see cref="Q.enTuto"/> holds requests, problems and divorces.
/// </summary>
public class Tutorial : Component
{
    // Where the spots are, under the UI root, when the scene did not hand them in.
    public const string RutaComprar = "Negocios/Lista/Negocio 01/Comprar";
    public const string RutaAccion = "Negocios/Lista/Negocio 01/Activo/Boton Accion";
    public const string RutaVentas = RutaAccion + "/Ventas";
    public const string RutaVip = "Vip/Barras VIP";
    public const string RutaPeticiones = "Abajo/Peticiones";
    public const string RutaCerrarPeticiones = "Peticiones/Cerrar";

    /// <summary>Where the circle waits when a step highlights nothing: above the top of the screen.</summary>
    public static readonly Vector3 FueraDePantalla = new(0, 774, 0);

    public const float DuracionFade = 0.5f;
    public const float DuracionCirculo = 0.4f;

    public Transform? circuloT;
    public GameObject? dedoSriteGO;
    public GameObject? colliderEvitaTouchGO;
    public GameObject? colliderTodaPantallaNextPaso;
    public Label? explicacionL;
    public Panel? miPanel;

    public Transform? bus1Icono_Sitio;
    public Transform? ventasIcono_Sitio;
    public Transform? marketingIcono_Sitio;
    public Transform? vipLevelSombraOverT;
    public Transform? socialIcono_SitioT;
    public GameObject? socialIconoGO;
    public GameObject? negociosIconoGO;

    /// <summary>The step methods in order; entry 0 is never run.</summary>
    public string[] pasos =
    {
        "", nameof(Paso1), nameof(Paso2), nameof(Paso3), nameof(Paso4), nameof(Paso5), nameof(Paso6),
        nameof(Paso7), nameof(Paso8), nameof(Paso9), nameof(Paso10), nameof(Paso11),
    };

    public int pasoNum;

    private Sequence? _pasoEnCurso;

    /// <summary>The key of the text on show (tests and the bubble read it).</summary>
    public string textoClave = "";

    protected override void OnEnable()
    {
        Q.enTuto = true;
        AppEvents.Quit += AlSalir;
        if (miPanel is not null) miPanel.Alpha = 0f;
        BuscaSitios();
        StartSequence(Empieza(), nameof(Empieza));
    }

    protected override void OnDisable()
    {
        AppEvents.Quit -= AlSalir;
        _pasoEnCurso = null;
        Q.enTuto = false;
    }

    private IEnumerator Empieza()
    {
        yield return null;
        pasoNum = 0;
        PasoSiguiente();
    }

    /// <summary>
    /// The next step. A touch that comes while the current step is still playing is let go: a quick double tap
    /// would otherwise run two steps over each other.
    /// </summary>
    public void PasoSiguiente()
    {
        if (_pasoEnCurso is { IsDone: false }) return;
        pasoNum += 1;
        if (pasoNum < pasos.Length)
        {
            _pasoEnCurso = StartSequence(pasos[pasoNum]);
            return;
        }
        Log.Info("Tutorial: no hay más pasos.");
    }

    /// <summary>True while a step is still playing its animations.</summary>
    public bool PasoEnCurso => _pasoEnCurso is { IsDone: false };

    // Quitting half-way would otherwise save the show's unit, campaign and budget as the player's game.
    private void AlSalir()
    {
        if (!Q.enTuto || !ReferenceEquals(Q.tutorialGO, GameObject) || Q.reset is not { IsDestroyed: false } reset) return;
        reset.NuevoJuegoMismaDinastia();
        Prefs.Save();
    }

    /// <summary>Finds, under the UI root, every spot the scene did not hand in.</summary>
    public void BuscaSitios()
    {
        var raiz = GameObject.Parent;
        if (raiz is null) return;
        bus1Icono_Sitio ??= FindPart(raiz, RutaComprar)?.Transform;
        ventasIcono_Sitio ??= FindPart(raiz, RutaVentas)?.Transform;
        marketingIcono_Sitio ??= FindPart(raiz, RutaAccion)?.Transform;
        vipLevelSombraOverT ??= FindPart(raiz, RutaVip)?.Transform;
        socialIcono_SitioT ??= FindPart(raiz, RutaPeticiones)?.Transform;
        socialIconoGO ??= raiz.Find(RutaPeticiones);
        negociosIconoGO ??= FindPart(raiz, RutaCerrarPeticiones);
    }

    // ---- touch modes ----

    public void Toque_Dedo()
    {
        Muestra(circuloT?.GameObject, true);
        ColocaDedo();
        Muestra(dedoSriteGO, true);
        Muestra(colliderEvitaTouchGO, false);
        Muestra(colliderTodaPantallaNextPaso, false);
    }

    public void Toque_Dedo(Vector3 posicion)
    {
        if (circuloT is not null) circuloT.Position = posicion;
        Toque_Dedo();
    }

    public void Toque_Evita()
    {
        Muestra(dedoSriteGO, false);
        Muestra(colliderEvitaTouchGO, true);
        Muestra(colliderTodaPantallaNextPaso, false);
    }

    public void Toque_Pantalla()
    {
        Muestra(circuloT?.GameObject, true);
        Muestra(dedoSriteGO, false);
        Muestra(colliderEvitaTouchGO, false);
        Muestra(colliderTodaPantallaNextPaso, true);
    }

    public void Toque_PantallaTexto()
    {
        Muestra(circuloT?.GameObject, false);
        Muestra(dedoSriteGO, false);
        Muestra(colliderEvitaTouchGO, false);
        Muestra(colliderTodaPantallaNextPaso, true);
    }

    public void CirculoPosicion(Vector3 posicion)
    {
        if (circuloT is not null) circuloT.Position = posicion;
        Muestra(dedoSriteGO, false);
        Muestra(colliderEvitaTouchGO, false);
        Muestra(colliderTodaPantallaNextPaso, false);
    }

    private static void Muestra(GameObject? go, bool activo)
    {
        if (go is not null && go.ActiveSelf != activo) go.SetActive(activo);
    }

    // The finger taps from below the spot, or from above it near the bottom of the screen.
    private void ColocaDedo()
    {
        if (dedoSriteGO is null || circuloT is null) return;
        bool desdeArriba = circuloT.Position.Y < -300f;
        float lado = desdeArriba ? 1f : -1f;
        if (dedoSriteGO.GetComponent<DedoMueve>() is { } mueve)
        {
            mueve.desde = new Vector3(34, lado * 150, 0);
            mueve.hasta = new Vector3(20, lado * 100, 0);
            mueve.posLocal = true;
        }
        dedoSriteGO.Transform.LocalPosition = new Vector3(20, lado * 100, 0);
        if (dedoSriteGO.Find("Flecha")?.GetComponent<Sprite>() is { } flecha)
            flecha.SpriteName = desdeArriba ? "arrow-down" : "arrow-up";
    }

    // ---- animations ----

    public IEnumerator Fade(float desde, float hasta, float duracion)
    {
        float t = 0f;
        while (t < 1f)
        {
            t += duracion > 0f ? World.Clock.DeltaTime / duracion : 1f;
            if (miPanel is not null) miPanel.Alpha = desde + (hasta - desde) * MathF.Min(t, 1f);
            if (t >= 1f) break;
            yield return null;
        }
        if (miPanel is not null) miPanel.Alpha = hasta;
    }

    public IEnumerator FadeIn()
    {
        Muestra(colliderEvitaTouchGO, true);
        yield return Fade(0f, 1f, DuracionFade);
        Muestra(colliderEvitaTouchGO, false);
    }

    /// <summary>Fades the panel out behind the blocker, which stays until the next touch mode.</summary>
    public IEnumerator FadeOut()
    {
        Muestra(colliderEvitaTouchGO, true);
        yield return Fade(1f, 0f, DuracionFade);
    }

    public IEnumerator Mover(Transform miT, Vector3 hasta, float duracion)
    {
        var desde = miT.Position;
        float t = 0f;
        while (t < duracion)
        {
            t += World.Clock.DeltaTime;
            if (t >= duracion) break;
            miT.Position = Vector3.Lerp(desde, hasta, t / duracion);
            yield return null;
        }
        miT.Position = hasta;
    }

    public IEnumerator CirculoMover(Vector3 hasta)
    {
        if (circuloT is not null) yield return Mover(circuloT, hasta, DuracionCirculo);
    }

    // ---- steps ----

    private void Texto(string clave)
    {
        textoClave = clave;
        if (explicacionL is not null) explicacionL.Text = Loc.Traduce(clave);
    }

    private static Vector3 Sitio(Transform? t) => t?.Position ?? FueraDePantalla;

    /// <summary>Welcome: a new game and the first words over a dark screen.</summary>
    public IEnumerator Paso1()
    {
        Q.reset?.NuevoJuego();
        Texto("tuto_01");
        CirculoPosicion(FueraDePantalla);
        Toque_Pantalla();
        yield return FadeIn();
    }

    /// <summary>The buy button of the first line.</summary>
    public IEnumerator Paso2()
    {
        ZSM.Play("boton3");
        yield return FadeOut();
        Texto("tuto_02");
        Toque_Dedo(Sitio(bus1Icono_Sitio));
        yield return FadeIn();
    }

    /// <summary>Buys the first unit, then shows its sales bar dropping.</summary>
    public IEnumerator Paso3()
    {
        if (Q.compraBus[1] is { IsDestroyed: false } compra) compra.StartSequence(compra.CompraBuses(1), nameof(CompraBus.CompraBuses));
        ZSM.Play("compra");
        yield return FadeOut();
        yield return Wait.Seconds(1f);
        CirculoPosicion(Sitio(ventasIcono_Sitio));
        Texto("tuto_03");
        yield return FadeIn();
        yield return Wait.Seconds(1f);
        if (Q.bus[1] is { } bus)
        {
            float antes = bus.ventasMultiplicador;
            bus.ventasMultiplicador = 0.2f;
            if (Q.ventas[1] is { IsDestroyed: false } ventas)
            {
                ventas.ventasMultiplicadorOLD = 0.2f;
                ventas.Usa_LlenadoTransicion(antes, 0.2f);
            }
        }
        yield return Wait.Seconds(1f);
        Toque_Pantalla();
    }

    /// <summary>The marketing button, which brings the sales back.</summary>
    public IEnumerator Paso4()
    {
        ZSM.Play("boton3");
        yield return CirculoMover(Sitio(marketingIcono_Sitio));
        Texto("tuto_04");
        Toque_Dedo();
    }

    /// <summary>Runs the campaign, then shows the VIP bars, half spent for the show.</summary>
    public IEnumerator Paso5()
    {
        ZSM.Play("marketing");
        Q.botonAccion[1]?.UsaClickMarketing();
        VipLevel.PonVipPareja(0.5f);
        VipLevel.PonVip(0.7f);
        yield return FadeOut();
        yield return Wait.Seconds(1f);
        Texto("tuto_05");
        CirculoPosicion(Sitio(vipLevelSombraOverT));
        StartSequence(FadeIn(), nameof(FadeIn));
        Toque_Pantalla();
    }

    /// <summary>More on the VIP bars, on the same spot.</summary>
    public IEnumerator Paso6()
    {
        ZSM.Play("boton3");
        Texto("tuto_06");
        Toque_Pantalla();
        yield break;
    }

    /// <summary>The requests button.</summary>
    public IEnumerator Paso7()
    {
        ZSM.Play("boton3");
        yield return CirculoMover(Sitio(socialIcono_SitioT));
        Texto("tuto_07");
        Toque_Dedo();
    }

    /// <summary>Opens the request list with a first request in it.</summary>
    public IEnumerator Paso8()
    {
        socialIconoGO?.SendMessage("OnClick");
        Q.petiSpawner?.CreaPeti_ParaTutorial();
        yield return FadeOut();
        yield return Wait.Seconds(1f);
        Texto("tuto_08");
        Toque_PantallaTexto();
        yield return FadeIn();
    }

    public IEnumerator Paso9()
    {
        ZSM.Play("boton3");
        yield return FadeOut();
        Texto("tuto_09");
        Toque_PantallaTexto();
        yield return FadeIn();
    }

    /// <summary>The last words, over a dark screen again.</summary>
    public IEnumerator Paso10()
    {
        ZSM.Play("boton3");
        yield return FadeOut();
        Texto("tuto_10");
        CirculoPosicion(FueraDePantalla);
        Toque_Pantalla();
        yield return FadeIn();
    }

    /// <summary>Back to the businesses, a new game for real, and the tutorial goes.</summary>
    public IEnumerator Paso11()
    {
        ZSM.Play("premio");
        ZSM.Play("huelga");
        negociosIconoGO?.SendMessage("OnClick");
        // The show's days were no dynasty: the player's first game is dynasty 1.
        Q.reset?.NuevoJuegoMismaDinastia();
        Reset.PrimerUsoHecho();
        yield return FadeOut();
        GameObject.SetActive(false);
    }
}
