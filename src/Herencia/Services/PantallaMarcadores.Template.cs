/*
 * Builds the leaderboards screen and registers it under PantallaMarcadores.Plantilla. Construye
 * makes a tab for each board in the catalogue and a fixed set of hidden rows, then hands them to
 * PantallaMarcadores with the title and the empty-list notice. A tab doesn't address that
 * component: its click goes through GPG_Panel.Marcador to Q.gpg. Columnas and Fila read the same
 * column arrays, which keeps headings and cells aligned.
 */
namespace Herencia.Services;

/// <summary>
/// The leaderboards screen: six tabs, the chosen board's title, a header row and the scrolling lines, and the button
/// back to the achievements.
/// </summary>
public static class PantallaMarcadoresPlantilla
{
    public const float AltoFila = 58f;

    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);
    private static readonly Color Apagado = Color.FromRgb(0xb9c1cc);

    public static void Register(World world) => world.Templates.Register(PantallaMarcadores.Plantilla, Construye);

    public static GameObject Construye(GameObject? parent)
    {
        const int prof = PantallaLogrosPlantilla.Profundidad;
        // The base is the achievements screen's depth of 80, so 85 places this screen over it.
        var root = UiKit.Grupo(parent, PantallaMarcadores.Plantilla, prof + 5).GameObject;
        UiKit.FondoNegro(root, depth: 0);
        var ventana = UiKit.Marco(root, "Ventana", 660, 1180, 0, 0, depth: 1).GameObject;
        var cerrar = PantallaLogrosPlantilla.Cabecera(ventana, "grafica", "marcadores.titulo");
        var back = root.Add(new ConmutadorDestroy_Back { destruyeObj = root });
        cerrar.Click += _ =>
        {
            ZSM.Play("panel cierra");
            back.Cierra();
        };
        var panel = root.Add(new GPG_Panel());

        // Two rows of three tabs.
        var tabs = UiKit.Nodo(ventana, "Pestanas", 0, 370);
        // Tab k stands for board k of the catalogue, so the index links the two.
        var pestanas = new Sprite?[CatalogoGPG.Marcadores.Length];
        for (int k = 0; k < pestanas.Length; k++)
        {
            var m = CatalogoGPG.Marcadores[k];
            // The remainder picks the column and k < 3 the row: k = 4 gives x = -205 + 1 * 205 = 0
            // and y = -42, the middle of the second row. The grid holds six tabs; k = 6 would land
            // on the place of k = 3.
            float x = -205 + (k % 3) * 205, y = k < 3 ? 42 : -42;
            var go = UiKit.Nodo(tabs, $"Pestana {k + 1} {m.Id}", x, y);
            var sp = go.Add(new Sprite { SpriteName = "progress-fill", Width = 196, Height = 72, Color = Apagado, Depth = 3 });
            var boton = go.Add(new Button { TintTarget = sp });
            var label = UiKit.TextoTraducido(go, "Label", m.ClaveNombre, 21, 180, 60, 0, 2, UiKit.Blanco, bold: true, depth: 4);
            label.Wrap = true;
            label.Effect = TextEffect.Shadow;
            label.EffectColor = new Color(0, 0, 0, 0.25f);
            // A local declared inside the loop gives each handler its own identifier. Capturing k
            // instead would leave all of them with its final value.
            string id = m.Id;
            boton.Click += _ =>
            {
                ZSM.Play("boton3");
                panel.Marcador(id);
            };
            pestanas[k] = sp;
        }

        var titulo = UiKit.Texto(ventana, "Titulo", "", 32, 600, 44, 0, 262, UiKit.Marino, bold: true, depth: 2);
        UiKit.TextoTraducido(ventana, "Ayuda", "marcadores.ayuda", 20, 600, 30, 0, 228, TextoSuave, depth: 2);

        var cabecera = UiKit.Nodo(ventana, "Columnas", 0, 185);
        UiKit.Imagen(cabecera, "Fondo", "panel-header", 610, 50, 0, 0, depth: 2);
        Columnas(cabecera, depth: 3, "#", "marcadores.fecha", "marcadores.dinastiaTitulo", "marcadores.puntos");

        const float arriba = 155, abajo = -410;
        var vista = UiKit.Nodo(ventana, "Lista", 0, (arriba + abajo) / 2);
        vista.Add(new Panel { Depth = prof + 7, Width = 620, Height = arriba - abajo, Clipping = true });
        // Half of the 565 high view is 282.5; less half a row (29) and a margin of 4, the
        // content's origin lies 249.5 above the centre.
        var contenido = UiKit.Nodo(vista, "Contenido", 0, (arriba - abajo) / 2 - AltoFila / 2 - 4);
        contenido.Add(new Table { Columns = 1, CellSize = new Vector2(600, AltoFila), Sorted = true });
        // The rows are built once, as many as the registry's limit per board, so the list has no
        // slot for a line beyond that limit.
        var filas = new PantallaMarcadores.FilaMarcador[RegistroLocal.EntradasPorMarcador];
        for (int k = 0; k < filas.Length; k++) filas[k] = Fila(contenido, k);
        vista.Add(new ScrollView { Content = contenido });
        vista.Add(new Reset_ScrollView_OnEnable()); // the list opens at its top once its rows are filled in
        // A child of the view and not of the scrolling content, so it keeps its place and takes no
        // cell in the table.
        var vacio = UiKit.TextoTraducido(vista, "Vacio", "marcadores.vacio", 26, 520, 120, 0, 60, TextoSuave, bold: true, depth: 3);
        vacio.Wrap = true;

        var logros = UiKit.BotonTraducido(ventana, "Logros", "marcadores.verLogros", 340, 84, 0, -475, Estilo.Oro, 28, depth: 3);
        logros.Click += _ => panel.Achievements();

        root.Add(new PantallaMarcadores { pestanas = pestanas, tituloL = titulo, vacioL = vacio, filas = filas });
        return root;
    }

    /// <summary>
    /// Centres of the position, date, dynasty and points columns; the array below holds their
    /// widths in the same order. The points column ends at 195 + 90 = 285, inside the row's half
    /// width of 298. A fifth heading would need an entry in both arrays.
    /// </summary>
    private static readonly float[] XColumnas = [-250, -115, 40, 195];
    private static readonly float[] AnchoColumnas = [60, 170, 160, 180];

    private static Label[] Columnas(GameObject fila, int depth, params string[] claves)
    {
        var labels = new Label[claves.Length];
        for (int c = 0; c < claves.Length; c++)
        {
            // Matches the alignment of the cells in Fila: the position centred, the points to the
            // right, the rest to the left. Change both together.
            var align = c == 3 ? TextAlignment.Right : c == 0 ? TextAlignment.Center : TextAlignment.Left;
            var nombre = "Columna " + (c + 1);
            float x = XColumnas[c], w = AnchoColumnas[c];
            // A heading of one character, such as "#", is written as it stands; a longer one is
            // taken as a translation key.
            labels[c] = claves[c].Length > 1
                ? UiKit.TextoTraducido(fila, nombre, claves[c], 20, w, 34, x, 0, UiKit.Blanco, align, true, depth)
                : UiKit.Texto(fila, nombre, claves[c], 20, w, 34, x, 0, UiKit.Blanco, align, true, depth);
        }
        return labels;
    }

    private static PantallaMarcadores.FilaMarcador Fila(GameObject contenido, int k)
    {
        var fila = UiKit.Nodo(contenido, $"Fila {k + 1:00}");
        var fondo = fila.Add(new Sprite { SpriteName = "progress-fill", Width = 596, Height = AltoFila - 8, Color = UiKit.Crema, Depth = 1 });
        var pos = UiKit.Texto(fila, "Posicion", "", 24, AnchoColumnas[0], 36, XColumnas[0], 0, UiKit.Marino, TextAlignment.Center, true, 2);
        var fecha = UiKit.Texto(fila, "Fecha", "", 22, AnchoColumnas[1], 36, XColumnas[1], 0, UiKit.Tinta, TextAlignment.Left, false, 2);
        var dinastia = UiKit.Texto(fila, "Dinastia", "", 22, AnchoColumnas[2], 36, XColumnas[2], 0, UiKit.Tinta, TextAlignment.Left, true, 2);
        var puntos = UiKit.Texto(fila, "Puntos", "", 24, AnchoColumnas[3], 36, XColumnas[3], 0, UiKit.Verde, TextAlignment.Right, true, 2);
        // Replaces the UiKit.Verde passed in the call above, so changing that argument alone would
        // not alter the colour shown.
        puntos.Color = Color.FromRgb(0x2a8a4e);
        // Rows start hidden, so a slot without a score leaves no blank strip in the list.
        fila.SetActive(false);
        return new PantallaMarcadores.FilaMarcador { go = fila, fondo = fondo, posicionL = pos, fechaL = fecha, dinastiaL = dinastia, puntosL = puntos };
    }
}
