/*
 * Builds the whole roulette window in one pass and wires it to a single Ruleta component. That
 * component is created first but stays off the tree while the two page builders and
 * MesaRuleta.Construye fill its fields with the pages, labels, transforms and bodies they make.
 * The drawn wheel and the physics table are separate object trees that share the same radius and
 * angles. The drawn ball is made with page 2, before its body exists, so it is carried out of the
 * builder and joined to the physics ball afterwards.
 */
namespace Herencia.Minigames.Ruleta;

/// <summary>
/// The roulette panel: page 1 with the ten bets on a felt table, page 2 with the turning wheel, the ball and the
/// message under it.
/// </summary>
public static class RuletaPlantilla
{
    public const string Nombre = Ruleta.Plantilla;
    /// <summary>
    /// Sets the size of the physics too: MesaRuleta divides it by 650 units per metre, so 270 gives
    /// a bowl of about 0.415 m. The ball and the studs have fixed sizes in metres and do not follow
    /// a change here.
    /// </summary>
    public const float RadioRueda = 270f;
    /// <summary>Where the wheel's centre sits in the window.</summary>
    public const float RuedaY = 110f;

    private static readonly Color Tapete = Color.FromRgb(0x1d6b3f);
    private static readonly Color TapeteOscuro = Color.FromRgb(0x134d2c);
    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);

    public static void Register(World world) => world.Templates.Register(Nombre, Construye);

    public static GameObject Construye(GameObject? parent)
    {
        const float w = 660, h = 1180;
        var (panel, cabecera) = UiKit.VentanaDeJuego(parent, Nombre, w, h, "ruleta.titulo", "ruleta");
        var (root, _, ventana) = panel;
        // The header has to come with a close button, since both the roulette and the opening
        // animation are given it.
        var cerrar = cabecera.Cerrar!;

        // The felt behind both pages.
        UiKit.Imagen(ventana, "Tapete", "input", w - 40, h - 170, 0, -45, Tapete, depth: 2);

        // The roulette goes on last, once every object it looks after exists.
        var r = new Ruleta { cerrarGO = cerrar.GameObject };
        ConstruyePagina1(ventana, r);
        ConstruyePagina2(ventana, r, out var vistaBola);
        // A developer's button, in debug mode only: the set-up again, to bet once more on the same panel.
        var reset = UiKit.Boton(ventana, "ResetDebug", "Reset (debug)", 220, 56, 0, -505, Estilo.Secundario, 22, depth: 5);
        reset.GameObject.Add(new Business.Debug.Dev_DebugDesactivaGo());
        reset.Click += _ => r.ResetDebug();
        // The physics of the wheel: not drawn, always there while the panel lives.
        var mesa = MesaRuleta.Construye(root, r);
        // Without this link BolaRuleta.LateUpdate returns at once and the drawn ball stays at its
        // starting point while the body rolls.
        if (mesa.Bola.GameObject.GetComponent<BolaRuleta>() is { } bolaRuleta) bolaRuleta.vistaT = vistaBola;
        root.Add(r);

        UiKit.Aparicion(panel, cerrar);
        return root;
    }

    // ---- page 1: the bets ----

    private static void ConstruyePagina1(GameObject ventana, Ruleta r)
    {
        var p = UiKit.Nodo(ventana, "Pagina1");
        r.pagina1 = p;

        var banda = UiKit.Nodo(p, "Apuesta", 0, 400);
        UiKit.Imagen(banda, "Fondo", "input", 560, 110, 0, 0, Tarjeta, depth: 3);
        UiKit.Imagen(banda, "Icono", "dinero", 70, 70, -220, 0, depth: 4);
        UiKit.TextoTraducido(banda, "Titulo", "ruleta.tuApuestaEs", 24, 380, 32, 30, 26, UiKit.Gris, TextAlignment.Center, true, 4);
        var cantidad = UiKit.Texto(banda, "cantidad Label", "", 46, 400, 60, 30, -14, UiKit.Marino, TextAlignment.Center, true, 4);
        cantidad.Wrap = false;
        r.cantidadL = cantidad;

        var elige = UiKit.TextoTraducido(p, "Elige", "ruleta.elige", 32, 560, 44, 0, 305, UiKit.Blanco, TextAlignment.Center, true, 3);
        elige.Effect = TextEffect.Shadow;
        elige.EffectColor = new Color(0, 0, 0, 0.35f);

        BotonSencillo(p, "Reds", "ruleta.rojo", -142, 205, RuedaRuleta.Rojo).Click += _ => r.Reds();
        BotonSencillo(p, "Blacks", "ruleta.negro", 142, 205, RuedaRuleta.Negro).Click += _ => r.Blacks();
        BotonSencillo(p, "Par", "ruleta.par", -142, 75, UiKit.Marino).Click += _ => r.Par();
        BotonSencillo(p, "Impar", "ruleta.impar", 142, 75, UiKit.Marino).Click += _ => r.Impar();

        var filas = UiKit.TextoTraducido(p, "Filas", "ruleta.filas", 28, 560, 40, 0, -25, UiKit.Oro, TextAlignment.Center, true, 3);
        filas.Effect = TextEffect.Shadow;
        filas.EffectColor = new Color(0, 0, 0, 0.35f);
        // The order must match the buttons built below: entry 0 answers for the card with 1 to 6,
        // entry 5 for the one with 31 to 36.
        Action[] acciones = [r.Fila1, r.Fila2, r.Fila3, r.Fila4, r.Fila5, r.Fila6];
        for (int f = 0; f < 6; f++)
        {
            float x = f % 2 == 0 ? -142 : 142;
            // Integer division puts two cards on a line: f = 2 and f = 3 both give y = -250, at x
            // = -142 and x = 142.
            float y = -115 - 135 * (f / 2);
            // A copy made inside the loop, because the click handler runs later: capturing f
            // itself would leave it at 6, past the end of the array.
            var accion = acciones[f];
            BotonFila(p, "Fila" + (f + 1), f + 1, x, y).Click += _ => accion();
        }
    }

    // A bet on a colour or parity: a big coloured button with its name and what it pays.
    private static Button BotonSencillo(GameObject parent, string nombre, string clave, float x, float y, Color color)
    {
        var go = UiKit.Nodo(parent, nombre, x, y);
        var s = go.Add(new Sprite { SpriteName = "button-secondary", Width = 270, Height = 112, Color = color, Depth = 3 });
        var b = go.Add(new Button { TintTarget = s });
        var t = UiKit.TextoTraducido(go, "Label", clave, 36, 240, 50, 0, 14, UiKit.Blanco, TextAlignment.Center, true, 4);
        t.Effect = TextEffect.Shadow;
        t.EffectColor = new Color(0, 0, 0, 0.3f);
        UiKit.TextoTraducido(go, "Paga", "ruleta.paga2", 22, 240, 30, 0, -28, UiKit.Oro, TextAlignment.Center, true, 4);
        return b;
    }

    // A bet on six numbers: a card with the numbers as chips in their colours.
    private static Button BotonFila(GameObject parent, string nombre, int fila, float x, float y)
    {
        var go = UiKit.Nodo(parent, nombre, x, y);
        var s = go.Add(new Sprite { SpriteName = "input", Width = 270, Height = 118, Color = TapeteOscuro, Depth = 3 });
        var b = go.Add(new Button { TintTarget = s });
        UiKit.Imagen(go, "Borde", "input", 262, 110, 0, 0, new Color(1, 1, 1, 0.10f), depth: 4);
        for (int i = 0; i < 6; i++)
        {
            // The same range that ReglasRuleta.Gana tests for a row bet: row 2 shows 7 to 12.
            // Change both together, or the card will promise numbers that do not win.
            int n = fila * 6 - 5 + i;
            // Centres run from -100 to 100, and chips 38 wide at steps of 40 leave a gap of 2
            // between them.
            float cx = -100 + 40 * i;
            UiKit.Imagen(go, "Ficha" + n, "circle", 38, 38, cx, 18, RuedaRuleta.ColorDe(n), depth: 5);
            var l = UiKit.Texto(go, "Numero" + n, n.ToString(CultureInfo.InvariantCulture), 19, 36, 30, cx, 18, UiKit.Blanco, TextAlignment.Center, true, 6);
            l.Wrap = false;
        }
        UiKit.TextoTraducido(go, "Paga", "ruleta.paga6", 22, 240, 30, 0, -32, UiKit.Oro, TextAlignment.Center, true, 5);
        return b;
    }

    // ---- page 2: the wheel ----

    private static void ConstruyePagina2(GameObject ventana, Ruleta r, out Transform vistaBola)
    {
        var p = UiKit.Nodo(ventana, "Pagina2");
        r.pagina2 = p;
        const float R = RadioRueda;

        var rueda = UiKit.Nodo(p, "Rueda", 0, RuedaY);
        rueda.Add(new CuencoRuleta { Radio = R, Width = 2 * R, Height = 2 * R, Depth = 3 });

        // Only what hangs from this node goes round with the wheel. The bowl and the drawn ball
        // belong to its parent, so a turn here does not carry them along.
        var gira = UiKit.Nodo(rueda, "Gira");
        gira.Add(new RuedaRuleta { Radio = R, Width = 2 * R, Height = 2 * R, Depth = 4 });
        r.ruletaGiraEstoT = gira.Transform;

        var etiquetas = new Transform[ReglasRuleta.Bolsillos];
        // Halfway across the numbered ring: 270 × (0.76 + 0.62) / 2 = 186.3.
        float rNumero = R * (RuedaRuleta.NumerosFuera + RuedaRuleta.NumerosDentro) / 2f;
        for (int i = 0; i < ReglasRuleta.Bolsillos; i++)
        {
            int n = ReglasRuleta.OrdenRueda[i];
            // Place 0, the zero, lies at 90 degrees, the top; place 1, number 32, at about 80.3,
            // one step clockwise. The painted sectors and the physics pockets use the same
            // function, so the three agree.
            float a = BolaRuleta.AnguloDe(i);
            float rad = a * MathF.PI / 180f;
            // The numbers stay upright as they go round, so they read at a glance.
            var texto = UiKit.Texto(gira, "Numero " + n, n.ToString(CultureInfo.InvariantCulture), 17, 30, 24,
                rNumero * MathF.Cos(rad), rNumero * MathF.Sin(rad), UiKit.Blanco, TextAlignment.Center, true, 5);
            texto.Wrap = false;
            // Indexed by place round the wheel, not by number: entry 1 is the label of 32.
            etiquetas[i] = texto.Transform;
        }
        r.numerosT = etiquetas;

        // The drawn ball: it follows the ball's body, which starts on the bowl at the top.
        var inicio = MesaRuleta.EnPantalla(MesaRuleta.PosicionSalida);
        // EnPantalla measures from the wheel's centre, so the ball must be a child of the wheel's
        // node for its position to fit. It starts at (0, 232.2), which is 0.86 of the drawn
        // radius.
        var bola = UiKit.Nodo(rueda, "Bola", inicio.X, inicio.Y);
        // The diameter comes from the physics ball: 2 × 0.012 m × 650 = 15.6 units.
        float d = 2 * MesaRuleta.RadioBola * MesaRuleta.PixelsPorMetro;
        bola.Add(new Sprite { SpriteName = "circle", Width = d, Height = d, Color = Color.FromRgb(0xd9d4c8), Depth = 7 });
        // The highlights are children of the ball, so they move with it and grow with it when
        // BolaRuleta enlarges it for height.
        UiKit.Imagen(bola, "Brillo", "circle", d * 0.7f, d * 0.7f, -d * 0.08f, d * 0.08f, Color.FromRgb(0xfbfaf5), depth: 8);
        UiKit.Imagen(bola, "Reflejo", "circle", d * 0.25f, d * 0.25f, -d * 0.17f, d * 0.2f, UiKit.Blanco, depth: 9);
        vistaBola = bola.Transform;

        var marco = UiKit.Nodo(p, "Mensaje", 0, -370);
        UiKit.Imagen(marco, "Fondo", "input", 580, 150, 0, 0, new Color(0, 0, 0, 0.30f), depth: 3);
        var mensaje = UiKit.Texto(marco, "mensaje Label", "", 34, 550, 135, 0, 0, UiKit.Blanco, TextAlignment.Center, true, 4);
        // A row bet spells out its six numbers beside the sums, so the text may need more than one
        // line's width.
        mensaje.Wrap = true;
        mensaje.Effect = TextEffect.Shadow;
        mensaje.EffectColor = new Color(0, 0, 0, 0.4f);
        r.mensajeL = mensaje;
    }
}
