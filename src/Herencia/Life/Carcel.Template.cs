namespace Herencia.Life;

/// <summary>The jail panel: the cell behind a slate header, why the player is there, what it cost, and OK.</summary>
public static class CarcelPlantilla
{
    /// <summary>Panels sit above the game screen and its toasts' blockers.</summary>
    private const int Profundidad = 60;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);
    private static readonly Color Pizarra = Color.FromRgb(0x3b4566);
    private static readonly Color Multa = Color.FromRgb(0xc62f26);

    public static void Register(World world) => world.Templates.Register(Carcel.Panel, Construye);

    public static GameObject Construye(GameObject? parent)
    {
        // The background fades as a whole on the way out: its own drawing group carries the alpha.
        var (go, fondo, ventana) = UiKit.VentanaEnGrupos(parent, Carcel.Panel, Profundidad, 620, 820, 0.85f);

        UiKit.CabeceraPlana(ventana, 620, 355, "carcel.titulo", Pizarra, anchoTitulo: 520);

        UiKit.Imagen(ventana, "Aro", "circle", 240, 240, 0, 170, Pizarra, depth: 2);
        UiKit.Imagen(ventana, "Celda", "carcel", 190, 190, 0, 170, depth: 3);

        UiKit.TextoTraducido(ventana, "Texto", "carcel.texto", 32, 540, 110, 0, -10, UiKit.Tinta, bold: true, depth: 3);

        UiKit.Imagen(ventana, "Franja", "input", 500, 110, 0, -135, Tarjeta, depth: 2);
        var dinero = UiKit.Texto(ventana, "DineroApostado", "", 56, 460, 80, 0, -135, Multa, bold: true, depth: 3);

        UiKit.TextoTraducido(ventana, "Abogado", "carcel.abogado", 24, 520, 40, 0, -225, TextoSuave, depth: 3);

        var ok = UiKit.BotonTraducido(ventana, "OK", "OK", 300, 90, 0, -320, Estilo.Primario, depth: 3);

        go.Add(new Carcel { dineroApostadoL = dinero, ventanaGO = ventana, fondoNegroGO = fondo, botonOkGO = ok.GameObject });
        go.Add(new EnEvento());
        return go;
    }
}
