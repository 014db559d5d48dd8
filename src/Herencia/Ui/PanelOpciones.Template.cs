/*
 * Builds two windows and a gear button out of UiKit pieces, wiring small components onto them in
 * code. Register files the two builders under their template names, and the buttons open panels by
 * passing such a name to Onclick_InstPanel. ConstruyeOpciones assembles sound rows, battery and
 * language chips and action buttons, while PanelOpciones keeps the percentages and battery caption
 * current afterwards. The new-game question is built hidden inside the options root, so it lives
 * and dies with it. Both windows carry Pausa_OnEnableDisable, which pauses the game while they are
 * shown.
 */
using Herencia.Sound.Escena;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Ui;

/// <summary>The options panel, the exit question and the gear button that opens the options.</summary>
public static class OpcionesPlantillas
{
    public const string PanelOpciones = "Opciones_PF";
    /// <summary>
    /// Takes its value from Exit_Fijo, so the name registered here and the one used there cannot
    /// drift apart.
    /// </summary>
    public const string PanelExit = Exit_Fijo.PanelExit;

    /// <summary>In front of the game screen and its other panels.</summary>
    private const int Profundidad = 80;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);
    private static readonly Color Apagado = Color.FromRgb(0xb9c1cc);

    /// <summary>
    /// Must run for a world before anything there opens these panels by name, because that name is
    /// the link between a button and its builder.
    /// </summary>
    public static void Register(World world)
    {
        world.Templates.Register(PanelOpciones, ConstruyeOpciones);
        world.Templates.Register(PanelExit, ConstruyeExit);
    }

    /// <summary>A round gear button that opens the options panel.</summary>
    public static GameObject ConstruyeBotonOpciones(GameObject parent, float x, float y)
    {
        var b = UiKit.BotonIcono(parent, "BotonOpciones", "gear", 84, x, y, UiKit.Crema, depth: 3);
        // Only the template name is stored; the panel is built at the click, so every opening
        // reads the language and settings of that moment.
        b.GameObject.Add(new Onclick_InstPanel { nombreDelPrebaf = PanelOpciones });
        b.GameObject.Add(new ZSM_PlaySoundByString { soundName = "panel aparece" });
        return b.GameObject;
    }

    // ---- options ----

    public static GameObject ConstruyeOpciones(GameObject? parent)
    {
        // Offsets are measured from the window's centre: at 1090 high it spans 545 to -545, so the
        // header at 490 and the OK button at -495 both fall inside. Moving a section means
        // checking its neighbours by hand, as nothing lays them out.
        var (root, _, ventana) = UiKit.Ventana(parent, PanelOpciones, Profundidad, 640, 1090);
        // The close button is nullable in PanelCabecera; this header asks for one, and the Click
        // hook at the end of the method relies on it being there.
        var cerrar = UiKit.Cabecera(ventana, 640, 490, "opciones.titulo", "gear", 60, -240, 2, UiKit.Blanco,
            tamTitulo: 46, anchoTitulo: 380, xCerrar: 255, yCerrar: 2).Cerrar!;

        // Back closes it, closing destroys it, and the game waits while it is open.
        var back = root.Add(new ConmutadorDestroy_Back { destruyeObj = root });
        // Resumes on closing only if it did the pausing itself: opened over an already paused
        // game, the panel leaves it paused.
        root.Add(new Pausa_OnEnableDisable());
        var menu = root.Add(new MenuOpciones());
        var configura = root.Add(new Configura());
        // Its slider and label fields are filled in further down and must be set before its
        // OnEnable runs, since that is where it subscribes to the sliders. A slider assigned later
        // would move without its percentage following.
        var panel = root.Add(new PanelOpciones());

        // Sound.
        Seccion(ventana, "SonidoTitulo", "opciones.sonidoSeccion", 385);
        // Returns the switch, the slider and the percentage label. Cards are 140 high, so centres
        // at 290 and 130 leave a gap of 20 between them.
        var (musica, musicaS, musicaL) = FilaSonido(ventana, "Musica", "opciones.musica", 290);
        musica.Add(new ZSM_MusicOnOff { botonImagen = musica.GetComponent<Sprite>() });
        musicaS.GameObject.Add(new ZSM_MusicVolume());
        // The switch's parent is the whole card, which is where the song button belongs; only the
        // music card gets one.
        BotonCancion(musica.Parent!);
        var (sonido, sonidoS, sonidoL) = FilaSonido(ventana, "Sonido", "opciones.efectos", 130);
        sonido.Add(new ZSM_SoundOnOff { botonImagen = sonido.GetComponent<Sprite>() });
        sonidoS.GameObject.Add(new ZSM_SoundVolume());
        (panel.musicaS, panel.musicaPorcentajeL, panel.sonidoS, panel.sonidoPorcentajeL) = (musicaS, musicaL, sonidoS, sonidoL);

        // Battery saver: three choices, one chosen.
        Seccion(ventana, "BateriaTitulo", "opciones.bateria", 25);
        var bateria = UiKit.Nodo(ventana, "Bateria", 0, -45);
        var opciones = new (BatterySaverOpcion Opcion, string Clave, float X)[]
        {
            (BatterySaverOpcion.Off, "opciones.bateria.off", -195),
            (BatterySaverOpcion.SlowUpdate, "opciones.bateria.lento", 0),
            (BatterySaverOpcion.NoUpdate, "opciones.bateria.sinBarras", 195),
        };
        // Gathered first and linked after the loop, because each chip needs the sprites of the
        // others and those do not exist until all are built.
        var fichasBateria = new List<(ConmutadorColorSP_Onclick Color, Sprite Sprite)>();
        foreach (var (opcion, clave, x) in opciones)
        {
            var (go, sp) = Ficha(bateria, "Bateria " + opcion, clave, 180, x, 0);
            var color = go.Add(new ConmutadorColorSP_Onclick { clickadoSP = sp, clicladoColor = UiKit.Verde, losDemasColor = Apagado });
            // Holds the chip's colour switcher as well as its option, tying the setting to the
            // highlight.
            go.Add(new BatterySaver { batterySaverOpcion = opcion, conmutadorColorSP_Onclick = color });
            fichasBateria.Add((color, sp));
        }
        Enlaza(fichasBateria);
        // Starts empty: PanelOpciones writes it from the key "opciones.bateria.info." plus the
        // option's number, and again whenever the setting or the language changes.
        panel.bateriaInfoL = UiKit.Texto(ventana, "BateriaInfo", "", 24, 580, 40, 0, -110, TextoSuave);

        // Language.
        Seccion(ventana, "IdiomaTitulo", "opciones.idioma", -180);
        var idioma = UiKit.Nodo(ventana, "Idioma", 0, -250);
        // Read once while building, and only to decide which of the two chips starts out selected;
        // later taps move the highlight.
        bool espanol = Loc.CurrentLanguage == Loc.Spanish;
        // No key is given, so the language names are literal text and read the same whichever
        // language is current.
        var (ingles, inglesSp) = Ficha(idioma, "English", null, 270, -145, 0, "English");
        var (esp, espSp) = Ficha(idioma, "Espanol", null, 270, 145, 0, "Español");
        var cIngles = ingles.Add(new ConmutadorColorSP_Onclick { clickadoSP = inglesSp, clicladoColor = UiKit.Verde, losDemasColor = Apagado, seleccionadoInicial = !espanol });
        var cEsp = esp.Add(new ConmutadorColorSP_Onclick { clickadoSP = espSp, clicladoColor = UiKit.Verde, losDemasColor = Apagado, seleccionadoInicial = espanol });
        Enlaza([(cIngles, inglesSp), (cEsp, espSp)]);
        ingles.GetComponent<Button>()!.Click += _ => configura.IdiomaInglesPulsado();
        esp.GetComponent<Button>()!.Click += _ => configura.IdiomaEspanolPulsado();

        // New game, asked once more before everything goes.
        var nuevo = UiKit.BotonTraducido(ventana, "NuevoJuego", "opciones.nuevoJuego", 280, 72, -148, -340, Estilo.Peligro, 28, depth: 3);
        // The promo-code box.
        var promo = UiKit.BotonTraducido(ventana, "PromoCode", "promo.boton", 280, 72, 148, -340, Estilo.Secundario, 28, depth: 3);
        // The saved game out and in, and the keyboard's keys.
        var copia = UiKit.BotonTraducido(ventana, "Copia", "copia.boton", 280, 72, -148, -420, Estilo.Secundario, 28, depth: 3);
        copia.GameObject.Add(new Onclick_InstPanel { nombreDelPrebaf = Core.Copia.CopiaPlantillas.PanelCopia });
        var teclas = UiKit.BotonTraducido(ventana, "Teclas", "teclas.boton", 280, 72, 148, -420, Estilo.Secundario, 28, depth: 3);
        teclas.GameObject.Add(new Onclick_InstPanel { nombreDelPrebaf = Core.Copia.CopiaPlantillas.PanelTeclas });
        promo.GameObject.Add(new Onclick_InstPanel { nombreDelPrebaf = Services.Promo.PromoCodePlantilla.Panel });
        var ok = UiKit.BotonTraducido(ventana, "OK", "OK", 300, 70, 0, -495, Estilo.Primario, depth: 3);
        // Needs the options' own back component, because accepting the question must close the
        // panel underneath too.
        var confirma = ConstruyeConfirmacion(root, menu, back);
        nuevo.GameObject.Add(new ActivateGO_OnClick { thisObject = confirma });
        nuevo.GameObject.Add(new ZSM_PlaySoundByString { soundName = "panel aparece" });

        cerrar.Click += _ => Cierra(back);
        ok.Click += _ => Cierra(back);
        return root;
    }

    /// <summary>
    /// Shared by the header's cross and OK, so both close with the same sound and through the same
    /// component as the back key.
    /// </summary>
    private static void Cierra(ConmutadorDestroy_Back back)
    {
        ZSM.Play("panel cierra");
        back.Cierra();
    }

    // The new-game question, over the options; back or "Cancel" hide it again.
    private static GameObject ConstruyeConfirmacion(GameObject root, MenuOpciones menu, ConmutadorDestroy_Back opciones)
    {
        // One depth above the options, so 81 over 80, and a child of their root, so destroying the
        // options takes the question with it.
        var (capa, _, caja) = UiKit.Ventana(root, "Confirmacion", Profundidad + 1, 600, 400, alphaFondo: 0.6f);
        UiKit.TextoTraducido(caja, "Titulo", "opciones.nuevoJuego", 40, 520, 60, 0, 125, UiKit.Tinta, bold: true, depth: 2);
        UiKit.TextoTraducido(caja, "Texto", "opciones.nuevoJuego.pregunta", 28, 520, 110, 0, 30, TextoSuave, depth: 2);
        var si = UiKit.BotonTraducido(caja, "Si", "opciones.nuevoJuego.si", 280, 84, -125, -110, Estilo.Peligro, 26, depth: 3);
        var no = UiKit.BotonTraducido(caja, "No", "CANCEL", 220, 84, 150, -110, Estilo.Secundario, 28, depth: 3);
        // Deactivates the layer instead of destroying it, so the same question can be shown again
        // by the next tap on the new-game button.
        var backConfirma = capa.Add(new ConmutadorOnclick_Back { desactivaObj = [capa] });
        no.Click += _ => backConfirma.Cierra();
        // The new game is set and saved at once; the screen then fades to black and is built again from it, so no
        // panel or card of the old game outlives it.
        si.GameObject.Add(new ZSM_LoadScene());
        si.Click += _ =>
        {
            // Comes before the closing steps, so the game is already reset when the panel goes
            // away. It does nothing when Q.reset is null.
            menu.NuevoJuego();
            capa.SetActive(false);
            opciones.Cierra();
        };
        // Hidden until the new-game button activates it; otherwise the question would appear as
        // soon as the options open.
        capa.SetActive(false);
        return capa;
    }

    private static void Seccion(GameObject parent, string nombre, string clave, float y) =>
        UiKit.TextoTraducido(parent, nombre, clave, 28, 580, 40, 0, y, TextoSuave, TextAlignment.Left, true, 2);

    // The song button in the music card: which song plays, and a tap for the next one.
    private static void BotonCancion(GameObject fila)
    {
        // Sits left of the switch on the same line: 170 wide around 68 it ends at 153, and the
        // switch, 104 wide around 210, begins at 158. Widening either makes them overlap.
        var go = UiKit.Nodo(fila, "Cancion", 68, 32);
        var fondo = go.Add(new Sprite { SpriteName = "pill", Width = 170, Height = 48, Color = UiKit.Marino, Depth = 3 });
        go.Add(new Button { TintTarget = fondo });
        var label = UiKit.Texto(go, "Label", "", 22, 124, 36, -14, 1, UiKit.Blanco, bold: true, depth: 4);
        // Keeps a long song title on one line, as the pill is only 48 high.
        label.Wrap = false;
        UiKit.Imagen(go, "Siguiente", "arrow-right", 26, 26, 64, 0, UiKit.Blanco, depth: 4);
        go.Add(new ZSM_ChangeSong { cancionL = label });
        go.Add(new ZSM_Button_UI { miSP = fondo });
    }

    // A card with a caption and an on/off switch, and a volume slider with its percentage under them.
    private static (GameObject, Slider, Label) FilaSonido(GameObject parent, string nombre, string clave, float y)
    {
        var fila = UiKit.Nodo(parent, nombre, 0, y);
        UiKit.Imagen(fila, "Fondo", "input", 590, 140, 0, 0, Tarjeta, depth: 2);
        UiKit.TextoTraducido(fila, "Titulo", clave, 32, 380, 50, -85, 32, UiKit.Tinta, TextAlignment.Left, true, 3);

        var sw = UiKit.Nodo(fila, "Switch", 210, 32);
        sw.Add(new Sprite { SpriteName = "toggle-off", Width = 104, Height = 52, Depth = 3 });
        // Same size as the "off" picture and one depth above it, so it covers that picture when
        // the toggle shows it and uncovers it when hidden.
        var on = UiKit.Imagen(sw, "On", "toggle-on", 104, 52, depth: 4);
        sw.Add(new Toggle { Checkmark = on });

        var barra = UiKit.Nodo(fila, "Volumen", -40, -32);
        barra.Add(new Sprite { SpriteName = "slider-track", Width = 440, Height = 26, Depth = 3 });
        // The track is 440 wide and the fill 434, which leaves a rim of 3 at each end.
        var fill = UiKit.Imagen(barra, "Fill", "progress-fill", 434, 20, color: UiKit.Verde, depth: 4);
        fill.FillMode = FillMode.Horizontal;
        var thumb = UiKit.Imagen(barra, "Thumb", "slider-thumb", 50, 50, depth: 5);
        var slider = barra.Add(new Slider { Foreground = fill, Thumb = thumb });
        // The text is a placeholder until PanelOpciones writes the slider's value, rounded to a
        // whole percent: 0.456 becomes 46.
        var porcentaje = UiKit.Texto(fila, "Porcentaje", "100%", 26, 90, 40, 235, -32, TextoSuave, TextAlignment.Right, true, 3);
        return (sw, slider, porcentaje);
    }

    // A choice chip: a tinted rounded box with a white caption (translated when a key is given).
    private static (GameObject, Sprite) Ficha(GameObject parent, string nombre, string? clave, float w, float x, float y, string? texto = null)
    {
        // With a null key the caption is the literal text, or empty if that is null too. The chip
        // starts grey, and its colour switcher turns it green when chosen.
        var go = UiKit.Nodo(parent, nombre, x, y);
        var sp = go.Add(new Sprite { SpriteName = "progress-fill", Width = w, Height = 76, Color = Apagado, Depth = 3 });
        go.Add(new Button { TintTarget = sp });
        var label = clave is null
            ? UiKit.Texto(go, "Label", texto ?? "", 28, w - 20, 56, 0, 2, UiKit.Blanco, bold: true, depth: 4)
            : UiKit.TextoTraducido(go, "Label", clave, 28, w - 20, 56, 0, 2, UiKit.Blanco, bold: true, depth: 4);
        label.Effect = TextEffect.Shadow;
        label.EffectColor = new Color(0, 0, 0, 0.25f);
        return (go, sp);
    }

    // Each chip of a group greys the others when chosen.
    private static void Enlaza(IReadOnlyList<(ConmutadorColorSP_Onclick Color, Sprite Sprite)> fichas)
    {
        // Leaves out the chip's own sprite, so clickadoSP must be set before this runs. With three
        // battery chips, each gets an array of the other two.
        foreach (var (color, _) in fichas)
            color.losDemasSP = fichas.Select(f => (Sprite?)f.Sprite).Where(s => s != color.clickadoSP).ToArray();
    }

    // ---- exit ----

    /// <summary>"Leave the game?": back once more or "Exit" quits, "Cancel" closes it. The game waits meanwhile.</summary>
    public static GameObject ConstruyeExit(GameObject? parent)
    {
        // Depth 90, above the options at 80 and their question at 81, so it can open over either.
        var (root, _, caja) = UiKit.Ventana(parent, PanelExit, Profundidad + 10, 600, 470);
        UiKit.Imagen(caja, "Icono", "home", 96, 96, 0, 150, UiKit.Marino, depth: 2);
        UiKit.TextoTraducido(caja, "Titulo", "exit.titulo", 42, 520, 60, 0, 65, UiKit.Tinta, bold: true, depth: 2);
        UiKit.TextoTraducido(caja, "Texto", "exit.texto", 28, 500, 80, 0, -15, TextoSuave, depth: 2);
        var salir = UiKit.BotonTraducido(caja, "Salir", "exit.salir", 240, 84, -130, -150, Estilo.Peligro, depth: 3);
        var cancelar = UiKit.BotonTraducido(caja, "Cancelar", "CANCEL", 240, 84, 130, -150, Estilo.Secundario, depth: 3);

        var exit = root.Add(new Exit_Panel());
        // It holds the top of the back-key stack, so the back key reaches nothing below it.
        root.Add(new ConmutadorDestroy_Back_Evita());
        // Opened over the options, it finds the game already paused and so does not resume it when
        // cancelled.
        root.Add(new Pausa_OnEnableDisable());
        salir.Click += _ => Salida.Salir();
        cancelar.Click += _ =>
        {
            ZSM.Play("panel cierra");
            // Closes through Exit_Panel, not through a back component as the options do.
            exit.Destruyeme();
        };
        return root;
    }
}
