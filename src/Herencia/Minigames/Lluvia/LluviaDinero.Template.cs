namespace Herencia.Minigames.Lluvia;

/// <summary>
/// The cash-rain panel: the catch and the clock at the top, a sky of falling bills, and the basket at the bottom
/// that follows the finger.
/// </summary>
public static class LluviaPlantilla
{
    public const string Nombre = LluviaMillones.Plantilla;
    private const int Profundidad = UiKit.ProfundidadJuego;
    public const float AnchoZona = 620f;
    public const float AltoZona = 860f;
    /// <summary>Where the play area's centre sits in the window.</summary>
    public const float ZonaY = -95f;
    /// <summary>The sky card's border, left outside the clipped area.</summary>
    public const float BordeCielo = 6f;
    /// <summary>Where the basket sits in the play area.</summary>
    public const float CestaY = -AltoZona / 2 + 70f;
    /// <summary>How long a game lasts.</summary>
    public const float Duracion = 15f;

    private static readonly Color Cielo = Color.FromRgb(0x223a6b);
    private static readonly Color CieloClaro = Color.FromRgb(0x36558f);
    private static readonly Color Mimbre = Color.FromRgb(0xa8733a);
    private static readonly Color MimbreOscuro = Color.FromRgb(0x7a4f24);

    public static void Register(World world) => world.Templates.Register(Nombre, Construye);

    public static GameObject Construye(GameObject? parent)
    {
        const float w = 660, h = 1180;
        var (panel, _) = UiKit.VentanaDeJuego(parent, Nombre, w, h, "lluvia.titulo", "dinero", cerrar: false);
        var (root, _, ventana) = panel;

        // The catch and the clock.
        var marcador = UiKit.Nodo(ventana, "Marcador", 0, h / 2 - 170);
        UiKit.Imagen(marcador, "Fondo", "input", 600, 90, 0, 0, UiKit.Crema, depth: 2);
        UiKit.Imagen(marcador, "Icono", "monedas", 60, 60, -255, 0, depth: 3);
        UiKit.TextoTraducido(marcador, "Titulo", "lluvia.recogido", 22, 220, 30, -120, 18, UiKit.Gris, TextAlignment.Left, true, 3);
        var total = UiKit.Texto(marcador, "dineroGanado Label", "$ 0", 38, 460, 50, 10, -14, UiKit.Verde, TextAlignment.Left, true, 3);
        total.Wrap = false;
        var barra = UiKit.Barra(ventana, "Tiempo", 600, 34, UiKit.Oro, 0, h / 2 - 240, depth: 2);
        UiKit.Imagen(barra.GameObject.Parent!, "Reloj", "reloj", 44, 44, -300, 0, depth: 4);
        barra.FillAmount = 1f;

        // The sky the money falls through, clipped so bills come in from behind the top edge.
        // The sky's framed card lies under the clipped area, which stops a few units inside its border: a bill
        // is cut at the sky's edge, never drawn over the frame, the clock or the window.
        UiKit.Imagen(ventana, "Cielo", "input", AnchoZona, AltoZona, 0, ZonaY, Cielo, depth: 2);
        var zona = UiKit.Grupo(ventana, "Zona", Profundidad + 1, AnchoZona - 2 * BordeCielo, AltoZona - 2 * BordeCielo, clip: true).GameObject;
        zona.Transform.LocalPosition = new System.Numerics.Vector3(0, ZonaY, 0);
        UiKit.Imagen(zona, "Brillo", "blanco", AnchoZona - 16, AltoZona / 2, 0, AltoZona / 4 - 8, CieloClaro.WithAlpha(0.45f), depth: 1);
        for (int i = 0; i < 7; i++)
            UiKit.Imagen(zona, "Estrella" + i, "star", 18, 18, -260 + 88 * i, 330 - 37 * (i % 3), UiKit.Blanco.WithAlpha(0.35f), depth: 1);
        UiKit.Imagen(zona, "Suelo", "blanco", AnchoZona - 16, 40, 0, -AltoZona / 2 + 24, MimbreOscuro.WithAlpha(0.5f), depth: 1);

        // The basket: a wicker tray whose mouth is the trigger.
        var cesta = UiKit.Nodo(zona, "Cesta", 0, CestaY);
        UiKit.Imagen(cesta, "Cuerpo", "input", 180, 80, 0, 0, Mimbre, depth: 8);
        UiKit.Imagen(cesta, "Borde", "pill", 210, 26, 0, 40, MimbreOscuro, depth: 9);
        for (int i = 0; i < 4; i++)
            UiKit.Imagen(cesta, "Trenza" + i, "blanco", 150, 4, 0, 18 - 16 * i, MimbreOscuro.WithAlpha(0.55f), depth: 9);
        var boca = UiKit.Nodo(cesta, "Trigger", 0, 34);
        var trigger = boca.Add(new Widget { Width = 190, Height = 60 });

        // The coins and bills that drop beside the rain, caught for their own tally.
        DineroSpawnerPlantilla.Coloca(zona, cesta, AnchoZona, AltoZona);

        // The falling money, drawn behind the basket's front.
        var lluvia = UiKit.Nodo(zona, "Lluvia");
        var ps = lluvia.Add(new LluviaDinero { Width = AnchoZona, Height = AltoZona, Depth = 4, trigger = trigger });

        // The hint over the sky for the first seconds.
        var tuto = UiKit.Nodo(zona, "InfoTuto", 0, 60);
        UiKit.Imagen(tuto, "Fondo", "input", 520, 170, 0, 0, new Color(0, 0, 0, 0.55f), depth: 10);
        UiKit.Imagen(tuto, "Bueno", "dinero", 60, 60, -200, 30, LluviaDinero.ColorBueno, depth: 11);
        UiKit.Imagen(tuto, "Malo", "dinero", 60, 60, -200, -40, LluviaDinero.ColorMalo, depth: 11);
        var t1 = UiKit.TextoTraducido(tuto, "Bueno Label", "lluvia.tutoBueno", 28, 380, 50, 40, 30, UiKit.Blanco, TextAlignment.Left, true, 11);
        t1.Wrap = true;
        var t2 = UiKit.TextoTraducido(tuto, "Malo Label", "lluvia.tutoMalo", 28, 380, 50, 40, -40, UiKit.Blanco, TextAlignment.Left, true, 11);
        t2.Wrap = true;

        // The whole sky takes the finger and moves the basket.
        var superficie = UiKit.Nodo(zona, "Superficie");
        superficie.Add(new Widget { Width = AnchoZona, Height = AltoZona, Depth = 12 });
        superficie.Add(new MueveBandeja { bandejaT = cesta.Transform, limiteX = AnchoZona / 2 - 95 });

        var pie = UiKit.TextoTraducido(ventana, "Pie", "lluvia.arrastra", 24, 600, 40, 0, -h / 2 + 45, UiKit.Gris, TextAlignment.Center, true, 2);
        pie.Wrap = false;

        var contador = new CestaDineroGanado { dineroGanadoL = total, infoTuto = tuto };
        lluvia.Add(new CestaPSCallback { ps = ps, cestaDineroGanadoSC = contador });
        barra.GameObject.Add(new CestaTiempo { tiempoMax = Duracion, tiempoSP = barra, cestaDineroGanadoSC = contador });
        root.Add(contador);
        root.Add(new LluviaMillones());

        UiKit.Aparicion(panel, sonidoCierre: "");
        return root;
    }
}
