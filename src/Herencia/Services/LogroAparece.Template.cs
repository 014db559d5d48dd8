/*
 * Registers the builder of the milestone popup under Logros.PanelLogro and builds its card. The
 * name and money labels start empty: Logros.DineroReward finds the LogroAparece on the root and
 * fills them, while that component moves the card and finally destroys the root.
 */
namespace Herencia.Services;

/// <summary>The milestone popup "Logro": a card under the top bar with the line's name and the money it paid.</summary>
public static class LogroPlantilla
{
    /// <summary>Over the game screen and its panels, under the toasts.</summary>
    public const int Profundidad = Toasts.ProfundidadToast - 20;

    private static readonly Color Fondo = Color.FromRgb(0x2b3a67);

    public static void Register(World world) => world.Templates.Register(Logros.PanelLogro, Construye);

    public static GameObject Construye(GameObject? parent)
    {
        var root = UiKit.Grupo(parent, Logros.PanelLogro, Profundidad).GameObject;
        const float w = 560, h = 150;
        var ventana = UiKit.Imagen(root, "Ventana", "panel", w, h, 0, 330, Fondo).GameObject;
        // With w = 560 the x is -280 + 78 = -202; disc and trophy share it, so the icon stays
        // inside the disc.
        UiKit.Imagen(ventana, "Brillo", "circle", 118, 118, -w / 2 + 78, 0, UiKit.Oro, depth: 1);
        UiKit.Imagen(ventana, "Icono", "trofeo", 86, 86, -w / 2 + 78, 2, depth: 2);
        var titulo = UiKit.TextoTraducido(ventana, "Titulo", "logro.hito", 22, 380, 30, 60, 44, UiKit.Oro, TextAlignment.Left, true, 3);
        titulo.Effect = TextEffect.Shadow;
        var nombre = UiKit.Texto(ventana, "nombreBus", "", 30, 380, 40, 60, 10, UiKit.Blanco, TextAlignment.Left, true, 3);
        var mensaje = UiKit.Texto(ventana, "mensaje", "", 40, 380, 50, 60, -36, UiKit.Verde, TextAlignment.Left, true, 3);
        mensaje.Effect = TextEffect.Shadow;
        mensaje.EffectColor = new Color(0, 0, 0, 0.35f);
        // The component sits on the root but moves only the card, so the root can receive the
        // tween callbacks.
        root.Add(new LogroAparece { nombreBus = nombre, mensaje = mensaje, ventanaGO = ventana });
        return root;
    }
}
