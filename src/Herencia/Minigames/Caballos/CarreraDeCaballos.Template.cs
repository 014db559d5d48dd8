namespace Herencia.Minigames.Caballos;

/// <summary>
/// The horse-racing panel: the prize board, ten lanes of dirt between a start and a checkered finish line, ten
/// horses in their owners' colours, the "your bet" arrow and the 1st/2nd/3rd rosettes.
/// </summary>
public static class CaballosPlantilla
{
    public const string Nombre = CarreraDeCaballos.Plantilla;
    /// <summary>
    /// Ten horses: a bet then brings back 0.82 times the stake on average ((5 + 2 + 1.2) / 10), so the races take a
    /// little more than they give, as a casino's should; with six it was 1.37 and betting was a money pump.
    /// </summary>
    public const int NumeroDeCaballos = 10;

    public const float AnchoPista = 660f;
    public const float AltoCarril = 76f;
    /// <summary>Horse pictures were drawn for lanes of 124: this shrinks them to the lane.</summary>
    private const float Escala = AltoCarril / 124f;
    /// <summary>Where the horses stand at the start (their centres).</summary>
    public const float SalidaX = -222f;
    /// <summary>The finish line.</summary>
    public const float MetaX = 240f;
    private const float PistaY = -120f;

    private static readonly Color Cesped = Color.FromRgb(0x3f8f3a);
    private static readonly Color Tierra1 = Color.FromRgb(0xc98b55);
    private static readonly Color Tierra2 = Color.FromRgb(0xbb7d49);
    private static readonly Color Tablero = Color.FromRgb(0x1f2a4d);

    /// <summary>Each horse's coat tint and the colour of its saddle cloth.</summary>
    private static readonly (Color capa, Color seda)[] Colores =
    [
        (Color.FromRgb(0xffffff), Color.FromRgb(0xe5534b)),
        (Color.FromRgb(0x8a8a8a), Color.FromRgb(0x2b7bd6)),
        (Color.FromRgb(0xffe0b0), Color.FromRgb(0xf5b82e)),
        (Color.FromRgb(0x6e5a50), Color.FromRgb(0x3dbe6b)),
        (Color.FromRgb(0xfff4e8), Color.FromRgb(0x8a56c9)),
        (Color.FromRgb(0xd09a70), Color.FromRgb(0xff7fb0)),
        (Color.FromRgb(0x3a3030), Color.FromRgb(0x1fb5b0)),
        (Color.FromRgb(0xf0d8a8), Color.FromRgb(0xff8a2b)),
        (Color.FromRgb(0xa0785a), Color.FromRgb(0x5a6cf0)),
        (Color.FromRgb(0xe8e8e8), Color.FromRgb(0x7a4a2a)),
    ];

    public static void Register(World world) => world.Templates.Register(Nombre, Construye);

    /// <summary>The y of lane <paramref name="i"/> (0 at the top) on the track.</summary>
    public static float CarrilY(int i) => (NumeroDeCaballos - 1) * AltoCarril / 2 - i * AltoCarril;

    public static GameObject Construye(GameObject? parent)
    {
        var (root, fondo) = UiKit.PantallaDeJuego(parent, Nombre, 0.8f);

        const float w = 690, h = 1150;
        var ventana = UiKit.Imagen(root, "Ventana", "panel", w, h, 0, 0, Color.FromRgb(0xfbf3e4), depth: 1).GameObject;
        UiKit.Imagen(ventana, "Icono", "caballo", 72, 72, -262, 522, depth: 3);
        var titulo = UiKit.TextoTraducido(ventana, "Titulo", "caballos.titulo", 44, 420, 70, 0, 522, UiKit.MarinoOscuro, bold: true, depth: 3);
        titulo.Effect = TextEffect.Shadow;
        titulo.EffectColor = new Color(0, 0, 0, 0.15f);

        var cerrar = UiKit.BotonIcono(ventana, "Cerrar", "cross", 76, 280, 522, UiKit.Crema, depth: 4);

        UiKit.Imagen(ventana, "Tablero", "panel", 640, 160, 0, 400, Tablero, depth: 2);
        var mensaje = UiKit.Texto(ventana, "mensajeL", "", 30, 600, 144, 0, 400, UiKit.Blanco, bold: true, depth: 3);
        mensaje.Wrap = true;
        mensaje.MinFontSize = 18;
        mensaje.Effect = TextEffect.Shadow;
        mensaje.EffectColor = new Color(0, 0, 0, 0.4f);

        var pista = UiKit.Nodo(ventana, "Pista", 0, PistaY);
        float alto = AltoCarril * NumeroDeCaballos;
        UiKit.Imagen(pista, "Cesped", "blanco", AnchoPista, alto + 28, 0, 0, Cesped, depth: 2);
        for (int i = 0; i < NumeroDeCaballos; i++)
        {
            float y = CarrilY(i);
            UiKit.Imagen(pista, $"Carril {i + 1}", "blanco", AnchoPista - 16, AltoCarril - 6, 0, y, i % 2 == 0 ? Tierra1 : Tierra2, depth: 3);
            UiKit.Texto(pista, $"Dorsal {i + 1}", (i + 1).ToString(), 20, 30, 26, -AnchoPista / 2 + 24, y + AltoCarril / 2 - 18,
                new Color(1, 1, 1, 0.7f), bold: true, depth: 4);
        }
        // The start line, and the finish line in black and white squares.
        UiKit.Imagen(pista, "Salida", "blanco", 6, alto, SalidaX + 52, 0, new Color(1, 1, 1, 0.85f), depth: 4);
        const float cuadro = 12;
        for (int fila = 0; fila * cuadro < alto; fila++)
            for (int col = 0; col < 2; col++)
                UiKit.Imagen(pista, $"Cuadro {fila}.{col}", "blanco", cuadro, cuadro, MetaX - cuadro / 2 + col * cuadro,
                    alto / 2 - cuadro / 2 - fila * cuadro, (fila + col) % 2 == 0 ? Color.White : UiKit.Tinta, depth: 4);
        UiKit.TextoTraducido(ventana, "SalidaL", "caballos.salida", 22, 160, 30, SalidaX + 52, PistaY + alto / 2 + 30, UiKit.Tinta, bold: true, depth: 3);
        UiKit.TextoTraducido(ventana, "MetaL", "caballos.meta", 22, 160, 30, MetaX, PistaY + alto / 2 + 30, UiKit.Tinta, bold: true, depth: 3);

        var apuesta = UiKit.Texto(ventana, "apuestaL", "", 30, 600, 50, 0, PistaY - alto / 2 - 48, UiKit.MarinoOscuro, bold: true, depth: 3);
        var carrera = new CarreraDeCaballos { mensajeL = mensaje, cerrarGO = cerrar.GameObject, apuestaL = apuesta };

        carrera.tuApuestaT = MarcaApuesta(pista);
        carrera.primeroT = Roseta(pista, "Primero", "caballos.primero", UiKit.Oro);
        carrera.segundoT = Roseta(pista, "Segundo", "caballos.segundo", Color.FromRgb(0xc3cad6));
        carrera.terceroT = Roseta(pista, "Tercero", "caballos.tercero", Color.FromRgb(0xd08a4e));

        for (int i = 0; i < NumeroDeCaballos; i++)
            carrera.caballos.Add(Caballo(pista, i, carrera));

        var meta = UiKit.Nodo(pista, "Meta", MetaX, 0);
        meta.Add(new MetaCaballos { carreraDeCaballosSC = carrera, metaT = meta.Transform });

        root.Add(carrera);
        // The window pops in, and shrinks away when closed.
        UiKit.Aparicion(new PanelVentana(root, fondo, ventana), cerrar, alphaFondo: 0.8f);
        cerrar.Click += _ => carrera.Cerrar();
        return root;
    }

    private static GameObject Caballo(GameObject pista, int i, CarreraDeCaballos carrera)
    {
        int numero = i + 1;
        var (capa, seda) = Colores[i % Colores.Length];
        var go = UiKit.Nodo(pista, $"Caballo {numero}", SalidaX, CarrilY(i));
        // The touch area is the whole horse and a little more.
        go.Add(new Widget { Width = 124, Height = AltoCarril - 8, Depth = 5 });
        go.Add(new Button());

        var parado = Figura(go, "Parado", capa, seda, numero, 0);
        var corriendo = Figura(go, "Corriendo", capa, seda, numero, 0);
        var ani = corriendo.Add(new Galope { objetivo = corriendo.Transform });

        var caballo = new Caballo
        {
            caballoNum = numero,
            carreraDeCaballosSC = carrera,
            caballoParadoSP = parado.GetComponent<Widget>(),
            miSP = corriendo.GetComponent<Widget>(),
            ani = ani,
        };
        // Read by the horse when it is added: the label is its number at the finish.
        var numeroL = UiKit.Texto(go, "numeroL", numero.ToString(), 1, 1, 1, 0, 0, new Color(0, 0, 0, 0), depth: 0);
        numeroL.GameObject.SetActive(false);
        go.Add(caballo);
        return go;
    }

    /// <summary>A horse's picture: the head facing the finish, a saddle cloth with its number, a shadow.</summary>
    private static GameObject Figura(GameObject parent, string name, Color capa, Color seda, int numero, float y)
    {
        var go = UiKit.Nodo(parent, name, 0, y);
        const float k = Escala;
        go.Add(new Widget { Width = 110 * k, Height = 110 * k, Depth = 6 });
        UiKit.Imagen(go, "Sombra", "circle", 96 * k, 18 * k, 4 * k, -48 * k, new Color(0, 0, 0, 0.22f), depth: 6);
        var cuerpo = UiKit.Imagen(go, "Cuerpo", "caballo", 106 * k, 106 * k, 0, 0, capa, depth: 7).GameObject;
        cuerpo.Transform.LocalScale = new Vector3(-1, 1, 1);
        UiKit.Imagen(go, "Seda", "circle", 40 * k, 40 * k, -4 * k, -22 * k, seda, depth: 8);
        // The saddle number stays readable on the smallest horses.
        var n = UiKit.Texto(go, "Numero", numero.ToString(), MathF.Max(16f, 24 * k), MathF.Max(24f, 36 * k), 36 * k, -4 * k, -21 * k, UiKit.Blanco, bold: true, depth: 9);
        n.Effect = TextEffect.Shadow;
        n.EffectColor = new Color(0, 0, 0, 0.45f);
        return go;
    }

    private static Transform MarcaApuesta(GameObject pista)
    {
        var go = UiKit.Nodo(pista, "TuApuesta", -AnchoPista / 2 + 34, 0);
        UiKit.Imagen(go, "Circulo", "circle", 44, 44, 0, 0, UiKit.Oro, depth: 10);
        UiKit.Imagen(go, "Flecha", "arrow-right", 28, 28, 2, 0, UiKit.Blanco, depth: 11);
        var l = UiKit.TextoTraducido(go, "Texto", "caballos.tuApuesta", 14, 80, 18, 0, -30, UiKit.Blanco, bold: true, depth: 11);
        l.Effect = TextEffect.Outline;
        l.EffectColor = new Color(0, 0, 0, 0.6f);
        return go.Transform;
    }

    private static Transform Roseta(GameObject pista, string name, string key, Color color)
    {
        var go = UiKit.Nodo(pista, name, AnchoPista / 2 - 40, 0);
        UiKit.Imagen(go, "Estrella", "star", 70, 70, 0, 0, color, depth: 12);
        UiKit.Imagen(go, "Circulo", "circle", 44, 44, 0, 0, color, depth: 13);
        var l = UiKit.TextoTraducido(go, "Texto", key, 20, 44, 28, 0, 0, UiKit.MarinoOscuro, bold: true, depth: 14);
        l.ShrinkToFit = true;
        return go.Transform;
    }
}
