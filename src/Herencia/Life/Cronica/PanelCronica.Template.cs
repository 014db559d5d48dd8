/*
 * Builds the chronicle panel's tree of nodes and hands the parts that change to a PanelCronica
 * component through its public fields. Register ties Construye to the template name that
 * PanelCronica.Abre instantiates; Abre then calls Muestra, which fills the labels, rows and chart
 * left blank here. Rows and chart card share one content node, which the scroll view moves inside
 * a clipped area.
 */
using Herencia.Business.Chart;

namespace Herencia.Life.Cronica;

/// <summary>The chronicle panel: the header, the dynasty with its arrows, and a scrolling list of generations over the fortune chart.</summary>
public static class PanelCronicaPlantilla
{
    /// <summary>Above the family panel and the game-over panel it opens from.</summary>
    public const int Profundidad = 80;
    public const float AnchoGrafica = 540, AltoGrafica = 290;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);

    public static void Register(World world) => world.Templates.Register(PanelCronica.Plantilla, Construye);

    public static GameObject Construye(GameObject? parent)
    {
        var panel = UiKit.Ventana(parent, PanelCronica.Plantilla, Profundidad, 660, 1180);
        var (root, _, ventana) = panel;
        var cerrar = UiKit.Cabecera(ventana, 660, 535, "cronica.titulo", "family").Cerrar!;
        var p = root.Add(new PanelCronica());

        var selector = UiKit.Nodo(ventana, "Dinastia", 0, 428);
        p.anterior = UiKit.BotonIcono(selector, "Anterior", "arrow-left", 72, -268, 0, UiKit.Crema, depth: 3);
        p.siguiente = UiKit.BotonIcono(selector, "Siguiente", "arrow-right", 72, 268, 0, UiKit.Crema, depth: 3);
        p.dinastiaL = UiKit.Texto(selector, "Nombre", "", 30, 440, 44, 0, 0, UiKit.Marino, bold: true, depth: 3);
        p.anterior.Click += _ => p.Anterior();
        p.siguiente.Click += _ => p.Siguiente();

        // The list scrolls between the selector and the OK button.
        const float arriba = 380, abajo = -478;
        var vista = UiKit.Nodo(ventana, "Lista", 0, (arriba + abajo) / 2);
        vista.Add(new Panel { Depth = Profundidad + 2, Width = 630, Height = arriba - abajo, Clipping = true });
        // Half the clipped height less a margin of 6: 858 / 2 - 6 = 423. Rellena puts the content
        // back at this Y after filling the rows, so each dynasty opens at its top.
        p.scrollArriba = (arriba - abajo) / 2 - 6;
        var contenido = UiKit.Nodo(vista, "Contenido", 0, p.scrollArriba);
        p.contenido = contenido;
        // The rows get a node of their own because Rellena destroys all its children at each fill;
        // the chart card must stay outside it.
        p.filas = UiKit.Nodo(contenido, "Generaciones");
        p.scroll = vista.Add(new ScrollView { Content = contenido });
        // Hangs from the clipped view, not from the content, so scrolling doesn't move it.
        p.vacioL = UiKit.TextoTraducido(vista, "Vacio", "cronica.vacia", 28, 520, 160, 0, 120, TextoSuave, bold: true, depth: 3);
        p.vacioL.Wrap = true;
        Fortuna(contenido, p);

        var ok = UiKit.BotonTraducido(ventana, "OK", "OK", 280, 84, 0, -532, Estilo.Primario, depth: 3);
        var fx = UiKit.Aparicion(panel, cerrar);
        ok.Click += _ => fx.CerrarOnClick();
        root.Add(new ConmutadorDestroy_Back { destruyeObj = root });
        return root;
    }

    // The chart card: its title, the grid with the amounts of its lines, the line, the first and last years.
    private static void Fortuna(GameObject contenido, PanelCronica p)
    {
        // This Y is provisional: Rellena moves the card to -178 * rows - 270, so two rows give
        // -626.
        var card = UiKit.Nodo(contenido, "Fortuna", 0, -400);
        UiKit.Imagen(card, "Fondo", "panel", 604, 470, 0, 0, Tarjeta, depth: 1);
        UiKit.TextoTraducido(card, "Titulo", "cronica.grafica", 26, 560, 36, 0, 205, UiKit.Marino, TextAlignment.Left, true, 2);
        UiKit.TextoTraducido(card, "Ayuda", "cronica.grafica.ayuda", 19, 560, 28, 0, 176, TextoSuave, TextAlignment.Left, false, 2);

        const float w = AnchoGrafica, h = AltoGrafica, y = -10;
        var plot = UiKit.Nodo(card, "Grafica", 0, y);
        p.rejilla = UiKit.Nodo(plot, "Rejilla").Add(ChartFrame.Full(w, h, 2, 4, 0, 2f, UiKit.Gris.WithAlpha(0.45f)));
        // Grafica reads Width and Height back to place the amounts and marks, so they must match
        // the grid's. The two zeros only hold the place until UpdateData.
        p.grafica = UiKit.Nodo(plot, "Linea").Add(new LineChart
        {
            Width = w,
            Height = h,
            Depth = 3,
            Smooth = true,
            Fill = true,
            mThickness = 4f / h,
            mBaseColor = [UiKit.Marino],
            mData = [new float[2]],
        });
        p.marcas = UiKit.Nodo(plot, "Marcas");
        // Escala gives at most five lines, so six labels are enough; Grafica hides those beyond
        // the count and sets each visible one's Y.
        p.ejeY = new Label[6];
        for (int i = 0; i < p.ejeY.Length; i++)
            p.ejeY[i] = UiKit.Texto(plot, "Eje " + (i + 1), "", 17, 260, 24, -w / 2 + 132, 0, TextoSuave, TextAlignment.Left, false, 4);
        // At 120 wide and centred 60 inside the plot's edges, the two years align with its ends,
        // -270 and 270.
        p.desdeL = UiKit.Texto(card, "Desde", "", 20, 120, 28, -w / 2 + 60, y - h / 2 - 22, TextoSuave, TextAlignment.Left, false, 2);
        p.hastaL = UiKit.Texto(card, "Hasta", "", 20, 120, 28, w / 2 - 60, y - h / 2 - 22, TextoSuave, TextAlignment.Right, false, 2);
        p.fortunaGO = card;
    }
}
