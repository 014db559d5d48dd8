using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Life;

/// <summary>The request card ("Peti" in pool "MiPool"), the scrolling list that holds the cards and its open button.</summary>
public static class PeticionesPlantillas
{
    public const float AnchoCarta = 680f;
    public const float AltoCarta = 236f;
    public const float Separacion = 12f;
    private const float AltoCabecera = 84f;

    private static readonly Color TextoSuave = Color.FromRgb(0x5d6679);
    private static readonly Color FondoLista = Color.FromRgb(0xe9edf4);

    public static void Register(World world) => world.Templates.Register(Peti.Plantilla, ConstruyeCarta);

    /// <summary>One card: portrait and icon on the left, the question and the cost, accept and refuse, and the countdown.</summary>
    public static GameObject ConstruyeCarta(GameObject? parent)
    {
        var carta = UiKit.Nodo(parent, Peti.Plantilla);
        var fondo = UiKit.Imagen(carta, "peticion fondo", "panel", AnchoCarta, AltoCarta, depth: 1);
        fondo.Gradient = true;
        fondo.GradientTop = Color.FromRgb(0xbfe3ff);
        fondo.GradientBottom = Color.White;

        // Who asks, in a ring, with what is asked on a small badge.
        var quienFondo = UiKit.Imagen(carta, "quien fondo", "circle", 150, 150, -248, 22, Color.White, depth: 2).GameObject;
        UiKit.Imagen(quienFondo, "quien", Quien.Silueta, 136, 136, 0, 0, depth: 3);
        UiKit.Imagen(carta, "Icono fondo", "circle", 76, 76, -190, -38, UiKit.Oro, depth: 4);
        UiKit.Imagen(carta, "Icono", "icono-defecto", 52, 52, -190, -38, depth: 5);

        var pregunta = UiKit.Nodo(carta, "pregunta", -12, 40);
        var texto = UiKit.Texto(pregunta, "pregunta label", "", 26, 300, 118, 0, 0, UiKit.Tinta, TextAlignment.Left, depth: 3);
        texto.Wrap = true;
        texto.SupportTags = true;

        var coste = UiKit.Nodo(carta, "coste", -52, -54);
        UiKit.Imagen(coste, "Fondo", "pill", 220, 52, 0, 0, UiKit.Marino, depth: 3);
        var cantidad = UiKit.Texto(coste, "coste cantidad", "", 28, 200, 42, 0, 1, UiKit.Blanco, bold: true, depth: 4);
        cantidad.SupportTags = true;

        var aceptar = UiKit.BotonTraducido(carta, "Aceptar", "peti.aceptar", 170, 70, 238, 52, Estilo.Primario, 28, depth: 3);
        var rechazar = UiKit.BotonTraducido(carta, "Rechazar", "peti.rechazar", 170, 70, 238, -26, Estilo.Peligro, 28, depth: 3);

        // The countdown: "Auto refused in 42" over a bar that empties.
        var modo = UiKit.Texto(carta, "ModoAuto", Loc.Traduce("peti.autoRechazado"), 19, 220, 28, 168, -80, TextoSuave, TextAlignment.Right, depth: 3);
        UiKit.Texto(modo.GameObject, "Segundos", "60", 22, 46, 28, 138, 0, UiKit.Rojo, TextAlignment.Left, true, depth: 3);
        var barra = UiKit.Barra(carta, "Barra", AnchoCarta - 60, 16, UiKit.Oro, 0, -100, depth: 3);
        barra.FillAmount = 1f;

        // The card finds its children by path when created, so it comes last.
        var peti = carta.Add(new Peti());
        aceptar.Click += _ => peti.AceptarPeti();
        rechazar.Click += _ => peti.RechazarPeti();
        return carta;
    }

    /// <summary>Above the game screen's bars (20, 21), below every panel opened over it (30 and up).</summary>
    public const int ProfundidadLista = 24;

    /// <summary>
    /// The request list at (x, y) with size w × h: a header with the title, the automatic-answer choice and a close
    /// button, and under it the cards in a clipped scroll view. Hands its objects to Q and starts shown only when
    /// <see cref="Q.petisVisibles"/> is set.
    /// </summary>
    public static GameObject ConstruyeListaPeticiones(GameObject parent, float x, float y, float w, float h)
    {
        var raiz = UiKit.Nodo(parent, "Peticiones", x, y);
        // A drawer of the game screen, not a panel over it: every panel opened while it shows (a line's details
        // from the Tab key, a card's minigame) draws above it, and its whole window, title band included, takes
        // the taps that land on it instead of the lines underneath.
        raiz.Add(new Panel { Depth = ProfundidadLista, Width = w, Height = h });
        raiz.Add(new TouchBlocker { FullScreen = false });
        var lista = raiz.Add(new ListaPeticiones());
        // The back key closes the list, as its cross does.
        raiz.Add(new ConmutadorOnclick_Back { desactivaObj = [raiz] });
        // Reopened, the list starts again at its first card.
        raiz.Add(new ResetScrollViewOnEnable());
        // The background fills the list's panel, placed once more after the first layout.
        var fondo = UiKit.Imagen(raiz, "Fondo", "panel", w, h, 0, 0, FondoLista, depth: 0).GameObject;
        fondo.Add(new AcoplaMisAnchorsAlParent_UI());
        fondo.Add(new ActualizaMisAnchors());

        // Header.
        float yCab = h / 2 - AltoCabecera / 2;
        UiKit.Imagen(raiz, "Cabecera", "panel-header", w, AltoCabecera, 0, yCab, depth: 1);
        UiKit.TextoTraducido(raiz, "Titulo", "peti.titulo", 34, w * 0.4f, 56, -w / 2 + 24 + w * 0.2f, yCab, UiKit.Blanco, TextAlignment.Left, true, 2);
        ConstruyeModoAuto(raiz, w / 2 - 190, yCab);
        var cerrar = UiKit.BotonIcono(raiz, "Cerrar", "cross", 60, w / 2 - 44, yCab, null, 3);
        cerrar.GameObject.Add(new PetisSeranVisibles { petisSeranVisibles = false });
        // The back key closes the list as its cross does.
        raiz.Add(new PulsaConBack { boton = cerrar.GameObject });

        // The cards scroll under the header.
        float altoVista = h - AltoCabecera - 8;
        var vista = UiKit.Nodo(raiz, "Vista", 0, yCab - AltoCabecera / 2 - altoVista / 2 - 4);
        vista.Add(new Panel { Depth = ProfundidadLista + 1, Width = w, Height = altoVista, Clipping = true });
        var tabla = UiKit.Nodo(vista, "Tabla", 0, altoVista / 2 - AltoCarta / 2 - Separacion);
        var table = tabla.Add(new Table { Columns = 1, CellSize = new Vector2(AnchoCarta, AltoCarta + Separacion), Sorted = true });
        var scroll = vista.Add(new ScrollView { Content = tabla });

        var vacia = UiKit.TextoTraducido(vista, "Vacia", "peti.vacia", 28, w - 80, 120, 0, 0, TextoSuave);
        vacia.Wrap = true;
        lista.vaciaGO = vacia.GameObject;

        Q.socialPanelGO = raiz;
        Q.petiTablaT = tabla.Transform;
        Q.petiTabla = table;
        Q.petiScrollView = scroll;
        raiz.SetActive(Q.petisVisibles);
        return raiz;
    }

    /// <summary>The automatic-answer choice: a pill that opens the list of modes.</summary>
    private static void ConstruyeModoAuto(GameObject parent, float x, float y)
    {
        var go = UiKit.Nodo(parent, "ModoAuto", x, y);
        var fondo = go.Add(new Sprite { SpriteName = "button-secondary", Width = 220, Height = 56, Depth = 2 });
        var label = UiKit.Texto(go, "Label", "", 22, 196, 40, 0, 3, UiKit.Blanco, bold: true, depth: 3);
        var popup = go.Add(new PopupList { ValueLabel = label, FontSize = 24, ItemHeight = 52 });
        _ = fondo;
        popup.Items.Add(Loc.Traduce("Auto Refuse"));
        popup.Items.Add(Loc.Traduce("Auto Accept"));
        popup.Items.Add(MostrarModo.TextoDescartarDebug);
        go.Add(new Business.Debug.Dev_DesactivaItemsPopUpList { items = { MostrarModo.TextoDescartarDebug } });
        go.Add(new MostrarModo { tipoDeModoAutoLabel = label, tipoDeModoAutoPopupList = popup });
    }

    /// <summary>
    /// A round button that opens the list, with a red badge showing how many requests are waiting. Meant for the
    /// bottom bar.
    /// </summary>
    public static GameObject ConstruyeBotonPeticiones(GameObject parent, float x, float y, float size = 96)
    {
        var boton = UiKit.BotonIcono(parent, "Peticiones", "regalo", size, x, y, null, 2);
        if (boton.GameObject.Find("Icono")?.GetComponent<Sprite>() is { } sp)
        {
            sp.Color = UiKit.Blanco;
            sp.Size = new Vector2(size * 0.69f, size * 0.69f);
        }
        boton.GameObject.Add(new PetisSeranVisibles { petisSeranVisibles = true });
        // The count of waiting requests, at its top right.
        OfertasPlantillas.ConstruyeAvisoSocial(boton.GameObject, size * 0.36f, size * 0.36f);
        return boton.GameObject;
    }
}
