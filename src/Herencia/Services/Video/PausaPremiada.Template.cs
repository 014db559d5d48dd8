/*
 * Builds the rewarded break's window and registers its builder under the name
 * PausaPremiada.Muestra opens. Muestra then looks up the PausaPremiadaPanel component on the
 * opened object and calls Empieza, which starts the countdown. Tip and countdown labels are
 * created empty because that component writes them.
 */
namespace Herencia.Services.Video;

/// <summary>The rewarded break's panel: a window with a moving tip card, the countdown bar and a close button.</summary>
public static class PausaPremiadaPlantilla
{
    private const int Profundidad = 95;

    public static void Register(World world) => world.Templates.Register(PausaPremiada.Panel, Construye);

    private static GameObject Construye(GameObject? parent)
    {
        var (root, _, ventana) = UiKit.Ventana(parent, PausaPremiada.Panel, Profundidad, 620, 820, alphaFondo: 0.85f);
        UiKit.CabeceraPlana(ventana, 620, 355, "pausa.titulo", tamTitulo: 40, anchoTitulo: 440, sombra: true);
        var cerrar = UiKit.BotonIcono(ventana, "Cerrar", "cross", 72, 255, 358, UiKit.Crema, depth: 4);

        // The tip card: a bobbing icon over the tip's text.
        UiKit.Imagen(ventana, "Tarjeta", "input", 540, 440, 0, 60, Color.FromRgb(0xeef2f8), depth: 2);
        // The height 150 is also the centre of the bobbing in PausaPremiadaPanel.Update, which
        // rewrites Y each frame (140 to 160), so change both together.
        var icono = UiKit.Imagen(ventana, "Icono", "dinero", 130, 130, 0, 150, depth: 3);
        UiKit.TextoTraducido(ventana, "Consejo Titulo", "pausa.sabias", 28, 500, 40, 0, 60, UiKit.Marino, bold: true, depth: 3);
        var consejo = UiKit.Texto(ventana, "Consejo", "", 28, 490, 170, 0, -50, UiKit.Tinta, TextAlignment.Center, true, 3);

        UiKit.TextoTraducido(ventana, "Recompensa", "pausa.recompensa", 26, 540, 60, 0, -215, Color.FromRgb(0x6b7486), depth: 3);
        var barra = UiKit.Barra(ventana, "Barra", 500, 34, UiKit.Oro, 0, -285, depth: 3);
        var cuenta = UiKit.Texto(ventana, "Cuenta", "", 30, 500, 44, 0, -345, UiKit.Tinta, TextAlignment.Center, true, 3);
        cuenta.Bold = true;

        // Muestra reports failed if it cannot find this component on the object it opened.
        var panel = root.Add(new PausaPremiadaPanel
        {
            consejoL = consejo,
            cuentaL = cuenta,
            barra = barra,
            icono = icono.Transform,
        });
        cerrar.Click += _ => panel.CierraAntes();
        // Destroying the root without CierraAntes still reports skipped, through the panel's
        // OnDestroy.
        root.Add(new ConmutadorDestroy_Back { destruyeObj = root });
        root.Add(new Pausa_OnEnableDisable());
        return root;
    }
}
