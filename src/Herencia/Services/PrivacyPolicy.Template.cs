namespace Herencia.Services;

/// <summary>The privacy panel: what the game keeps (its saved game and log, on this machine only) and an accept button.</summary>
public static class PrivacyPolicyPlantilla
{
    // Over the welcome panel: the first thing a new player reads.
    private const int Profundidad = 120;

    public static void Register(World world) => world.Templates.Register(PrivacyPolicyCheck.Panel, Construye);

    private static GameObject Construye(GameObject? parent)
    {
        var (root, _, ventana) = UiKit.Ventana(parent, PrivacyPolicyCheck.Panel, Profundidad, 620, 760, alphaFondo: 0.85f);
        UiKit.CabeceraPlana(ventana, 620, 325, "privacidad.titulo", tamTitulo: 40, anchoTitulo: 540, sombra: true);
        UiKit.Imagen(ventana, "Icono", "lock", 100, 100, 0, 205, UiKit.Marino, depth: 2);
        UiKit.TextoTraducido(ventana, "Texto", "privacidad.texto", 27, 540, 330, 0, -5, UiKit.Tinta, depth: 2);
        var aceptar = UiKit.BotonTraducido(ventana, "Aceptar", "privacidad.aceptar", 340, 90, 0, -290, Estilo.Primario, 32, 3);
        aceptar.GameObject.Add(new PrivacyPolicyAceptada { panel = root });
        return root;
    }
}
