namespace Herencia.Business;

/// <summary>The staff panel: one row per profession with its level, its salary and the two level buttons.</summary>
public static class StaffPlantillas
{
    /// <summary>Template name of the staff panel.</summary>
    public const string StaffPanel = "Staff_PF";

    // Face, badge icon and text keys of each profession, in table order.
    private static readonly (Profesion Profesion, string Retrato, string Icono, string Nombre, string Info)[] Filas =
    [
        (Profesion.abogado, "hombre-4", "carcel", "STAFF_ABOGADO", "STAFF_ABOGADO_INFO"),
        (Profesion.broker, "mujer-2", "grafica", "STAFF_BROKER", "STAFF_BROKER_INFO"),
        (Profesion.seguridad, "hombre-2", "ladron", "STAFF_SEGURIDAD", "STAFF_SEGURIDAD_INFO"),
        (Profesion.mecanico, "hombre-5", "problema-maquinas", "STAFF_MECANICO", "STAFF_MECANICO_INFO"),
        (Profesion.trainer, "mujer-4", "corazon", "STAFF_TRAINER", "STAFF_TRAINER_INFO"),
        (Profesion.shopper, "mujer-1", "regalo", "STAFF_SHOPPER", "STAFF_SHOPPER_INFO"),
    ];

    private const float AnchoFila = 640, AltoFila = 148;

    public static void Register(World world) => world.Templates.Register(StaffPanel, Construye);

    private static GameObject Construye(GameObject? parent)
    {
        var (root, _, marco) = UiKit.Ventana(parent, StaffPanel, 30, 700, 1210, -10, "Marco");

        // Header: title band, one line of help and the close button.
        var cerrar = UiKit.Cabecera(marco, 700, 540, "STAFF_TITULO", alto: 104, colorBanda: UiKit.Marino,
            tamTitulo: 48, anchoTitulo: 460, yTitulo: 4, xCerrar: 290, yCerrar: 4).Cerrar!;
        UiKit.TextoTraducido(marco, "Subtitulo", "STAFF_SUBTITULO", 23, 620, 44, 0, 462, UiKit.Gris, depth: 2);

        var filas = UiKit.Nodo(marco, "Filas", 0, 362);
        filas.Add(new Table { Columns = 1, CellSize = new Vector2(AnchoFila, AltoFila) });
        for (int i = 0; i < Filas.Length; i++) Fila(filas, i);

        // Totals: the group's best month and what the staff costs.
        var totales = UiKit.Nodo(marco, "Totales", 0, -520);
        UiKit.Imagen(totales, "Fondo", "panel-header", 640, 130, 0, 0, depth: 2);
        UiKit.TextoTraducido(totales, "BeneficioTitulo", "STAFF_BENEFICIO_MAX", 26, 330, 44, -140, 30, UiKit.Blanco, TextAlignment.Left, depth: 3);
        var beneficio = UiKit.Texto(totales, "BeneficioMaxTotal", "", 32, 280, 48, 150, 30, UiKit.Verde, TextAlignment.Right, true, 3);
        UiKit.TextoTraducido(totales, "SalariosTitulo", "STAFF_SALARIOS_TOTAL", 26, 330, 44, -140, -28, UiKit.Blanco, TextAlignment.Left, depth: 3);
        var salarios = UiKit.Texto(totales, "StaffSalariosTotal", "", 32, 280, 48, 150, -28, UiKit.Oro, TextAlignment.Right, true, 3);

        var staff = root.Add(new Staff { beneficioMaxTotalL = beneficio, staffSalariosTotalL = salarios });
        cerrar.Click += _ => staff.Cierra();
        return root;
    }

    // A square level button with a white glyph instead of a text.
    private static Button BotonNivel(GameObject fila, string nombre, string icono, Estilo estilo, float x)
    {
        var b = UiKit.Boton(fila, nombre, "", 74, 70, x, -30, estilo, depth: 4);
        UiKit.Imagen(b.GameObject, "Icono", icono, 34, 34, 0, 3, UiKit.Blanco, 6);
        return b;
    }

    private static void Fila(GameObject filas, int i)
    {
        var (profesion, retrato, icono, nombre, info) = Filas[i];
        // Named in table order so the layout keeps the professions' order.
        var fila = UiKit.Nodo(filas, $"Fila {i + 1} {profesion}");
        fila.Add(new Sprite
        {
            SpriteName = "input",
            Width = AnchoFila,
            Height = AltoFila - 10,
            Color = i % 2 == 0 ? UiKit.Blanco : new Color(0.95f, 0.97f, 1f),
            Depth = 2,
        });

        // Face in a ring, with the profession's badge.
        UiKit.Imagen(fila, "Aro", "circle", 112, 112, -254, 0, UiKit.Marino, 3);
        UiKit.Imagen(fila, "Retrato", retrato, 102, 102, -254, 0, depth: 4);
        UiKit.Imagen(fila, "InsigniaFondo", "circle", 46, 46, -214, -40, UiKit.Blanco, 5);
        UiKit.Imagen(fila, "Insignia", icono, 36, 36, -214, -40, depth: 6);

        var nombreL = UiKit.TextoTraducido(fila, "Nombre", nombre, 30, 225, 40, -73, 40, UiKit.Tinta, TextAlignment.Left, true, 4);
        var salario = UiKit.Texto(fila, "Salario", "", 26, 236, 40, 188, 40, UiKit.Verde, TextAlignment.Right, true, 4);
        // Stops short of the buttons below its right end.
        UiKit.TextoTraducido(fila, "Info", info, 22, 335, 32, -18, 4, new Color(0.42f, 0.46f, 0.53f), TextAlignment.Left, depth: 4);

        var medidor = UiKit.Barra(fila, "Medidor", 250, 30, UiKit.Oro, -60, -36, 4);
        // Ten steps on the meter, one per level.
        for (int k = 1; k < 10; k++)
            UiKit.Imagen(medidor.GameObject.Parent, "Paso " + k, "blanco", 2, 22, -125 + k * 25, 0, new Color(1, 1, 1, 0.7f), 7);
        var nivel = UiKit.Texto(fila, "Nivel", "", 24, 70, 34, 102, -36, UiKit.Tinta, TextAlignment.Left, true, 4);

        var menos = BotonNivel(fila, "LevelDown", "minus", Estilo.Peligro, 190);
        var mas = BotonNivel(fila, "LevelUp", "plus", Estilo.Primario, 272);

        fila.Add(new StaffLevel_OnClick
        {
            miProfesion = profesion,
            botonLevelUpGO = mas.GameObject,
            botonLevelDownGO = menos.GameObject,
            salarioActualL = salario,
            nombreL = nombreL,
            levelMeter = medidor,
            nivelL = nivel,
        });
    }
}
