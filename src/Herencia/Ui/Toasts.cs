using Herencia.Life.Fx;

namespace Herencia.Ui;

/// <summary>
/// The short messages: "Info" (a toast in the middle of the screen), "InfoArriba" (a notice that drops in near
/// the top) and "InfoCentral" (a message panel with an OK button). The toasts leave by themselves after four
/// seconds; their text goes into the "mitexto" label, which is also their <see cref="InfoRapida.mensajeL"/>.
/// </summary>
public static class Toasts
{
    public const string Info = "Info";
    public const string InfoArriba = "InfoArriba";
    public const string InfoCentral = "InfoCentral";

    /// <summary>Toasts are drawn over every panel, the message panel over the game's usual dialogs.</summary>
    public const int ProfundidadToast = 900;
    public const int ProfundidadCentral = 800;

    private static readonly Color FondoToast = Color.FromRgb(0x24325a);

    /// <summary>Registers the three templates in the world.</summary>
    public static void Register(World world)
    {
        world.Templates.Register(Info, parent => Toast(parent, Info, 0f, 640, 150, desvanecer: true));
        world.Templates.Register(InfoArriba, parent => Toast(parent, InfoArriba, 500f, 660, 130, desvanecer: false));
        world.Templates.Register(InfoCentral, MensajeCentral);
    }

    private static GameObject Toast(GameObject? parent, string nombre, float y, float w, float h, bool desvanecer)
    {
        var root = UiKit.Grupo(parent, nombre, ProfundidadToast).GameObject;
        var marco = UiKit.Imagen(root, "Ventana", "panel", w, h, 0, y, FondoToast);
        var ventana = marco.GameObject;

        const float icono = 76;
        float izquierda = -w / 2 + 28 + icono / 2;
        UiKit.Imagen(ventana, "Circulo", "circle", icono, icono, izquierda, 0, UiKit.Oro, depth: 1);
        UiKit.Imagen(ventana, "Icono", "info", icono * 0.62f, icono * 0.62f, izquierda, 0, FondoToast, depth: 2);

        float anchoTexto = w - icono - 28 - 40;
        float xTexto = izquierda + icono / 2 + 16 + anchoTexto / 2;
        var label = UiKit.Texto(ventana, "mitexto", "", 30, anchoTexto, h - 30, xTexto, 0, UiKit.Blanco, TextAlignment.Left, bold: true, depth: 3);
        label.Wrap = true;
        label.MinFontSize = 18;
        label.Effect = TextEffect.Shadow;
        label.EffectColor = new Color(0, 0, 0, 0.3f);

        root.Add(new InfoRapida { mensajeL = label, ventanaGO = ventana, desvanecerAlSalir = desvanecer });
        return root;
    }

    private static GameObject MensajeCentral(GameObject? parent)
    {
        var panel = UiKit.Ventana(parent, InfoCentral, ProfundidadCentral, 600, 440);
        var ventana = panel.Ventana;
        UiKit.Imagen(ventana, "Circulo", "circle", 88, 88, 0, 150, UiKit.Marino, depth: 2);
        UiKit.Imagen(ventana, "Icono", "info", 56, 56, 0, 150, UiKit.Blanco, depth: 3);
        var label = UiKit.Texto(ventana, "mitexto", "", 34, 520, 190, 0, 10, UiKit.Tinta, bold: true, depth: 2);
        label.Wrap = true;
        label.MinFontSize = 18;
        var ok = UiKit.BotonTraducido(ventana, "OK", "OK", 260, 92, 0, -150, fontSize: 34, depth: 3);

        UiKit.Aparicion(panel, ok);
        return panel.Raiz;
    }
}
