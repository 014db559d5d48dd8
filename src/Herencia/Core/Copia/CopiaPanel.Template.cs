/*
 * Builds two windows in code and registers each builder with the world's templates under its
 * constant name. Both builders start from Ventana, which makes the shared frame, title and close
 * button, then fill the window node it hands out and return the root. The saved-game window also
 * gets a CopiaPanel component, and its buttons only forward clicks to that component, which holds
 * the import awaiting an answer. The keys window is static: one row per entry of Teclas.
 */
namespace Herencia.Core.Copia;

/// <summary>The saved-game panel (export, import and its confirmation) and the keyboard keys panel.</summary>
public static class CopiaPlantillas
{
    public const string PanelCopia = "Copia_PF";
    public const string PanelTeclas = "Teclas_PF";
    private const int Profundidad = 88;

    public static void Register(World world)
    {
        world.Templates.Register(PanelCopia, ConstruyeCopia);
        world.Templates.Register(PanelTeclas, ConstruyeTeclas);
    }

    /// <summary>
    /// Returns the root, which is what closing destroys, and hands out the inner window, where
    /// callers put their content. Header positions follow from alto, measured from the centre: with
    /// 640 the title sits at 320 - 55 = 265.
    /// </summary>
    private static GameObject Ventana(GameObject? parent, string nombre, string titulo, float alto, out GameObject ventana)
    {
        GameObject root;
        (root, _, ventana) = UiKit.Ventana(parent, nombre, Profundidad, 620, alto);
        UiKit.CabeceraPlana(ventana, 620, alto / 2 - 55, titulo, tamTitulo: 40, anchoTitulo: 440, sombra: true);
        var cerrar = UiKit.BotonIcono(ventana, "Cerrar", "cross", 72, 250, alto / 2 - 52, UiKit.Crema, depth: 4);
        // The check keeps a further click from destroying a root that is already gone.
        cerrar.Click += _ => { if (!root.IsDestroyed) root.World.Destroy(root); };
        root.Add(new ConmutadorDestroy_Back { destruyeObj = root });
        return root;
    }

    private static GameObject ConstruyeCopia(GameObject? parent)
    {
        var root = Ventana(parent, PanelCopia, "copia.titulo", 640, out var ventana);
        UiKit.TextoTraducido(ventana, "Ayuda", "copia.ayuda", 26, 540, 110, 0, 170, UiKit.Tinta, depth: 2);
        var exportar = UiKit.BotonTraducido(ventana, "Exportar", "copia.exportar", 250, 84, -135, 50, Estilo.Primario, 28, 3);
        var importar = UiKit.BotonTraducido(ventana, "Importar", "copia.importar", 250, 84, 135, 50, Estilo.Secundario, 28, 3);
        // Starts empty; CopiaPanel writes the export's outcome or an import's refusal here, and a
        // successful export includes the file's path.
        var resultado = UiKit.Texto(ventana, "Resultado", "", 24, 540, 170, 0, -130, UiKit.Marino, TextAlignment.Center, true, 3);

        // Hangs from the root, not the window, at depth 89 against the window's 88.
        var capa = UiKit.Grupo(root, "Confirmacion", Profundidad + 1).GameObject;
        UiKit.FondoNegro(capa, alpha: 0.6f, depth: 0);
        var caja = UiKit.Marco(capa, "Ventana", 580, 420, 0, 0, depth: 1).GameObject;
        var texto = UiKit.Texto(caja, "Texto", "", 28, 520, 200, 0, 60, UiKit.Tinta, TextAlignment.Center, true, 2);
        var si = UiKit.BotonTraducido(caja, "Si", "copia.importar", 240, 84, -130, -130, Estilo.Peligro, 28, 3);
        var no = UiKit.BotonTraducido(caja, "No", "CANCEL", 220, 84, 130, -130, Estilo.Secundario, 28, 3);
        // Hidden until Revisa accepts a text, fills in the question and shows it; Confirma and
        // Cancela hide it again.
        capa.SetActive(false);

        var panel = root.Add(new CopiaPanel { resultadoL = resultado, confirmaGO = capa, confirmaL = texto });
        exportar.Click += _ => panel.Exporta();
        importar.Click += _ => panel.Importa();
        si.Click += _ => panel.Confirma();
        no.Click += _ => panel.Cancela();
        return root;
    }

    // A key whose name a Spanish keyboard spells otherwise ("Mayús", "Espacio") is named through the texts.
    private static readonly (string tecla, string? nombre, string clave)[] Teclas =
    [
        ("1 – 9, 0", null, "teclas.comprar"),
        ("Shift + 1 – 0", "teclas.tecla.comprar10", "teclas.comprar10"),
        ("A", null, "teclas.accion"),
        ("Tab / Shift + Tab", "teclas.tecla.detalles", "teclas.detalles"),
        ("M", null, "teclas.silencio"),
        ("Space", "teclas.tecla.espacio", "teclas.espacio"),
        ("Esc", null, "teclas.atras"),
        ("F11", null, "teclas.pantalla"),
    ];

    private static GameObject ConstruyeTeclas(GameObject? parent)
    {
        var root = Ventana(parent, PanelTeclas, "teclas.titulo", 760, out var ventana);
        // Rows step down 68 from here, so the eight entries end at 230 - 7 × 68 = -246, inside the
        // window's lower edge at -380. Adding rows means checking this sum against the height of
        // 760.
        float y = 230;
        foreach (var (tecla, nombre, clave) in Teclas)
        {
            var fila = UiKit.Nodo(ventana, "Tecla " + tecla, 0, y);
            UiKit.Imagen(fila, "Fondo", "pill", 200, 52, -175, 0, UiKit.Marino, depth: 2);
            var teclaL = nombre is null ? UiKit.Texto(fila, "Tecla", tecla, 22, 190, 44, -175, 0, UiKit.Blanco, TextAlignment.Center, true, 3)
                : UiKit.TextoTraducido(fila, "Tecla", nombre, 22, 190, 44, -175, 0, UiKit.Blanco, TextAlignment.Center, true, 3);
            // A longer name ("Tab / Mayús + Tab") shrinks on its one line rather than breaking inside the key.
            teclaL.Wrap = false;
            UiKit.TextoTraducido(fila, "Que", clave, 24, 330, 56, 110, 0, UiKit.Tinta, TextAlignment.Left, depth: 3);
            y -= 68;
        }
        return root;
    }
}
