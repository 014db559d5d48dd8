/*
 * Builds the slot machine's panel as a tree of UI objects and wires up the components that run it.
 * Register stores Construye in the world's templates, and each call to Construye makes a fresh
 * window with its own reels, paytable and button. The reels and the machine refer to each other,
 * so the reels are built first, then passed to one SlotMachine on the root, and only then linked
 * back to it. From there a click on the spin button starts the machine's sequences, which drive
 * the reels.
 */
namespace Herencia.Minigames.Slot;

/// <summary>The slot machine panel: a red cabinet with three reels behind glass, the paytable and the spin button.</summary>
public static class SlotMachinePlantilla
{
    public const string Nombre = SlotMachine.Plantilla;
    private const int Profundidad = UiKit.ProfundidadJuego;

    public const float AnchoRueda = 172f;
    public const float AltoRueda = 330f;
    /// <summary>
    /// Centre to centre, so 188 - 172 leaves 16 between reels; the three span 2 * 188 + 172 = 548,
    /// inside the 572-wide glass.
    /// </summary>
    public const float SeparacionRuedas = 188f;
    public const float YRuedas = 120f;

    private static readonly Color Gabinete = Color.FromRgb(0xb3262e);
    private static readonly Color GabineteOscuro = Color.FromRgb(0x6e1218);
    private static readonly Color Cristal = Color.FromRgb(0x1b2547);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);

    public static void Register(World world) => world.Templates.Register(Nombre, Construye);

    public static GameObject Construye(GameObject? parent)
    {
        // The close button shows only while the reels turn.
        var (panel, cabecera) = UiKit.VentanaDeJuego(parent, Nombre, 660, 1040, "slot.titulo", "tragaperras", 55, tamIcono: 70,
            xIcono: -250, yIcono: 2, tamTitulo: 40, anchoTitulo: 400, altoTitulo: 66, xTitulo: 10, xCerrar: 265, yCerrar: 2);
        var (root, _, ventana) = panel;
        var cerrar = cabecera.Cerrar!;
        cerrar.GameObject.Add(new CierraPanel { panel = root });

        var apuesta = UiKit.Texto(ventana, "Apuesta", "", 34, 600, 56, 0, 372, UiKit.Tinta, bold: true, depth: 2);

        // The cabinet: a red body with a gold trim and the dark glass the reels turn behind.
        var gabinete = UiKit.Nodo(ventana, "Gabinete", 0, YRuedas);
        UiKit.Imagen(gabinete, "Sombra", "panel", 626, 470, 0, -6, GabineteOscuro, depth: 2);
        UiKit.Imagen(gabinete, "Cuerpo", "panel", 610, 450, 0, 0, Gabinete, depth: 3);
        UiKit.Imagen(gabinete, "Moldura", "panel", 590, 372, 0, 0, UiKit.Oro, depth: 4);
        UiKit.Imagen(gabinete, "Cristal", "panel", 572, 354, 0, 0, Cristal, depth: 5);
        for (int i = 0; i < 7; i++)
        {
            // Seven lights run from -270 to 270; the parity test is swapped between the two rows,
            // so each light differs from the one below it.
            float x = -270 + i * 90;
            UiKit.Imagen(gabinete, "Luz " + i, "circle", 18, 18, x, 205, i % 2 == 0 ? UiKit.Oro : Color.FromRgb(0xffdd6e), depth: 6);
            UiKit.Imagen(gabinete, "LuzB " + i, "circle", 18, 18, x, -205, i % 2 == 0 ? Color.FromRgb(0xffdd6e) : UiKit.Oro, depth: 6);
        }

        var cuerpos = new CuerpoRueda[3];
        var ruedas = new RuedaSlot[3];
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * SeparacionRuedas;
            var marco = UiKit.Grupo(gabinete, "Rueda" + (i + 1), Profundidad + 1, AnchoRueda, AltoRueda, clip: true).GameObject;
            marco.Transform.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
            // The body and its RuedaSlot share this object because SlotMachine.Awake, when a reel
            // reference is missing, looks it up from the body with GetComponent.
            var cuerpo = marco.Add(new CuerpoRueda());
            var dibujo = UiKit.Nodo(marco, "Banda").Add(new DibujoRueda { cuerpo = cuerpo, Width = AnchoRueda, Height = AltoRueda, Depth = 0 });
            cuerpos[i] = cuerpo;
            // Numbered from 1: the number indexes SlotMachine.slot, sets the stopping order, and
            // makes reel 3 the one that reports the end of the game.
            ruedas[i] = marco.Add(new RuedaSlot { miRuedaNum = i + 1, miRB = cuerpo, miMR = dibujo });
        }
        // The pointer on both sides of the middle row.
        UiKit.Imagen(gabinete, "FlechaI", "arrow-right", 34, 34, -300, 0, UiKit.Oro, depth: 8);
        UiKit.Imagen(gabinete, "FlechaD", "arrow-left", 34, 34, 300, 0, UiKit.Oro, depth: 8);

        // The win text sits on a dark ribbon across the top of the reels, leaving the winning row in sight.
        var mensaje = UiKit.Texto(ventana, "Mensaje", "", 54, 600, 92, 0, YRuedas + 160, UiKit.Oro, bold: true, depth: 2);
        // One depth above the reel groups, so the ribbon covers them. Its images are children of
        // the text, so they hide and pulse along with it.
        mensaje.GameObject.Add(new Panel { Depth = Profundidad + 2 });
        UiKit.Imagen(mensaje.GameObject, "CintaBorde", "panel", 652, 112, 0, 0, UiKit.Oro, depth: 0);
        UiKit.Imagen(mensaje.GameObject, "Cinta", "panel", 640, 100, 0, 0, UiKit.MarinoOscuro, depth: 1);
        mensaje.Effect = TextEffect.Shadow;
        mensaje.EffectColor = new Color(0, 0, 0, 0.8f);

        // The paytable.
        var tabla = UiKit.Nodo(ventana, "Tabla", 0, -225);
        UiKit.Imagen(tabla, "Fondo", "input", 580, 200, 0, 0, Color.FromRgb(0xeef2f8), depth: 2);
        // Rows pair with veces by index. These are labels only: the multipliers paid are written
        // in SlotMachine.Resultado, so change both together.
        string[] claves = ["slot.tabla.tripleDolar", "slot.tabla.triple", "slot.tabla.dobleDolar", "slot.tabla.doble"];
        string[] veces = ["x5", "x3", "x2", "x1.2"];
        var premios = new Label?[4];
        for (int i = 0; i < 4; i++)
        {
            float y = 70 - i * 46;
            UiKit.TextoTraducido(tabla, "Jugada " + i, claves[i], 26, 250, 40, -140, y, UiKit.Tinta, TextAlignment.Left, depth: 3);
            UiKit.Texto(tabla, "Veces " + i, veces[i], 26, 80, 40, 40, y, TextoSuave, bold: true, depth: 3);
            premios[i] = UiKit.Texto(tabla, "Premio " + i, "", 26, 190, 40, 175, y, UiKit.Verde, TextAlignment.Right, bold: true, depth: 3);
        }

        var girar = UiKit.BotonTraducido(ventana, "Girar", "slot.girar", 360, 110, 0, -410, Estilo.Oro, 44, depth: 3);

        // Must sit on the root: PanelRaiz returns the machine's own object, and MuestraResultado
        // destroys that to close the panel.
        var sm = root.Add(new SlotMachine
        {
            rueda1RB = cuerpos[0],
            rueda2RB = cuerpos[1],
            rueda3RB = cuerpos[2],
            ruedaSlot1SC = ruedas[0],
            ruedaSlot2SC = ruedas[1],
            ruedaSlot3SC = ruedas[2],
            spinGO = girar.GameObject,
            cerrarGO = cerrar.GameObject,
            mensajeL = mensaje,
        });
        // Without this link GirarRueda ends at once and the reel never spins.
        foreach (var r in ruedas) r.slotMachineSC = sm;
        root.Add(new ApuestaSlot { slotMachineSC = sm, apuestaL = apuesta, premiosL = premios });
        girar.Click += _ => sm.UsaGirarRuedas();
        return root;
    }
}
