using Herencia.Life.Fx;

namespace Herencia.Life.Tutorial;

/// <summary>
/// The first game's tutorial over the game screen: a dark veil with a window on the highlighted spot, a pulsing gold
/// circle with a tapping finger, a speech bubble with the explanation, and the touch areas that move it on.
/// </summary>
public static class TutorialPlantilla
{
    public const string Nombre = "Tutorial";
    /// <summary>Above the game screen, the request list and the panels it may open.</summary>
    public const int Profundidad = 90;
    public const float Circulo = 190f;

    private static readonly Color Veil = new(0.03f, 0.05f, 0.1f);

    /// <summary>
    /// Builds the tutorial under <paramref name="uiRoot"/>, hidden, and hands it to <see cref="Q.tutorialGO"/>. The
    /// spots it shows are found under the root by path, now or when it is first shown.
    /// </summary>
    public static GameObject ConstruyeTutorial(GameObject uiRoot)
    {
        var go = new GameObject(Nombre, uiRoot.World);
        go.SetActive(false);
        go.SetParent(uiRoot);
        var panel = go.Add(new Panel { Depth = Profundidad, Width = 720, Height = 1280, Alpha = 0f });

        // The veil: four bands around the circle's window.
        var bandas = UiKit.Nodo(go, "Sombra");
        Sprite Banda(string nombre)
        {
            var s = UiKit.Imagen(bandas, nombre, "blanco", 1, 1, color: Veil, depth: 1);
            s.Alpha = 0.68f;
            s.GameObject.Add(new TouchBlocker { FullScreen = false });
            return s;
        }
        var sombra = new TutoSombra
        {
            bandasGO = bandas,
            arriba = Banda("Arriba"),
            abajo = Banda("Abajo"),
            izquierda = Banda("Izquierda"),
            derecha = Banda("Derecha"),
            agujero = new Vector2(Circulo + 10, Circulo + 10),
        };

        // The circle: the spot's touch area, a gold glow breathing over it, and the finger.
        var circulo = UiKit.Nodo(go, "Circulo", Tutorial.FueraDePantalla.X, Tutorial.FueraDePantalla.Y);
        circulo.Add(new Widget { Width = Circulo, Height = Circulo, Depth = 2 });
        circulo.Add(new Button { SendClickMessage = true });
        var tocaCirculo = circulo.Add(new TutoClick());
        var brillo = UiKit.Imagen(circulo, "Brillo", "progress-fill", Circulo, Circulo, color: UiKit.Oro, depth: 2);
        brillo.Alpha = 0.4f;
        var late = brillo.GameObject.Add(new TweenScale
        {
            From = new Vector3(0.94f, 0.94f, 1f),
            To = new Vector3(1.04f, 1.04f, 1f),
            Duration = 0.7f,
            Style = TweenStyle.PingPong,
            Curve = Ease.EaseInOut,
        });
        late.Play(true);

        var dedo = UiKit.Nodo(circulo, "Dedo", 20, -100);
        UiKit.Imagen(dedo, "Sombra", "circle", 92, 92, 0, -4, new Color(0, 0, 0, 0.3f), depth: 3);
        UiKit.Imagen(dedo, "Fondo", "circle", 86, 86, color: UiKit.Oro, depth: 4);
        UiKit.Imagen(dedo, "Flecha", "arrow-up", 48, 48, 0, 2, UiKit.Tinta, depth: 5);
        dedo.Add(new DedoMueve
        {
            cuandoMoverme = DedoMueve.CuandoMoverme.alMostrarse,
            desde = new Vector3(34, -150, 0),
            hasta = new Vector3(20, -100, 0),
            duracion = 0.7f,
            repetirVeces = int.MaxValue,
            curve = new Curva(new Vector2(0, 0), new Vector2(0.6f, 1f), new Vector2(1f, 1f)),
        });
        dedo.SetActive(false);

        // The speech bubble.
        var bocadillo = UiKit.Nodo(go, "Bocadillo", 0, 0);
        var sombraBocadillo = UiKit.Imagen(bocadillo, "Sombra", "panel", 668, 268, 0, -8, new Color(0, 0, 0, 0.35f), depth: 6);
        _ = sombraBocadillo;
        UiKit.Marco(bocadillo, "Fondo", 660, 260, 0, 0, depth: 7);
        UiKit.Imagen(bocadillo, "Franja", "panel-header", 660, 18, 0, 121, depth: 8);
        UiKit.Imagen(bocadillo, "Icono Fondo", "circle", 96, 96, -262, 40, UiKit.Marino, depth: 8);
        UiKit.Imagen(bocadillo, "Icono", "info", 58, 58, -262, 40, UiKit.Blanco, depth: 9);
        var explicacion = UiKit.Texto(bocadillo, "Explicacion", "", 29, 500, 190, 46, 8, UiKit.Tinta, TextAlignment.Left, depth: 9);
        explicacion.Wrap = true;
        explicacion.ShrinkToFit = true;
        explicacion.SupportTags = true;
        var pista = UiKit.Nodo(bocadillo, "Pista", 200, -104);
        UiKit.TextoTraducido(pista, "Label", "tuto.toca", 21, 260, 30, -20, 0, UiKit.Marino, TextAlignment.Right, true, 9);
        UiKit.Imagen(pista, "Flecha", "arrow-right", 26, 26, 124, 0, UiKit.Oro, depth: 9);

        // A touch anywhere moves on; the blocker swallows every touch while the panel fades.
        var siguiente = UiKit.Nodo(go, "Siguiente");
        siguiente.Add(new Widget { Width = 720 + 800, Height = 1280 + 800, Depth = 20 });
        siguiente.Add(new Button { SendClickMessage = true });
        var tocaPantalla = siguiente.Add(new TutoClick());
        siguiente.SetActive(false);

        var evita = UiKit.Nodo(go, "Evita");
        evita.Add(new Widget { Width = 720, Height = 1280, Depth = 21 });
        evita.Add(new TouchBlocker());
        evita.SetActive(false);

        var tutorial = go.Add(new Tutorial
        {
            circuloT = circulo.Transform,
            dedoSriteGO = dedo,
            colliderEvitaTouchGO = evita,
            colliderTodaPantallaNextPaso = siguiente,
            explicacionL = explicacion,
            miPanel = panel,
        });
        tocaCirculo.tutorial = tutorial;
        tocaPantalla.tutorial = tutorial;
        sombra.circuloT = circulo.Transform;
        sombra.ventanas[Tutorial.RutaVip] = new Vector2(VipPlantillas.AnchoBarras + 40, VipPlantillas.AltoBarras + 40);
        sombra.ventanas[Tutorial.RutaComprar] = new Vector2(170, 100);
        sombra.ventanas[Tutorial.RutaAccion] = new Vector2(170, 100);
        sombra.ventanas[Tutorial.RutaVentas] = new Vector2(160, 56);
        sombra.brillo = brillo;
        go.Add(sombra);
        bocadillo.Add(new TutoBocadillo { circuloT = circulo.Transform, siguienteGO = siguiente, pistaGO = pista });
        tutorial.BuscaSitios();

        Q.tutorialGO = go;
        return go;
    }
}
