/*
 * Builds the developer's side of the game screen: Coloca sets up the lasting objects, and
 * ConstruyeMenu assembles the debug panel. The two meet through PanelDebug, the name under which
 * Register stores the builder and which the DEV button carries. The operation buttons look up
 * Q.miDebug when clicked and call a method on it, so the menu relies on the MiDebug component that
 * Coloca adds to the main object. Rows share a y cursor passed by reference, which makes the order
 * of calls the order on the screen.
 */
using Herencia.Business.Debug;

namespace Herencia.Business;

/// <summary>
/// The developer's tools: a "DEV" button on the game screen (developer mode only), the debug labels (debug mode
/// only) and the debug menu panel. Texts here are for developers and stay in English.
/// </summary>
public static class DebugPlantillas
{
    public const string PanelDebug = "MiDebug_PF";

    private const int Profundidad = 85;

    public static void Register(World world) => world.Templates.Register(PanelDebug, ConstruyeMenu);

    /// <summary>Puts the debug menu's component on the main object and the developer objects on the game screen.</summary>
    public static void Coloca(GameObject main, GameObject root)
    {
        // Goes on the main object rather than the panel, because the panel is destroyed on closing
        // while a prepared game may still be running as a sequence of this component.
        main.AddComponent<MiDebug>();
        main.AddComponent<Dev_Inicio>();

        var grupo = UiKit.Grupo(root, "Dev", 30, 84, 44).GameObject;
        grupo.Transform.LocalPosition = new System.Numerics.Vector3(-312, -518, 0);
        grupo.Add(new Dev_BotonDeveloper());
        var dev = UiKit.Boton(grupo, "Boton Dev", "DEV", 84, 44, 0, 0, Estilo.Secundario, 20, depth: 1);
        dev.GameObject.Add(new Onclick_InstPanel { nombreDelPrebaf = PanelDebug });

        // The debug labels sit in a holder that is always there: it shows them by the switch when the screen is shown
        // and, for developers, keeps them in step with it however it changes (a script, an imported game).
        var interruptor = UiKit.Nodo(root, "Debug Objetos");
        var etiquetas = UiKit.Nodo(interruptor, "Debug Labels", -200, -518);
        etiquetas.Add(new Panel { Depth = 30, Width = 110, Height = 50 });
        var tiempo = UiKit.Texto(etiquetas, "Tiempo Debug", "", 15, 110, 22, 0, 11, UiKit.Tinta, TextAlignment.Left);
        tiempo.GameObject.Add(new TiempoDebug { segundosLabel = tiempo });
        var vip = UiKit.Texto(etiquetas, "Vip Debug", "", 15, 110, 22, 0, -11, UiKit.Tinta, TextAlignment.Left);
        vip.GameObject.Add(new LabelDebug { miLabel = vip });
        interruptor.Add(new ChildsActivos_SiDebug());
        interruptor.Add(new DebugGOActivo_OnEnable { objetos = { etiquetas } });
    }

    private static GameObject ConstruyeMenu(GameObject? parent)
    {
        var root = UiKit.Grupo(parent, PanelDebug, Profundidad).GameObject;
        UiKit.FondoNegro(root, depth: 0);
        UiKit.Marco(root, "Ventana", 660, 1120, 0, 0, depth: 1);
        var t = UiKit.Texto(root, "Titulo", "Debug", 44, 400, 60, 0, 510, UiKit.Tinta, TextAlignment.Center, true, 3);
        t.Bold = true;
        root.Add(new ConmutadorDestroy_Back { destruyeObj = root });
        var cerrar = UiKit.BotonIcono(root, "Cerrar", "cross", 70, 275, 510, UiKit.Crema, depth: 4);
        // The panel can already be gone when a click arrives, so the check keeps it from being
        // destroyed twice.
        cerrar.Click += _ => { if (!root.IsDestroyed) root.World.Destroy(root); };

        var estado = UiKit.Boton(root, "Debug OnOff", "", 600, 60, 0, 440, Estilo.Secundario, 24, depth: 3);
        // Looked up by the name UiKit.Boton gives its text child; once renamed, a search for
        // "Label" under this button no longer finds it.
        estado.GameObject.Find("Label")!.Name = "Debug Label";
        estado.GameObject.Add(new DebugOnOff_OnClick());

        // Centre of the first row. Five rows of 84 bring it from 360 to -60, where the line picker
        // goes; the picker takes 90, so the switches start at -150.
        float y = 360;
        Fila(root, ref y, ("Game 1", d => d.NuevoJuego_Debug1()), ("Game 2", d => d.NuevoJuego_Debug2()),
            ("Game 3", d => d.NuevoJuego_Debug3()), ("Game 4", d => d.NuevoJuego_Debug4()));
        Fila(root, ref y, ("Game 5", d => d.NuevoJuego_Debug5()), ("Game 6", d => d.NuevoJuego_Debug6()),
            ("Game 7", d => d.NuevoJuego_Debug7()), ("Upgrades 0", d => d.ResetAllUpgrades()));
        Fila(root, ref y, ("+$500", d => d.DameDinero_500()), ("+$1,000", d => d.DameDinero_1000()),
            ("+$1M", d => d.DameDinero_1millon()), ("+$10M", d => d.DameDinero_10millones()));
        Fila(root, ref y, ("+100 gold", d => d.DameOro_100()), ("+10 gold", d => d.DameOro_10()),
            ("-20 gold", d => d.QuitaOro_20()), ("0 gold", d => d.ResetOro()));
        Fila(root, ref y, ("L10 = 700", d => d.Bus10_700()), ("L10 +700", d => d.Bus10_Mas700()),
            ("L1 +1000", d => d.Bus1_Mas1000()), ("$2.3T", d => d.TestLong2milMillones()));

        // +50 units of any line: pick the line, then buy.
        var linea = UiKit.Texto(root, "Linea Label", "Line 1", 28, 200, 50, -200, y, UiKit.Tinta, TextAlignment.Center, true, 3);
        // The x is the window's left edge (-330), plus half the button's width (35), plus a margin
        // of 10: -285.
        var menos = UiKit.Boton(root, "Linea Menos", "<", 70, 60, -330 + 35 + 10, y, Estilo.Secundario, 28, depth: 3);
        var mas = UiKit.Boton(root, "Linea Mas", ">", 70, 60, -70, y, Estilo.Secundario, 28, depth: 3);
        void Cambia(int d)
        {
            if (Q.miDebug is not { } m) return;
            m.busElegido = (m.busElegido - 1 + d + 10) % 10 + 1;
            linea.Text = "Line " + m.busElegido;
        }
        menos.Click += _ => Cambia(-1);
        mas.Click += _ => Cambia(+1);
        UiKit.Boton(root, "Suma50", "+50 units", 260, 60, 160, y, Estilo.Primario, 26, depth: 3).Click +=
            _ => Q.miDebug?.Suma50_AlBusElegido();
        y -= 90;

        Interruptor(root, ref y, "No problems", () => Q.debugSinProblemas, d => d.DebugSinProblemas());
        Interruptor(root, ref y, "No requests", () => Q.debugSinPetis, d => d.DebugSinPetis());
        Interruptor(root, ref y, "No sales decline", () => Q.debugSinBajadaVentas, d => d.DebugSinBajadaVentas());
        return root;
    }

    /// <summary>
    /// Lays out one centred row of buttons and moves y down for the next; each text is both the
    /// object's name and its caption.
    /// </summary>
    private static void Fila(GameObject root, ref float y, params (string texto, Action<MiDebug> accion)[] botones)
    {
        const float ancho = 146, paso = 152;
        // Centres the row on x = 0: four buttons start at -152 * 3 / 2 = -228 and go on at -76, 76
        // and 228, with gaps of 6.
        float x = -paso * (botones.Length - 1) / 2f;
        foreach (var (texto, accion) in botones)
        {
            var b = UiKit.Boton(root, texto, texto, ancho, 64, x, y, Estilo.Primario, 22, depth: 3);
            // Q.miDebug is read at the click, not when the row is built, since it is set and
            // cleared with the component's life; without one the click does nothing.
            b.Click += _ => { if (Q.miDebug is { } d) accion(d); };
            x += paso;
        }
        y -= 84;
    }

    /// <summary>
    /// Takes the state as a function so that the caption can read the flag afresh; a plain bool
    /// would stay at its value from when the menu was built.
    /// </summary>
    private static void Interruptor(GameObject root, ref float y, string texto, Func<bool> estado, Action<MiDebug> cambia)
    {
        var b = UiKit.Boton(root, texto, "", 600, 60, 0, y, Estilo.Secundario, 24, depth: 3);
        var label = b.GameObject.Find("Label")!.GetComponent<Label>()!;
        void Muestra() => label.Text = texto + ": " + (estado() ? "ON" : "OFF");
        Muestra();
        b.Click += _ =>
        {
            if (Q.miDebug is { } d) cambia(d);
            // Runs after the change so that the caption shows the flag's real value, which is the
            // old one if there was no MiDebug to change it.
            Muestra();
        };
        y -= 76;
    }
}
