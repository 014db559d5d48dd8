using Herencia.Life.Fx;

namespace Herencia.Ui;

/// <summary>The chrome every panel window shares: the window, its header band, the close button and the pop-in.</summary>
public static partial class UiKit
{
    /// <summary>The shadow under a header's title.</summary>
    public static readonly Color SombraTitulo = new(0, 0, 0, 0.3f);

    /// <summary>
    /// A panel: its drawing group at <paramref name="depth"/>, the dark background and the window frame
    /// <paramref name="nombreMarco"/> of <paramref name="w"/> by <paramref name="h"/>.
    /// </summary>
    public static PanelVentana Ventana(GameObject? parent, string nombre, int depth, float w, float h, float y = 0,
        string nombreMarco = "Ventana", float alphaFondo = 0.75f)
    {
        var raiz = Grupo(parent, nombre, depth).GameObject;
        var fondo = FondoNegro(raiz, alpha: alphaFondo, depth: 0).GameObject;
        var ventana = Marco(raiz, nombreMarco, w, h, 0, y, depth: 1).GameObject;
        return new PanelVentana(raiz, fondo, ventana);
    }

    /// <summary>
    /// A panel whose background and window fade and shrink apart: the background's own drawing group "FondoNegro"
    /// (holding the dark sprite <paramref name="nombreOscuro"/>) and the window's group "Ventana" one depth above,
    /// with the frame "Marco" inside it. With <paramref name="grupoAjustado"/> the window's group takes the frame's
    /// size; <paramref name="y"/> moves the window.
    /// </summary>
    public static PanelVentana VentanaEnGrupos(GameObject? parent, string nombre, int depth, float w, float h, float alphaFondo,
        string nombreOscuro = "Oscuro", float y = 0, bool grupoAjustado = false)
    {
        var raiz = Grupo(parent, nombre, depth).GameObject;
        // The fade runs on the background's own group, over the dark sprite's dimness.
        var fondo = Grupo(raiz, "FondoNegro", depth).GameObject;
        FondoNegro(fondo, nombreOscuro, alphaFondo, depth: 0);
        var ventana = (grupoAjustado ? Grupo(raiz, "Ventana", depth + 1, w, h) : Grupo(raiz, "Ventana", depth + 1)).GameObject;
        if (y != 0) ventana.Transform.LocalPosition = new Vector3(0, y, 0);
        Marco(ventana, "Marco", w, h, 0, 0, depth: 1);
        return new PanelVentana(raiz, fondo, ventana);
    }

    /// <summary>The drawing depth of the minigames' windows, above the game screen.</summary>
    public const int ProfundidadJuego = 60;

    /// <summary>
    /// A minigame's window at <see cref="ProfundidadJuego"/>: the panel <paramref name="nombre"/>, the window of
    /// <paramref name="w"/> by <paramref name="h"/> and its header band <paramref name="margenCabecera"/> below the
    /// top edge, with the game's title and icon and, with <paramref name="cerrar"/>, the close button. The other
    /// arguments place the header's parts as <see cref="Cabecera"/> does.
    /// </summary>
    public static (PanelVentana panel, PanelCabecera cabecera) VentanaDeJuego(GameObject? parent, string nombre, float w, float h,
        string tituloKey, string icono, float margenCabecera = 65, bool cerrar = true, float tamIcono = 64, float xIcono = float.NaN,
        float yIcono = 3, float tamTitulo = 42, float anchoTitulo = float.NaN, float altoTitulo = 70, float xTitulo = 0,
        float xCerrar = float.NaN, float yCerrar = 3)
    {
        var panel = Ventana(parent, nombre, ProfundidadJuego, w, h);
        var cabecera = Cabecera(panel.Ventana, w, h / 2 - margenCabecera, tituloKey, icono, tamIcono, xIcono, yIcono,
            tamTitulo: tamTitulo, anchoTitulo: anchoTitulo, altoTitulo: altoTitulo, xTitulo: xTitulo, cerrar: cerrar, xCerrar: xCerrar,
            yCerrar: yCerrar);
        return (panel, cabecera);
    }

    /// <summary>
    /// The drawing group and dark background of a minigame that draws its own window (the race track, the road):
    /// the panel <paramref name="nombre"/> at <see cref="ProfundidadJuego"/>.
    /// </summary>
    public static (GameObject raiz, GameObject fondo) PantallaDeJuego(GameObject? parent, string nombre, float alphaFondo)
    {
        var raiz = Grupo(parent, nombre, ProfundidadJuego).GameObject;
        return (raiz, FondoNegro(raiz, alpha: alphaFondo, depth: 0).GameObject);
    }

    /// <summary>
    /// The header of a window <paramref name="w"/> wide: a node "Cabecera" at <paramref name="y"/> holding the band,
    /// the icon, the title with its shadow and the close button. Left at NaN, the icon sits 70 from the left edge,
    /// the title is 240 narrower than the band and the close button sits 55 from the right edge.
    /// </summary>
    public static PanelCabecera Cabecera(GameObject ventana, float w, float y, string tituloKey,
        string? icono = null, float tamIcono = 64, float xIcono = float.NaN, float yIcono = 3, Color? colorIcono = null,
        float alto = 110, Color? colorBanda = null,
        float tamTitulo = 42, float anchoTitulo = float.NaN, float altoTitulo = 70, float xTitulo = 0, float yTitulo = 3,
        bool cerrar = true, float xCerrar = float.NaN, float yCerrar = 3)
    {
        var nodo = Nodo(ventana, "Cabecera", 0, y);
        var banda = Imagen(nodo, "Banda", "panel-header", w, alto, 0, 0, colorBanda, depth: 2);
        Sprite? imagen = icono is null
            ? null
            : Imagen(nodo, "Icono", icono, tamIcono, tamIcono, float.IsNaN(xIcono) ? -w / 2 + 70 : xIcono, yIcono, colorIcono, depth: 3);
        var titulo = TextoTraducido(nodo, "Titulo", tituloKey, tamTitulo, float.IsNaN(anchoTitulo) ? w - 240 : anchoTitulo, altoTitulo,
            xTitulo, yTitulo, Blanco, bold: true, depth: 3);
        titulo.Effect = TextEffect.Shadow;
        titulo.EffectColor = SombraTitulo;
        Button? boton = cerrar
            ? BotonIcono(nodo, "Cerrar", "cross", 76, float.IsNaN(xCerrar) ? w / 2 - 55 : xCerrar, yCerrar, Crema, depth: 4)
            : null;
        return new PanelCabecera(nodo, banda, imagen, titulo, boton);
    }

    /// <summary>
    /// The plain header of a question or notice: a band "Cabecera" straight on the window at <paramref name="y"/>,
    /// optionally an icon, the title "Titulo" over it (shadowed with <paramref name="sombra"/>) and optionally a close
    /// button, all on the window itself.
    /// </summary>
    public static PanelCabecera CabeceraPlana(GameObject ventana, float w, float y, string tituloKey, Color? colorBanda = null,
        float alto = 110, float tamTitulo = 46, float anchoTitulo = float.NaN, float altoTitulo = 70, float dyTitulo = 3,
        string? icono = null, float tamIcono = 64, float xIcono = float.NaN,
        bool cerrar = false, float xCerrar = float.NaN, Color? colorCerrar = null, bool sombra = false)
    {
        var banda = Imagen(ventana, "Cabecera", "panel-header", w, alto, 0, y, colorBanda, depth: 2);
        Sprite? imagen = icono is null
            ? null
            : Imagen(ventana, "Icono", icono, tamIcono, tamIcono, float.IsNaN(xIcono) ? -w / 2 + 80 : xIcono, y + dyTitulo, depth: 3);
        var titulo = TextoTraducido(ventana, "Titulo", tituloKey, tamTitulo, float.IsNaN(anchoTitulo) ? w - 120 : anchoTitulo, altoTitulo,
            0, y + dyTitulo, Blanco, bold: true, depth: 3);
        if (sombra)
        {
            titulo.Effect = TextEffect.Shadow;
            titulo.EffectColor = SombraTitulo;
        }
        Button? boton = cerrar
            ? BotonIcono(ventana, "Cerrar", "cross", 76, float.IsNaN(xCerrar) ? w / 2 - 65 : xCerrar, y + dyTitulo, colorCerrar, depth: 4)
            : null;
        return new PanelCabecera(banda.GameObject, banda, imagen, titulo, boton);
    }

    /// <summary>
    /// The pop-in every window shares: the window grows from nothing and the background fades in with
    /// "panel aparece"; closing (by <paramref name="cerrar"/> when given) shrinks it away and destroys the panel.
    /// </summary>
    public static ApareceDesapareceFX Aparicion(PanelVentana panel, Button? cerrar = null, string sonidoCierre = "panel cierra",
        float alphaFondo = 0.75f)
    {
        return panel.Raiz.Add(new ApareceDesapareceFX
        {
            ventanaGO = panel.Ventana,
            fondoNegroGO = panel.Fondo,
            cerrarGO = cerrar?.GameObject,
            fondoNegroToAlpha = alphaFondo,
            accionFinal = ApareceDesapareceFX.DestruirODesactivar.destruir,
            apareceSonidoZsm = "panel aparece",
            desapareceSonidoZsm = sonidoCierre,
        });
    }
}
